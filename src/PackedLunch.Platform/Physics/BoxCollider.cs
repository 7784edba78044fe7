using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Physics;

/// <summary>An axis-aligned box around the object's position; it follows the object's scale.</summary>
public sealed class BoxCollider : ToggleableComponent
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports contacts; two solid colliders never do.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Numbered by its engine root as it is added, so contacts come in the same order in every run.</summary>
    internal long Id { get; set; }

    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var scale = Owner.LossyScale;
        var absScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var position = Owner.Position;
        var center = new Vector2(position.X, position.Y) + (Offset * new Vector2(scale.X, scale.Y));
        var half = Size * absScale * 0.5f;
        return (center - half, center + half);
    }

    public bool Contains(Vector2 worldPoint)
    {
        var (min, max) = WorldBounds();
        return worldPoint.X >= min.X && worldPoint.X <= max.X && worldPoint.Y >= min.Y && worldPoint.Y <= max.Y;
    }

    public bool Overlaps(BoxCollider other)
    {
        var (aMin, aMax) = WorldBounds();
        var (bMin, bMax) = other.WorldBounds();
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }
}
