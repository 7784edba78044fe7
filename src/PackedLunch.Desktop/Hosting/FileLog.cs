using System.Globalization;
using PackedLunch.Platform.Services;
using Serilog;
using Serilog.Core;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The log kept on disk in the profile's logs folder, through Serilog's rolling file sink: runs
/// append to the newest file, a file that reaches its size limit rolls over to a new one, and only
/// the newest few files are kept, so a few runs stay to look back on and old ones go by themselves.
/// Each run begins with a line that says when it started.
/// </summary>
internal sealed class FileLog : ILog, IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "PackedLunch.log";
    public const long FileSizeLimit = 512 * 1024;
    public const int FilesKept = 4;

    private readonly Logger _logger;
    private readonly RepeatFolding _lines;

    private FileLog(Logger logger)
    {
        _logger = logger;
        _lines = new RepeatFolding(text => _logger.Information("{Line:l}", text));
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

        var logger = new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(folder, FileName),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Message:l}{NewLine}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: FileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept)
            .CreateLogger();
        var log = new FileLog(logger);
        log.Write($"---- Packed Lunch started {DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)} ----");
        return log;
    }

    public void Write(string line) => _lines.Write(line);

    public void Dispose()
    {
        _lines.Flush();
        _logger.Dispose();
    }
}
