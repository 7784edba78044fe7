using System.Numerics;

namespace PackedLunch.Platform.Input;

/// <summary>
/// Turns a gamepad into the keys of play without the pointer: the d-pad and the left stick are the
/// arrows, the right and left shoulders Tab and Shift+Tab, all repeating while held (a first repeat
/// after <see cref="RepeatDelay"/>, then one every <see cref="RepeatEvery"/>, in real seconds); the
/// south button is Enter, once a press. A button pressed while another is held takes over. A stick counts as pushed past <see cref="StickPress"/> along
/// its stronger axis, and as let go only below <see cref="StickRelease"/>, so a thumb resting near
/// the edge does not flicker between held and let go.
/// </summary>
internal sealed class GamepadNavigation
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.3f;

    private static readonly (PadButtons Button, NavigationKey Key)[] Dpad =
    [
        (PadButtons.DpadUp, NavigationKey.Up),
        (PadButtons.DpadDown, NavigationKey.Down),
        (PadButtons.DpadLeft, NavigationKey.Left),
        (PadButtons.DpadRight, NavigationKey.Right),
    ];

    private KeyPress? _held;
    private float _heldFor;
    private float _nextRepeat;

    /// <summary>
    /// Moves on by a frame of <paramref name="realSeconds"/> and adds the keys the pad pressed in
    /// it to <paramref name="keys"/>, in order; true when the player took to the pad in this frame
    /// (pressed a button, or pushed a stick that was at rest).
    /// </summary>
    public bool Step(GamepadState previous, GamepadState current, float realSeconds, Queue<KeyPress> keys)
    {
        var pressed = current.Buttons & ~previous.Buttons;
        if ((pressed & PadButtons.South) != 0)
        {
            keys.Enqueue(new KeyPress(NavigationKey.Submit));
        }

        var wanted = Wanted(current, pressed);
        if (wanted != _held)
        {
            _held = wanted;
            _heldFor = 0f;
            _nextRepeat = RepeatDelay;
            if (wanted is { } first)
            {
                keys.Enqueue(first);
            }
        }
        else if (_held is { } held)
        {
            // One repeat a frame at most: the repeats a stalled frame missed are not made up.
            _heldFor += MathF.Max(0f, realSeconds);
            if (_heldFor >= _nextRepeat)
            {
                _nextRepeat = MathF.Max(_nextRepeat + RepeatEvery, _heldFor);
                keys.Enqueue(held);
            }
        }

        return pressed != PadButtons.None
            || (Pushed(current.LeftStick, StickPress) && !Pushed(previous.LeftStick, StickPress))
            || (Pushed(current.RightStick, StickPress) && !Pushed(previous.RightStick, StickPress));
    }

    // What the pad holds now: a button pressed in this frame, else the one held before while it
    // still is, else the first of the d-pad, the stick and the shoulders.
    private KeyPress? Wanted(GamepadState pad, PadButtons pressed)
    {
        KeyPress? first = null;
        KeyPress? fresh = null;
        var keepsHeld = false;
        void Consider(KeyPress candidate, PadButtons button)
        {
            first ??= candidate;
            keepsHeld |= candidate == _held;
            if ((pressed & button) != 0)
            {
                fresh ??= candidate;
            }
        }

        foreach (var (button, key) in Dpad)
        {
            if (pad.Holds(button))
            {
                Consider(new KeyPress(key), button);
            }
        }

        if (StickDirection(pad.LeftStick) is { } stick)
        {
            Consider(new KeyPress(stick), PadButtons.None);
        }

        if (pad.Holds(PadButtons.RightShoulder))
        {
            Consider(new KeyPress(NavigationKey.Tab), PadButtons.RightShoulder);
        }

        if (pad.Holds(PadButtons.LeftShoulder))
        {
            Consider(new KeyPress(NavigationKey.Tab, Shift: true), PadButtons.LeftShoulder);
        }

        return fresh ?? (keepsHeld ? _held : first);
    }

    // The stick's direction: the one held while it stays past the release point, else the stronger axis past the press point.
    private NavigationKey? StickDirection(Vector2 stick)
    {
        if (_held is { Key: var key and not NavigationKey.Tab and not NavigationKey.Submit } && Along(stick, key) > StickRelease)
        {
            return key;
        }

        if (!Pushed(stick, StickPress))
        {
            return null;
        }

        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? stick.X > 0f ? NavigationKey.Right : NavigationKey.Left
            : stick.Y > 0f ? NavigationKey.Down : NavigationKey.Up;
    }

    private static float Along(Vector2 stick, NavigationKey key) => key switch
    {
        NavigationKey.Up => -stick.Y,
        NavigationKey.Down => stick.Y,
        NavigationKey.Left => -stick.X,
        _ => stick.X,
    };

    private static bool Pushed(Vector2 stick, float threshold) =>
        MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) > threshold;
}
