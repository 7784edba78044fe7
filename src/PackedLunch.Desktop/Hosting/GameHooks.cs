using PackedLunch.Game;
using PackedLunch.Game.Art;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Desktop.Hosting;

/// <summary>The host's only ways into the game: install its scenes, size its sprites, check its levels.</summary>
internal static class GameHooks
{
    /// <summary>Registers the game's scenes and loads the first; false while the game has none.</summary>
    public static bool Install(Engine engine, GameOptions options) => false;

    public static void RegisterSprites(SpriteCatalog catalog) => SpriteSizes.Register(catalog, SpriteLibrary.All);

    public static int CheckLevels(IReadOnlyList<string> files, TextWriter output)
    {
        output.WriteLine("This build has no level checker.");
        return 1;
    }
}
