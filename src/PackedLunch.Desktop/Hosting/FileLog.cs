using System.Globalization;
using PackedLunch.Platform.Services;
using Serilog;
using Serilog.Core;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The log kept on disk in the profile's logs folder, through Serilog's rolling file sink: runs
/// append to the newest file, a file that reaches its size limit rolls over to a new one, and only
/// the newest few files are kept, so a few runs stay to look back on and old ones go by themselves.
/// Each run begins with a line that says when it started. The logging library is set up on
/// another thread while the game starts; lines written before it is ready wait for it, in order.
/// </summary>
internal sealed class FileLog : ILog, IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "PackedLunch.log";
    public const long FileSizeLimit = 512 * 1024;
    public const int FilesKept = 4;

    private readonly Task<Logger> _logger;
    private readonly RepeatFolding _lines;
    private readonly Queue<string> _waiting = new();

    private FileLog(Task<Logger> logger)
    {
        _logger = logger;
        _lines = new RepeatFolding(Emit);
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

        var logger = Task.Run(() => new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(folder, FileName),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Message:l}{NewLine}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: FileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept)
            .CreateLogger());
        var log = new FileLog(logger);
        log.Write($"---- Packed Lunch started {DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)} ----");
        return log;
    }

    public void Write(string line) => _lines.Write(line);

    public void Dispose()
    {
        _lines.Flush();
        var logger = _logger.GetAwaiter().GetResult();
        WriteWaiting(logger);
        logger.Dispose();
    }

    // Called under the folding's lock, so lines keep their order whichever thread writes them.
    private void Emit(string text)
    {
        lock (_waiting)
        {
            if (!_logger.IsCompleted)
            {
                _waiting.Enqueue(text);
                return;
            }

            var logger = _logger.GetAwaiter().GetResult();
            WriteWaiting(logger);
            logger.Information("{Line:l}", text);
        }
    }

    private void WriteWaiting(Logger logger)
    {
        lock (_waiting)
        {
            while (_waiting.TryDequeue(out var early))
            {
                logger.Information("{Line:l}", early);
            }
        }
    }
}
