namespace PackedLunch.Platform.Services;

/// <summary>
/// Folds a line repeated frame after frame into one: the line is written once, and the number of
/// repeats follows (at the line's level) when a different line comes (or at the end), so a
/// per-frame diagnostic does not drown everything else. Lines may come from several threads (work
/// done while the window opens).
/// </summary>
public sealed class RepeatFolding(Action<LogLevel, string> emit)
{
    private readonly Lock _writing = new();
    private string? _last;
    private LogLevel _lastLevel;
    private int _repeats;

    public void Write(LogLevel level, string line)
    {
        var text = LogText.OneLine(line);
        lock (_writing)
        {
            if (text == _last && level == _lastLevel)
            {
                _repeats++;
                return;
            }

            FlushRepeats();
            _last = text;
            _lastLevel = level;
            emit(level, text);
        }
    }

    /// <summary>Writes the pending repeat count, if any.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            FlushRepeats();
        }
    }

    private void FlushRepeats()
    {
        if (_repeats > 0)
        {
            emit(_lastLevel, $"(the line above {_repeats} more times)");
            _repeats = 0;
        }
    }
}
