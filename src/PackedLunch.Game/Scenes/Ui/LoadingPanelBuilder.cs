using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Ui;

/// <summary>
/// The look every loading screen shares: a full-screen panel that catches the pointer, its title
/// picture with "Loading...", and a bar that fills over the whole wait. It starts hidden.
/// </summary>
internal static class LoadingPanelBuilder
{
    public const string TitleSprite = "ui/LoadingTitle";
    public const string AdvertTitleSprite = "ui/LoadingAd";

    /// <param name="canvas">The canvas the screen covers.</param>
    /// <param name="panelAt">Where the panel starts (off the screen when it slides in).</param>
    /// <param name="seconds">How long the bar takes to fill.</param>
    public static (SceneObject Loading, RectTransform Panel, Image Title) Build(SceneObject canvas, Vector2 panelAt, float seconds)
    {
        var loading = UiFactory.FullScreen("Loading", canvas);
        var panel = UiFactory.Rect("LoadingPanel", loading, panelAt, Canvas.ReferenceSize);
        panel.AddComponent<Image>().SpriteId = "ui/LoadingBackground";

        var title = UiFactory.Picture("LoadingTitle", panel, TitleSprite, new Vector2(0, 120), new Vector2(760, 220));
        UiFactory.Label("LoadingText", title.Owner, Phrases.LoadingTitle, 76, new Vector2(0, 6), new Vector2(700, 160), Palette.Ink);

        UiFactory.Picture("BarFrame", panel, "ui/BarFrame", new Vector2(0, -120), new Vector2(800, 70));
        var fill = UiFactory.Picture("BarFill", panel, "ui/BarFill", new Vector2(0, -120), new Vector2(780, 50));
        fill.FillMethod = FillMethod.Horizontal;
        fill.Owner.AddComponent<FillOverTime>().Seconds = seconds;

        loading.SetActive(false);
        return (loading, panel.GetComponent<RectTransform>()!, title);
    }
}
