using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PackedLunch.Platform.Files;

/// <summary>What stands at a path once it is open: a regular file, or something a reader must not treat as one.</summary>
internal enum FileKind
{
    Regular,
    Directory,
    NamedPipe,
    Device,
    Socket,

    /// <summary>A symbolic link, seen as itself (only <see cref="FileKinds.At"/> reports one).</summary>
    Link,

    /// <summary>The system could not say; such a file is read with the same size cap, which keeps it harmless.</summary>
    Unknown,
}

/// <summary>
/// Opens a file for reading without waiting on it, and tells its kind from the open file. The
/// runtime's own file API opens a named pipe in a way that blocks until a writer comes and
/// cannot tell a device from a file, so on Linux and macOS the file is opened non-blocking
/// through the C library and asked with statx / fstat; on Windows the open handle is asked.
/// </summary>
internal static class FileKinds
{
    public static SafeFileHandle? Open(string path, out FileKind kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return OpenOnWindows(path, out kind);
        }

        var descriptor = OpenNonBlocking(Path.GetFullPath(path), NonBlockingFlags());
        if (descriptor < 0)
        {
            // A socket cannot be opened as a file at all; it is told like the other special files.
            var errno = Marshal.GetLastPInvokeError();
            if (errno == NoDeviceOrAddress)
            {
                kind = FileKind.Socket;
                return null;
            }

            // Links in a loop never reach a file at all.
            if (errno == (OperatingSystem.IsMacOS() ? MacLinkLoop : LinuxLinkLoop))
            {
                kind = FileKind.Link;
                return null;
            }

            throw ErrorOf(errno, path);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        kind = KindOf(handle);
        return handle;
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Link => "a link",
        _ => "not a regular file",
    };

    /// <summary>What stands at <paramref name="path"/> itself, a link seen as a link; null when nothing does.</summary>
    public static FileKind? At(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                return FileKind.Link;
            }

            return Directory.Exists(path) ? FileKind.Directory : info.Exists ? FileKind.Regular : null;
        }

        var buffer = new byte[StatBufferBytes];
        var full = Path.GetFullPath(path);
        int result;
        try
        {
            result = OperatingSystem.IsLinux()
                ? StatxPath(CurrentFolder, full, LinuxNoFollow, StatxType, buffer)
                : RuntimeInformation.ProcessArchitecture == Architecture.X64 && OperatingSystem.IsMacOS() ? LstatInode64(full, buffer) : Lstat(full, buffer);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            return File.Exists(path) || Directory.Exists(path) ? FileKind.Unknown : null;
        }

        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchEntry or NotADirectory ? null : FileKind.Unknown;
        }

        var mode = BitConverter.ToUInt16(buffer, OperatingSystem.IsLinux() ? StatxModeOffset : MacStatModeOffset);
        return (mode & TypeMask) == TypeLink ? FileKind.Link : KindOfMode(mode);
    }

    /// <summary>Renames whatever stands at <paramref name="source"/> (a link as itself) to <paramref name="destination"/>, which must be free.</summary>
    public static void Rename(string source, string destination)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(source))
            {
                Directory.Move(source, destination);
            }
            else
            {
                File.Move(source, destination, overwrite: false);
            }

            return;
        }

        if (RenameEntry(Path.GetFullPath(source), Path.GetFullPath(destination)) != 0)
        {
            throw ErrorOf(Marshal.GetLastPInvokeError(), source);
        }
    }

    /// <summary>The exception the runtime raises for this error number, so callers see one kind of failure.</summary>
    internal static Exception ErrorOf(int errno, string path) => errno switch
    {
        NoSuchEntry or NotADirectory => new FileNotFoundException($"No such file: {path}", path),
        PermissionDenied or NotPermitted => new UnauthorizedAccessException($"Permission denied: {path}"),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(errno)}: {path}", errno),
    };

    private static SafeFileHandle? OpenOnWindows(string path, out FileKind kind)
    {
        if (Directory.Exists(path))
        {
            kind = FileKind.Directory;
            return null;
        }

        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        kind = GetFileType(handle) switch
        {
            WindowsDiskFile => FileKind.Regular,
            WindowsCharacterDevice => FileKind.Device,
            WindowsPipe => FileKind.NamedPipe,
            _ => FileKind.Unknown,
        };
        return handle;
    }

    private static int NonBlockingFlags() => OperatingSystem.IsMacOS()
        ? MacNonBlocking | MacCloseOnExec
        : LinuxNonBlocking | LinuxCloseOnExec;

    internal static FileKind KindOf(SafeFileHandle handle)
    {
        var buffer = new byte[StatBufferBytes];
        int mode;
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // statx has one layout on every Linux architecture, unlike struct stat.
                if (Statx(handle, "", LinuxEmptyPath, StatxType, buffer) != 0)
                {
                    return FileKind.Unknown;
                }

                mode = BitConverter.ToUInt16(buffer, StatxModeOffset);
            }
            else if (OperatingSystem.IsMacOS())
            {
                var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? FstatInode64(handle, buffer) : Fstat(handle, buffer);
                if (result != 0)
                {
                    return FileKind.Unknown;
                }

                mode = BitConverter.ToUInt16(buffer, MacStatModeOffset);
            }
            else
            {
                return FileKind.Unknown;
            }
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            return FileKind.Unknown;
        }

        return KindOfMode(mode);
    }

    private static FileKind KindOfMode(int mode) =>
        (mode & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            TypeFifo => FileKind.NamedPipe,
            TypeCharacterDevice or TypeBlockDevice => FileKind.Device,
            TypeSocket => FileKind.Socket,
            _ => FileKind.Unknown,
        };

    // errno values shared by Linux and macOS.
    private const int NotPermitted = 1;
    private const int NoSuchEntry = 2;
    private const int NoDeviceOrAddress = 6;
    private const int PermissionDenied = 13;
    private const int NotADirectory = 20;
    private const int LinuxLinkLoop = 40;
    private const int MacLinkLoop = 62;

    private const int LinuxNonBlocking = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlocking = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    private const int LinuxEmptyPath = 0x1000;
    private const int LinuxNoFollow = 0x100;
    private const int CurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int MacStatModeOffset = 4;
    private const int StatBufferBytes = 512;

    private const int TypeMask = 0xF000;
    private const int TypeFifo = 0x1000;
    private const int TypeCharacterDevice = 0x2000;
    private const int TypeDirectory = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeRegular = 0x8000;
    private const int TypeLink = 0xA000;
    private const int TypeSocket = 0xC000;

    private const uint WindowsDiskFile = 1;
    private const uint WindowsCharacterDevice = 2;
    private const uint WindowsPipe = 3;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenNonBlocking([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(SafeFileHandle descriptor, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatxPath(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
    private static extern int Lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int LstatInode64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int RenameEntry([MarshalAs(UnmanagedType.LPUTF8Str)] string source, [MarshalAs(UnmanagedType.LPUTF8Str)] string destination);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int Fstat(SafeFileHandle descriptor, byte[] buffer);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int FstatInode64(SafeFileHandle descriptor, byte[] buffer);

    [DllImport("kernel32", SetLastError = true)]
    private static extern uint GetFileType(SafeFileHandle handle);
}
