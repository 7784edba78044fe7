using System.Numerics;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

internal enum WindowEventKind
{
    ButtonDown,
    ButtonUp,
    KeyDown,
    KeyUp,

    /// <summary>A held key repeating.</summary>
    KeyRepeat,
}

/// <summary>
/// One mouse-button or key change the window reported, with the pointer where it was then (window
/// coordinates) and whether Alt or Shift was held. Only the left button is reported.
/// </summary>
internal readonly record struct WindowEvent(WindowEventKind Kind, Vector2 Pointer, KeyboardKey Key = KeyboardKey.Null, bool Alt = false, bool Shift = false, bool Ctrl = false);

/// <summary>Where the window's button and key changes come from, taken once a frame.</summary>
internal interface IWindowEvents
{
    /// <summary>Moves what was reported since the last call into <paramref name="into"/>, oldest first.</summary>
    void TakeInto(List<WindowEvent> into);
}
