using PackedLunch.Platform.Input;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// The keys the window answers: the back key, the two ways to switch fullscreen, the keys of
/// play without the mouse (Tab, the arrows, Enter and Space), and the command keys of the level
/// editor's shortcuts (letters, digits, the editing keys and the function keys but F11).
/// </summary>
internal static class WindowKeys
{
    public const KeyboardKey Back = KeyboardKey.Escape;

    private static readonly Dictionary<KeyboardKey, NavigationKey> Navigation = new()
    {
        [KeyboardKey.Tab] = NavigationKey.Tab,
        [KeyboardKey.Up] = NavigationKey.Up,
        [KeyboardKey.Down] = NavigationKey.Down,
        [KeyboardKey.Left] = NavigationKey.Left,
        [KeyboardKey.Right] = NavigationKey.Right,
        [KeyboardKey.Enter] = NavigationKey.Submit,
        [KeyboardKey.KpEnter] = NavigationKey.Submit,
        [KeyboardKey.Space] = NavigationKey.Submit,
    };

    private static readonly Dictionary<KeyboardKey, CommandKey> Commands = CommandKeys();

    public static readonly IReadOnlyList<KeyboardKey> Watched = [Back, KeyboardKey.F11, .. Navigation.Keys, .. Commands.Keys];

    /// <summary>F11, or Enter with Alt held, switches between the window and borderless fullscreen.</summary>
    public static bool TogglesFullscreen(WindowEvent e) =>
        e.Kind == WindowEventKind.KeyDown
        && (e.Key == KeyboardKey.F11 || (e.Alt && e.Key is KeyboardKey.Enter or KeyboardKey.KpEnter));

    /// <summary>
    /// The navigation key a press (or a held key's repeat) stands for. Tab and the arrows repeat
    /// while held; Enter and Space press once, so holding them never presses a control twice; Enter
    /// with Alt is fullscreen's.
    /// </summary>
    public static NavigationKey? NavigationOf(WindowEvent e)
    {
        if (e.Alt || !Navigation.TryGetValue(e.Key, out var key))
        {
            return null;
        }

        return e.Kind switch
        {
            WindowEventKind.KeyDown => key,
            WindowEventKind.KeyRepeat when key != NavigationKey.Submit => key,
            _ => null,
        };
    }

    /// <summary>The command key a press (or a held key's repeat) stands for, with Ctrl and Shift; none with Alt held.</summary>
    public static KeyChord? CommandOf(WindowEvent e) =>
        e.Kind is WindowEventKind.KeyDown or WindowEventKind.KeyRepeat && !e.Alt && Commands.TryGetValue(e.Key, out var key)
            ? new KeyChord(key, e.Ctrl, e.Shift)
            : null;

    private static Dictionary<KeyboardKey, CommandKey> CommandKeys()
    {
        var keys = new Dictionary<KeyboardKey, CommandKey>();
        for (var i = 0; i < 26; i++)
        {
            keys[KeyboardKey.A + i] = CommandKey.A + i;
        }

        for (var i = 0; i < 10; i++)
        {
            keys[KeyboardKey.Zero + i] = CommandKey.Digit0 + i;
        }

        for (var i = 0; i < 10; i++)
        {
            keys[KeyboardKey.F1 + i] = CommandKey.F1 + i;
        }

        keys[KeyboardKey.F12] = CommandKey.F12;
        keys[KeyboardKey.Delete] = CommandKey.Delete;
        keys[KeyboardKey.Backspace] = CommandKey.Backspace;
        keys[KeyboardKey.Insert] = CommandKey.Insert;
        keys[KeyboardKey.Home] = CommandKey.Home;
        keys[KeyboardKey.End] = CommandKey.End;
        keys[KeyboardKey.PageUp] = CommandKey.PageUp;
        keys[KeyboardKey.PageDown] = CommandKey.PageDown;
        keys[KeyboardKey.Minus] = CommandKey.Minus;
        keys[KeyboardKey.KpSubtract] = CommandKey.Minus;
        keys[KeyboardKey.Equal] = CommandKey.Equals;
        keys[KeyboardKey.KpAdd] = CommandKey.Equals;
        keys[KeyboardKey.LeftBracket] = CommandKey.LeftBracket;
        keys[KeyboardKey.RightBracket] = CommandKey.RightBracket;
        return keys;
    }
}
