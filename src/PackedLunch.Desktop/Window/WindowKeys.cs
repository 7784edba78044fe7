using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>The keys the window answers: the back key, and the two ways to switch fullscreen.</summary>
internal static class WindowKeys
{
    public const KeyboardKey Back = KeyboardKey.Escape;

    public static readonly IReadOnlyList<KeyboardKey> Watched = [Back, KeyboardKey.F11, KeyboardKey.Enter, KeyboardKey.KpEnter];

    /// <summary>F11, or Enter with Alt held, switches between the window and borderless fullscreen.</summary>
    public static bool TogglesFullscreen(WindowEvent e) =>
        e.Kind == WindowEventKind.KeyDown
        && (e.Key == KeyboardKey.F11 || (e.Alt && e.Key is KeyboardKey.Enter or KeyboardKey.KpEnter));
}
