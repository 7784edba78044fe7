using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// The fallback where the window library's callbacks are out of reach: the left button from
/// raylib's state once a frame, the keys from raylib's queue of key presses, which keeps every
/// press even when its release came in the same frame.
/// </summary>
internal sealed class PolledWindowEvents : IWindowEvents
{
    private static readonly KeyboardKey[] Watched = [.. WindowKeys.Watched];

    private readonly Dictionary<KeyboardKey, bool> _keyDown = Watched.ToDictionary(k => k, _ => false);
    private readonly Dictionary<KeyboardKey, int> _presses = [];
    private bool _buttonDown;

    public void TakeInto(List<WindowEvent> into)
    {
        var pointer = Raylib.GetMousePosition();
        var button = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (button != _buttonDown)
        {
            _buttonDown = button;
            into.Add(new WindowEvent(button ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp, pointer));
        }

        _presses.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _presses[key] = _presses.GetValueOrDefault(key) + 1;
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        foreach (var key in Watched)
        {
            var down = Raylib.IsKeyDown(key);
            foreach (var change in KeyChanges(_keyDown[key], _presses.GetValueOrDefault(key), down))
            {
                into.Add(new WindowEvent(change ? WindowEventKind.KeyDown : WindowEventKind.KeyUp, pointer, key, alt, shift, ctrl));
            }

            _keyDown[key] = down;
        }
    }

    /// <summary>
    /// The downs (true) and ups (false) of a key in one frame, from its state at the last frame, the
    /// number of presses queued since, and its state now: every press, each with its release, in order.
    /// </summary>
    public static IEnumerable<bool> KeyChanges(bool wasDown, int presses, bool isDown)
    {
        if (presses == 0)
        {
            if (wasDown != isDown)
            {
                yield return isDown;
            }

            yield break;
        }

        if (wasDown)
        {
            yield return false;
        }

        for (var i = 0; i < presses; i++)
        {
            yield return true;
            if (i < presses - 1 || !isDown)
            {
                yield return false;
            }
        }
    }
}
