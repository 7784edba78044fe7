/*
 * Exercises the settings panel as a player does, by tapping controls in a SoundRun and reading
 * back the switches, stored settings, audio requests and vibrations. Most tests open the menu
 * first, because its scene builds the sound manager that owns the panel, and then call
 * SettingsPanel before tapping. Watches are taken just before the action under test, so they hold
 * only the requests that follow. ShownWord and KnobCentre check that a switch's state can be read
 * from its word and from its picture without colour.
 */
using PackedLunch.Game.Art;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Tests.Art;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Sound;

public class SettingsPanelTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_panel_opens_with_a_click_only_when_sound_is_on_and_ok_closes_it_with_a_click(int sound, int clicksOnOpening)
    {
        var run = new SoundRun().WithSettings(1, sound, 1).Open("02MainMenu");
        // The watch begins before the panel opens so that the opening click is counted too.
        var clicks = run.Watch(run.Manager.ButtonSound!);

        run.Manager.SettingsPanel();
        run.Frames(1);
        Assert.True(run.Manager.Settings!.ActiveInHierarchy);
        Assert.Equal(clicksOnOpening, clicks().Length);

        run.Tap(run.Control("OK"));
        Assert.False(run.Manager.Settings.ActiveInHierarchy);
        // Closing adds one click request in both rows, so with sound stored as 0 the total goes
        // from 0 to 1.
        Assert.Equal(clicksOnOpening + 1, clicks().Length);
    }

    [Fact]
    public void The_panel_shows_the_game_s_version_as_the_build_stamped_it()
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open("02MainMenu");

        var shown = run.Manager.Settings!.FindInDescendants("Version")!.GetComponent<PackedLunch.Platform.UI.Text>()!.Value;

        Assert.Equal("Packed Lunch " + GameVersion.Text, shown);
        // Three numbers and nothing after them: no commit hash tacked on by the build.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }

    [Fact]
    public void From_the_pause_panel_the_settings_open_over_it_showing_the_stored_state_and_the_panel_keeps_taps_off_it()
    {
        // The stored values differ between neighbouring switches, so a switch wired to the wrong
        // setting would show up below.
        var run = new SoundRun().WithSettings(0, 1, 0).Open("02MainMenu").Open(SceneNames.GamePlay);
        run.Tap(run.Find("PauseButton"));
        var pause = run.Controller.Dialog(DialogSlot.Pause)!;
        Assert.True(pause.ActiveSelf);

        run.Tap(pause.FindInDescendants("Settings")!);
        Assert.True(run.Manager.Settings!.ActiveInHierarchy);
        Assert.Equal([false, true, false], [run.Manager.MusicToggle!.IsOn, run.Manager.SoundToggle!.IsOn, run.Manager.VibrationToggle!.IsOn]);

        // The resume control lies under the panel's shade.
        run.Tap(pause.FindInDescendants("Resume")!);
        Assert.True(pause.ActiveSelf);

        run.Tap(run.Control("OK"));
        // The same tap now gets through, which proves that the open panel stopped the earlier one
        // and not a dead control.
        run.Tap(pause.FindInDescendants("Resume")!);
        Assert.False(pause.ActiveSelf);
    }

    [Fact]
    public void The_music_switch_stores_its_state_and_pauses_and_resumes_the_track_without_restarting_it()
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open("02MainMenu");
        run.Manager.SettingsPanel();
        var track = run.Watch(run.MenuTrack);

        run.Tap(run.Control("MusicToggle"));
        Assert.Equal(0, Prefs.Get(PrefKeys.Music));
        Assert.True(run.MenuTrack.IsPaused);

        run.Tap(run.Control("MusicToggle"));
        Assert.Equal(1, Prefs.Get(PrefKeys.Music));
        Assert.True(run.MenuTrack.IsPlaying);
        // UnPause carries the track on from where it stopped; a Play here would mean it had been
        // started afresh.
        Assert.Equal([AudioCommand.Pause, AudioCommand.UnPause], track());
    }

    [Fact]
    public void The_sound_switch_sets_the_listener_volume_and_stores_it_and_each_flip_clicks()
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open("02MainMenu");
        run.Manager.SettingsPanel();
        var clicks = run.Watch(run.Manager.ButtonSound!);

        run.Tap(run.Control("SoundToggle"));
        Assert.Equal((0f, 0), (run.Engine.Audio.Volume, Prefs.Get(PrefKeys.Sound)));
        // The switch mutes through the listener, which the music ignores, so the track is still
        // heard at full volume while sound is off.
        Assert.Equal(1f, run.HeardVolume(run.MenuTrack));

        run.Tap(run.Control("SoundToggle"));
        Assert.Equal((1f, 1), (run.Engine.Audio.Volume, Prefs.Get(PrefKeys.Sound)));
        // Both flips ask for a click, including the one that turns sound off.
        Assert.Equal(2, clicks().Length);
    }

    [Fact]
    public void Switching_vibration_on_vibrates_once_and_switching_it_off_does_not()
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open("02MainMenu");
        run.Manager.SettingsPanel();

        // Vibration starts stored as 1, so the first tap turns it off and must stay still; only
        // the second tap, back to 1, vibrates.
        run.Tap(run.Control("VibrationToggle"));
        Assert.Equal((0, 0), (run.Vibration.Count, Prefs.Get(PrefKeys.Vibration)));

        run.Tap(run.Control("VibrationToggle"));
        Assert.Equal((1, 1), (run.Vibration.Count, Prefs.Get(PrefKeys.Vibration)));
    }

    /// <summary>
    /// ReduceMotionToggle starts OFF because WithSettings stores nothing for it, while the three
    /// others are stored as 1.
    /// </summary>
    [Theory]
    [InlineData("MusicToggle", "ON", "OFF")]
    [InlineData("SoundToggle", "ON", "OFF")]
    [InlineData("VibrationToggle", "ON", "OFF")]
    [InlineData("ReduceMotionToggle", "OFF", "ON")]
    public void Each_switch_says_on_or_off_in_words_on_the_face_it_shows(string name, string first, string flipped)
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open("02MainMenu");
        run.Manager.SettingsPanel();
        run.Frames(1);
        var control = run.Control(name);

        Assert.Equal(first, ShownWord(control));
        run.Tap(control);
        Assert.Equal(flipped, ShownWord(control));
        run.Tap(control);
        Assert.Equal(first, ShownWord(control));
    }

    [Fact]
    public void Seen_without_colour_the_two_faces_of_a_switch_have_the_knob_at_opposite_ends()
    {
        var on = KnobCentre(SpriteRasterizer.Rasterize(SpriteLibrary.Get("ui/ToggleOn")));
        var off = KnobCentre(SpriteRasterizer.Rasterize(SpriteLibrary.Get("ui/ToggleOff")));

        // The two ranges leave a gap from 0.4 to 0.6, so a knob near the middle fails whichever
        // face it is on.
        Assert.InRange(on, 0.6f, 1f);
        Assert.InRange(off, 0f, 0.4f);
    }

    /// <summary>The one word of the switch's face that shows; the other face is hidden.</summary>
    private static string ShownWord(SceneObject control)
    {
        var faces = new[] { control.Find("On")!, control.Find("Off")! };
        // Fails when both faces are active as well as when neither is, so a flip must hide one
        // face and show the other.
        var shown = Assert.Single(faces, f => f.ActiveInHierarchy);
        var word = shown.FindInDescendants("Word")!.GetComponent<Text>()!;
        // An active word can still be invisible, so its alpha has to be nearly full as well.
        Assert.True(word.Owner.ActiveInHierarchy && word.Color.W > 0.9f);
        return word.Value;
    }

    // Where across the picture (0 left, 1 right) its brightest pixels lie: the white knob, whatever the track's colour.
    private static float KnobCentre(RasterizedSprite sprite)
    {
        float sum = 0, count = 0;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var (r, g, b, a) = sprite.At(x, y);
                // The weights add up to 1, so on the 0 to 255 scale opaque white scores 255 and
                // passes, while pure green scores about 150 and does not. The alpha test drops
                // faint edge pixels.
                if (a > 200 && (0.299f * r) + (0.587f * g) + (0.114f * b) > 225f)
                {
                    sum += x;
                    count++;
                }
            }
        }

        // Without a bright pixel the division below would be 0 / 0 and give NaN, so the missing
        // knob is reported here instead.
        Assert.True(count > 0);
        // The mean bright column as a share of the width: columns 70 to 89 of a picture 100 wide
        // average 79.5, which gives 0.795.
        return sum / count / sprite.Width;
    }
}
