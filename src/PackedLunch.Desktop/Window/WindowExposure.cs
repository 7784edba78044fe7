using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PackedLunch.Desktop.Window.Native;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Hears when the window must show its whole picture again (uncovered, restored, resized) while
/// frames are copied to it only where they changed. The handler is static because the native
/// library calls it by address; there is one window per process.
/// </summary>
internal static unsafe class WindowExposure
{
    private static bool _exposed;

    /// <summary>Starts listening; false where the window cannot tell.</summary>
    public static bool Listen(RaylibGlfw? glfw)
    {
        _exposed = false;
        return glfw is not null && glfw.TrySetRefreshCallback(&OnRefresh);
    }

    /// <summary>Whether the window asked to be shown whole since the last call.</summary>
    public static bool Take()
    {
        var exposed = _exposed;
        _exposed = false;
        return exposed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window) => _exposed = true;
}
