using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>
/// The small notices of the time-over popup's watch-a-video offer: the question, no video, a video
/// closed before its end, and the reward. The controller writes the level's own seconds into them.
/// </summary>
internal static class ReviveOffer
{
    private static readonly Vector2 PanelSize = new(860, 720);
    private static readonly Vector2 ButtonSize = new(290, 112);
    private const float ButtonSpacing = 330f;

    public static void Build(SceneObject slot, gameManager controller)
    {
        var seconds = LevelLimits.DefaultReviveSeconds;
        controller.PermissionForAd = Notice(slot, "PermissionForAd", "ui/Video", Phrases.ReviveQuestion(seconds),
            ("Yes", Phrases.ReviveYes, "ui/ButtonGreen", () => ClickThen(controller, controller.WatchVideo_yes)), ("No", Phrases.ReviveNo, "ui/ButtonRed", controller.WatchVideo_No));
        controller.CheckInternet = Notice(slot, "CheckInternet", "ui/NoInternet", Phrases.ReviveNoVideo,
            ("OK", Phrases.ReviveOk, "ui/ButtonBlue", controller.Ok_CheckInternet));
        controller.WatchToTheEnd = Notice(slot, "WatchToTheEnd", "ui/Video", Phrases.ReviveWatchToTheEnd(seconds),
            ("OK", Phrases.ReviveOk, "ui/ButtonBlue", controller.Ok_WatchToTheEnd));
        controller.youAreRewarded = Notice(slot, "youAreRewarded", "ui/Gift", Phrases.ReviveRewarded(seconds),
            ("Go!", Phrases.ReviveGo, "ui/ButtonGreen", controller.ok_RewardedPannel));
    }

    // The offer's yes makes no sound of its own; every control the player presses clicks.
    private static void ClickThen(gameManager controller, Action operation)
    {
        controller.buttonClick();
        operation();
    }

    private static SceneObject Notice(SceneObject slot, string name, string icon, Phrase message, params (string Name, Phrase Label, string Sprite, Action Click)[] buttons)
    {
        var holder = UiFactory.FullScreen(name, slot);
        UiFactory.Shade("Shade", holder, new Vector4(0, 0, 0, 0.45f));
        var panel = UiFactory.Rect("Panel", holder, Vector2.Zero, PanelSize);
        panel.AddComponent<Image>().SpriteId = "ui/PanelNotice";
        UiFactory.Picture("Icon", panel, icon, new Vector2(0, 195), new Vector2(160, 160));
        UiFactory.Label("Message", panel, message, 48, new Vector2(0, 30), new Vector2(640, 170));

        // The buttons stand on the panel's inner card, clear of its frame.
        var left = -ButtonSpacing * (buttons.Length - 1) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (buttonName, label, sprite, click) = buttons[i];
            // The first choice of a notice is its main one, where the keyboard focus starts.
            UiFactory.Button(buttonName, panel, sprite, label, new Vector2(left + (i * ButtonSpacing), -150), ButtonSize, click).FocusFirst = i == 0;
        }

        holder.SetActive(false);
        return holder;
    }
}
