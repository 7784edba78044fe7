/*
 * Plays a generated tone through the adapter and the real sound library into a private sound
 * server, then checks that the server's recording is loud enough. The server must be up and named
 * in the environment before the adapter opens, and the adapter is disposed before the recording is
 * read.
 */
using PackedLunch.Desktop.Audio;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Tests.Audio;

[Collection(SoundDevice.Collection)]
public sealed class RealPlaybackTests
{
    [Fact]
    public void A_clip_played_through_the_adapter_is_heard_on_a_real_sound_server()
    {
        using var server = new NullSinkServer();
        if (server.SkipReason is not null)
        {
            Assert.Skip(server.SkipReason);
        }
        // Set before the adapter opens the device, since the native library looks up its server
        // when it connects.
        server.UseFromThisProcess();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var engine = new Engine().MakeCurrent();
        var log = new RecordingLog();
        var adapter = new AudioAdapter(new RaylibAudioDevice(log), log);
        Assert.True(adapter.Open(), string.Join("\n", log.Lines));
        adapter.AddClips([Tone("tone", seconds: 0.4f)]);
        var source = new SceneObject("Speaker").AddComponent(new PackedLunch.Platform.Audio.AudioSource { ClipId = "tone" });

        source.Play();

        // A suspended sink takes a moment to wake, so give the clip well over its own length.
        for (var frame = 0; frame < 150; frame++)
        {
            // Frames carry the source's state to the device, so 150 of them at 16 ms give about
            // 2.4 s for a 0.4 s clip.
            adapter.Frame(engine.Audio);
            Thread.Sleep(16);
        }

        adapter.Dispose();
        var peak = server.StopRecordingAndMeasurePeak();

        Assert.Empty(log.Lines);
        // The tone's amplitude of 0.5 would peak near 16384, so 4000 leaves room for a quieter
        // path yet stands far above silence.
        Assert.True(peak >= 4000, $"loudest sample {peak} in {server.RecordedBytes} recorded bytes");
    }

    private static SoundClip Tone(string id, float seconds)
    {
        const int rate = 44100;
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(i * 440f * MathF.Tau / rate);
        }

        return new SoundClip(id, rate, samples, Loop: false);
    }
}
