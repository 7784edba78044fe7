namespace PackedLunch.Platform.Input;

/// <summary>Keys that give commands rather than move the keyboard focus: letters, digits, the editing keys and the function keys.</summary>
public enum CommandKey
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Delete, Backspace, Insert, Home, End, PageUp, PageDown,
    Minus, Equals, LeftBracket, RightBracket,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
}

/// <summary>One press of a command key, with the modifiers held: Ctrl+Z, Shift+F5, Delete.</summary>
public readonly record struct KeyChord(CommandKey Key, bool Ctrl = false, bool Shift = false)
{
    public override string ToString() => $"{(Ctrl ? "Ctrl+" : "")}{(Shift ? "Shift+" : "")}{Name(Key)}";

    private static string Name(CommandKey key) => key switch
    {
        >= CommandKey.Digit0 and <= CommandKey.Digit9 => ((int)(key - CommandKey.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        CommandKey.Minus => "-",
        CommandKey.Equals => "=",
        CommandKey.LeftBracket => "[",
        CommandKey.RightBracket => "]",
        _ => key.ToString(),
    };
}
