using System.Numerics;

namespace PackedLunch.Platform.Input;

/// <summary>What changed: the pointer moved, the primary button or the back key went down or up, a navigation or a command key was pressed.</summary>
public enum InputEventKind
{
    PointerMoved,
    PrimaryDown,
    PrimaryUp,
    BackDown,
    BackUp,
    KeyPressed,
    CommandPressed,
}

/// <summary>
/// One thing the window reported, in the order it happened. Button events carry the pointer's
/// position at that moment (screen pixels of the game view, y down), so a quick click lands where
/// it was made even when the pointer has moved on by the next frame. A key press carries its key.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Pointer = default, KeyPress Key = default, KeyChord Chord = default)
{
    public static InputEvent Moved(Vector2 pointer) => new(InputEventKind.PointerMoved, pointer);

    public static InputEvent Primary(bool down, Vector2 pointer) =>
        new(down ? InputEventKind.PrimaryDown : InputEventKind.PrimaryUp, pointer);

    public static InputEvent Back(bool down) => new(down ? InputEventKind.BackDown : InputEventKind.BackUp);

    public static InputEvent Pressed(NavigationKey key, bool shift = false) => new(InputEventKind.KeyPressed, Key: new KeyPress(key, shift));

    public static InputEvent Command(KeyChord chord) => new(InputEventKind.CommandPressed, Chord: chord);
}
