/*
 * Builds closed SkiaSharp outlines in canvas coordinates, where y grows downward. Each builder
 * returns a new SKPath that the caller owns, and path arguments are neither changed nor disposed.
 * The rectangle builders funnel into one rounded-rectangle method, the star can pass through the
 * corner rounder, and the boolean helpers fall back to a copy when Skia yields no result.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>Path builders for the outlines the pictures keep reusing.</summary>
internal static class Shapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        RoundRect(new SKRect(left, top, right, bottom), radius);

    /// <summary>
    /// Half the shorter side turns the short ends into semicircles: a 100 x 40 rectangle gets
    /// radius 20.
    /// </summary>
    public static SKPath Pill(SKRect rect) => RoundRect(rect, MathF.Min(rect.Width, rect.Height) / 2f);

    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    public static SKPath Oval(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    /// <summary>A star; <paramref name="roundness"/> softens its tips and notches so it looks cute rather than sharp.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float roundness = 0f, float rotationDegrees = -90f)
    {
        using var sharp = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // The step is half a point because tips and notches alternate. With 5 points from -90
            // degrees, a tip points straight up, a notch follows at -54 and the next tip at -18.
            float a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
            {
                sharp.MoveTo(p);
            }
            else
            {
                sharp.LineTo(p);
            }
        }
        sharp.Close();
        // The sharp path is disposed on return, so even an unrounded star must leave as a copy.
        return roundness > 0 ? RoundCorners(sharp, roundness) : new SKPath(sharp);
    }

    public static SKPath RoundCorners(SKPath path, float radius)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = SKPathEffect.CreateCorner(radius) };
        return paint.GetFillPath(path) ?? new SKPath(path);
    }

    /// <summary>A plump heart whose bounds are roughly <paramref name="size"/> wide, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2f;
        var path = new SKPath();
        // Runs from the bottom tip up the left side to the notch, then mirrors back, so left and
        // right offsets must change in pairs. At size 100 the tip is 47.5 below cy and the notch
        // 25 above it.
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 0.55f, cy + s * 0.55f, cx - s * 1.05f, cy + s * 0.15f, cx - s * 1.0f, cy - s * 0.35f);
        path.CubicTo(cx - s * 0.95f, cy - s * 0.85f, cx - s * 0.3f, cy - s * 1.0f, cx, cy - s * 0.5f);
        path.CubicTo(cx + s * 0.3f, cy - s * 1.0f, cx + s * 0.95f, cy - s * 0.85f, cx + s * 1.0f, cy - s * 0.35f);
        path.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.55f, cy + s * 0.55f, cx, cy + s * 0.95f);
        path.Close();
        return path;
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath();
        foreach (var p in paths)
        {
            // When Op gives null, this path is skipped and the union so far is copied, because the
            // old result is disposed next.
            var next = result.Op(p, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
        }
        return result;
    }

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>A polygon through the given points, closed.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }
}
