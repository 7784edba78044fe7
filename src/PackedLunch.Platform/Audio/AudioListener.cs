namespace PackedLunch.Platform.Audio;

/// <summary>
/// The global listener: its volume scales every source that does not ignore it, and its pause
/// holds every source that does not ignore it. Requests queue here for the device adapter.
/// </summary>
public sealed class AudioListener
{
    private readonly List<AudioRequest> _requests = [];
    private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Paused { get; set; }

    /// <summary>Every request since the start, for tests; the adapter drains <see cref="TakeRequests"/>.</summary>
    public List<AudioRequest> History { get; } = [];

    public bool KeepHistory { get; set; } = true;

    public static float EffectiveVolume(AudioSource source, AudioListener listener) =>
        source.Volume * (source.IgnoreListenerVolume ? 1f : listener.Volume);

    internal void Enqueue(AudioRequest request)
    {
        _requests.Add(request);
        if (KeepHistory)
        {
            History.Add(request);
        }
    }

    public AudioRequest[] TakeRequests()
    {
        var taken = _requests.ToArray();
        _requests.Clear();
        return taken;
    }
}
