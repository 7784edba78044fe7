using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Audio;

/// <summary>
/// Plays what the game's audio sources asked for on a sound device, once a frame. Each source
/// owns one voice for Play, Pause, UnPause and Stop; every one-shot gets a voice of its own so
/// one-shots overlap. Volumes follow the listener's volume, and the listener's pause holds every
/// voice whose source does not ignore it. Without a device the requests are read and dropped.
/// </summary>
/// <remarks>
/// The clips are made on a worker thread while the game already runs. Until they arrive, a source
/// asked to play keeps its request and starts from the beginning once its clip is there (the
/// menu music is heard whole); a one-shot belongs to its moment and is dropped.
/// </remarks>
internal sealed class AudioAdapter : IDisposable
{
    /// <summary>Enough for a burst of clicks and pops; past it the oldest one-shot gives way.</summary>
    public const int MaxOneShots = 24;

    /// <summary>How long quitting waits for the device to close.</summary>
    public static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    private readonly IAudioDevice _device;
    private readonly ILog _log;
    private readonly Dictionary<AudioSource, AudioVoice> _channels = [];
    private readonly List<AudioVoice> _oneShots = [];
    private readonly Dictionary<string, bool> _clipLoops = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private bool _clipsArrived;

    public AudioAdapter(IAudioDevice device, ILog log)
    {
        _device = device;
        _log = log;
    }

    /// <summary>True without a device (and after <see cref="Dispose"/>): requests are dropped.</summary>
    public bool Silent { get; private set; } = true;

    public int VoiceCount => _channels.Count + _oneShots.Count;

    /// <summary>Opens the device; false (and one log line) when there is none.</summary>
    public bool Open()
    {
        if (!_device.Open())
        {
            _log.Write("No audio device: the game runs silently.");
            return false;
        }

        Silent = false;
        return true;
    }

    /// <summary>Loads the clips, and starts the voices that were waiting for them.</summary>
    public void AddClips(IEnumerable<SoundClip> clips)
    {
        if (Silent)
        {
            return;
        }

        foreach (var clip in clips)
        {
            if (_device.Load(clip))
            {
                _clipLoops[clip.Id] = clip.Loop;
            }
            else
            {
                _log.Warn($"Sound clip {clip.Id} could not be loaded; it stays silent.");
            }
        }

        _clipsArrived = true;
        foreach (var (source, voice) in _channels.Where(p => p.Value.Id is null).ToArray())
        {
            voice.Loop = source.Loop || _clipLoops.GetValueOrDefault(voice.ClipId);
            if (DeviceVoice(voice.ClipId, voice.Loop) is { } id)
            {
                voice.Bind(id);
            }
            else
            {
                _channels.Remove(source);
            }
        }
    }

    /// <summary>Plays this frame's requests and keeps every voice in line with the listener.</summary>
    public void Frame(AudioListener listener)
    {
        var requests = listener.TakeRequests();
        if (Silent)
        {
            return;
        }

        foreach (var request in requests)
        {
            Handle(request);
        }

        DropVoicesOfDestroyedSources();
        foreach (var voice in AllVoices())
        {
            var held = listener.Paused && !voice.Source.IgnoreListenerPause;
            voice.Reconcile(_device, held, AudioListener.EffectiveVolume(voice.Source, listener));
        }

        _device.Update();
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].CheckFinished(_device))
            {
                Release(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }

        foreach (var voice in _channels.Values)
        {
            if (voice.CheckFinished(_device))
            {
                voice.Source.PlaybackEnded();
            }
        }
    }

    /// <summary>
    /// Releases every voice, then the device. A device whose server went away can block in its
    /// close for good, so the closing runs on a thread of its own and is left behind after
    /// <see cref="CloseTimeout"/>: quitting the game must never hang on its sound.
    /// </summary>
    public void Dispose()
    {
        if (Silent)
        {
            return;
        }

        Silent = true;
        var closing = new Thread(CloseDevice) { IsBackground = true, Name = "Sound device close" };
        closing.Start();
        if (!closing.Join(CloseTimeout))
        {
            _log.Warn("The sound device did not close (it may have gone away); the game leaves it behind.");
        }
    }

    private void CloseDevice()
    {
        foreach (var voice in AllVoices().ToArray())
        {
            Release(voice);
        }

        _channels.Clear();
        _oneShots.Clear();
        _device.Close();
    }

    private IEnumerable<AudioVoice> AllVoices() => _channels.Values.Concat(_oneShots);

    private void Handle(AudioRequest request)
    {
        if (!request.Source.IsAlive)
        {
            return;
        }

        switch (request.Command)
        {
            case AudioCommand.Play:
                ChannelFor(request.Source, request.ClipId)?.Apply(AudioCommand.Play);
                break;
            case AudioCommand.OneShot:
                StartOneShot(request.Source, request.ClipId);
                break;
            default:
                if (_channels.TryGetValue(request.Source, out var channel))
                {
                    channel.Apply(request.Command);
                }

                break;
        }
    }

    /// <summary>The source's own voice, made anew when it is asked to play a different clip.</summary>
    private AudioVoice? ChannelFor(AudioSource source, string? clipId)
    {
        if (clipId is null)
        {
            return null;
        }

        var loop = source.Loop || _clipLoops.GetValueOrDefault(clipId);
        if (_channels.TryGetValue(source, out var current))
        {
            if (current.ClipId == clipId && current.Loop == loop)
            {
                return current;
            }

            Release(current);
            _channels.Remove(source);
        }

        AudioVoice voice;
        if (!_clipsArrived)
        {
            voice = new AudioVoice(null, source, clipId, loop, oneShot: false);
        }
        else if (DeviceVoice(clipId, loop) is { } id)
        {
            voice = new AudioVoice(id, source, clipId, loop, oneShot: false);
        }
        else
        {
            return null;
        }

        _channels[source] = voice;
        return voice;
    }

    private void StartOneShot(AudioSource source, string? clipId)
    {
        if (!_clipsArrived || clipId is null || DeviceVoice(clipId, loop: false) is not { } id)
        {
            return;
        }

        if (_oneShots.Count >= MaxOneShots)
        {
            Release(_oneShots[0]);
            _oneShots.RemoveAt(0);
        }

        var voice = new AudioVoice(id, source, clipId, loop: false, oneShot: true);
        voice.Apply(AudioCommand.OneShot);
        _oneShots.Add(voice);
    }

    private VoiceId? DeviceVoice(string clipId, bool loop)
    {
        if (_clipLoops.ContainsKey(clipId) && _device.NewVoice(clipId, loop) is { } id)
        {
            return id;
        }

        if (_reportedMissing.Add(clipId))
        {
            _log.Warn($"No sound clip named {clipId}; requests for it stay silent.");
        }

        return null;
    }

    private void DropVoicesOfDestroyedSources()
    {
        foreach (var (source, voice) in _channels.Where(p => !p.Key.IsAlive).ToArray())
        {
            Release(voice);
            _channels.Remove(source);
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_oneShots[i].Source.IsAlive)
            {
                Release(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }
    }

    private void Release(AudioVoice voice)
    {
        if (voice.Id is not { } id)
        {
            return;
        }

        if (voice.OnDevice != VoiceState.Stopped)
        {
            _device.Stop(id);
        }

        _device.Release(id);
    }
}
