/*
 * Drives the settings panel's ReduceMotionToggle through a SoundRun and checks that the engine's
 * Motion.Reduced, the switch and the stored ReduceMotion key agree. Each test builds its own run,
 * opens the menu and then the panel. The moment at which Motion.Desktop is set matters: before
 * Open it is there when the menu starts, and after Open it reaches the switch once SettingsPanel
 * is called.
 */
using PackedLunch.Game.Progress;

namespace PackedLunch.Game.Tests.Sound;

/// <summary>The "Reduce motion" switch: stored with the other settings, off by default, following the desktop until the player chooses.</summary>
public class ReduceMotionSettingTests
{
    // What the desktop asks for (null: it says nothing), what the store holds (null: never written),
    // and what follows: motion reduced, the switch's state.
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(null, 1, true)]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 7, true)]
    [InlineData(null, 7, false)]
    public void The_players_choice_wins_and_without_one_the_desktops_setting_holds(bool? desktop, int? stored, bool reduced)
    {
        var run = new SoundRun().WithSettings(1, 1, 1);
        run.Engine.Motion.Desktop = desktop;
        if (stored is { } value)
        {
            Prefs.Set(PrefKeys.ReduceMotion, value);
        }

        run.Open("02MainMenu");
        run.Manager.SettingsPanel();

        Assert.Equal(reduced, run.Engine.Motion.Reduced);
        Assert.Equal(reduced, run.Manager.ReduceMotionToggle!.IsOn);
        // Opening the menu and the panel must not write the key, or merely following the desktop
        // would turn into a stored choice.
        Assert.Equal(stored is not null, run.Engine.Store.HasKey(PrefKeys.ReduceMotion));
        // A stored 7 counts as no choice, so the desktop decides, and one log line reports the
        // value. The other rows expect no such line.
        Assert.Equal(stored == 7 ? 1 : 0, run.Log.Lines.Count(l => l.Contains("\"ReduceMotion\" setting is 7", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_flip_is_stored_and_then_holds_over_the_desktops_setting_after_a_restart()
    {
        var run = new SoundRun().WithSettings(1, 1, 1);
        run.Engine.Motion.Desktop = true;
        run.Open("02MainMenu");
        run.Manager.SettingsPanel();

        run.Tap(run.Control("ReduceMotionToggle"));
        Assert.Equal((false, 0), (run.Engine.Motion.Reduced, Prefs.Get(PrefKeys.ReduceMotion)));
        run.Tap(run.Control("ReduceMotionToggle"));
        Assert.Equal((true, 1), (run.Engine.Motion.Reduced, Prefs.Get(PrefKeys.ReduceMotion)));
        // The third flip leaves 0 stored while the desktop asks for reduced motion, so the restart
        // below has a real disagreement to settle.
        run.Tap(run.Control("ReduceMotionToggle"));

        // A second run has its own engine and store; copying the first store's snapshot into it
        // plays the part of a restart.
        var again = new SoundRun();
        foreach (var (key, value) in run.Engine.Store.Snapshot())
        {
            again.Engine.Store.SetInt(key, value);
        }

        again.Engine.Motion.Desktop = true;
        again.Open("02MainMenu");
        Assert.False(again.Engine.Motion.Reduced);
        Assert.False(again.Manager.ReduceMotionToggle!.IsOn);
    }

    [Fact]
    public void The_desktops_setting_read_after_the_start_shows_on_the_switch_when_the_panel_opens()
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open("02MainMenu");
        Assert.False(run.Manager.ReduceMotionToggle!.IsOn);

        run.Engine.Motion.Desktop = true;
        run.Manager.SettingsPanel();

        Assert.True(run.Manager.ReduceMotionToggle.IsOn);
        Assert.False(run.Engine.Store.HasKey(PrefKeys.ReduceMotion));
    }
}
