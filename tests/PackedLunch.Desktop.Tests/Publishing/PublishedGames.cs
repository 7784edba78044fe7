namespace PackedLunch.Desktop.Tests.Publishing;

/// <summary>
/// The tests that publish the game run one after another: two publishes of the same projects at
/// once would build the same libraries into the same folders.
/// </summary>
[CollectionDefinition(Collection)]
public sealed class PublishedGames
{
    public const string Collection = "published games";
}
