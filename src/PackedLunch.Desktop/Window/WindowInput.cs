using System.Numerics;
using PackedLunch.Platform.Input;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Turns what the window reported this frame into the engine's input events, in order: the left
/// button as the primary pointer button and Escape as the back key, each at the pointer's place in
/// the game view, the keys that move the keyboard focus and press with it, the command keys, then
/// where the pointer is now. Says how many times fullscreen was asked for.
/// </summary>
internal static class WindowInput
{
    /// <param name="toEngine">False while the bot drives the pointer: the mouse and keys must not fight it.</param>
    public static int Forward(IReadOnlyList<WindowEvent> events, Vector2 pointerNow, ViewRect view, InputState input, bool toEngine)
    {
        var fullscreenToggles = 0;
        foreach (var e in events)
        {
            if (WindowKeys.TogglesFullscreen(e))
            {
                fullscreenToggles++;
            }

            if (!toEngine)
            {
                continue;
            }

            var at = Letterbox.WindowToView(e.Pointer, view);
            switch (e.Kind)
            {
                case WindowEventKind.ButtonDown or WindowEventKind.ButtonUp:
                    input.Push(InputEvent.Primary(e.Kind == WindowEventKind.ButtonDown, at));
                    break;
                case WindowEventKind.KeyDown or WindowEventKind.KeyUp when e.Key == WindowKeys.Back:
                    input.Push(InputEvent.Back(e.Kind == WindowEventKind.KeyDown));
                    break;
                default:
                    if (WindowKeys.NavigationOf(e) is { } key)
                    {
                        input.Push(InputEvent.Pressed(key, e.Shift));
                    }
                    else if (WindowKeys.CommandOf(e) is { } chord)
                    {
                        input.Push(InputEvent.Command(chord));
                    }

                    break;
            }
        }

        if (toEngine)
        {
            input.Push(InputEvent.Moved(Letterbox.WindowToView(pointerNow, view)));
        }

        return fullscreenToggles;
    }
}
