using System.Numerics;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// How finely a sprite is painted: at the size it is drawn, so every texture is sampled about one
/// texel to a pixel with plain bilinear filtering (no mipmaps, which a software renderer pays
/// dearly for). Scales go in steps of a quarter octave, so small changes of size never repaint.
/// </summary>
internal static class ArtScale
{
    public const float Smallest = 1f / 16f;
    public const float Largest = 2f;

    /// <summary>A sprite drawn this much larger than it was painted is painted again.</summary>
    public const float RepaintAbove = 1.15f;

    /// <summary>The view height the UI is laid out for: a UI sprite's own size is drawn one to one there.</summary>
    public const float ReferenceViewHeight = 1920f;

    /// <summary>How many world units the main camera shows from top to bottom.</summary>
    public const float WorldViewHeight = 20f;

    /// <summary>The step at or above <paramref name="need"/> (a hair below a step counts as the step).</summary>
    public static float StepAtOrAbove(float need)
    {
        if (!float.IsFinite(need) || need <= Smallest)
        {
            return Smallest;
        }

        var steps = MathF.Ceiling((4f * MathF.Log2(need)) - 0.05f);
        return Math.Clamp(MathF.Pow(2f, steps / 4f), Smallest, Largest);
    }

    /// <summary>
    /// The scale a sprite is first painted at for a view this many pixels high: a UI sprite at its
    /// own size on the canvas, a world sprite at its own size in the world (a scaled object asks
    /// for more once it is drawn).
    /// </summary>
    /// <param name="pixelsPerUnit">The painting's pixels per world unit; 1 for a UI sprite, whose pixels are canvas units.</param>
    public static float FirstFor(float pixelsPerUnit, float viewHeight)
    {
        var pixelsPerPaintedPixel = pixelsPerUnit <= 1f
            ? viewHeight / ReferenceViewHeight
            : viewHeight / WorldViewHeight / pixelsPerUnit;
        return StepAtOrAbove(pixelsPerPaintedPixel);
    }

    /// <summary>
    /// The scale a shape asks of its picture: along each edge, the view pixels it spans over the
    /// picture's own pixels it shows (the picture at scale 1 being <paramref name="ownSize"/>).
    /// </summary>
    public static float Need(in TexturedShape shape, Vector2 ownSize)
    {
        var need = 0f;
        Edge(shape.A, shape.B, ownSize, ref need);
        Edge(shape.B, shape.C, ownSize, ref need);
        Edge(shape.C, shape.D, ownSize, ref need);
        Edge(shape.D, shape.A, ownSize, ref need);
        return need;
    }

    private static void Edge(in TexturedVertex from, in TexturedVertex to, Vector2 ownSize, ref float need)
    {
        var painted = ((to.Uv - from.Uv) * ownSize).Length();
        if (painted >= 1f)
        {
            need = MathF.Max(need, Vector2.Distance(from.Position, to.Position) / painted);
        }
    }
}
