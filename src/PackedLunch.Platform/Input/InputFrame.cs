using System.Numerics;

namespace PackedLunch.Platform.Input;

/// <summary>
/// What the host saw this frame: the pointer's position in screen pixels of the game view
/// (y down), whether the primary button is down, and whether the platform back key is down.
/// The engine derives presses and releases by comparing with the previous frame.
/// </summary>
public readonly record struct InputFrame(Vector2 Pointer, bool PrimaryDown, bool BackDown = false)
{
    public static InputFrame Idle(Vector2 pointer) => new(pointer, false);
}

/// <summary>What a pressed object hears: the pointer in screen pixels and in world units.</summary>
public readonly record struct PointerEvent(Vector2 Screen, Vector3 World);
