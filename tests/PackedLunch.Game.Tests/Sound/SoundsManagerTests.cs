/*
 * Follows the sound manager across scene changes: which track plays on each screen, what the
 * stored settings do to it, and that one manager survives however the scenes are entered. Most
 * tests chain Open calls on a SoundRun, since the order of scenes is what they are about, and read
 * track states, watched requests and start lines in the log. The last test does without SoundRun
 * and starts the game through GameApp.Install.
 */
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;

namespace PackedLunch.Game.Tests.Sound;

public class SoundsManagerTests
{
    private const string Menu = "02MainMenu";

    [Fact]
    public void The_first_start_stores_the_defaults_plays_the_menu_track_and_shows_every_switch_on()
    {
        // WithSettings is left out on purpose: no FirstTime mark is stored, so the menu's own
        // start has to write the defaults.
        var run = new SoundRun().Open(Menu);

        Assert.All([PrefKeys.Music, PrefKeys.Sound, PrefKeys.Vibration, PrefKeys.FirstTime], k => Assert.Equal(1, Prefs.Get(k)));
        Assert.True(run.MenuTrack.IsPlaying);
        Assert.Same(run.MenuTrack, run.Manager.MusicSource);
        Assert.Equal(1f, run.Engine.Audio.Volume);
        Assert.All([run.Manager.MusicToggle, run.Manager.SoundToggle, run.Manager.VibrationToggle], t => Assert.True(t!.IsOn));
        Assert.Single(run.Log.Lines, "Start Function   02MainMenu");
        // Vibration is on and its switch is set during the start, yet only a player's flip may
        // vibrate.
        Assert.Equal(0, run.Vibration.Count);
    }

    [Fact]
    public void The_menu_track_runs_on_through_the_map_and_each_screen_brings_its_own_track()
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open(Menu);
        var menuTrack = run.Watch(run.MenuTrack);

        run.Open(SoundRun.MapScene);
        Assert.True(run.MenuTrack.IsPlaying);
        // Stricter than IsPlaying alone: a track stopped and started again on the map would be
        // playing too, but would leave requests here.
        Assert.Empty(menuTrack());

        run.Open(SceneNames.GamePlay);
        Assert.Equal([AudioCommand.Stop], menuTrack());
        Assert.False(run.MenuTrack.IsPlaying);
        Assert.True(run.GameplayTrack.IsPlaying);
        Assert.Same(run.GameplayTrack, run.Manager.MusicSource);

        var gameplayTrack = run.Watch(run.GameplayTrack);
        run.Open(Menu);
        Assert.Equal([AudioCommand.Stop], gameplayTrack());
        Assert.True(run.MenuTrack.IsPlaying);
        Assert.Same(run.MenuTrack, run.Manager.MusicSource);
        // Both tracks must ignore the listener's volume, because the sound switch sets that volume
        // to 0 and the music has to stay audible.
        Assert.True(run.MenuTrack.IgnoreListenerVolume && run.GameplayTrack.IgnoreListenerVolume);
    }

    [Fact]
    public void With_music_off_no_track_plays_on_any_screen_and_the_switch_shows_off()
    {
        var run = new SoundRun().WithSettings(0, 1, 1).Open(Menu);
        Assert.False(run.MenuTrack.IsPlaying);
        Assert.False(run.Manager.MusicToggle!.IsOn);

        // Gameplay asks for a track of its own, so the stored 0 has to hold for that request as
        // well as for the menu's.
        run.Open(SceneNames.GamePlay);
        Assert.False(run.GameplayTrack.IsPlaying);
        Assert.False(run.MenuTrack.IsPlaying);
    }

    [Fact]
    public void With_sound_off_clicks_and_jingles_are_started_but_silent_and_the_music_is_heard()
    {
        var run = new SoundRun().WithSettings(1, 0, 1).Open(Menu).Open(SceneNames.GamePlay);
        var manager = run.Manager;
        var click = run.Watch(manager.ButtonSound!);
        var jingle = run.Watch(manager.LevelComplete_DS!);

        run.Controller.Pause();
        run.Controller.Resume();
        run.Controller.OnLevelComplete();
        run.Frames(2);

        // One click belongs to Pause and one to Resume. Both are still requested with sound off,
        // since the silence comes from the listener's volume and not from skipping the request.
        Assert.Equal([AudioCommand.Play, AudioCommand.Play], click());
        Assert.Equal([AudioCommand.Play], jingle());
        Assert.Equal(0f, run.HeardVolume(manager.ButtonSound!));
        Assert.Equal(0f, run.HeardVolume(manager.LevelComplete_DS!));
        Assert.True(run.GameplayTrack.IsPlaying);
        Assert.Equal(1f, run.HeardVolume(run.GameplayTrack));
    }

    public static TheoryData<string, string, bool> Outcomes => new()
    {
        { "complete", "LevelComplete_DS", true },
        { "fail", "LevelFail_DS", false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_fail_jingle_pauses_the_music_and_the_complete_jingle_lets_it_run(string outcome, string jingle, bool musicRunsOn)
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open(Menu).Open(SceneNames.GamePlay);
        // The jingle is looked up as a public field of SoundsManager by its name, so renaming the
        // field breaks this test only when it runs, not when it compiles.
        var played = run.Watch((AudioSource)typeof(SoundsManager).GetField(jingle)!.GetValue(run.Manager)!);

        if (outcome == "complete")
        {
            run.Controller.OnLevelComplete();
        }
        else
        {
            run.Controller.OnLevelFail();
        }

        // Ninety frames leave time for a second jingle or a late pause to show before the checks.
        run.Frames(90);
        Assert.Equal([AudioCommand.Play], played());
        Assert.Equal(musicRunsOn, run.GameplayTrack.IsPlaying);
        Assert.Equal(!musicRunsOn, run.GameplayTrack.IsPaused);
        // Failing a level also vibrates once; completing it does not.
        Assert.Equal(musicRunsOn ? 0 : 1, run.Vibration.Count);
    }

    [Fact]
    public void Returning_to_the_first_scene_its_new_copy_removes_itself_and_the_first_manager_serves_on()
    {
        var run = new SoundRun().WithSettings(1, 1, 1).Open(Menu);
        var first = run.Manager;
        first.SettingsPanel();
        // Music is turned off before leaving, so the return to the menu must also respect that
        // choice and not restart the track.
        run.Tap(run.Control("MusicToggle"));
        first.SettingsPanelOk();

        run.Open(SceneNames.GamePlay).Open(Menu);

        Assert.Same(first, SoundsManager.instance);
        Assert.True(first.IsAlive);
        // The menu builds a manager each time it loads, so after the return the second one must be
        // gone from both the surviving and the active roots.
        Assert.Equal(1, run.ManagersAlive());
        Assert.False(first.MusicToggle!.IsOn);
        Assert.False(run.MenuTrack.IsPlaying);
        // One line for each scene entered: the copy that removes itself must not add a second line
        // for the menu.
        Assert.Equal(["Start Function   02MainMenu", "Start Function   04GamePlay", "Start Function   02MainMenu"],
            run.Log.Lines.Where(l => l.StartsWith(SoundsManager.StartLogLine, StringComparison.Ordinal)));

        first.SettingsPanel();
        Assert.True(first.Settings!.ActiveInHierarchy);
    }

    [Fact]
    public void A_run_that_starts_in_the_gameplay_scene_plays_the_gameplay_track_and_hears_no_load_of_its_own_scene()
    {
        // A designer level makes the run use the designer platform, which lets gameplay open
        // without the menu having built a manager first.
        var run = new SoundRun(designerLevel: 2).WithSettings(1, 1, 1).Open(SceneNames.GamePlay);

        Assert.True(run.GameplayTrack.IsPlaying);
        Assert.False(run.MenuTrack.IsPlaying);
        // The manager comes to life during this very load, so it must log its start once and not
        // again for the load itself.
        Assert.Equal(["Start Function   04GamePlay"], run.Log.Lines.Where(l => l.StartsWith(SoundsManager.StartLogLine, StringComparison.Ordinal)));

        run.Open(Menu);
        Assert.True(run.MenuTrack.IsPlaying);
        Assert.False(run.GameplayTrack.IsPlaying);
        // The menu now brings its own manager, which has to give way to the one made in gameplay.
        Assert.Equal(1, run.ManagersAlive());
    }

    /// <summary>
    /// Without a level the game starts as the desktop player on the menu; with level 4 it starts as
    /// the designer in gameplay.
    /// </summary>
    [Theory]
    [InlineData(null, "MainMenuMusic")]
    [InlineData(4, "GamePlayMusic")]
    public void The_game_opens_with_a_sound_manager_playing_the_first_screens_track(int? level, string track)
    {
        var engine = new Engine(new PlatformServices
        {
            PlatformCode = level is null ? PlatformServices.DesktopPlayerPlatform : PlatformServices.DesignerPlatform,
        }).MakeCurrent();
        Assert.True(GameApp.Install(engine, new GameOptions { Level = level }));

        // The manager and its track are checked only after two frames, which give the first scene
        // time to load and start.
        engine.StepFrames(2);

        var manager = SoundsManager.instance;
        Assert.NotNull(manager);
        Assert.Equal(track, manager.MusicSource!.Owner.Name);
        Assert.True(manager.MusicSource.IsPlaying);
    }
}
