using PackedLunch.Desktop.Audio;
using PackedLunch.Platform.Audio;

namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>A sound device that keeps a journal of what it was told and lets a test end a clip.</summary>
internal sealed class FakeAudioDevice(bool available = true) : IAudioDevice
{
    private readonly Dictionary<int, (string Clip, bool Loop)> _voices = [];
    private readonly HashSet<int> _playing = [];
    private readonly HashSet<string> _clips = [];
    private int _next = 1;

    public List<string> Calls { get; } = [];

    public Dictionary<int, float> Volumes { get; } = [];

    public IReadOnlyCollection<int> LiveVoices => _voices.Keys;

    public bool IsVoicePlaying(int voice) => _playing.Contains(voice);

    public string ClipOf(int voice) => _voices[voice].Clip;

    /// <summary>The clip of the voice reaches its end, as the device would notice on its own.</summary>
    public void RunOut(int voice) => _playing.Remove(voice);

    /// <summary>The journal since the last look, without volume changes.</summary>
    public string[] TakeCalls()
    {
        var calls = Calls.Where(c => !c.StartsWith("Volume", StringComparison.Ordinal)).ToArray();
        Calls.Clear();
        return calls;
    }

    public bool Open()
    {
        Calls.Add("Open");
        return available;
    }

    /// <summary>While set and not signalled, closing hangs, as a device whose server has gone can.</summary>
    public ManualResetEventSlim? CloseBlocks { get; set; }

    public void Close()
    {
        CloseBlocks?.Wait();
        Calls.Add("Close");
    }

    public bool Load(SoundClip clip)
    {
        _clips.Add(clip.Id);
        return true;
    }

    public VoiceId? NewVoice(string clipId, bool loop)
    {
        if (!_clips.Contains(clipId))
        {
            return null;
        }

        var id = _next++;
        _voices[id] = (clipId, loop);
        Calls.Add($"New {id} {clipId}{(loop ? " loop" : "")}");
        return new VoiceId(id);
    }

    public void Play(VoiceId voice) => Record("Play", voice, () => _playing.Add(voice.Value));

    public void Pause(VoiceId voice) => Record("Pause", voice, () => _playing.Remove(voice.Value));

    public void Resume(VoiceId voice) => Record("Resume", voice, () => _playing.Add(voice.Value));

    public void Stop(VoiceId voice) => Record("Stop", voice, () => _playing.Remove(voice.Value));

    public void SetVolume(VoiceId voice, float volume)
    {
        Volumes[voice.Value] = volume;
        Calls.Add($"Volume {voice.Value}");
    }

    public bool IsPlaying(VoiceId voice) => _playing.Contains(voice.Value);

    public void Release(VoiceId voice) => Record("Release", voice, () =>
    {
        _voices.Remove(voice.Value);
        _playing.Remove(voice.Value);
    });

    public void Update()
    {
    }

    private void Record(string call, VoiceId voice, Action change)
    {
        if (!_voices.ContainsKey(voice.Value))
        {
            throw new InvalidOperationException($"{call} on voice {voice.Value}, which is not alive.");
        }

        Calls.Add($"{call} {voice.Value}");
        change();
    }
}
