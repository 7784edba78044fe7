using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The shared brushes of the game's art: fills, outlines, soft and inner shadows, gloss and
/// the glossy "candy" body with a darker bottom edge that buttons, badges and panels share.
/// Every painter goes through these so the pictures keep one style.
/// </summary>
internal static class PaintKit
{
    public static SKPaint FillPaint(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    public static void Fill(this SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = FillPaint(color);
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawPath(path, paint);
    }

    public static void Line(this SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>Fills with a top-to-bottom gradient spanning the path's own bounds.</summary>
    public static void FillVertical(this SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var paint = FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    public static void FillRadial(this SKCanvas canvas, SKPath path, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var paint = FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred copy of the path under the shape, as if lit from straight above.</summary>
    public static void SoftShadow(this SKCanvas canvas, SKPath path, float dx, float dy, float blur, SKColor? color = null)
    {
        using var paint = FillPaint(color ?? Palette.Shadow);
        if (blur > 0)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Darkens the inside of a shape along the edge facing the offset, for recesses and wells.</summary>
    public static void InnerShadow(this SKCanvas canvas, SKPath path, float dx, float dy, float blur, SKColor color)
    {
        var b = path.Bounds;
        float grow = blur * 3 + MathF.Abs(dx) + MathF.Abs(dy);
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddRect(SKRect.Inflate(b, grow, grow));
        using var moved = new SKPath(path);
        moved.Offset(dx, dy);
        ring.AddPath(moved);
        using var paint = FillPaint(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        canvas.DrawPath(ring, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The shiny highlight: a squashed copy of the shape hugging its top, fading out downwards.
    /// Works for any outline, so circles, pills and stars all get a matching shine.
    /// </summary>
    public static void Gloss(this SKCanvas canvas, SKPath body, float heightFraction = 0.48f, float alpha = 0.6f, float widthFraction = 0.86f)
    {
        var b = body.Bounds;
        using var shine = new SKPath(body);
        var inset = b.Height * 0.06f;
        shine.Transform(SKMatrix.CreateScale(widthFraction, heightFraction, b.MidX, b.Top));
        shine.Offset(0, inset);
        var sb = shine.Bounds;
        using var paint = FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, sb.Top), new SKPoint(0, sb.Bottom),
            [SKColors.White.Fade(alpha), SKColors.White.Fade(alpha * 0.08f)], null, SKShaderTileMode.Clamp);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        canvas.DrawPath(shine, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The glossy candy body of buttons and badges: a soft shadow, a darker copy of the shape
    /// showing below it as its thickness, a lit gradient face, a shine and a darker rim.
    /// </summary>
    public static void Candy(this SKCanvas canvas, SKPath body, SKColor color, float depth, float outline, bool shadow = true, float glossAlpha = 0.6f)
    {
        var b = body.Bounds;
        using var bottom = new SKPath(body);
        bottom.Offset(0, depth);
        using var whole = body.Op(bottom, SKPathOp.Union) ?? new SKPath(body);
        if (shadow)
        {
            canvas.SoftShadow(whole, 0, b.Height * 0.035f + 2, MathF.Max(2f, b.Height * 0.03f));
        }
        canvas.Fill(bottom, color.Darken(0.3f));
        canvas.FillVertical(body, color.Lighten(0.22f), color.Darken(0.04f));
        canvas.InnerShadow(body, 0, -b.Height * 0.05f, MathF.Max(1.5f, b.Height * 0.04f), color.Darken(0.25f).Fade(0.55f));
        canvas.Gloss(body, alpha: glossAlpha);
        if (outline > 0)
        {
            canvas.Stroke(whole, color.Darken(0.5f), outline);
        }
    }

    public static void Dot(this SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var paint = FillPaint(color);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Runs <paramref name="draw"/> clipped to <paramref name="clip"/>.</summary>
    public static void Inside(this SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>A soft white highlight (an oval fading out), clipped to <paramref name="clip"/>.</summary>
    public static void Highlight(this SKCanvas canvas, SKPath clip, SKRect oval, float alpha = 0.55f)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        Glow(canvas, oval, SKColors.White.Fade(alpha));
        canvas.Restore();
    }

    /// <summary>A soft white highlight oval, unclipped, turned by <paramref name="degrees"/>.</summary>
    public static void Shine(this SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.6f, float degrees = 0f)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        Glow(canvas, new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKColors.White.Fade(alpha));
        canvas.Restore();
    }

    /// <summary>A crisp white gleam: a short curved stroke, the classic cartoon highlight.</summary>
    public static void Gleam(this SKCanvas canvas, float cx, float cy, float r, float startDegrees, float sweepDegrees, float width, float alpha = 0.8f)
    {
        using var paint = StrokePaint(SKColors.White.Fade(alpha), width);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDegrees, sweepDegrees);
        canvas.DrawPath(arc, paint);
    }

    /// <summary>
    /// Shades the lower part of a shape (from <paramref name="fromY"/> down to its bottom) with a
    /// transparent-to-<paramref name="color"/> gradient: roundness without a hard edge.
    /// </summary>
    public static void Shade(this SKCanvas canvas, SKPath clip, float fromY, SKColor color, float alpha = 0.3f)
    {
        var b = clip.Bounds;
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var paint = FillPaint(color);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, fromY), new SKPoint(0, b.Bottom),
            [color.WithAlpha(0), color.Fade(alpha)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(b.Left - 1, fromY, b.Right + 1, b.Bottom + 1), paint);
        canvas.Restore();
    }

    /// <summary>An oval of colour fading out from its middle to its edge.</summary>
    private static void Glow(SKCanvas canvas, SKRect oval, SKColor color)
    {
        using var paint = FillPaint(color);
        float r = Math.Max(oval.Width, oval.Height) / 2f;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(oval.MidX, oval.MidY), r,
            [color, color.WithAlpha((byte)(color.Alpha / 2)), color.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.Save();
        canvas.Scale(oval.Width / (2f * r), oval.Height / (2f * r), oval.MidX, oval.MidY);
        canvas.DrawCircle(oval.MidX, oval.MidY, r, paint);
        canvas.Restore();
    }
}
