using System.Diagnostics;
using System.Numerics;
using PackedLunch.Desktop.Audio;
using PackedLunch.Game;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;
using Raylib_cs;

namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>
/// The game itself, menu to level, played through the real sound library into a private sound
/// server: the recording must hold both tracks and the pause control's click.
/// </summary>
[Collection(SoundDevice.Collection)]
public sealed class GameRunPlaybackTests
{
    private const int Rate = 44100;

    [Fact]
    public void A_run_from_the_menu_into_a_level_is_heard_with_both_tracks_and_a_click()
    {
        var clips = SoundLibrary.All;
        using var server = new NullSinkServer();
        if (server.SkipReason is not null)
        {
            Assert.Skip(server.SkipReason);
        }
        server.UseFromThisProcess();
        var (engine, adapter, log) = Start(clips);

        // The server's sink takes a moment to wake, so the menu plays long enough to be heard well into its track.
        Play(engine, adapter, seconds: 3);
        EnterLevelOneAsTheMapDoes(engine);
        Play(engine, adapter, seconds: 1.5);
        var pause = engine.Scenes.Find("PauseButton")!.GetComponent<Button>()!;
        Assert.True(pause.Click());
        Play(engine, adapter, seconds: 0.8);
        Assert.Equal(GameStatus.Pause, gameManager.instance!.gameStatus);

        adapter.Dispose();
        var heard = server.StopRecording();

        Assert.DoesNotContain(log.Lines, l => l.Contains("silent", StringComparison.OrdinalIgnoreCase));
        var menu = RecordingSearch.Find(heard, Excerpt(SoundLibrary.Get(SoundIds.MusicMenu), 2.0, 0.05));
        var gameplay = RecordingSearch.Find(heard, Excerpt(SoundLibrary.Get(SoundIds.MusicGameplay), 0.5, 0.05));
        var click = RecordingSearch.Find(heard, SoundLibrary.Get(SoundIds.Click).Samples, from: gameplay.At);
        var clickBeforeAnyPress = RecordingSearch.Find(heard, SoundLibrary.Get(SoundIds.Click).Samples, to: menu.At + Rate);
        var report = $"menu track {menu}, gameplay track {gameplay}, click {click}, click-like in the menu {clickBeforeAnyPress}, {heard.Length} samples";

        Assert.True(menu.Score > 0.9 && gameplay.Score > 0.9, report);
        Assert.True(menu.At < gameplay.At, report);
        Assert.True(click.Score > 0.5 && clickBeforeAnyPress.Score < 0.4, report);
    }

    private static (Engine Engine, AudioAdapter Adapter, RecordingLog Log) Start(IReadOnlyList<SoundClip> clips)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var log = new RecordingLog();
        var engine = new Engine(new PlatformServices { Log = log }).MakeCurrent();
        engine.Audio.KeepHistory = false;
        engine.Screen.Size = new Vector2(540, 960);
        var adapter = new AudioAdapter(new RaylibAudioDevice(log), log);
        Assert.True(adapter.Open(), string.Join("\n", log.Lines));
        adapter.AddClips(clips);
        Assert.True(GameApp.Install(engine, new GameOptions()));

        // Straight to the menu: the splash before it would only add its five seconds.
        engine.Scenes.Load(SceneNames.MainMenu);
        return (engine, adapter, log);
    }

    private static void EnterLevelOneAsTheMapDoes(Engine engine)
    {
        LevelProgress.Unlock(0);
        Prefs.Set(PrefKeys.Level_Number, 1);
        engine.Scenes.Load(SceneNames.GamePlay);
    }

    /// <summary>Frames of 1/60 s in real time, each handed to the sound device as the window's loop does.</summary>
    private static void Play(Engine engine, AudioAdapter adapter, double seconds)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 1; frame <= (int)(seconds * 60); frame++)
        {
            engine.Step(1f / 60f);
            adapter.Frame(engine.Audio);
            var due = TimeSpan.FromSeconds(frame / 60.0) - clock.Elapsed;
            if (due > TimeSpan.Zero)
            {
                Thread.Sleep(due);
            }
        }
    }

    private static float[] Excerpt(SoundClip clip, double atSeconds, double seconds) =>
        clip.Samples.AsSpan((int)(atSeconds * clip.SampleRate), (int)(seconds * clip.SampleRate)).ToArray();
}
