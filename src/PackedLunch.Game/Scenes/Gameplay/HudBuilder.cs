using System.Numerics;
using PackedLunch.Game.Gameplay;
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

        // The level's name hangs just under the advert banner's place, so the banner never hides it.
        var plateTop = -(AdLayout.Banner.Size.Y + 4f);
        var plate = UiFactory.Picture("LevelPlate", hud, "ui/TitleRibbon", new Vector2(0, plateTop), new Vector2(560, 136), UiFactory.Top);
        plate.Rect.Pivot = UiFactory.Top;
        var title = UiFactory.Label("LevelTitle", plate.Owner, "Level", 58, new Vector2(0, 8), new Vector2(520, 100), Palette.White);
        title.OutlineWidth = 4;
        title.Owner.AddComponent<LevelTitle>();
        controller.LevelCountTxt = title;

        UiFactory.Button("PauseButton", hud, "ui/IconPause", null, new Vector2(-110, -110), new Vector2(150, 150), controller.Pause, UiFactory.TopRight)
            .Owner.GetComponent<RectTransform>()!.Pivot = UiFactory.Center;

        var timeUi = UiFactory.Picture("TimeUi", hud, "ui/TimerPlate", new Vector2(215, -220), new Vector2(380, 130), UiFactory.TopLeft);
        timeUi.Rect.Pivot = UiFactory.Center;
        var time = UiFactory.Label("TimeText", timeUi.Owner, "00:00:00", 60, new Vector2(30, 4), new Vector2(300, 110), Palette.Ink);
        controller.TimeUi = timeUi.Owner;
        controller.gamePlayTime = time;
        var warning = timeUi.Owner.AddComponent<LowTimeWarning>();
        warning.Plate = timeUi;
        warning.Time = time;
        warning.Tick = timeUi.Owner.AddComponent<AudioSource>();
        warning.Tick.ClipId = SoundIds.Tick;
    }
}
