using SkiaSharp;

namespace PackedLunch.Game.Art.Food;

/// <summary>
/// The small shared toolbox behind every food picture, so that all 40 share one look:
/// flat colours with a soft top-to-bottom gradient, an outline of the same hue (never black),
/// a soft white highlight, and a soft shadow on the ground inside the sprite's bounds.
/// Shapes are built as <see cref="SKPath"/>s; every paint is anti-aliased and disposed here.
/// </summary>
internal static class FoodPaintKit
{
    /// <summary>Outline width, in pixels, of the main shapes of a 150 px sprite.</summary>
    public const float Outline = 4f;

    /// <summary>Outline width of small details drawn on top of a main shape.</summary>
    public const float Thin = 2.5f;

    // ----- sprite -----------------------------------------------------------------

    /// <summary>
    /// A food sprite. The picture is laid out on a <paramref name="width"/> x <paramref name="height"/> canvas;
    /// <paramref name="trimTop"/> pixels of empty space are cut off its top, so the sprite is that much shorter.
    /// </summary>
    public static SpritePainting Sprite(string tag, int width, int height, Action<SKCanvas> paint, int trimTop = 0) =>
        new("food/" + tag, width, height - trimTop, SpritePainting.WorldPixelsPerUnit, trimTop == 0 ? paint : canvas =>
        {
            canvas.Save();
            canvas.Translate(0, -trimTop);
            paint(canvas);
            canvas.Restore();
        });

    // ----- colours ----------------------------------------------------------------

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Alpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>Same hue, lightness raised by <paramref name="amount"/> (0..1 of the full range).</summary>
    public static SKColor Lighten(this SKColor c, float amount) => ShiftLightness(c, amount);

    /// <summary>Same hue, lightness lowered by <paramref name="amount"/> (0..1 of the full range).</summary>
    public static SKColor Darken(this SKColor c, float amount) => ShiftLightness(c, -amount);

    /// <summary>The outline colour of a fill: the same hue, much darker and a little more saturated.</summary>
    public static SKColor Ink(this SKColor c)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, Math.Min(100f, s * 0.9f + 15f), Math.Clamp(l * 0.48f, 8f, 40f), c.Alpha);
    }

    private static SKColor ShiftLightness(SKColor c, float amount)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, s, Math.Clamp(l + amount * 100f, 0f, 100f), c.Alpha);
    }

    // ----- geometry ---------------------------------------------------------------

    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Box(float left, float top, float right, float bottom, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return p;
    }

    /// <summary>A closed polygon with straight sides.</summary>
    public static SKPath Poly(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>A closed polygon whose corners are rounded with the given radius.</summary>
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
            if (i == 0) p.MoveTo(a); else p.LineTo(a);
            p.QuadTo(cur, b);
        }
        p.Close();
        return p;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float distance)
    {
        var d = to - from;
        float len = d.Length;
        float t = len <= 0f ? 0f : Math.Min(distance, len / 2f) / len;
        return new SKPoint(from.X + d.X * t, from.Y + d.Y * t);
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom spline).</summary>
    public static SKPath Blob(params SKPoint[] points) => Spline(points, closed: true);

    /// <summary>A smooth open curve through the points (Catmull-Rom spline).</summary>
    public static SKPath Curve(params SKPoint[] points) => Spline(points, closed: false);

    private static SKPath Spline(SKPoint[] pts, bool closed)
    {
        var p = new SKPath();
        int n = pts.Length;
        if (n == 0) return p;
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
        if (closed) p.Close();
        return p;
    }

    /// <summary>
    /// A round shape whose edge rises and falls <paramref name="bumps"/> times:
    /// scalloped biscuits, flowers, lettuce frills. <paramref name="depth"/> is in pixels.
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
            if (jitter > 0f && i % 12 == 0) k *= 1f - jitter * (float)rng.NextDouble();
            pts[i] = new SKPoint(cx + MathF.Cos(t) * rx * k, cy + MathF.Sin(t) * ry * k);
        }
        return Poly(pts);
    }

    /// <summary>A wobbly, hand-drawn-looking round shape (irregular cookie, flatbread, egg white).</summary>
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

    /// <summary>A star with rounded points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation, float rounding)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float t = rotation + i * MathF.PI / points - MathF.PI / 2f;
            pts[i] = new SKPoint(cx + MathF.Cos(t) * r, cy + MathF.Sin(t) * r);
        }
        return RoundPoly(rounding, pts);
    }

    /// <summary>Points along the smooth open curve through <paramref name="points"/>.</summary>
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
    /// A sausage-like tube of the given radius along the smooth curve through <paramref name="spine"/>,
    /// with round ends at the first and last point. <paramref name="pinch"/> (0..1) narrows the ends.
    /// </summary>
    public static SKPath Tube(float radius, float pinch, params SKPoint[] spine)
    {
        var s = SampleCurve(16, spine);
        int n = s.Length;
        var along = new float[n];
        for (int i = 1; i < n; i++) along[i] = along[i - 1] + SKPoint.Distance(s[i - 1], s[i]);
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
        return Poly([.. left, .. right]);
    }

    public static SKPath Transformed(this SKPath path, SKMatrix matrix)
    {
        var p = new SKPath(path);
        p.Transform(matrix);
        return p;
    }

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    // ----- painting ---------------------------------------------------------------

    private static SKPaint FillPaint(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    private static SKPaint StrokePaint(SKColor color, float width) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>
    /// The main brush: fills the path with a soft vertical gradient around <paramref name="color"/>
    /// (lighter at the top, darker at the bottom) and outlines it in a darker tone of the same hue.
    /// </summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline = Outline,
        float light = 0.08f, float dark = 0.08f, SKColor? ink = null)
    {
        var b = path.Bounds;
        using (var fill = FillPaint(color))
        {
            if (light > 0f || dark > 0f)
            {
                fill.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                    [color.Lighten(light), color, color.Darken(dark)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            }
            canvas.DrawPath(path, fill);
        }
        if (outline > 0f)
        {
            using var stroke = StrokePaint(ink ?? color.Ink(), outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A shape with a radial gradient: lit from the top left, for round glossy things.</summary>
    public static void Ball(SKCanvas canvas, SKPath path, SKColor color, float outline = Outline, float light = 0.16f, float dark = 0.12f, SKColor? ink = null)
    {
        var b = path.Bounds;
        using (var fill = FillPaint(color))
        {
            fill.Shader = SKShader.CreateRadialGradient(
                new SKPoint(b.Left + b.Width * 0.36f, b.Top + b.Height * 0.32f), Math.Max(b.Width, b.Height) * 0.8f,
                [color.Lighten(light), color, color.Darken(dark)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        if (outline > 0f)
        {
            using var stroke = StrokePaint(ink ?? color.Ink(), outline);
            canvas.DrawPath(path, stroke);
        }
    }

    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var fill = FillPaint(color);
        canvas.DrawPath(path, fill);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var stroke = StrokePaint(color, width);
        canvas.DrawPath(path, stroke);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var stroke = StrokePaint(color, width);
        canvas.DrawLine(x0, y0, x1, y1, stroke);
    }

    public static void Dot(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var fill = FillPaint(color);
        canvas.DrawCircle(cx, cy, r, fill);
    }

    /// <summary>A soft white highlight (an oval fading out), clipped to <paramref name="clip"/>.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, SKRect oval, float alpha = 0.55f)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        Glow(canvas, oval, SKColors.White.Alpha(alpha));
        canvas.Restore();
    }

    /// <summary>A soft white highlight oval, unclipped.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.6f, float degrees = 0f)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        Glow(canvas, new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKColors.White.Alpha(alpha));
        canvas.Restore();
    }

    /// <summary>A crisp white gleam: a short curved stroke, the classic cartoon highlight.</summary>
    public static void Gleam(SKCanvas canvas, float cx, float cy, float r, float startDegrees, float sweepDegrees, float width, float alpha = 0.8f)
    {
        using var stroke = StrokePaint(SKColors.White.Alpha(alpha), width);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDegrees, sweepDegrees);
        canvas.DrawPath(arc, stroke);
    }

    private static void Glow(SKCanvas canvas, SKRect oval, SKColor color)
    {
        using var fill = FillPaint(color);
        float r = Math.Max(oval.Width, oval.Height) / 2f;
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(oval.MidX, oval.MidY), r,
            [color, color.WithAlpha((byte)(color.Alpha / 2)), color.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.Save();
        canvas.Scale(oval.Width / (2f * r), oval.Height / (2f * r), oval.MidX, oval.MidY);
        canvas.DrawCircle(oval.MidX, oval.MidY, r, fill);
        canvas.Restore();
    }

    /// <summary>
    /// Shades the lower part of a shape (from <paramref name="fromY"/> down to its bottom)
    /// with a transparent-to-<paramref name="color"/> gradient: roundness without a hard edge.
    /// </summary>
    public static void Shade(SKCanvas canvas, SKPath clip, float fromY, SKColor color, float alpha = 0.3f)
    {
        var b = clip.Bounds;
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var fill = FillPaint(color);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, fromY), new SKPoint(0, b.Bottom),
            [color.WithAlpha(0), color.Alpha(alpha)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(b.Left - 1, fromY, b.Right + 1, b.Bottom + 1), fill);
        canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> clipped to <paramref name="clip"/>.</summary>
    public static void Inside(SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// The soft shadow the food casts on the tray, drawn first: an oval fading out to its edge,
    /// so it never spreads past the oval and stays inside the sprite's bounds.
    /// </summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        var shade = new SKColor(70, 40, 20);
        using var fill = FillPaint(shade);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
            [shade.WithAlpha(80), shade.WithAlpha(55), shade.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1f, ry / rx, cx, cy));
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), fill);
    }

    /// <summary>A small rounded sprinkle (a short thick line) at an angle.</summary>
    public static void Sprinkle(SKCanvas canvas, float cx, float cy, float length, float degrees, SKColor color)
    {
        float a = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(a) * length / 2f, dy = MathF.Sin(a) * length / 2f;
        Line(canvas, cx - dx, cy - dy, cx + dx, cy + dy, color.Darken(0.2f), 5.5f);
        Line(canvas, cx - dx, cy - dy, cx + dx, cy + dy, color, 3.8f);
    }

    /// <summary>
    /// Points scattered inside <paramref name="area"/> (rejection-sampled, at least
    /// <paramref name="spacing"/> apart), always the same for the same seed.
    /// </summary>
    public static List<SKPoint> Scatter(SKPath area, int count, float spacing, int seed)
    {
        var rng = new Random(seed);
        var b = area.Bounds;
        var result = new List<SKPoint>(count);
        for (int tries = 0; tries < count * 60 && result.Count < count; tries++)
        {
            var pt = new SKPoint(b.Left + (float)rng.NextDouble() * b.Width, b.Top + (float)rng.NextDouble() * b.Height);
            if (!area.Contains(pt.X, pt.Y)) continue;
            bool free = true;
            foreach (var q in result)
            {
                if (SKPoint.Distance(pt, q) < spacing) { free = false; break; }
            }
            if (free) result.Add(pt);
        }
        return result;
    }
}
