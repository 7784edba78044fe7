namespace PackedLunch.Platform.Services;

/// <summary>How much a log line matters, and so where it shows: every line goes to the log file, the console shows only what is not plain information.</summary>
public enum LogLevel
{
    /// <summary>What the game did: a trace line, kept in the log file.</summary>
    Information,

    /// <summary>A line a command was asked to print (a bot's result per level, a headless run's timing): on the console, and in the file as information.</summary>
    Output,

    /// <summary>A fault of the environment or of a file that play goes on past.</summary>
    Warning,

    /// <summary>Something asked for that could not be done.</summary>
    Error,
}
