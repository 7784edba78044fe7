namespace PackedLunch.Platform.Services;

/// <summary>
/// Writes each message as one line on standard output, a line repeated frame after frame once
/// with the number of repeats after it.
/// </summary>
public sealed class ConsoleLog : ILog
{
    private readonly RepeatFolding _lines = new(Emit);

    public void Write(string line) => _lines.Write(line);

    /// <summary>Writes the pending repeat count, if any (at exit, for instance).</summary>
    public void FlushRepeats() => _lines.Flush();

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
