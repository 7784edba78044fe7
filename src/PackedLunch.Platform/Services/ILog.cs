namespace PackedLunch.Platform.Services;

/// <summary>A sink for one-line diagnostic messages from the engine's services.</summary>
public interface ILog
{
    /// <summary>A trace line: what the game did, at <see cref="LogLevel.Information"/>.</summary>
    void Write(string line);

    /// <summary>A line at its level; a sink that keeps no levels takes it as a plain line.</summary>
    void Write(LogLevel level, string line) => Write(line);
}

/// <summary>The levels above information, said by name at the call.</summary>
public static class LogLevels
{
    public static void Warn(this ILog log, string line) => log.Write(LogLevel.Warning, line);

    public static void Error(this ILog log, string line) => log.Write(LogLevel.Error, line);

    public static void Output(this ILog log, string line) => log.Write(LogLevel.Output, line);
}
