namespace PackedLunch.Platform.Services;

/// <summary>
/// Folds a line repeated frame after frame into one: the line is written once, and the number of
/// repeats follows when a different line comes (or at the end), so a per-frame diagnostic does not
/// drown everything else. Lines may come from several threads (work done while the window opens).
/// </summary>
public sealed class RepeatFolding(Action<string> emit)
{
    private readonly Lock _writing = new();
    private string? _last;
    private int _repeats;

    public void Write(string line)
    {
        var text = LogText.OneLine(line);
        lock (_writing)
        {
            if (text == _last)
            {
                _repeats++;
                return;
            }

            FlushRepeats();
            _last = text;
            emit(text);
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
            emit($"(the line above {_repeats} more times)");
            _repeats = 0;
        }
    }
}
