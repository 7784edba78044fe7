namespace PackedLunch.Platform.Services;

/// <summary>
/// The console as a desktop program keeps it: warnings and errors on standard error, the lines a
/// command was asked to print on standard output, and the trace lines only when asked for
/// (<c>--verbose</c>); the log file holds them all. A line repeated frame after frame is written
/// once with the number of repeats after it.
/// </summary>
public sealed class ConsoleLog : ILog
{
    private readonly RepeatFolding _lines;
    private readonly TextWriter _output;
    private readonly TextWriter _errors;
    private readonly bool _verbose;

    /// <param name="verbose">Trace lines (information) are printed on standard output too.</param>
    public ConsoleLog(bool verbose = false)
        : this(verbose, Console.Out, Console.Error)
    {
    }

    internal ConsoleLog(bool verbose, TextWriter output, TextWriter errors)
    {
        _verbose = verbose;
        _output = output;
        _errors = errors;
        _lines = new RepeatFolding(Emit);
    }

    public void Write(string line) => Write(LogLevel.Information, line);

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Information || _verbose)
        {
            _lines.Write(level, line);
        }
    }

    /// <summary>Writes the pending repeat count, if any (at exit, for instance).</summary>
    public void FlushRepeats() => _lines.Flush();

    private void Emit(LogLevel level, string text)
    {
        var stream = level is LogLevel.Warning or LogLevel.Error ? _errors : _output;
        try
        {
            stream.WriteLine(text);
            stream.Flush();
        }
        catch (IOException)
        {
            // A closed or broken console (the launcher went away) must not take the game down with it.
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
