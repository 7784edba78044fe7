using System.Runtime.InteropServices;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// How Mesa's software OpenGL (llvmpipe, what a machine without a GPU driver draws with) is set
/// up, before the window opens, through the variables it reads at start. A player's own setting
/// of either is kept, and other OpenGL drivers read neither.
/// <list type="bullet">
/// <item>It starts a drawing thread per core, and every frame they wake, share out the screen and
/// meet again. A 2D game redraws little each frame, and that waking and meeting cost more CPU
/// than the drawing itself: the drawing is done on the game's own thread instead.</item>
/// <item>Its shortcut for upright pictures drawn into an off-screen picture with an alpha
/// channel (Mesa 22's "linear" rasteriser) was seen to leave out part of a picture drawn across
/// two of its 64-pixel tiles, which the pictures the game keeps off screen are; the shortcut is
/// turned off, at no measurable cost to the game's frames.</item>
/// </list>
/// </summary>
internal static class SoftwareRenderer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const string Threads = "0";
    public const string ShortcutsVariable = "LP_PERF";
    public const string NoLinearShortcut = "no_rast_linear";

    /// <summary>Must run before the window (and so the OpenGL driver) opens.</summary>
    public static void Configure()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The runtime keeps its own copy of the environment; the driver reads the C library's.
            _ = setenv(ThreadsVariable, Threads, overwrite: 0);
            _ = setenv(ShortcutsVariable, NoLinearShortcut, overwrite: 0);
        }
    }

    /// <summary>A setting as the driver will read it; null when it is not set.</summary>
    public static string? Current(string variable) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? Marshal.PtrToStringAnsi(getenv(variable)) : Environment.GetEnvironmentVariable(variable);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern nint getenv(string name);
}
