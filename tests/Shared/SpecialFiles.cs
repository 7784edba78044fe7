using System.Runtime.InteropServices;

namespace PackedLunch.Tests.Shared;

/// <summary>Makes the things a hostile user can leave where a file is expected: named pipes and links to devices.</summary>
internal static class SpecialFiles
{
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

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
