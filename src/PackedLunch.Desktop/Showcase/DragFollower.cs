using System.Numerics;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Desktop.Showcase;

/// <summary>
/// Follows the pointer while held, as the game's food does: lifted onto the drag layer on press,
/// kept at the same offset from the pointer, set back down on release.
/// </summary>
internal sealed class DragFollower : Behaviour
{
    private Vector2 _grabOffset;

    public bool Held { get; private set; }

    public override void OnPress(PointerEvent pointer)
    {
        Held = true;
        var position = Owner.Position;
        _grabOffset = new Vector2(position.X - pointer.World.X, position.Y - pointer.World.Y);
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingLayerName = SortingLayers.DragLayer;
        }

        Owner.LocalScale = new Vector3(1.15f, 1.15f, 1f);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        var z = Owner.Position.Z;
        Owner.Position = new Vector3(pointer.World.X + _grabOffset.X, pointer.World.Y + _grabOffset.Y, z);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        Held = false;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingLayerName = SortingLayers.Default;
        }

        Owner.LocalScale = Vector3.One;
    }
}
