using SkiaSharp;

namespace PackedLunch.Game.Art.Food;

/// <summary>
/// The look that all 40 food pictures share, on top of the paint kit: flat colours with a soft
/// top-to-bottom gradient, an outline of the same hue (never black), a round glossy ball, a soft
/// shadow on the ground inside the sprite's bounds. Food shades step the lightness
/// (<see cref="ColorMath.ShiftLightness"/>) and keep the saturation.
/// </summary>
internal static class FoodLook
{
    /// <summary>Outline width, in pixels, of the main shapes of a 150 px sprite.</summary>
    public const float Outline = 4f;

    /// <summary>Outline width of small details drawn on top of a main shape.</summary>
    public const float Thin = 2.5f;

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

    /// <summary>The outline colour of a fill: the same hue, much darker and a little more saturated.</summary>
    public static SKColor Ink(this SKColor c)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, Math.Min(100f, s * 0.9f + 15f), Math.Clamp(l * 0.48f, 8f, 40f), c.Alpha);
    }

    /// <summary>
    /// The main brush: fills the path with a soft vertical gradient around <paramref name="color"/>
    /// (<paramref name="light"/> lighter at the top, <paramref name="dark"/> darker at the bottom)
    /// and outlines it in a darker tone of the same hue.
    /// </summary>
    public static void Shape(this SKCanvas canvas, SKPath path, SKColor color, float outline = Outline,
        float light = 0.08f, float dark = 0.08f, SKColor? ink = null)
    {
        var b = path.Bounds;
        using (var fill = PaintKit.FillPaint(color))
        {
            if (light > 0f || dark > 0f)
            {
                fill.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                    [color.ShiftLightness(light), color, color.ShiftLightness(-dark)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            }

            canvas.DrawPath(path, fill);
        }

        if (outline > 0f)
        {
            canvas.Stroke(path, ink ?? color.Ink(), outline);
        }
    }

    /// <summary>A shape with a radial gradient: lit from the top left, for round glossy things.</summary>
    public static void Ball(this SKCanvas canvas, SKPath path, SKColor color, float outline = Outline, float light = 0.16f, float dark = 0.12f, SKColor? ink = null)
    {
        var b = path.Bounds;
        using (var fill = PaintKit.FillPaint(color))
        {
            fill.Shader = SKShader.CreateRadialGradient(
                new SKPoint(b.Left + b.Width * 0.36f, b.Top + b.Height * 0.32f), Math.Max(b.Width, b.Height) * 0.8f,
                [color.ShiftLightness(light), color, color.ShiftLightness(-dark)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }

        if (outline > 0f)
        {
            canvas.Stroke(path, ink ?? color.Ink(), outline);
        }
    }

    /// <summary>
    /// The soft shadow the food casts on the tray, drawn first: an oval fading out to its edge,
    /// so it never spreads past the oval and stays inside the sprite's bounds.
    /// </summary>
    public static void GroundShadow(this SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        var shade = new SKColor(70, 40, 20);
        using var fill = PaintKit.FillPaint(shade);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
            [shade.WithAlpha(80), shade.WithAlpha(55), shade.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1f, ry / rx, cx, cy));
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), fill);
    }

    /// <summary>A small rounded sprinkle (a short thick line) at an angle.</summary>
    public static void Sprinkle(this SKCanvas canvas, float cx, float cy, float length, float degrees, SKColor color)
    {
        float a = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(a) * length / 2f, dy = MathF.Sin(a) * length / 2f;
        canvas.Line(cx - dx, cy - dy, cx + dx, cy + dy, color.ShiftLightness(-0.2f), 5.5f);
        canvas.Line(cx - dx, cy - dy, cx + dx, cy + dy, color, 3.8f);
    }
}
