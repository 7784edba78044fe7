using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Scenes.Map;
using PackedLunch.Game.Scenes.Menu;
using PackedLunch.Game.Scenes.Splash;

namespace PackedLunch.Game.Art;

/// <summary>
/// Which sprites each scene shows, by id or by the folder of ids they start with, in build order:
/// the host paints the sprites of the scene on screen and of the one after it ahead of need, and
/// the rest only when they are asked for. A sprite missing here is still painted when first shown.
/// </summary>
public static class ScenePaintings
{
    private static readonly (string Scene, string[] Sprites)[] InBuildOrder =
    [
        (SplashScene.Name, ["ui/SplashBackground", "ui/Rays", "ui/Logo", "ui/BarFrame", "ui/BarFill"]),
        (MainMenuScene.Name, ["menu/", "ui/"]),
        (LevelMapScene.Name, ["map/", "menu/Cloud", "menu/CloudSmall", "ui/"]),
        (GameplayScene.Name, ["scene/", "food/", "sticker/", "fx/", "ui/", "ads/"]),
    ];

    public static IReadOnlyList<string> SceneNames { get; } = [.. InBuildOrder.Select(s => s.Scene)];

    /// <summary>The ids and id folders (ending in '/') of what the scene and the one after it in build order show.</summary>
    public static IReadOnlyList<string> ShownInAndAfter(string scene)
    {
        var at = Array.FindIndex(InBuildOrder, s => s.Scene == scene);
        return at < 0 ? [] : [.. InBuildOrder.Skip(at).Take(2).SelectMany(s => s.Sprites)];
    }

    /// <summary>Whether a sprite id is one of those listed: named, or in a listed folder.</summary>
    public static bool Lists(IReadOnlyList<string> listed, string id) =>
        listed.Any(entry => entry.EndsWith('/') ? id.StartsWith(entry, StringComparison.Ordinal) : id == entry);
}
