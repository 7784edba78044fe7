using System.Globalization;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The log kept on disk in the profile's logs folder, through Serilog's rolling file sink: runs
/// append to the newest file, a file that reaches its size limit rolls over to a new one, and only
/// the newest few files are kept, so a few runs stay to look back on and old ones go by themselves.
/// Each run begins with a line that says when it started. Every line carries its level
/// (INF, WRN, ERR) and is written to disk by Serilog's asynchronous sink on a thread of its own,
/// so no frame waits on the disk; lines keep the order they were written in, and closing the log
/// (also when the game crashes) waits for the last of them. The logger itself is set up on another
/// thread while the game starts, so the main thread does not wait on the library's first use.
/// </summary>
internal sealed class FileLog : ILog, IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "PackedLunch.log";
    public const long FileSizeLimit = 512 * 1024;
    public const int FilesKept = 4;

    private readonly Task<Logger> _logger;
    private readonly RepeatFolding _lines;
    private readonly Lock _gate = new();
    private readonly Queue<(LogLevel Level, string Text)> _waiting = new();
    private Logger? _ready;
    private int _closed;

    private FileLog(Task<Logger> logger)
    {
        _logger = logger;
        _lines = new RepeatFolding(Emit);

        // Lines written before the logger is set up wait in memory, so the first ones (written
        // while the window opens) do not hold the main thread; they reach the file, in order, as
        // soon as it is ready.
        logger.ContinueWith(_ => TakeReady(wait: false), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

        // A crash still gets the lines that led up to it into the file.
        AppDomain.CurrentDomain.UnhandledException += WriteLastLines;
    }

    /// <summary>The log file of a profile; null (said once on <paramref name="console"/>) when it cannot be written.</summary>
    public static FileLog? Open(string profileFolder, ILog console)
    {
        var folder = Path.Combine(profileFolder, FolderName);
        if (AppendFile.Prepare(Path.Combine(folder, FileName), console) is { } problem)
        {
            console.Warn($"No log file this run: {Path.Combine(folder, FileName)} cannot be written ({problem}).");
            return null;
        }

        var guard = new LogFileGuard(console);
        return new FileLog(Task.Run(() => Start(folder, guard)));
    }

    private static Logger Start(string folder, LogFileGuard guard)
    {
        var logger = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.Async(
                sink => sink.File(
                    Path.Combine(folder, FileName),
                    outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}",
                    formatProvider: CultureInfo.InvariantCulture,
                    fileSizeLimitBytes: FileSizeLimit,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: FilesKept,
                    hooks: guard),
                blockWhenFull: true)
            .CreateLogger();
        var started = DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture);
        logger.Information("{Line:l}", $"---- {GameHooks.NamedVersion} started {started} ----");
        return logger;
    }

    public void Write(string line) => Write(LogLevel.Information, line);

    public void Write(LogLevel level, string line)
    {
        if (Volatile.Read(ref _closed) == 0)
        {
            _lines.Write(level, line);
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0)
        {
            return;
        }

        AppDomain.CurrentDomain.UnhandledException -= WriteLastLines;
        _lines.Flush();
        TakeReady(wait: true)?.Dispose();
    }

    private void WriteLastLines(object? sender, UnhandledExceptionEventArgs e) => Dispose();

    // Folding calls this one line at a time; a line written before the logger is ready waits behind
    // the others, so every line keeps its order.
    private void Emit(LogLevel level, string text)
    {
        lock (_gate)
        {
            if (TakeReady(wait: false) is { } logger)
            {
                logger.Write(LevelOf(level), "{Line:l}", text);
            }
            else
            {
                _waiting.Enqueue((level, text));
            }
        }
    }

    // The logger once its setup has finished (waited for when asked to), with the lines that waited
    // for it written first; null while it is still being set up. A setup that failed throws here.
    private Logger? TakeReady(bool wait)
    {
        lock (_gate)
        {
            if (_ready is null && (wait || _logger.IsCompleted))
            {
                _ready = _logger.Result;
                while (_waiting.TryDequeue(out var line))
                {
                    _ready.Write(LevelOf(line.Level), "{Line:l}", line.Text);
                }
            }

            return _ready;
        }
    }

    private static LogEventLevel LevelOf(LogLevel level) => level switch
    {
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Information,
    };
}
