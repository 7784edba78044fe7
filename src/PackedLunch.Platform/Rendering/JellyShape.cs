using System.Numerics;

namespace PackedLunch.Platform.Rendering;

/// <summary>
/// How a wobbling picture is bent this frame: stretched across by <see cref="ScaleX"/>, squashed
/// down by <see cref="ScaleY"/> and leaning by <see cref="Shear"/> (the top moves sideways by that
/// share of its height), all about an anchor that stays put, the middle of the picture's base.
/// </summary>
public readonly record struct JellyShape(float ScaleX, float ScaleY, float Shear)
{
    public static JellyShape Identity { get; } = new(1f, 1f, 0f);

    public bool IsIdentity => ScaleX == 1f && ScaleY == 1f && Shear == 0f;

    /// <summary>A point of the upright, unbent picture moved as the wobble bends it.</summary>
    public Vector2 Apply(Vector2 point, Vector2 anchor)
    {
        var offset = point - anchor;
        return anchor + new Vector2((offset.X * ScaleX) + (offset.Y * Shear), offset.Y * ScaleY);
    }
}

/// <summary>
/// The wobble of a jelly, as a pure function of time: every <c>beat</c> seconds the picture gets a
/// soft push and jiggles, squashing while it widens and stretching while it narrows, the jiggle
/// dying away before the next push. The envelope reaches exactly zero at the end of each beat, so
/// one beat runs into the next without a jump.
/// </summary>
public static class JellyWobble
{
    public static JellyShape At(float time, float amplitude, float frequency, float damping, float beat, float sway)
    {
        if (!(beat > 0f) || !float.IsFinite(time))
        {
            return JellyShape.Identity;
        }

        var t = time % beat;
        if (t < 0f)
        {
            t += beat;
        }

        var envelope = amplitude * MathF.Exp(-damping * t) * (1f - (t / beat));
        var squash = envelope * MathF.Sin(MathF.Tau * frequency * t);
        var lean = envelope * sway * MathF.Sin(MathF.PI * frequency * t);
        return new JellyShape(1f + squash, 1f - squash, lean);
    }
}
