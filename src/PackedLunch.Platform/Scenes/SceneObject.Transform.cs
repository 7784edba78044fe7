/*
 * Composes an object's local transform with its ancestors' into world values, and inverts that
 * when a world position is assigned. Nothing is cached: each world read walks up the parent chain,
 * so a change to an ancestor shows at the next read. The Position getter scales, rotates, then
 * translates; its setter undoes those steps in reverse, so the two must change together.
 */
using System.Numerics;

namespace PackedLunch.Platform.Scenes;

// The 2D transform: local position, scale and rotation about z, composed with the parent's.
// z travels along untouched so objects keep their depth.
public sealed partial class SceneObject
{
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees (Euler z).</summary>
    public float LocalRotationZ { get; set; }

    public Vector3 Position
    {
        get
        {
            if (Parent is null)
            {
                return LocalPosition;
            }

            // Scaling precedes rotation: local (1, 0) under a parent at (10, 0) with scale 2 and
            // rotation 90 becomes (2, 0), then (0, 2), then (10, 2).
            var parentScale = Parent.LossyScale;
            var scaled = new Vector2(LocalPosition.X * parentScale.X, LocalPosition.Y * parentScale.Y);
            var rotated = Rotate(scaled, Parent.RotationZ);
            var origin = Parent.Position;
            return new Vector3(origin.X + rotated.X, origin.Y + rotated.Y, origin.Z + LocalPosition.Z);
        }

        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            var origin = Parent.Position;
            var unrotated = Rotate(new Vector2(value.X - origin.X, value.Y - origin.Y), -Parent.RotationZ);
            var parentScale = Parent.LossyScale;
            LocalPosition = new Vector3(
                SafeDivide(unrotated.X, parentScale.X),
                SafeDivide(unrotated.Y, parentScale.Y),
                value.Z - origin.Z);
        }
    }

    public float RotationZ => (Parent?.RotationZ ?? 0f) + LocalRotationZ;

    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>
    /// A zero parent scale has no inverse; returning 0 keeps infinities and NaN out of
    /// LocalPosition.
    /// </summary>
    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
