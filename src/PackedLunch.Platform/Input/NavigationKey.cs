namespace PackedLunch.Platform.Input;

/// <summary>The keys that move the keyboard focus and press what it is on.</summary>
public enum NavigationKey
{
    /// <summary>The next target in reading order; with Shift, the one before.</summary>
    Tab,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Press what the focus is on (Enter or Space).</summary>
    Submit,
}

/// <summary>One press of a navigation key, with whether Shift was held.</summary>
public readonly record struct KeyPress(NavigationKey Key, bool Shift = false);
