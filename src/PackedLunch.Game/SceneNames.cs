namespace PackedLunch.Game;

/// <summary>The game's four scenes by name, in build order, and the level editor's. Every user of a scene's name reads it here.</summary>
public static class SceneNames
{
    public const string Splash = "01Splash";
    public const string MainMenu = "02MainMenu";

    /// <summary>The level map, reached by build order (after the menu), never by name in play.</summary>
    public const string LevelMap = "03LevelMap";

    public const string GamePlay = "04GamePlay";

    /// <summary>The level editor's scene: only an editor's run (--edit) has it, outside the game's build order.</summary>
    public const string LevelEditor = "LevelEditor";

    public static IReadOnlyList<string> InBuildOrder { get; } = [Splash, MainMenu, LevelMap, GamePlay];
}
