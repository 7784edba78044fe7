using System.Numerics;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// The shapes a UI image draws inside its rectangle, in the rectangle's own units (y up): the
/// whole picture, or the part that its fill amount shows. A horizontal fill grows from the left,
/// a vertical one from the bottom, a radial one clockwise from the bottom, as a timer's dial does.
/// </summary>
internal static class ImageGeometry
{
    /// <summary>The largest rectangle of the picture's aspect that fits, centred, inside the given one.</summary>
    public static (Vector2 Min, Vector2 Max) Fitted(Vector2 min, Vector2 max, Vector2 pictureSize)
    {
        var size = max - min;
        if (pictureSize.X <= 0f || pictureSize.Y <= 0f || size.X <= 0f || size.Y <= 0f)
        {
            return (min, max);
        }

        var scale = MathF.Min(size.X / pictureSize.X, size.Y / pictureSize.Y);
        var fitted = pictureSize * scale;
        var centre = (min + max) * 0.5f;
        return (centre - (fitted * 0.5f), centre + (fitted * 0.5f));
    }

    public static IReadOnlyList<TexturedShape> Shapes(Vector2 min, Vector2 max, float fill, FillMethod method)
    {
        if (fill <= 0f || max.X <= min.X || max.Y <= min.Y)
        {
            return [];
        }

        if (fill >= 1f)
        {
            return [Box(min, max, min, max)];
        }

        return method switch
        {
            FillMethod.Horizontal => [Box(min, max, min, new Vector2(min.X + ((max.X - min.X) * fill), max.Y))],
            FillMethod.Vertical => [Box(min, max, min, new Vector2(max.X, min.Y + ((max.Y - min.Y) * fill)))],
            _ => Radial(min, max, fill),
        };
    }

    /// <summary>The part [partMin, partMax] of a picture spread over [min, max].</summary>
    private static TexturedShape Box(Vector2 min, Vector2 max, Vector2 partMin, Vector2 partMax) => new(
        At(new Vector2(partMin.X, partMax.Y), min, max),
        At(partMin, min, max),
        At(new Vector2(partMax.X, partMin.Y), min, max),
        At(partMax, min, max));

    private static TexturedVertex At(Vector2 point, Vector2 min, Vector2 max)
    {
        var size = max - min;
        return new TexturedVertex(point, new Vector2((point.X - min.X) / size.X, 1f - ((point.Y - min.Y) / size.Y)));
    }

    /// <summary>
    /// A fan from the centre. Between two neighbouring corners the edge is straight, so cutting the
    /// sweep at every corner it passes makes each triangle exact.
    /// </summary>
    private static TexturedShape[] Radial(Vector2 min, Vector2 max, float fill)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var sweep = fill * MathF.Tau;
        var cuts = new List<float> { 0f };
        foreach (var corner in new[] { new Vector2(-half.X, -half.Y), new Vector2(-half.X, half.Y), new Vector2(half.X, half.Y), new Vector2(half.X, -half.Y) })
        {
            var angle = AngleOf(corner);
            if (angle > 0f && angle < sweep)
            {
                cuts.Add(angle);
            }
        }

        cuts.Add(sweep);
        cuts.Sort();
        var centreVertex = At(centre, min, max);
        var shapes = new TexturedShape[cuts.Count - 1];
        for (var i = 0; i < shapes.Length; i++)
        {
            shapes[i] = TexturedShape.Triangle(
                centreVertex,
                At(centre + EdgePoint(cuts[i], half), min, max),
                At(centre + EdgePoint(cuts[i + 1], half), min, max));
        }

        return shapes;
    }

    /// <summary>Direction at a clockwise angle from straight down (y up): down, then left, up, right.</summary>
    private static Vector2 Direction(float angle) => new(-MathF.Sin(angle), -MathF.Cos(angle));

    private static float AngleOf(Vector2 offset)
    {
        var angle = MathF.Atan2(-offset.X, -offset.Y);
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    /// <summary>Where the ray from the centre at that angle leaves the rectangle.</summary>
    private static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var d = Direction(angle);
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        return d * MathF.Min(tx, ty);
    }
}
