using PackedLunch.Game;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Desktop.Hosting;

/// <summary>The host's only ways into the game: install its scenes, size its sprites, check its levels.</summary>
internal static class GameHooks
{
    /// <summary>Registers the game's scenes and loads the first; false when the game cannot start (it says why in the log).</summary>
    public static bool Install(Engine engine, GameOptions options) => GameApp.Install(engine, options);

    public static void RegisterSprites(SpriteCatalog catalog) => GameApp.RegisterSprites(catalog);

    /// <summary>The simulated network's options with the game's house adverts as its pictures.</summary>
    public static SimulatedNetworkOptions WithHouseAdverts(SimulatedNetworkOptions options) => HouseAdverts.ServedBy(options);

    public static int CheckLevels(IReadOnlyList<string> files, TextWriter output) => LevelCheck.Run(files, output);
}
