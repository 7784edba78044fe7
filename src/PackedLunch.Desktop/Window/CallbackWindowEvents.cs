using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PackedLunch.Desktop.Window.Native;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Hears every left-button and key change as the window library delivers it, before raylib folds
/// it into its per-frame state, and passes each on to raylib's own handler so raylib keeps working
/// as before. The handlers are static because the native library calls them by address; there is
/// one window per process.
/// </summary>
internal sealed unsafe class CallbackWindowEvents : IWindowEvents
{
    private const int LeftButton = 0;

    private static readonly List<WindowEvent> Heard = [];
    private static nint _raylibMouseButton;
    private static nint _raylibKey;

    private CallbackWindowEvents()
    {
    }

    public static CallbackWindowEvents Install(RaylibGlfw glfw)
    {
        Heard.Clear();
        _raylibMouseButton = glfw.SetMouseButtonCallback(&OnMouseButton);
        _raylibKey = glfw.SetKeyCallback(&OnKey);
        return new CallbackWindowEvents();
    }

    public void TakeInto(List<WindowEvent> into)
    {
        into.AddRange(Heard);
        Heard.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (_raylibMouseButton != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)_raylibMouseButton)(window, button, action, mods);
        }

        if (button == LeftButton && action is RaylibGlfw.Press or RaylibGlfw.Release)
        {
            // raylib has already taken every pointer move before this event, so this is where it happened.
            Heard.Add(new WindowEvent(action == RaylibGlfw.Press ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp, Raylib.GetMousePosition()));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_raylibKey != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)_raylibKey)(window, key, scancode, action, mods);
        }

        // Held keys repeat; a repeat is neither a new press nor a release, and only moving the focus uses it.
        var kind = action switch
        {
            RaylibGlfw.Press => WindowEventKind.KeyDown,
            RaylibGlfw.Release => WindowEventKind.KeyUp,
            RaylibGlfw.Repeat => WindowEventKind.KeyRepeat,
            _ => (WindowEventKind?)null,
        };
        if (kind is { } heard)
        {
            Heard.Add(new WindowEvent(heard, Raylib.GetMousePosition(), (KeyboardKey)key, (mods & RaylibGlfw.ModAlt) != 0, (mods & RaylibGlfw.ModShift) != 0, (mods & RaylibGlfw.ModControl) != 0));
        }
    }
}
