/*
 * Checks what the sound manager asks of its audio sources for each SoundsLocation cue, and how it
 * treats stored settings of 0, 1 and odd values. Tests start from a menu whose track is playing,
 * then call the manager directly and compare the audio history, the track's state or the vibration
 * count. The stored-setting test differs: it writes the odd value before the menu opens, because
 * it is about what the manager does on starting.
 */
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;

namespace PackedLunch.Game.Tests.Sound;

public class SoundCueTests
{
    private static SoundRun PlayingMenu() => new SoundRun().WithSettings(1, 1, 1).Open("02MainMenu");

    /// <summary>
    /// Expected requests, in order, while the menu track is the current music; that is why the
    /// GamePlayMusic and Resume rows name MainMenuMusic. Resume gives Play here because nothing was
    /// paused; after a Pause it gives UnPause.
    /// </summary>
    public static TheoryData<SoundsLocation, string[]> Cues => new()
    {
        { SoundsLocation.MainMenu, ["MainMenuMusic Play"] },
        { SoundsLocation.GamePlayMusic, ["MainMenuMusic Play"] },
        { SoundsLocation.Pause, ["MainMenuMusic Pause"] },
        { SoundsLocation.LevelComplete, ["LevelComplete_DS Play", "MainMenuMusic Pause"] },
        { SoundsLocation.LevelFail, ["LevelFail_DS Play", "MainMenuMusic Pause"] },
        { SoundsLocation.pickup, [] },
        { SoundsLocation.ButtonSound, ["ButtonSound Play"] },
        { SoundsLocation.PlayBtnSoun, ["PlayButtonSound Play"] },
        { SoundsLocation.N_P_BtnSoun, [] },
        { SoundsLocation.Resume, ["MainMenuMusic Play"] },
        { (SoundsLocation)42, [] },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void Each_cue_asks_the_sources_for_exactly_its_sound(SoundsLocation cue, string[] expected)
    {
        var run = PlayingMenu();
        var requests = run.WatchAll();

        run.Manager.Play_Sound(cue);

        Assert.Equal(expected, requests().Select(r => $"{r.Source.Owner.Name} {r.Command}"));
    }

    [Fact]
    public void Resume_after_pause_carries_the_track_on_from_where_it_stopped()
    {
        var run = PlayingMenu();
        var track = run.Watch(run.MenuTrack);

        run.Manager.Play_Sound(SoundsLocation.Pause);
        run.Manager.Play_Sound(SoundsLocation.Resume);

        Assert.Equal([AudioCommand.Pause, AudioCommand.UnPause], track());
        Assert.True(run.MenuTrack.IsPlaying);
    }

    /// <summary>
    /// With isPlay false the track ends up silent whatever is stored. With isPlay true a stored 7
    /// changes nothing, so the track that was already playing goes on.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(7, true, true)]
    [InlineData(1, false, false)]
    [InlineData(0, false, false)]
    [InlineData(7, false, false)]
    public void The_music_plays_only_while_music_is_on_and_an_odd_setting_leaves_it_alone(int music, bool isPlay, bool playing)
    {
        var run = PlayingMenu();
        Prefs.Set(PrefKeys.Music, music);

        run.Manager.OnMusicSource(isPlay);

        Assert.Equal(playing, run.MenuTrack.IsPlaying);
    }

    [Theory]
    [InlineData("Music", 2)]
    [InlineData("Sound", -1)]
    [InlineData("Vibration", 99)]
    public void A_stored_setting_that_is_neither_0_nor_1_leaves_source_volume_and_switch_as_they_are(string key, int value)
    {
        var run = new SoundRun().WithSettings(1, 1, 1);
        Prefs.Set(key, value);
        // A volume of 0.4 is one that neither setting value would produce, so it shows whether the
        // listener was touched.
        run.Engine.Audio.Volume = 0.4f;

        run.Open("02MainMenu");

        var manager = run.Manager;
        // Here leaving the source alone means silence, since with an odd Music value nothing has
        // started the track yet.
        Assert.Equal(key != "Music", run.MenuTrack.IsPlaying);
        Assert.False(run.MenuTrack.IsPaused);
        Assert.Equal(key == "Sound" ? 0.4f : 1f, run.Engine.Audio.Volume);
        Assert.All([manager.MusicToggle, manager.SoundToggle, manager.VibrationToggle], t => Assert.True(t!.IsOn));
        Assert.Equal(value, Prefs.Get(key));
        Assert.Single(run.Log.Lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// A stored 3 does not vibrate: only an exact 1 counts as on.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    public void PlayVibration_vibrates_once_only_while_vibration_is_on(int vibration, int vibrations)
    {
        var run = PlayingMenu();
        Prefs.Set(PrefKeys.Vibration, vibration);

        run.Manager.PlayVibration();

        Assert.Equal(vibrations, run.Vibration.Count);
    }
}
