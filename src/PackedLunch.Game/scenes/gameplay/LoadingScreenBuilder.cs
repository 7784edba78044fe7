/*
 * Builds the loading overlay as a hidden tree on its own canvas, and leaves references to its
 * parts with the controller and the popups.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>The loading screen the gameplay scene is left through; it drops in from above.</summary>
internal static class LoadingScreenBuilder
{
    public static void Build(gameManager controller, PopUpsTweening popups)
    {
        var canvas = UiFactory.Canvas("LoadingCanvas", 30);
        var loading = UiFactory.FullScreen("Loading", canvas);
        // The 2000 offset exceeds the panel's 1920 height, so it starts wholly clear of the area
        // it covers at offset 0.
        var panel = UiFactory.Rect("LoadingPanel", loading, new Vector2(0, 2000), new Vector2(1080, 1920));
        popups.Loading = panel.GetComponent<RectTransform>();
        panel.AddComponent<Image>().SpriteId = "ui/LoadingBackground";

        var title = UiFactory.Picture("LoadingTitle", panel, "ui/LoadingTitle", new Vector2(0, 120), new Vector2(760, 220));
        UiFactory.Label("LoadingText", title.Owner, "Loading...", 76, new Vector2(0, 6), new Vector2(700, 160), Palette.Ink);
        controller.LoadingTitile = title;
        controller.LoadingAd = "ui/LoadingAd";

        UiFactory.Picture("BarFrame", panel, "ui/BarFrame", new Vector2(0, -120), new Vector2(800, 70));
        // Same centre as the frame but 20 units smaller each way, which leaves a 10-unit rim.
        var fill = UiFactory.Picture("BarFill", panel, "ui/BarFill", new Vector2(0, -120), new Vector2(780, 50));
        fill.FillMethod = FillMethod.Horizontal;
        // Tied to ExitLoadingTime: a value of 3 would give a 5-second fill.
        fill.Owner.AddComponent<FillOverTime>().Seconds = 2f + gameManager.ExitLoadingTime;

        // Switching off the root hides the panel with it.
        loading.SetActive(false);
        controller.Loading = loading;
    }
}
