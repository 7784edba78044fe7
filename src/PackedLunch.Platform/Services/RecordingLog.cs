namespace PackedLunch.Platform.Services;

/// <summary>
/// Keeps every message in memory so tests can check what was reported; optionally passes each one
/// on to another log as well.
/// </summary>
public sealed class RecordingLog(ILog? inner = null) : ILog
{
    private readonly Lock _gate = new();
    private readonly List<string> _lines = [];

    /// <summary>A copy of the messages written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Write(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
        }

        inner?.Write(line);
    }

    /// <summary>True when any recorded message contains <paramref name="line"/> (ordinal comparison).</summary>
    public bool Contains(string line)
    {
        lock (_gate)
        {
            return _lines.Exists(recorded => recorded.Contains(line, StringComparison.Ordinal));
        }
    }
}
