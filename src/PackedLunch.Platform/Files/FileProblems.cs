using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Files;

/// <summary>A failure to write a file, put in a few words a player can act on.</summary>
public static class FileProblems
{
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int OverQuota = 122;
    private const int MacOverQuota = 69;
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;

    public static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "no permission to write there",
        IOException io when IsDiskFull(io) => "the disk is full",
        IOException { HResult: ReadOnlyDisk } => "the disk is read-only",
        DirectoryNotFoundException or FileNotFoundException => "its folder is gone",
        _ => LogTextOf(error.Message),
    };

    public static bool IsDiskFull(IOException error) =>
        OperatingSystem.IsWindows()
            ? (error.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
            : error.HResult is NoSpace or OverQuota or MacOverQuota;

    private static string LogTextOf(string message) => LogText.OneLine(message).TrimEnd('.');
}
