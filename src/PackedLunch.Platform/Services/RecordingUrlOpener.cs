namespace PackedLunch.Platform.Services;

/// <summary>
/// Applies the same link policy as the real opener but only writes down what it would have opened,
/// for tests and for runs that must not start other programs.
/// </summary>
public sealed class RecordingUrlOpener(ILog? log = null) : IUrlOpener
{
    private readonly Lock _gate = new();
    private readonly List<string> _opened = [];
    private readonly List<string> _refused = [];

    /// <summary>Links that passed the policy, as they were given.</summary>
    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (_gate)
            {
                return _opened.ToArray();
            }
        }
    }

    /// <summary>Links that the policy turned down, as they were given.</summary>
    public IReadOnlyList<string> Refused
    {
        get
        {
            lock (_gate)
            {
                return _refused.ToArray();
            }
        }
    }

    public bool Open(string url)
    {
        var accepted = UrlPolicy.TryAccept(url, out _, out var reason);
        lock (_gate)
        {
            (accepted ? _opened : _refused).Add(url);
        }

        if (!accepted)
        {
            log?.Warn($"Refused to open URL: {reason}: {SystemUrlOpener.Shown(url)}");
        }

        return accepted;
    }
}
