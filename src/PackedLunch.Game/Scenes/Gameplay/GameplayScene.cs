using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>
/// The gameplay scene "04GamePlay": the table, every level under the level parent, the
/// heads-up display, the sticker panel, the five dialogs, the loading screen, the controller
/// wired to all of them, and the sound manager (for runs that start in this scene).
/// </summary>
public static class GameplayScene
{
    private const float HintsGap = 12f;

    /// <param name="designerLevel">The level number to play in the designer's mode; ignored otherwise.</param>
    public static SceneDefinition Definition(IGameplayLevels levels, int? designerLevel = null) =>
        new(SceneNames.GamePlay, () => Build(levels, designerLevel));

    public static gameManager Build(IGameplayLevels levels, int? designerLevel)
    {
        // First, so the manager has picked the gameplay track before the controller asks for it.
        SoundsManagerBuilder.Build();
        // The run's ads controller when the game starts here (a designer's run); otherwise this copy removes itself.
        AdsNetworkObject.Build();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 10f;
        lens.BackgroundColor = new Vector4(0.55f, 0.36f, 0.22f, 1);
        lens.BarsSpriteId = Art.BarBackdrops.Table;

        var table = new SceneObject("TableTop");
        var tableSprite = table.AddComponent<SpriteRenderer>();
        tableSprite.SpriteId = "scene/TableTop";
        tableSprite.SortingLayerName = SortingLayers.Background;

        var controllerObject = new SceneObject("GameManager");
        var controller = controllerObject.AddComponent<gameManager>();
        var popups = controllerObject.AddComponent<PopUpsTweening>();

        var stickerCanvas = UiFactory.Canvas("StickerCanvas", 5);
        // Tall enough to hide the empty lid tray's top edge behind it once it has risen.
        var stickerPanel = UiFactory.Rect("StickersPanel", stickerCanvas, new Vector2(0, -700), new Vector2(1080, 600), UiFactory.Bottom);
        popups.StickersPanle = stickerPanel.GetComponent<RectTransform>();

        var levelParent = new SceneObject("LevelParent");
        controller.LevelParent = levelParent;
        controller.AllLevelsData = Enumerable.Range(0, levels.Count)
            .Select(i => levels.Build(i, levelParent, stickerPanel, () => gameManager.instance?.OnLevelComplete()))
            .ToArray();
        if (designerLevel is { } number)
        {
            controller.LevelNumber = number - 1;
        }

        HudBuilder.Build(controller);
        PopupBuilder.Build(controller, popups);
        LoadingScreenBuilder.Build(controller, popups);
        // The hints stand clear above the sticker panel and its ribbon while a level's stickers show
        // on it (not while the pause dialog hides them) and it rises over their place.
        var panelRect = stickerPanel.GetComponent<RectTransform>()!;
        ButtonHintsBuilder.Build(
            () => controller.BackKeyDoes,
            () => stickerPanel.Children.Any(c => c.ActiveInHierarchy)
                ? panelRect.AnchoredPosition.Y + panelRect.SizeDelta.Y + StickerChooserBuilder.ReachAboveTop + HintsGap
                : 0f);
        return controller;
    }
}
