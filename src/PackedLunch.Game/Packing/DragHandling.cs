using System.Numerics;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Packing;

/// <summary>
/// A simple draggable: it follows the pointer in its parent's space and, let go, snaps onto
/// <see cref="correctForm"/> when within half a unit on both axes, or goes back to where it started.
/// </summary>
public class DragHandling : Behaviour
{
    private const float SnapDistance = 0.5f;

    public SceneObject? correctForm;

    private bool moving;
    private float startPosX;
    private float startPosY;
    private Vector3 resetPosition;

    public override void OnStart() => resetPosition = Owner.LocalPosition;

    public override void OnPress(PointerEvent pointer)
    {
        if (!Engine.Input.PrimaryHeld)
        {
            return;
        }

        var world = pointer.World;
        startPosX = world.X - Owner.LocalPosition.X;
        startPosY = world.Y - Owner.LocalPosition.Y;
        moving = true;
    }

    public override void OnUpdate()
    {
        if (!moving)
        {
            return;
        }

        var world = Engine.Pointer.Current.World;
        Owner.LocalPosition = new Vector3(world.X - startPosX, world.Y - startPosY, Owner.LocalPosition.Z);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        moving = false;
        Owner.LocalPosition = correctForm is { } target && IsNear(target.LocalPosition)
            ? target.LocalPosition
            : resetPosition;
    }

    private bool IsNear(Vector3 target) =>
        MathF.Abs(Owner.LocalPosition.X - target.X) <= SnapDistance
        && MathF.Abs(Owner.LocalPosition.Y - target.Y) <= SnapDistance;
}
