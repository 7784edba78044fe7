using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>The heads-up display: the level's name, the pause control and the timer of timed levels.</summary>
internal static class HudBuilder
{
    public static void Build(gameManager controller)
    {
        var canvas = UiFactory.Canvas("HudCanvas", 10);
        var hud = UiFactory.FullScreen("Hud", canvas);
        controller.hud = hud;
        controller.ControlHuds = [canvas.GetComponent<Canvas>()!];

        // Along the top, side by side and clear of the advert banner's place: the time display on the
        // left, the level's name under the banner in the middle, the pause control in the right
        // corner. The gaps leave room for the time display's low-time beat.
        var plate = UiFactory.Picture("LevelPlate", hud, "ui/TitleRibbon", new Vector2(0, -(AdLayout.Banner.Size.Y + 6f)), new Vector2(420, 102), UiFactory.Top);
        plate.Rect.Pivot = UiFactory.Top;
        var title = UiFactory.Label("LevelTitle", plate.Owner, Phrases.HudLevel(1), 48, new Vector2(0, 6), new Vector2(360, 80), Palette.White);
        title.OutlineWidth = 4;
        title.Owner.AddComponent<LevelTitle>();
        controller.LevelCountTxt = title;

        UiFactory.Button("PauseButton", hud, "ui/IconPause", null, new Vector2(-90, -92), new Vector2(150, 150), controller.Pause, UiFactory.TopRight)
            .Owner.GetComponent<RectTransform>()!.Pivot = UiFactory.Center;

        var timeUi = UiFactory.Picture("TimeUi", hud, "ui/TimerPlate", new Vector2(160, -171), new Vector2(280, 96), UiFactory.TopLeft);
        timeUi.Rect.Pivot = UiFactory.Center;

        // The digits sit in the plate's white field, right of its clock.
        var time = UiFactory.Label("TimeText", timeUi.Owner, "00:00:00", 44, new Vector2(32, 3), new Vector2(186, 80), Palette.Ink);
        controller.TimeUi = timeUi.Owner;
        controller.gamePlayTime = time;
        var warning = timeUi.Owner.AddComponent<LowTimeWarning>();
        warning.Plate = timeUi;
        warning.Time = time;
        warning.Tick = timeUi.Owner.AddComponent<AudioSource>();
        warning.Tick.ClipId = SoundIds.Tick;
    }
}
