using PackedLunch.Desktop.Audio;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>An engine root, a fake device and the adapter between them; clips "click" and "pop", and "music" that loops.</summary>
internal sealed class AudioRig
{
    public AudioRig(bool deviceAvailable = true, bool clipsReady = true)
    {
        Engine = new Engine().MakeCurrent();
        Engine.Audio.KeepHistory = false;
        Device = new FakeAudioDevice(deviceAvailable);
        Adapter = new AudioAdapter(Device, Log);
        Adapter.Open();
        if (clipsReady)
        {
            AddClips();
        }

        Device.TakeCalls();
    }

    public Engine Engine { get; }

    public FakeAudioDevice Device { get; }

    public RecordingLog Log { get; } = new();

    public AudioAdapter Adapter { get; }

    public static SoundClip Clip(string id, bool loop = false) => new(id, 22050, new float[100], loop);

    public void AddClips() => Adapter.AddClips([Clip("click"), Clip("pop"), Clip("music", loop: true)]);

    public AudioSource Source(string? clip = "click", float volume = 1f, bool ignoreVolume = false, bool ignorePause = false)
    {
        var obj = new SceneObject("Speaker");
        return obj.AddComponent(new AudioSource { ClipId = clip, Volume = volume, IgnoreListenerVolume = ignoreVolume, IgnoreListenerPause = ignorePause });
    }

    /// <summary>Runs the adapter's frame and returns what the device was told, volumes aside.</summary>
    public string[] Frame()
    {
        Adapter.Frame(Engine.Audio);
        return Device.TakeCalls();
    }
}
