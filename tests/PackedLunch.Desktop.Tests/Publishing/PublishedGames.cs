using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Publishing;

/// <summary>
/// The tests that publish the game run one after another: two publishes of the same projects at
/// once would build the same libraries into the same folders.
/// </summary>
[CollectionDefinition(Collection)]
public sealed class PublishedGames
{
    public const string Collection = "published games";

    /// <summary>Publishes the game with a publish profile into a folder, as a player gets it but without ahead-of-time code.</summary>
    internal static void Publish(string profile, string folder)
    {
        var (exitCode, output) = ProcessTools.Run(
            ProcessTools.DotnetHost(),
            ["publish", Checkout.DesktopProject, $"-p:PublishProfile={profile}", "-p:PublishReadyToRun=false", "-p:PublishDesktopFiles=false", $"-p:PublishDir={folder}/", "-nologo"]);
        if (exitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish failed:\n{output}");
        }
    }
}
