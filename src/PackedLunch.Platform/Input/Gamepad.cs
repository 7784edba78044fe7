using System.Numerics;

namespace PackedLunch.Platform.Input;

/// <summary>
/// A gamepad's buttons, named by where they sit rather than by what is printed on them, as the
/// window library's gamepad mappings report them: the south face button is A on one pad and the
/// cross on another, and it is the button under the right thumb on both.
/// </summary>
[Flags]
public enum PadButtons
{
    None = 0,
    South = 1 << 0,
    East = 1 << 1,
    West = 1 << 2,
    North = 1 << 3,
    DpadUp = 1 << 4,
    DpadDown = 1 << 5,
    DpadLeft = 1 << 6,
    DpadRight = 1 << 7,
    Start = 1 << 8,
    Select = 1 << 9,
    LeftShoulder = 1 << 10,
    RightShoulder = 1 << 11,
}

/// <summary>
/// What the gamepads report this frame: how many are connected, the buttons held on any of them
/// and the two sticks (each axis from -1 to 1, y down as on the screen, so pushing a stick up reads
/// a negative y). The host merges every connected pad into one state, so whichever pad the player
/// picks up plays.
/// </summary>
public readonly record struct GamepadState(int Connected, PadButtons Buttons = PadButtons.None, Vector2 LeftStick = default, Vector2 RightStick = default)
{
    /// <summary>No pad connected.</summary>
    public static GamepadState None => default;

    public bool IsConnected => Connected > 0;

    public bool Holds(PadButtons button) => (Buttons & button) == button && button != PadButtons.None;
}

/// <summary>What the player used last: the hints that name keys show that device's buttons.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
