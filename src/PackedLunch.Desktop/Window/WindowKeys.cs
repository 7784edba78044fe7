using PackedLunch.Platform.Input;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// The keys the window answers: the back key, the two ways to switch fullscreen, and the keys of
/// play without the mouse (Tab, the arrows, Enter and Space).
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

    public static readonly IReadOnlyList<KeyboardKey> Watched = [Back, KeyboardKey.F11, .. Navigation.Keys];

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
}
