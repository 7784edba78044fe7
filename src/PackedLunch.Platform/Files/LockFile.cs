using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Files;

/// <summary>How taking a lock file came out.</summary>
public enum LockOutcome
{
    /// <summary>The lock is held.</summary>
    Held,

    /// <summary>Another process holds it.</summary>
    InUse,

    /// <summary>Its folder cannot be written, so no lock file could be made there (nor anything else).</summary>
    Unwritable,

    /// <summary>The lock could not be taken for another reason (the file system refuses locks, say).</summary>
    Failed,
}

/// <summary>
/// A lock file held open and locked by the system (flock on Unix, a sharing lock on Windows) for as
/// long as it is kept; the system lets go of it when the process ends in any way. Whatever stands
/// where the file goes that is not a regular file (a folder, a pipe, a socket, a link) is moved
/// aside with one line first. The file holds the id of the process that has it, which also shows
/// that the folder can be written.
/// </summary>
public sealed class LockFile : IDisposable
{
    private readonly FileStream _file;

    private LockFile(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock at <paramref name="path"/>. When held, <paramref name="unwritable"/> may still
    /// say why the folder cannot be written (a full disk, a folder made read-only: the lock is then
    /// held on the file as it was); otherwise <paramref name="problem"/> says why it was not taken.
    /// </summary>
    public static LockFile? Take(string path, ILog log, out LockOutcome outcome, out string problem, out string? unwritable) =>
        Take(path, log, TimeProvider.System, Flock, out outcome, out problem, out unwritable);

    internal static LockFile? Take(
        string path, ILog log, TimeProvider time, Func<SafeFileHandle, int> systemLock, out LockOutcome outcome, out string problem, out string? unwritable)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        unwritable = null;
        problem = "";
        try
        {
            path = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            outcome = LockOutcome.Unwritable;
            problem = FileProblems.Reason(ex);
            return null;
        }

        if (FileKinds.At(path) is { } standing && standing != FileKind.Regular)
        {
            var (moved, said) = FileAside.Move(path, "moved", time);
            log.Warn($"{path} (the profile's lock file) was {FileKinds.Describe(standing)}, not a regular file; {said}.");
            if (!moved)
            {
                outcome = LockOutcome.Failed;
                problem = $"{FileKinds.Describe(standing)} stands in its place and {said}";
                return null;
            }
        }

        SafeFileHandle handle;
        var writable = true;
        try
        {
            handle = Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (IOException ex) when (HeldElsewhere(ex))
        {
            outcome = LockOutcome.InUse;
            return null;
        }
        catch (Exception ex) when (CannotWrite(ex))
        {
            // A folder that cannot be written may still hold the lock file of an earlier run, which locks as well read-only.
            unwritable = FolderWritable(path) ? null : FileProblems.Reason(ex);
            writable = false;
            try
            {
                handle = Open(path, FileMode.Open, FileAccess.Read);
            }
            catch (IOException again) when (HeldElsewhere(again))
            {
                outcome = LockOutcome.InUse;
                return null;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                outcome = unwritable is null ? LockOutcome.Failed : LockOutcome.Unwritable;
                problem = unwritable ?? FileProblems.Reason(again);
                unwritable = null;
                return null;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            outcome = LockOutcome.Failed;
            problem = FileProblems.Reason(ex);
            return null;
        }

        var file = new FileStream(handle, writable ? FileAccess.ReadWrite : FileAccess.Read, bufferSize: 0);
        var kind = FileKinds.KindOf(handle);
        if (kind is not (FileKind.Regular or FileKind.Unknown))
        {
            file.Dispose();
            outcome = LockOutcome.Failed;
            problem = $"it is {FileKinds.Describe(kind)}, not a regular file";
            return null;
        }

        // The runtime locks the file itself unless told not to in the environment; the lock is taken here as well, so it always is.
        if (!OperatingSystem.IsWindows() && systemLock(handle) is var errno && errno != 0)
        {
            file.Dispose();
            if (errno is LinuxWouldBlock or MacWouldBlock)
            {
                outcome = LockOutcome.InUse;
                return null;
            }

            outcome = LockOutcome.Failed;
            problem = $"the system refused the lock ({Marshal.GetPInvokeErrorMessage(errno)})";
            return null;
        }

        if (writable)
        {
            unwritable = WriteOwner(file);
        }

        outcome = LockOutcome.Held;
        return new LockFile(file);
    }

    public void Dispose() => _file.Dispose();

    private static SafeFileHandle Open(string path, FileMode mode, FileAccess access) =>
        File.OpenHandle(path, mode, access, FileShare.None);

    // The process id, forced to disk: a folder on a full disk or one that fails to write shows it here, at start.
    private static string? WriteOwner(FileStream file)
    {
        try
        {
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileProblems.Reason(ex);
        }
    }

    // A lock file made read-only by hand, in a folder that takes new files: saving still works there.
    private static bool FolderWritable(string path)
    {
        try
        {
            using var probe = new FileStream(path + ".probe", FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
            probe.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private static bool CannotWrite(Exception ex) =>
        ex is UnauthorizedAccessException || (ex is IOException io && (FileProblems.IsDiskFull(io) || io.HResult == ReadOnlyDisk));

    private static bool HeldElsewhere(IOException ex) => OperatingSystem.IsWindows()
        ? (ex.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
        : ex.HResult is LinuxWouldBlock or MacWouldBlock;

    private static int Flock(SafeFileHandle handle) => FlockCall(handle, LockExclusive | LockNonBlocking) == 0 ? 0 : Marshal.GetLastPInvokeError();

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int ReadOnlyDisk = 30;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FlockCall(SafeFileHandle descriptor, int operation);
}
