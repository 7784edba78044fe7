/*
 * Checks the warning on the time display as a level's clock runs down: its colour, its size and
 * its tick sound. Each test starts a level with a chosen limit, steps the engine to a known time
 * left, and reads the LowTimeWarning component, the scale of its object and the play count of its
 * audio source. The step lengths are picked to stop between whole seconds, so a tick is clearly
 * before or after the reading.
 */
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Gameplay;

/// <summary>The time display's last ten seconds: warm, a beat a second, a soft tick a second.</summary>
public class LowTimeTests
{
    /// <summary>
    /// The harness comes first because its constructor makes the engine current, and the sound
    /// preference is written before Enter so that the scene starts with it.
    /// </summary>
    private static GameplayHarness TimedLevel(float seconds, bool sound = true)
    {
        var game = new GameplayHarness(timing: i => (i == 0, seconds)).ChooseLevel(1).WithControllers();
        Prefs.Set(PrefKeys.Sound, sound ? 1 : 0);
        return game.Enter();
    }

    private static LowTimeWarning Warning(GameplayHarness game) => game.Controller.TimeUi!.GetComponent<LowTimeWarning>()!;

    private static AudioSource Tick(GameplayHarness game) => Warning(game).Tick!;

    private static float Scale(GameplayHarness game) => game.Controller.TimeUi!.LocalScale.X;

    [Fact]
    public void Above_ten_seconds_the_display_keeps_its_colour_and_size_and_stays_silent()
    {
        var game = TimedLevel(30f);
        var text = game.Controller.gamePlayTime!;
        var ink = text.Color;
        // 30 - 19.5 leaves 10.5 seconds, just short of the warning.
        game.Seconds(19.5f);

        Assert.Equal(0f, Warning(game).Warmth);
        Assert.Equal(1f, Scale(game));
        Assert.Equal(ink, text.Color);
        Assert.Equal(0, Tick(game).PlayCount);
    }

    [Fact]
    public void In_the_last_ten_seconds_the_display_turns_warm_beats_each_second_and_ticks_ten_times()
    {
        var game = TimedLevel(12f);
        var text = game.Controller.gamePlayTime!;
        var ink = text.Color;
        // 12 - 2.5 leaves 9.5 seconds: the clock has passed 10 once, so one tick has played. The
        // 60 frames below take it to 8.5, past 9, for the second.
        game.Seconds(2.5f);

        Assert.Equal(1f, Warning(game).Warmth);
        Assert.NotEqual(ink, text.Color);
        Assert.True(text.Color.X > ink.X && text.Color.Z < 0.2f, $"the text is {text.Color}, not warm");
        Assert.Equal(1, Tick(game).PlayCount);

        var scales = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames(1);
            scales.Add(Scale(game));
        }

        // The scale is sampled once a frame and can miss the exact peak, so 80 percent of the beat
        // is enough. The upper bound still forbids any overshoot.
        Assert.InRange(scales.Max(), 1f + (LowTimeWarning.BeatScale * 0.8f), 1f + LowTimeWarning.BeatScale);
        Assert.Equal(1f, scales.Min(), 3);
        Assert.Equal(2, Tick(game).PlayCount);

        // 12.5 seconds have now run against a limit of 12. The ten ticks belong to 10 down to 1
        // second left; reaching zero adds none, nor does the time after it.
        game.Seconds(9f);
        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
        Assert.Equal(10, Tick(game).PlayCount);
        game.Seconds(1f);
        Assert.Equal(10, Tick(game).PlayCount);
    }

    [Fact]
    public void With_motion_reduced_the_beat_is_the_plates_flash_alone_and_the_display_keeps_its_size()
    {
        var game = TimedLevel(12f);
        game.Engine.Motion.Chosen = true;
        var plate = Warning(game).Plate!;
        game.Seconds(2.5f);

        var scales = new List<float>();
        var plateLight = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames(1);
            scales.Add(Scale(game));
            // Weighs the channels by how bright they look, green the most, so the check is about a
            // visible change of light and not just of hue.
            plateLight.Add((0.2126f * plate.Color.X) + (0.7152f * plate.Color.Y) + (0.0722f * plate.Color.Z));
        }

        Assert.All(scales, scale => Assert.Equal(1f, scale));
        Assert.True(plateLight.Max() - plateLight.Min() > 0.1f, $"the plate's light only goes from {plateLight.Min()} to {plateLight.Max()}");
        Assert.Equal(2, Tick(game).PlayCount);
    }

    [Fact]
    public void A_paused_clock_neither_ticks_nor_beats_on_and_resumed_it_carries_on()
    {
        var game = TimedLevel(8f);
        // The level starts below ten seconds, so it warns from the beginning. With 5.5 seconds
        // left the reading falls between two ticks.
        game.Seconds(2.5f);
        var ticks = Tick(game).PlayCount;
        var scale = Scale(game);

        game.PressBack();
        game.Seconds(5f);
        Assert.Equal(ticks, Tick(game).PlayCount);
        Assert.Equal(scale, Scale(game));

        game.Tap(game.Find("Resume"));
        // The clock goes on from about 5.5 to about 4.5 seconds left and passes 5 once, hence
        // exactly one more tick.
        game.Seconds(1.01f);
        Assert.Equal(ticks + 1, Tick(game).PlayCount);
    }

    [Fact]
    public void With_sound_effects_off_it_warms_and_beats_in_silence_and_an_untimed_level_never_warns()
    {
        var game = TimedLevel(5f, sound: false);
        game.Seconds(2f);
        Assert.Equal(1f, Warning(game).Warmth);
        Assert.Equal(0, Tick(game).PlayCount);

        var untimed = new GameplayHarness().ChooseLevel(1).WithControllers();
        // Sound is switched on here so that the silence comes from the level having no time limit
        // and not from the preference.
        Prefs.Set(PrefKeys.Sound, 1);
        untimed.Enter().Seconds(3f);
        Assert.False(untimed.Controller.TimeUi!.ActiveSelf);
        Assert.Equal(0, Warning(untimed).Tick!.PlayCount);
    }
}
