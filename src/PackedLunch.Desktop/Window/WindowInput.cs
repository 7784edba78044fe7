using PackedLunch.Platform.Input;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>Reads the mouse and keys of this frame into the engine's input snapshot.</summary>
internal static class WindowInput
{
    public static InputFrame Read(ViewRect view) => new(
        Letterbox.WindowToView(Raylib.GetMousePosition(), view),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.IsKeyDown(KeyboardKey.Escape));
}
