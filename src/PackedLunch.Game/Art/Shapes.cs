using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The path geometry every painter builds from: boxes, rounds, polygons and stars, smooth curves
/// through points, the food's scalloped, wobbly and tube-like outlines, the boolean operations
/// and scattering points over an area. Each builder returns a new path the caller disposes.
/// </summary>
internal static class Shapes
{
    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        RoundRect(new SKRect(left, top, right, bottom), radius);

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

    public static SKPath Oval(float cx, float cy, float rx, float ry) => Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));

    /// <summary>A polygon through the given points, closed.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>
    /// A closed polygon whose corners are cut by a curve starting <paramref name="radius"/> along
    /// each side (at most half a side), so it passes through the middle of every side.
    /// </summary>
    public static SKPath RoundPoly(float radius, params SKPoint[] points)
    {
        var p = new SKPath();
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var cur = points[i];
            var next = points[(i + 1) % n];
            var a = Toward(cur, prev, radius);
            var b = Toward(cur, next, radius);
            if (i == 0)
            {
                p.MoveTo(a);
            }
            else
            {
                p.LineTo(a);
            }

            p.QuadTo(cur, b);
        }

        p.Close();
        return p;
    }

    /// <summary>Rounds every corner of a path with arcs of <paramref name="radius"/>.</summary>
    public static SKPath RoundCorners(SKPath path, float radius)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = SKPathEffect.CreateCorner(radius) };
        return paint.GetFillPath(path) ?? new SKPath(path);
    }

    /// <summary>
    /// The corners of a star, tips and notches in turn: <paramref name="points"/> tips at
    /// <paramref name="outer"/> from the centre, notches at <paramref name="inner"/>, the first
    /// tip at <paramref name="rotationDegrees"/> (-90 points straight up).
    /// </summary>
    public static SKPoint[] StarPoints(float cx, float cy, float outer, float inner, int points, float rotationDegrees = -90f)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            corners[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return corners;
    }

    /// <summary>A star; <paramref name="roundness"/> softens its tips and notches with arcs so it looks cute rather than sharp.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float roundness = 0f, float rotationDegrees = -90f)
    {
        using var sharp = Polygon(StarPoints(cx, cy, outer, inner, points, rotationDegrees));
        return roundness > 0 ? RoundCorners(sharp, roundness) : new SKPath(sharp);
    }

    /// <summary>A plump heart whose bounds are roughly <paramref name="size"/> wide, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2f;
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 0.55f, cy + s * 0.55f, cx - s * 1.05f, cy + s * 0.15f, cx - s * 1.0f, cy - s * 0.35f);
        path.CubicTo(cx - s * 0.95f, cy - s * 0.85f, cx - s * 0.3f, cy - s * 1.0f, cx, cy - s * 0.5f);
        path.CubicTo(cx + s * 0.3f, cy - s * 1.0f, cx + s * 0.95f, cy - s * 0.85f, cx + s * 1.0f, cy - s * 0.35f);
        path.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.55f, cy + s * 0.55f, cx, cy + s * 0.95f);
        path.Close();
        return path;
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom spline).</summary>
    public static SKPath Blob(params SKPoint[] points) => Spline(points, closed: true);

    /// <summary>A smooth open curve through the points (Catmull-Rom spline).</summary>
    public static SKPath Curve(params SKPoint[] points) => Spline(points, closed: false);

    /// <summary>Points along the smooth open curve through <paramref name="points"/>, every one of which it passes.</summary>
    public static SKPoint[] SampleCurve(int samplesPerSegment, params SKPoint[] points)
    {
        int n = points.Length;
        var result = new List<SKPoint>();
        for (int i = 0; i < n - 1; i++)
        {
            SKPoint p0 = points[Math.Max(i - 1, 0)], p1 = points[i], p2 = points[i + 1], p3 = points[Math.Min(i + 2, n - 1)];
            for (int k = 0; k < samplesPerSegment; k++)
            {
                float t = k / (float)samplesPerSegment, t2 = t * t, t3 = t2 * t;
                float x = 0.5f * (2 * p1.X + (-p0.X + p2.X) * t + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * t2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * t3);
                float y = 0.5f * (2 * p1.Y + (-p0.Y + p2.Y) * t + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * t2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * t3);
                result.Add(new SKPoint(x, y));
            }
        }

        result.Add(points[n - 1]);
        return [.. result];
    }

    /// <summary>
    /// A round shape whose edge rises and falls <paramref name="bumps"/> times: scalloped biscuits,
    /// flowers, lettuce frills. <paramref name="depth"/> is how far, in pixels, the edge dips between bumps.
    /// </summary>
    public static SKPath Scallop(float cx, float cy, float rx, float ry, int bumps, float depth, float phase = 0f, int seed = 0, float jitter = 0f)
    {
        var rng = new Random(seed);
        int steps = bumps * 12;
        var pts = new SKPoint[steps];
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)steps * MathF.Tau;
            float wave = MathF.Abs(MathF.Cos(t * bumps / 2f + phase));
            float k = 1f - depth / Math.Max(rx, ry) * (1f - wave);
            if (jitter > 0f && i % 12 == 0)
            {
                k *= 1f - jitter * (float)rng.NextDouble();
            }

            pts[i] = new SKPoint(cx + MathF.Cos(t) * rx * k, cy + MathF.Sin(t) * ry * k);
        }

        return Polygon(pts);
    }

    /// <summary>A wobbly, hand-drawn-looking round shape (irregular cookie, flatbread, egg white), the same for the same seed.</summary>
    public static SKPath Wobble(float cx, float cy, float rx, float ry, int points, float amount, int seed)
    {
        var rng = new Random(seed);
        var pts = new SKPoint[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)points * MathF.Tau;
            float k = 1f + amount * ((float)rng.NextDouble() * 2f - 1f);
            pts[i] = new SKPoint(cx + MathF.Cos(t) * rx * k, cy + MathF.Sin(t) * ry * k);
        }

        return Blob(pts);
    }

    /// <summary>
    /// A sausage-like tube of the given radius along the smooth curve through <paramref name="spine"/>,
    /// with round ends at the first and last point. <paramref name="pinch"/> (0..1) narrows the ends.
    /// </summary>
    public static SKPath Tube(float radius, float pinch, params SKPoint[] spine)
    {
        var s = SampleCurve(16, spine);
        int n = s.Length;
        var along = new float[n];
        for (int i = 1; i < n; i++)
        {
            along[i] = along[i - 1] + SKPoint.Distance(s[i - 1], s[i]);
        }

        float total = along[n - 1];
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            var d = s[Math.Min(i + 1, n - 1)] - s[Math.Max(i - 1, 0)];
            float len = Math.Max(d.Length, 1e-4f);
            var normal = new SKPoint(-d.Y / len, d.X / len);
            float e = Math.Min(along[i], total - along[i]);
            float r = e >= radius ? radius : MathF.Sqrt(Math.Max(0f, radius * radius - (radius - e) * (radius - e)));
            float mid = Math.Min(along[i], total - along[i]) / (total / 2f);
            r *= 1f - pinch * (1f - MathF.Min(1f, mid * 2.2f));
            left[i] = new SKPoint(s[i].X + normal.X * r, s[i].Y + normal.Y * r);
            right[i] = new SKPoint(s[i].X - normal.X * r, s[i].Y - normal.Y * r);
        }

        Array.Reverse(right);
        return Polygon([.. left, .. right]);
    }

    /// <summary>Bakes a transform into a fresh path (glyphs are built upright and turned here).</summary>
    public static SKPath Transformed(this SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    /// <summary>Outline of a stroke as a fillable path, so strokes can be unioned, shadowed and outlined.</summary>
    public static SKPath StrokeOutline(this SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return paint.GetFillPath(path) ?? new SKPath();
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = paths.Length == 0 ? new SKPath() : new SKPath(paths[0]);
        foreach (var p in paths.Skip(1))
        {
            var next = result.Op(p, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
        }

        return result;
    }

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// Up to <paramref name="count"/> points inside <paramref name="area"/>, at least
    /// <paramref name="spacing"/> apart (rejection-sampled), always the same for the same seed.
    /// </summary>
    public static List<SKPoint> Scatter(SKPath area, int count, float spacing, int seed)
    {
        var rng = new Random(seed);
        var b = area.Bounds;
        var result = new List<SKPoint>(count);
        for (int tries = 0; tries < count * 60 && result.Count < count; tries++)
        {
            var pt = new SKPoint(b.Left + (float)rng.NextDouble() * b.Width, b.Top + (float)rng.NextDouble() * b.Height);
            if (area.Contains(pt.X, pt.Y) && result.TrueForAll(q => SKPoint.Distance(pt, q) >= spacing))
            {
                result.Add(pt);
            }
        }

        return result;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float distance)
    {
        var d = to - from;
        float len = d.Length;
        float t = len <= 0f ? 0f : Math.Min(distance, len / 2f) / len;
        return new SKPoint(from.X + d.X * t, from.Y + d.Y * t);
    }

    private static SKPath Spline(SKPoint[] pts, bool closed)
    {
        var p = new SKPath();
        int n = pts.Length;
        if (n == 0)
        {
            return p;
        }

        p.MoveTo(pts[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = closed ? pts[(i - 1 + n) % n] : pts[Math.Max(i - 1, 0)];
            SKPoint p1 = pts[i % n];
            SKPoint p2 = pts[(i + 1) % n];
            SKPoint p3 = closed ? pts[(i + 2) % n] : pts[Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }

        if (closed)
        {
            p.Close();
        }

        return p;
    }
}
