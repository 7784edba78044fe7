namespace PackedLunch.Game.Art;

/// <summary>
/// Which sprites each scene shows, its panels that open later included, by id or by the folder of
/// ids they start with, in build order: the host paints the sprites of the scene on screen and of
/// the one after it ahead of need, and the rest only when they are asked for. A sprite missing
/// here is still painted when first shown. The menu names its own, so that the splash, which
/// paints the menu's ahead, holds none of the level's pictures.
/// </summary>
public static class ScenePaintings
{
    private static readonly (string Scene, string[] Sprites)[] InBuildOrder =
    [
        (SceneNames.Splash, [BarBackdrops.Splash, "ui/SplashBackground", "ui/Rays", "ui/Logo", "ui/BarFrame", "ui/BarFill"]),
        (SceneNames.MainMenu,
        [
            "menu/", BarBackdrops.Menu, "ui/Logo", "ui/PlayButton", "ui/Panel", "ui/PanelMedium", "ui/PanelSmall", "ui/TitleRibbon",
            "ui/ButtonBlue", "ui/ButtonGreen", "ui/ButtonOrange", "ui/ButtonRed", "ui/Star", "ui/StarEmpty", "ui/NoticePlate", "ui/ToggleOn", "ui/ToggleOff",
            "ui/IconBack", "ui/IconExit", "ui/IconPrivacy", "ui/IconSettings", "ui/IconStar", "ui/IconMusic", "ui/IconSound", "ui/IconVibration", "ui/IconMotion",
            "ui/IconLanguage", "ui/IconForward", "ui/PadSouth", "ui/PadEast", "ui/KeyCap",
        ]),
        (SceneNames.LevelMap, [BarBackdrops.Map, "map/", "menu/Cloud", "menu/CloudSmall", "ui/"]),
        (SceneNames.GamePlay, [BarBackdrops.Table, "scene/", "food/", "slot/", "sticker/", "fx/", "ui/", "ads/"]),
    ];

    /// <summary>The level editor stands outside the game's build order; the scene it plays next is the gameplay scene.</summary>
    private static readonly (string Scene, string[] Sprites) Editor = (SceneNames.LevelEditor, ["scene/", "food/", "sticker/"]);

    /// <summary>The ids and id folders (ending in '/') of what the scene and the one after it in build order show.</summary>
    public static IReadOnlyList<string> ShownInAndAfter(string scene) => Listed(scene, scenes: 2);

    /// <summary>The ids and id folders of what the scene itself shows.</summary>
    public static IReadOnlyList<string> ShownIn(string scene) => Listed(scene, scenes: 1);

    private static string[] Listed(string scene, int scenes)
    {
        if (scene == Editor.Scene)
        {
            return [.. Editor.Sprites, .. scenes > 1 ? Listed(SceneNames.GamePlay, 1) : []];
        }

        var at = Array.FindIndex(InBuildOrder, s => s.Scene == scene);
        return at < 0 ? [] : [.. InBuildOrder.Skip(at).Take(scenes).SelectMany(s => s.Sprites)];
    }

    /// <summary>Whether a sprite id is one of those listed: named, or in a listed folder.</summary>
    public static bool Lists(IReadOnlyList<string> listed, string id) =>
        listed.Any(entry => entry.EndsWith('/') ? id.StartsWith(entry, StringComparison.Ordinal) : id == entry);
}
