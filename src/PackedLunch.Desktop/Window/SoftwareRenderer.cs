using System.Runtime.InteropServices;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Mesa's software OpenGL (llvmpipe, what a machine without a GPU driver draws with) starts a
/// drawing thread per core, and every frame they wake, share out the screen and meet again. A
/// 2D game redraws little each frame, and that waking and meeting cost more CPU than the drawing
/// itself: the drawing is done on the game's own thread instead. A player's own setting of
/// LP_NUM_THREADS is kept, and other OpenGL drivers never read it.
/// </summary>
internal static class SoftwareRenderer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const string Threads = "0";

    /// <summary>Must run before the window (and so the OpenGL driver) opens.</summary>
    public static void UseFewThreads()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The runtime keeps its own copy of the environment; the driver reads the C library's.
            _ = setenv(ThreadsVariable, Threads, overwrite: 0);
        }
    }

    /// <summary>The renderer's thread setting as the driver will read it; null when it is not set.</summary>
    public static string? CurrentThreads() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? Marshal.PtrToStringAnsi(getenv(ThreadsVariable)) : Environment.GetEnvironmentVariable(ThreadsVariable);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern nint getenv(string name);
}
