namespace PackedLunch.Platform.Services;

/// <summary>
/// Keeps every message in memory, with its level, so tests can check what was reported; optionally
/// passes each one on to another log as well.
/// </summary>
public sealed class RecordingLog(ILog? inner = null) : ILog
{
    private readonly Lock _gate = new();
    private readonly List<(LogLevel Level, string Line)> _entries = [];

    /// <summary>A copy of the messages written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _entries.ConvertAll(e => e.Line);
            }
        }
    }

    /// <summary>A copy of the messages written so far with their levels, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Entries
    {
        get
        {
            lock (_gate)
            {
                return _entries.ToArray();
            }
        }
    }

    public void Write(string line) => Write(LogLevel.Information, line);

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            _entries.Add((level, line));
        }

        inner?.Write(level, line);
    }

    /// <summary>True when any recorded message contains <paramref name="line"/> (ordinal comparison).</summary>
    public bool Contains(string line)
    {
        lock (_gate)
        {
            return _entries.Exists(recorded => recorded.Line.Contains(line, StringComparison.Ordinal));
        }
    }
}
