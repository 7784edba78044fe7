using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PackedLunch.Desktop.Window.Native;

/// <summary>
/// Keeps an X error from ending the game. Xlib's own handler prints the error and exits the
/// process; the one installed here only notes the first error, for the window to log and to stop
/// doing what may have caused it (the presenter goes back to swapping whole frames). The windowing
/// library puts the handler it found back after each of its own guarded calls, so it stays in place.
/// The handler is static because Xlib calls it by address; there is one window per process.
/// </summary>
internal static unsafe class XErrors
{
    private static int _errors;
    private static XErrorEvent _first;

    /// <summary>Installs the handler on Linux and the BSDs; false where there is no Xlib to install it in.</summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return false;
        }

        try
        {
            _ = XSetErrorHandler(&OnError);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The first X error since the last call, described for the log; null when there was none.</summary>
    public static string? TakeFirst()
    {
        var count = Interlocked.Exchange(ref _errors, 0);
        if (count == 0)
        {
            return null;
        }

        var first = _first;
        var more = count > 1 ? $", and {count - 1} more" : "";
        return $"X error {first.ErrorCode} on request {first.RequestCode}.{first.MinorCode}{more}";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        // Called inside Xlib with its lock held: no Xlib call, no logging, just a note.
        if (Interlocked.Increment(ref _errors) == 1)
        {
            _first = *error;
        }

        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
