using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Scenes.Ui;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>The loading screen the gameplay scene is left through; it drops in from above.</summary>
internal static class LoadingScreenBuilder
{
    public static void Build(gameManager controller, PopUpsTweening popups)
    {
        var canvas = UiFactory.Canvas("LoadingCanvas", 30);
        var (loading, panel, title) = LoadingPanelBuilder.Build(canvas, new Vector2(0, 2000), 2f + gameManager.ExitLoadingTime);
        popups.Loading = panel;
        controller.LoadingTitile = title;
        controller.LoadingAd = LoadingPanelBuilder.AdvertTitleSprite;
        controller.Loading = loading;
    }
}
