namespace PackedLunch.Platform.Services;

/// <summary>
/// Folds a line repeated frame after frame into one: the line is written once, and the number of
/// repeats follows when a different line comes (or at the end), so a per-frame diagnostic does not
/// drown everything else.
/// </summary>
public sealed class RepeatFolding(Action<string> emit)
{
    private string? _last;
    private int _repeats;

    public void Write(string line)
    {
        var text = LogText.OneLine(line);
        if (text == _last)
        {
            _repeats++;
            return;
        }

        Flush();
        _last = text;
        emit(text);
    }

    /// <summary>Writes the pending repeat count, if any.</summary>
    public void Flush()
    {
        if (_repeats > 0)
        {
            emit($"(the line above {_repeats} more times)");
            _repeats = 0;
        }
    }
}
