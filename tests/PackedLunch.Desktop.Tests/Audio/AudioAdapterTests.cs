/*
 * Checks how AudioAdapter turns the requests of audio sources into calls on a sound device, with a
 * fake device in place of a real one. Each test builds an AudioRig, asks for sounds through
 * sources or changes the listener, then calls rig.Frame(), which runs the adapter once and returns
 * the device calls journalled since the last look. Nothing reaches the device between frames, so a
 * test that only sets up state still has to run a frame to use up those calls. Voices are numbered
 * from 1 in the order they are made, which ties "Play 2" to a particular source or one-shot.
 */
using PackedLunch.Desktop.Audio;

namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>
/// The journals are compared as whole ordered lists, so an extra, missing or reordered device call
/// fails a test. Volume changes are left out of them and are read from rig.Device.Volumes instead.
/// </summary>
public class AudioAdapterTests
{
    [Fact]
    public void Without_a_device_it_says_so_once_and_drops_every_request()
    {
        var rig = new AudioRig(deviceAvailable: false);
        var source = rig.Source();

        source.Play();
        source.PlayOneShot("pop");
        var calls = rig.Frame();

        Assert.Empty(calls);
        Assert.Equal(["No audio device: the game runs silently."], rig.Log.Lines);
        // Even with no device the frame has to take the requests off the engine's queue, or they
        // would pile up for as long as the game runs.
        Assert.Empty(rig.Engine.Audio.TakeRequests());
        Assert.True(rig.Adapter.Silent);
    }

    [Fact]
    public void A_source_keeps_one_voice_and_play_restarts_it_from_the_start()
    {
        var rig = new AudioRig();
        var source = rig.Source();

        source.Play();
        Assert.Equal(["New 1 click", "Play 1"], rig.Frame());

        // The second play sends no Stop and makes no voice: Play on the existing voice is itself
        // the restart.
        source.Play();
        Assert.Equal(["Play 1"], rig.Frame());
        Assert.Single(rig.Device.LiveVoices);
    }

    [Fact]
    public void Pause_unpause_and_stop_reach_the_device_in_order()
    {
        var rig = new AudioRig();
        var source = rig.Source();
        source.Play();
        rig.Frame();

        source.Pause();
        Assert.Equal(["Pause 1"], rig.Frame());
        source.Play(); // a paused source resumes where it was
        Assert.Equal(["Resume 1"], rig.Frame());
        source.Stop();
        Assert.Equal(["Stop 1"], rig.Frame());
        source.UnPause(); // nothing to resume after a stop
        Assert.Empty(rig.Frame());
    }

    [Fact]
    public void Requests_of_one_frame_are_played_in_order_to_their_end_state()
    {
        var rig = new AudioRig();
        var source = rig.Source();
        source.Play();
        rig.Frame();

        // Both requests fall in one frame, so only their outcome is sent: the Stop is swallowed
        // and a single Play restarts the voice.
        source.Stop();
        source.Play();
        Assert.Equal(["Play 1"], rig.Frame());
    }

    [Fact]
    public void A_new_clip_on_the_same_source_replaces_its_voice()
    {
        var rig = new AudioRig();
        var source = rig.Source("click");
        source.Play();
        rig.Frame();

        source.ClipId = "music";
        source.Play();

        // A voice is bound to its clip when made, so the old one is stopped and released before
        // voice 2 appears. The loop comes from the "music" clip itself; the source's own Loop is
        // not set here.
        Assert.Equal(["Stop 1", "Release 1", "New 2 music loop", "Play 2"], rig.Frame());
    }

    [Fact]
    public void One_shots_overlap_each_on_its_own_voice_and_go_when_they_end()
    {
        var rig = new AudioRig();
        var source = rig.Source();

        source.PlayOneShot("pop");
        source.PlayOneShot("pop");
        // Both voices are made before either starts.
        Assert.Equal(["New 1 pop", "New 2 pop", "Play 1", "Play 2"], rig.Frame());
        Assert.True(rig.Device.IsVoicePlaying(1) && rig.Device.IsVoicePlaying(2));

        // RunOut only marks the voice as ended and journals nothing, so the adapter has to notice
        // by itself in the next frame. An ended voice is released without a Stop.
        rig.Device.RunOut(1);
        Assert.Equal(["Release 1"], rig.Frame());
        Assert.Equal([2], rig.Device.LiveVoices);
    }

    [Fact]
    public void Too_many_one_shots_cut_the_oldest_first()
    {
        var rig = new AudioRig();
        var source = rig.Source();
        // One request over the limit, all in one frame. The source's own voice is never played, so
        // voice 1 is the oldest one-shot and the one to go.
        for (var i = 0; i < PackedLunch.Desktop.Audio.AudioAdapter.MaxOneShots + 1; i++)
        {
            source.PlayOneShot("click");
        }

        rig.Frame();

        Assert.Equal(PackedLunch.Desktop.Audio.AudioAdapter.MaxOneShots, rig.Device.LiveVoices.Count);
        Assert.DoesNotContain(1, rig.Device.LiveVoices);
    }

    [Theory]
    [InlineData(0.5f, 0.8f, false, 0.4f)]
    [InlineData(0.5f, 0.8f, true, 0.8f)] // music keeps its own volume
    [InlineData(0f, 1f, false, 0f)]
    public void Volume_is_the_sources_times_the_listeners_unless_it_ignores_the_listener(
        float listenerVolume, float sourceVolume, bool ignoreListener, float expected)
    {
        var rig = new AudioRig();
        rig.Engine.Audio.Volume = listenerVolume;
        var source = rig.Source("music", sourceVolume, ignoreListener);
        source.Play();
        source.PlayOneShot("pop");

        rig.Frame();

        // Voice 1 is the source's own and voice 2 its one-shot; both follow the same rule, for
        // example 0.5 * 0.8 = 0.4, or 0.8 when the listener is ignored.
        Assert.Equal(expected, rig.Device.Volumes[1], 5);
        Assert.Equal(expected, rig.Device.Volumes[2], 5);
    }

    [Fact]
    public void A_listener_volume_change_reaches_voices_already_playing()
    {
        var rig = new AudioRig();
        var source = rig.Source("music", 0.5f);
        source.Play();
        rig.Frame();

        // No new request is made, so the frame must work out the volume of running voices again:
        // 0.5 * 0.2 = 0.1.
        rig.Engine.Audio.Volume = 0.2f;
        rig.Frame();

        Assert.Equal(0.1f, rig.Device.Volumes[1], 5);
    }

    [Fact]
    public void The_listeners_pause_holds_the_sources_that_do_not_ignore_it_and_lets_them_go_after()
    {
        var rig = new AudioRig();
        var effects = rig.Source("click");
        var music = rig.Source("music", ignorePause: true);
        effects.Play();
        music.Play();
        rig.Frame();

        rig.Engine.Audio.Paused = true;
        Assert.Equal(["Pause 1"], rig.Frame());
        Assert.True(rig.Device.IsVoicePlaying(2));

        rig.Engine.Audio.Paused = false;
        Assert.Equal(["Resume 1"], rig.Frame());
    }

    [Fact]
    public void A_play_asked_for_while_the_listener_is_paused_starts_from_the_beginning_once_it_ends()
    {
        var rig = new AudioRig();
        rig.Engine.Audio.Paused = true;
        var source = rig.Source();
        source.Play();
        source.PlayOneShot("pop");
        // The voices are made but held back. As they never started, the end of the pause must send
        // Play, not Resume.
        Assert.Equal(["New 1 click", "New 2 pop"], rig.Frame());

        rig.Engine.Audio.Paused = false;
        Assert.Equal(["Play 1", "Play 2"], rig.Frame());
    }

    [Fact]
    public void A_source_paused_by_the_game_stays_paused_when_the_listener_lets_go()
    {
        var rig = new AudioRig();
        var source = rig.Source();
        source.Play();
        rig.Frame();
        rig.Engine.Audio.Paused = true;
        rig.Frame();

        // The listener's pause already holds the voice, so this adds a second, separate hold.
        // Lifting the listener's one in the same frame must not send a Resume.
        source.Pause();
        rig.Engine.Audio.Paused = false;

        Assert.Empty(rig.Frame());
        Assert.False(rig.Device.IsVoicePlaying(1));
    }

    [Fact]
    public void A_looping_clip_that_runs_out_starts_again_and_a_plain_one_stays_finished()
    {
        var rig = new AudioRig();
        var looping = rig.Source("click");
        looping.Loop = true;
        var plain = rig.Source("pop");
        looping.Play();
        plain.Play();
        rig.Frame();

        rig.Device.RunOut(1);
        rig.Device.RunOut(2);

        // The adapter restarts the looping voice itself, once, so the following frame is empty.
        Assert.Equal(["Play 1"], rig.Frame());
        Assert.Empty(rig.Frame());
        Assert.True(looping.IsPlaying);
        Assert.False(plain.IsPlaying);
    }

    [Fact]
    public void A_destroyed_source_is_silenced_and_its_voices_released()
    {
        var rig = new AudioRig();
        var source = rig.Source("music");
        source.Play();
        source.PlayOneShot("pop");
        rig.Frame();

        rig.Engine.DestroyNow(source.Owner);

        // One-shots do not outlive their source, and each voice is stopped before it is released.
        Assert.Equal(["Stop 1", "Release 1", "Stop 2", "Release 2"], rig.Frame());
        Assert.Equal(0, rig.Adapter.VoiceCount);
    }

    [Fact]
    public void An_unknown_clip_is_reported_once_and_never_reaches_the_device()
    {
        var rig = new AudioRig();
        var source = rig.Source("missing");

        source.Play();
        source.PlayOneShot("missing");
        // A null clip, passed here or set on the source below, is dropped without a log line,
        // unlike an unknown name.
        source.PlayOneShot(null);
        rig.Source(clip: null).Play();
        var calls = rig.Frame();

        Assert.Empty(calls);
        Assert.Equal(["No sound clip named missing; requests for it stay silent."], rig.Log.Lines);
    }

    [Fact]
    public void Before_the_clips_are_made_a_play_waits_for_them_and_a_one_shot_is_dropped()
    {
        var rig = new AudioRig(clipsReady: false);
        var music = rig.Source("click");
        music.Loop = true;
        music.Play();
        music.PlayOneShot("pop");
        Assert.Empty(rig.Frame());

        rig.AddClips();

        // Joins the calls made while adding the clips with those of the next frame, so the waiting
        // play may start in either. The loop comes from the source, as "click" does not loop.
        Assert.Equal(["New 1 click loop", "Play 1"], rig.Device.TakeCalls().Concat(rig.Frame()));
        Assert.Empty(rig.Log.Lines);
    }

    [Fact]
    public void Closing_releases_every_voice_then_the_device()
    {
        var rig = new AudioRig();
        rig.Source("music").Play();
        rig.Source().PlayOneShot("pop");
        rig.Frame();

        rig.Adapter.Dispose();

        // Close must come last, once no voice is left on the device.
        Assert.Equal(["Stop 1", "Release 1", "Stop 2", "Release 2", "Close"], rig.Device.TakeCalls());
        Assert.True(rig.Adapter.Silent);
    }

    [Fact]
    public void A_device_that_hangs_in_its_close_is_left_behind_so_quitting_goes_on()
    {
        var rig = new AudioRig();
        rig.Source("music").Play();
        rig.Frame();
        using var hang = new ManualResetEventSlim(false);
        rig.Device.CloseBlocks = hang;

        var clock = System.Diagnostics.Stopwatch.StartNew();
        rig.Adapter.Dispose();

        // The lower bound shows that the device was given its time to close, the upper one that
        // the wait ended.
        Assert.InRange(clock.Elapsed, AudioAdapter.CloseTimeout * 0.9, AudioAdapter.CloseTimeout * 3);
        Assert.True(rig.Adapter.Silent);
        Assert.Single(rig.Log.Lines, l => l.Contains("did not close", StringComparison.Ordinal));
        rig.Source("click").Play();
        // The journal was not emptied after Dispose and may hold calls from the shutdown, so only
        // a Play is ruled out.
        Assert.DoesNotContain(rig.Frame(), call => call.StartsWith("Play", StringComparison.Ordinal));
        // Lets go the close that is still blocked on this event.
        hang.Set();
    }
}
