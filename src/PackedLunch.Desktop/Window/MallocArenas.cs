using System.Runtime.InteropServices;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// The C library gives each thread that allocates its own heap, and memory freed into one is kept
/// for that thread. The threads that paint sprites, open the window and load the drivers each
/// leave such a heap behind; two shared heaps hold the same allocations in less memory. Only
/// glibc on Linux has this; elsewhere nothing is done.
/// </summary>
internal static class MallocArenas
{
    private const int ArenaMax = -8;
    private const int Arenas = 2;

    /// <summary>How many heaps the C library keeps, as far as this process set it.</summary>
    public static string Described { get; private set; } = "C library default";

    /// <summary>Must run before the other threads start.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (mallopt(ArenaMax, Arenas) == 1)
            {
                Described = $"{Arenas}";
            }
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): it keeps no per-thread heaps to limit.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int param, int value);
}
