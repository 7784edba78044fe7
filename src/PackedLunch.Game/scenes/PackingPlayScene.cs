using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes;

/// <summary>
/// A scene that plays one level: camera, table, the level from its file, the sticker panel
/// that slides up when the lid is on, and a banner when the tick is pressed. A level file that
/// fails its check is not played; the scene says so and the problems go to the log.
/// </summary>
public static class PackingPlayScene
{
    public const string Name = "PackingPlay";

    /// <summary>Where the sticker panel waits, below the screen, before it slides up to (0, 0).</summary>
    public static readonly Vector2 StickerPanelHidden = new(0, -620);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent<Camera>().OrthographicSize = 10f;

        var table = new SceneObject("TableTop");
        var tableSprite = table.AddComponent<SpriteRenderer>();
        tableSprite.SpriteId = "scene/TableTop";
        tableSprite.SortingLayerName = SortingLayers.Background;

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var panel = Rect("StickersPanel", canvas, StickerPanelHidden, new Vector2(1080, 520), new Vector2(0.5f, 0f));
        var controller = new SceneObject("Shell");
        controller.AddComponent<PopUpsTweening>().StickersPanle = panel.GetComponent<RectTransform>();
        var shell = controller.AddComponent<PackingPlayShell>();

        var number = PackingPlayShell.CurrentLevel;
        Label("LevelTitle", canvas, $"Level {number}", 72f, new Vector2(0, -110), new Vector2(900, 120), new Vector2(0.5f, 1f));
        var banner = Rect("Banner", canvas, Vector2.Zero, new Vector2(820, 200), new Vector2(0.5f, 0.5f));
        var ribbon = banner.AddComponent<Image>();
        ribbon.SpriteId = "ui/TitleRibbon";
        ribbon.RaycastTarget = false;
        shell.BannerText = Label("BannerText", banner, "", 64f, new Vector2(0, 10), new Vector2(760, 120), new Vector2(0.5f, 0.5f));
        shell.Banner = banner;
        banner.SetActive(false);

        var result = LevelCatalog.Load(number, new LevelBuild(null, panel, shell.CompleteLevel, Active: true));
        shell.Level = result.Level;
        if (result.Level is null)
        {
            var log = Engine.Current.Services.Log;
            foreach (var problem in result.Problems)
            {
                log.Write(problem.ToString());
            }

            shell.BannerText.Value = $"Level {number} cannot be played";
            banner.SetActive(true);
        }
    }

    private static SceneObject Rect(string name, SceneObject parent, Vector2 at, Vector2 size, Vector2 anchor)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return obj;
    }

    private static Text Label(string name, SceneObject parent, string value, float size, Vector2 at, Vector2 box, Vector2 anchor)
    {
        var text = Rect(name, parent, at, box, anchor).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = new Vector4(1f, 0.97f, 0.9f, 1f);
        text.OutlineColor = new Vector4(0.35f, 0.2f, 0.1f, 0.8f);
        text.OutlineWidth = 6f;
        return text;
    }
}
