namespace PackedLunch.Platform.Services;

/// <summary>Writes each message as one line on standard output.</summary>
public sealed class ConsoleLog : ILog
{
    public void Write(string line)
    {
        try
        {
            Console.Out.WriteLine(LogText.OneLine(line));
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
