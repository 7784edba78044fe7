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

    public const string NoPermission = "no permission to write there";
    public const string DiskFull = "the disk is full";
    public const string ReadOnly = "the disk is read-only";
    public const string FolderGone = "its folder is gone";

    /// <summary>The reason in English, as the log says it (the player's notice says the four known ones in their language).</summary>
    public static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => NoPermission,
        IOException io when IsDiskFull(io) => DiskFull,
        IOException { HResult: ReadOnlyDisk } => ReadOnly,
        DirectoryNotFoundException or FileNotFoundException => FolderGone,
        _ => LogTextOf(error.Message),
    };

    public static bool IsDiskFull(IOException error) =>
        OperatingSystem.IsWindows()
            ? (error.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
            : error.HResult is NoSpace or OverQuota or MacOverQuota;

    private static string LogTextOf(string message) => LogText.OneLine(message).TrimEnd('.');
}
