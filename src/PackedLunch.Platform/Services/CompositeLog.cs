namespace PackedLunch.Platform.Services;

/// <summary>Sends each message to several logs, in the order given.</summary>
public sealed class CompositeLog(params ILog[] logs) : ILog
{
    private readonly ILog[] _logs = [.. logs];

    public void Write(string line) => Write(LogLevel.Information, line);

    public void Write(LogLevel level, string line)
    {
        foreach (var log in _logs)
        {
            log.Write(level, line);
        }
    }
}
