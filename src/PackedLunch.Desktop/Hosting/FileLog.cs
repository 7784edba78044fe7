using System.Collections.Concurrent;
using System.Globalization;
using PackedLunch.Platform.Services;
using Serilog;
using Serilog.Core;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The log kept on disk in the profile's logs folder, through Serilog's rolling file sink: runs
/// append to the newest file, a file that reaches its size limit rolls over to a new one, and only
/// the newest few files are kept, so a few runs stay to look back on and old ones go by themselves.
/// Each run begins with a line that says when it started. The logging library is set up, and every
/// line written, on a thread of the log's own, so no frame waits on the disk (nor the first one on
/// the library's first use); lines keep the order they were written in, and closing the log waits
/// for the last of them.
/// </summary>
internal sealed class FileLog : ILog, IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "PackedLunch.log";
    public const long FileSizeLimit = 512 * 1024;
    public const int FilesKept = 4;

    private static readonly TimeSpan LastLinesWait = TimeSpan.FromSeconds(5);

    private readonly RepeatFolding _lines;
    private readonly BlockingCollection<string> _queue = [];
    private readonly Task _writer;

    private FileLog(Func<Logger> makeLogger, DateTime startedUtc)
    {
        _lines = new RepeatFolding(Enqueue);
        _writer = Task.Factory.StartNew(() => WriteAll(makeLogger, startedUtc), TaskCreationOptions.LongRunning);

        // A crash still gets the lines that led up to it into the file.
        AppDomain.CurrentDomain.UnhandledException += WriteLastLines;
    }

    /// <summary>The log file of a profile; null (said once on <paramref name="console"/>) when its folder cannot be made.</summary>
    public static FileLog? Open(string profileFolder, ILog console)
    {
        var folder = Path.Combine(profileFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            console.Write($"No log file this run: {folder} could not be made ({ex.Message}).");
            return null;
        }

        Logger MakeLogger() => new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(folder, FileName),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Message:l}{NewLine}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: FileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept)
            .CreateLogger();
        return new FileLog(MakeLogger, DateTime.UtcNow);
    }

    public void Write(string line) => _lines.Write(line);

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= WriteLastLines;
        _lines.Flush();
        _queue.CompleteAdding();
        _writer.Wait(LastLinesWait);
    }

    private void WriteLastLines(object? sender, UnhandledExceptionEventArgs e) => Dispose();

    private void Enqueue(string line)
    {
        try
        {
            _queue.Add(line);
        }
        catch (InvalidOperationException)
        {
            // Closed: the run is over, and a line from a thread still winding down has nowhere to go.
        }
    }

    private void WriteAll(Func<Logger> makeLogger, DateTime startedUtc)
    {
        using var logger = makeLogger();
        var started = new DateTimeOffset(startedUtc).ToLocalTime();
        logger.Information("{Line:l}", $"---- Packed Lunch started {started.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)} ----");
        foreach (var line in _queue.GetConsumingEnumerable())
        {
            logger.Information("{Line:l}", line);
        }
    }
}
