using System.Runtime.InteropServices;

namespace PackedLunch.Tests.Shared;

/// <summary>Makes the things a hostile user can leave where a file is expected: named pipes, sockets, links to devices, links in a loop.</summary>
internal static class SpecialFiles
{
    /// <summary>A socket file at <paramref name="path"/>, as a server leaves one behind (no one listening on it).</summary>
    public static void MakeSocket(string path)
    {
        if (mknod(path, SocketType | 0b110_110_110, 0) != 0)
        {
            throw new IOException($"mknod {path} failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>
    /// Puts at <paramref name="path"/> one of the things that is not a file: "folder" (holding a
    /// file), "named pipe", "socket", "link loop" or "link to a device"; false for any other word.
    /// </summary>
    public static bool PlaceInTheWay(string what, string path)
    {
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                File.WriteAllText(Path.Combine(path, "inside", "kept"), "kept");
                return true;
            case "named pipe":
                MakeFifo(path);
                return true;
            case "socket":
                MakeSocket(path);
                return true;
            case "link loop":
                MakeLinkLoop(path);
                return true;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A character device at <paramref name="path"/> that is the system's null device (major 1,
    /// minor 3); false where devices cannot be made (not root, or not Linux).
    /// </summary>
    public static bool TryMakeNullDevice(string path) =>
        OperatingSystem.IsLinux() && mknod(path, CharacterDeviceType | 0b110_110_110, (1 << 8) | 3) == 0;

    /// <summary>A link at <paramref name="path"/> to a link back to it: opening either never reaches a file.</summary>
    public static void MakeLinkLoop(string path)
    {
        var other = path + ".loop";
        File.CreateSymbolicLink(other, path);
        File.CreateSymbolicLink(path, other);
    }

    public static void MakeFifo(string path)
    {
        if (mkfifo(path, 0b110_110_110) != 0)
        {
            throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>Runs <paramref name="work"/> and fails the test if it has not returned within a few seconds.</summary>
    public static T WithinSeconds<T>(Func<T> work, string what)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), $"{what} hung");
        return task.Result;
    }

    private const uint SocketType = 0xC000;
    private const uint CharacterDeviceType = 0x2000;

    [DllImport("libc", SetLastError = true)]
    private static extern int mknod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode, ulong device);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
