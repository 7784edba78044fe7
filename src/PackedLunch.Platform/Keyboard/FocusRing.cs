namespace PackedLunch.Platform.Keyboard;

/// <summary>What a ring drawn round a box means.</summary>
public enum FocusRingKind
{
    /// <summary>Where the keyboard focus is: Enter or Space presses it.</summary>
    Focus,

    /// <summary>The object the keyboard is carrying.</summary>
    Carried,

    /// <summary>Where Enter puts the carried object down.</summary>
    DropTarget,
}

/// <summary>A ring the host draws over the game to show the keyboard focus.</summary>
public readonly record struct FocusRing(ScreenBox Box, FocusRingKind Kind);
