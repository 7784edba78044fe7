using System.Runtime.InteropServices;

namespace PackedLunch.Desktop.Window.Native;

/// <summary>
/// Copies rectangles of the current GLX window's back buffer to the screen, leaving the back
/// buffer as it was (GLX_MESA_copy_sub_buffer). Offered only on Mesa's software renderers under
/// X11, where it saves drawing whole frames; null anywhere else.
/// </summary>
internal sealed unsafe class GlxCopy
{
    private const string Gl = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlRenderer = 0x1F01;

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> _copySubBuffer;

    private GlxCopy(nint display, nint drawable, nint copySubBuffer)
    {
        _display = display;
        _drawable = drawable;
        _copySubBuffer = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)copySubBuffer;
    }

    /// <summary>The copy for the window whose OpenGL context is current on this thread, where it can be had.</summary>
    public static GlxCopy? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0 || !IsSoftware(Marshal.PtrToStringAnsi(glGetString(GlRenderer))))
            {
                return null;
            }

            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension, StringComparer.Ordinal))
            {
                return null;
            }

            var copy = glXGetProcAddress("glXCopySubBufferMESA");
            return copy == 0 ? null : new GlxCopy(display, drawable, copy);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not GLX (another windowing system): frames are swapped whole.
            return null;
        }
    }

    /// <summary>Whether an OpenGL renderer's name is one of Mesa's CPU renderers.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase));

    /// <summary>Copies a rectangle of the back buffer to the window; x and y from the bottom-left, as OpenGL counts.</summary>
    public void Copy(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0)
        {
            _copySubBuffer(_display, _drawable, x, y, width, height);
        }
    }

    [DllImport(Gl)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport(Gl)]
    private static extern nint glXGetCurrentDrawable();

    [DllImport(Gl)]
    private static extern nint glXQueryExtensionsString(nint display, int screen);

    [DllImport(Gl, CharSet = CharSet.Ansi)]
    private static extern nint glXGetProcAddress(string name);

    [DllImport(Gl)]
    private static extern nint glGetString(int name);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(nint display);
}
