namespace PackedLunch.Platform.Services;

/// <summary>
/// Writes each message as one line on standard output. A line repeated frame after frame is
/// written once, and the number of repeats follows when a different line comes, so a per-frame
/// diagnostic does not drown everything else.
/// </summary>
public sealed class ConsoleLog : ILog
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

        FlushRepeats();
        _last = text;
        Emit(text);
    }

    /// <summary>Writes the pending repeat count, if any (at exit, for instance).</summary>
    public void FlushRepeats()
    {
        if (_repeats > 0)
        {
            Emit($"(the line above {_repeats} more times)");
            _repeats = 0;
        }
    }

    private static void Emit(string text)
    {
        try
        {
            Console.Out.WriteLine(text);
            Console.Out.Flush();
        }
        catch (IOException)
        {
            // A closed or broken stdout (the launcher went away) must not take the game down with it.
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
