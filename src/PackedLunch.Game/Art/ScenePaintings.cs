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
        (SceneNames.LevelMap,
        [
            BarBackdrops.Map, "map/", "menu/Cloud", "menu/CloudSmall", "ui/BarFill", "ui/BarFrame", "ui/IconBack", "ui/KeyCap", "ui/LevelButton",
            "ui/LoadingBackground", "ui/LoadingTitle", "ui/Lock", "ui/NoticePlate", "ui/PadEast", "ui/PadSouth", "ui/TitleRibbon",
        ]),
        (SceneNames.GamePlay,
        [
            BarBackdrops.Table, "scene/", "food/", "slot/", "sticker/", "fx/", "ads/", "ui/BarFill", "ui/BarFrame", "ui/ButtonBlue", "ui/ButtonGreen",
            "ui/ButtonOrange", "ui/ButtonRed", "ui/ChosenMark", "ui/Gift", "ui/IconHome", "ui/IconPause", "ui/IconRetry", "ui/IconSettings", "ui/IconTick",
            "ui/KeyCap", "ui/LoadingBackground", "ui/LoadingTitle", "ui/NoInternet", "ui/NoticePlate", "ui/PadEast", "ui/PadSouth", "ui/Panel", "ui/PanelNotice",
            "ui/PanelSmall", "ui/Rays", "ui/ScrollHandle", "ui/ScrollTrack", "ui/Star", "ui/StarEmpty", "ui/StickerTray", "ui/TimerPlate", "ui/TitleRibbon", "ui/Video",
        ]),
    ];

    /// <summary>What outlives its scene (the settings panel, from the first scene on): never let go on a change of scene.</summary>
    private static readonly string[] Lasting =
    [
        "ui/ButtonGreen", "ui/IconBack", "ui/IconForward", "ui/IconLanguage", "ui/IconMotion", "ui/IconMusic", "ui/IconSound", "ui/IconVibration",
        "ui/Panel", "ui/TitleRibbon", "ui/ToggleOff", "ui/ToggleOn",
    ];

    /// <summary>The level editor stands outside the game's build order; the scene it plays next is the gameplay scene.</summary>
    private static readonly (string Scene, string[] Sprites) Editor = (SceneNames.LevelEditor, ["scene/", "food/", "sticker/"]);

    /// <summary>The ids and id folders (ending in '/') of what the scene and the one after it in build order show.</summary>
    public static IReadOnlyList<string> ShownInAndAfter(string scene) => Listed(scene, scenes: 2);

    /// <summary>
    /// What may stay painted while the scene shows: what it, the one after it and the one before
    /// it (where its back button leads) show, and what outlives every scene. The first scene is
    /// never shown again once left. The rest was shown by scenes left behind and is let go.
    /// </summary>
    public static IReadOnlyList<string> KeptIn(string scene)
    {
        var at = Array.FindIndex(InBuildOrder, s => s.Scene == scene);
        var before = at > 1 ? Listed(InBuildOrder[at - 1].Scene, scenes: 1) : [];
        return [.. before, .. ShownInAndAfter(scene), .. Lasting];
    }

    /// <summary>The ids and id folders of what outlives its scene.</summary>
    public static IReadOnlyList<string> Outliving => Lasting;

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
