using System.Numerics;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Where a picture's visible pixels lie: the box round every pixel that is not fully transparent,
/// widened by the one pixel that bilinear filtering reaches, and the circle about the picture's
/// middle that holds them all. A sprite drawn touches no window pixel outside where both land, so
/// a change to it is redrawn there alone: a turning ray picture's change is its circle, not the
/// corners its square sweeps, and a cloud's is its puffs, not the room left round them.
/// </summary>
internal sealed record SpriteContent(Vector2 UvMin, Vector2 UvMax, float Radius, int Width, int Height)
{
    /// <summary>Pictures whose visible pixels fill nearly all of their box and circle gain nothing.</summary>
    private const float WorthBelow = 0.95f;

    /// <summary>Where the visible pixels of premultiplied RGBA pixels lie; null when that is everywhere.</summary>
    public static SpriteContent? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        var middle = new Vector2(width, height) / 2f;
        var farthest = 0f;
        for (var y = 0; y < height; y++)
        {
            var line = rgba.Slice(y * width * 4, width * 4);
            var first = -1;
            var last = -1;
            for (var x = 0; x < width; x++)
            {
                if (line[(x * 4) + 3] != 0)
                {
                    first = first < 0 ? x : first;
                    last = x;
                }
            }

            if (first < 0)
            {
                continue;
            }

            (left, right, top, bottom) = (Math.Min(left, first), Math.Max(right, last), Math.Min(top, y), y);

            // The farthest visible pixel of a row is one of its two ends; a pixel's far corner counts.
            var dy = MathF.Max(MathF.Abs(y - middle.Y), MathF.Abs(y + 1 - middle.Y));
            var dx = MathF.Max(MathF.Max(MathF.Abs(first - middle.X), MathF.Abs(first + 1 - middle.X)), MathF.Max(MathF.Abs(last - middle.X), MathF.Abs(last + 1 - middle.X)));
            farthest = MathF.Max(farthest, MathF.Sqrt((dx * dx) + (dy * dy)));
        }

        if (right < 0)
        {
            return new SpriteContent(new Vector2(0.5f), new Vector2(0.5f), 0f, width, height);
        }

        // Filtering reaches one pixel past the last visible one.
        var min = new Vector2(Math.Max(0, left - 1), Math.Max(0, top - 1));
        var max = new Vector2(Math.Min(width, right + 2), Math.Min(height, bottom + 2));
        var radius = farthest + 1.5f;
        var boxShare = (max.X - min.X) * (max.Y - min.Y) / (width * height);
        if (boxShare >= WorthBelow && radius >= middle.Length())
        {
            return null;
        }

        return new SpriteContent(min / new Vector2(width, height), max / new Vector2(width, height), radius, width, height);
    }

    /// <summary>
    /// The window box the visible pixels land in when the picture is drawn as this shape, or the
    /// shape's own box when its corners do not make a parallelogram (a jelly wobble bends them).
    /// </summary>
    public (Vector2 Low, Vector2 High) Bounds(in TexturedShape shape, Vector2 low, Vector2 high)
    {
        var a = shape.A;
        var top = shape.D.Position - a.Position;
        var side = shape.B.Position - a.Position;
        if (Vector2.DistanceSquared(a.Position + shape.C.Position, shape.B.Position + shape.D.Position) > 1e-4f)
        {
            return (low, high);
        }

        // Texture coordinates to window pixels: the shape's two edges from A, over what they span of the texture.
        var uTop = shape.D.Uv - a.Uv;
        var uSide = shape.B.Uv - a.Uv;
        var det = (uTop.X * uSide.Y) - (uSide.X * uTop.Y);
        if (MathF.Abs(det) < 1e-12f)
        {
            return (low, high);
        }

        Vector2 ToWindow(Vector2 uv)
        {
            var d = uv - a.Uv;
            var s = ((d.X * uSide.Y) - (uSide.X * d.Y)) / det;
            var t = ((uTop.X * d.Y) - (d.X * uTop.Y)) / det;
            return a.Position + (s * top) + (t * side);
        }

        // The visible box, cut to the part of the texture the shape shows.
        var shownMin = Vector2.Min(Vector2.Min(a.Uv, shape.B.Uv), Vector2.Min(shape.C.Uv, shape.D.Uv));
        var shownMax = Vector2.Max(Vector2.Max(a.Uv, shape.B.Uv), Vector2.Max(shape.C.Uv, shape.D.Uv));
        var boxMin = Vector2.Max(UvMin, shownMin);
        var boxMax = Vector2.Min(UvMax, shownMax);
        if (boxMin.X >= boxMax.X || boxMin.Y >= boxMax.Y)
        {
            return (low, low);
        }

        Vector2[] corners = [ToWindow(boxMin), ToWindow(new Vector2(boxMax.X, boxMin.Y)), ToWindow(boxMax), ToWindow(new Vector2(boxMin.X, boxMax.Y))];
        var boxLow = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var boxHigh = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));

        // The circle, in texture pixels, lands as an ellipse: its box is the centre plus each axis's reach.
        var perU = (ToWindow(a.Uv + new Vector2(1f / Width, 0f)) - a.Position) * Radius;
        var perV = (ToWindow(a.Uv + new Vector2(0f, 1f / Height)) - a.Position) * Radius;
        var reach = new Vector2(MathF.Sqrt((perU.X * perU.X) + (perV.X * perV.X)), MathF.Sqrt((perU.Y * perU.Y) + (perV.Y * perV.Y)));
        var centre = ToWindow(new Vector2(0.5f));
        var circleLow = centre - reach;
        var circleHigh = centre + reach;
        return (Vector2.Max(low, Vector2.Max(boxLow, circleLow)), Vector2.Min(high, Vector2.Min(boxHigh, circleHigh)));
    }
}
