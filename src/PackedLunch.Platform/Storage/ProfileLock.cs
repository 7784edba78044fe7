using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Storage;

/// <summary>
/// One game per profile: a lock file in the profile folder, held open and locked by the system
/// for the whole run. The system lets go of it when the process ends in any way, a crash or a
/// kill included, so it can never be left standing; a second copy of the game on the same
/// profile finds it taken and says so instead of writing over the first one's progress.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    private readonly FileStream _file;

    private ProfileLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the profile in <paramref name="directory"/>. Null when it cannot be taken: with
    /// <paramref name="inUse"/> true when another process holds it; otherwise (a folder that
    /// cannot be written, say) the fault is logged and the game may play on without the lock.
    /// </summary>
    public static ProfileLock? TryTake(string directory, ILog log, out bool inUse)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        inUse = false;
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // FileShare.None is an exclusive lock of the open file (flock on Unix, a sharing lock on Windows).
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            inUse = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Write($"Could not lock the profile {directory} ({ex.Message}); another copy of the game started on it would not be stopped.");
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    private static bool IsHeldElsewhere(IOException ex) => OperatingSystem.IsWindows()
        ? (ex.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
        : ex.HResult is LinuxWouldBlock or MacWouldBlock;

    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;
}
