using System.Numerics;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Reads the gamepads once a frame through the window library, which names every button by its
/// place on the pad from its own table of common pads (a pad it has no mapping for reads as
/// connected with nothing pressed). Every connected pad plays: their buttons are joined and each
/// stick is the one pushed furthest. A pad plugged in or out is logged once, with its name.
/// </summary>
internal sealed class GamepadReader(ILog log)
{
    private const int MostPads = 4;

    private static readonly (GamepadButton Raylib, PadButtons Pad)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButtons.South),
        (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.RightFaceLeft, PadButtons.West),
        (GamepadButton.RightFaceUp, PadButtons.North),
        (GamepadButton.LeftFaceUp, PadButtons.DpadUp),
        (GamepadButton.LeftFaceDown, PadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButtons.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButtons.DpadRight),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.MiddleLeft, PadButtons.Select),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
    ];

    private readonly string?[] _names = new string?[MostPads];
    private readonly List<PadReading> _readings = new(MostPads);

    /// <param name="attentive">False while the window has no focus: the pads count as connected, with nothing held.</param>
    public GamepadState Read(bool attentive)
    {
        _readings.Clear();
        for (var pad = 0; pad < MostPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                if (_names[pad] is { } gone)
                {
                    log.Write($"Gamepad {pad + 1} unplugged ({gone}).");
                    _names[pad] = null;
                }

                continue;
            }

            if (_names[pad] is null)
            {
                _names[pad] = NameOf(pad);
                log.Write($"Gamepad {pad + 1} connected: {_names[pad]}.");
            }

            _readings.Add(attentive ? ReadPad(pad) : default);
        }

        return Merge(_readings);
    }

    /// <summary>The pads as one: every button held on any of them, and each stick as the pad that pushes it furthest has it.</summary>
    public static GamepadState Merge(IReadOnlyList<PadReading> pads)
    {
        var buttons = PadButtons.None;
        var left = Vector2.Zero;
        var right = Vector2.Zero;
        foreach (var pad in pads)
        {
            buttons |= pad.Buttons;
            left = Further(left, pad.LeftStick);
            right = Further(right, pad.RightStick);
        }

        return new GamepadState(pads.Count, buttons, left, right);
    }

    private static Vector2 Further(Vector2 a, Vector2 b) => b.LengthSquared() > a.LengthSquared() ? b : a;

    private static PadReading ReadPad(int pad)
    {
        var held = PadButtons.None;
        foreach (var (button, ours) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, button))
            {
                held |= ours;
            }
        }

        return new PadReading(
            held,
            Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY),
            Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY));
    }

    // An axis the pad does not have, or one that reads nonsense, counts as at rest.
    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y)
    {
        static float Axis(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
        return new Vector2(Axis(Raylib.GetGamepadAxisMovement(pad, x)), Axis(Raylib.GetGamepadAxisMovement(pad, y)));
    }

    private static string NameOf(int pad)
    {
        var name = Raylib.GetGamepadName_(pad);
        return string.IsNullOrWhiteSpace(name) ? "a pad with no name" : name.Trim();
    }
}

/// <summary>One pad's buttons and sticks in a frame.</summary>
internal readonly record struct PadReading(PadButtons Buttons, Vector2 LeftStick, Vector2 RightStick);
