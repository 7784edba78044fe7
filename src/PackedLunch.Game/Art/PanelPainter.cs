/*
 * Builds a panel picture on the canvas from back to front: shadow, dark bottom edge, frame, bevel,
 * then the card with its dots, inner shadow, rim and stitched hem, and the dark outline last.
 * Paint sets that order and derives each shape from the picture's size, while PaintBevel and
 * PaintDots add one layer each. The layers overlap, so moving a step changes what stays visible.
 * Colours come from a Look, and nothing is kept between calls.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The popup card every panel shares: a thick candy frame with a darker bottom edge and a
/// soft shadow, around a lighter inner area with a faint polka pattern and a stitched hem.
/// </summary>
internal static class PanelPainter
{
    public readonly record struct Look(SKColor Frame, SKColor InnerTop, SKColor InnerBottom, SKColor Dots);

    public static readonly Look Warm = new(Palette.Orange, new SKColor(0xFF, 0xFA, 0xEE), Palette.Cream, Palette.CreamDeep);
    public static readonly Look Cool = new(Palette.Sky, new SKColor(0xF4, 0xFB, 0xFF), new SKColor(0xDD, 0xF0, 0xFC), new SKColor(0xC8, 0xE6, 0xFA));

    public static void Paint(SKCanvas canvas, int width, int height, Look look, float radius = 72f, float frame = PanelCard.Frame)
    {
        const float depth = PanelCard.Depth;
        // The body stops short by the depth as well as the margin, because a copy of it is drawn
        // that much lower. At height 600 the body ends at 558 and the copy at 576, leaving 24 for
        // the shadow.
        var bodyRect = new SKRect(PanelCard.OuterSide, PanelCard.OuterTop, width - PanelCard.OuterSide, height - PanelCard.OuterBottom - depth);
        using var body = Shapes.RoundRect(bodyRect, radius);
        using var bottom = body.Transformed(SKMatrix.CreateTranslation(0, depth));
        using var whole = Shapes.Union(body, bottom);

        canvas.SoftShadow(whole, 0, 10, 10);
        // Drawn before the body, which then covers all but its lowest strip.
        canvas.Fill(bottom, look.Frame.Darken(0.3f));
        canvas.FillVertical(body, look.Frame.Lighten(0.25f), look.Frame.Darken(0.05f));
        PaintBevel(canvas, bodyRect, radius);

        var innerRect = new SKRect(bodyRect.Left + frame, bodyRect.Top + frame, bodyRect.Right - frame, bodyRect.Bottom - frame);
        // The corner shrinks by only 0.6 of the frame, so the card stays rounder than a true
        // parallel inset: 72 gives 48, not 32. A smaller radius or thicker frame must still leave
        // more than the 12 taken off again for the hem.
        using var inner = Shapes.RoundRect(innerRect, radius - frame * 0.6f);
        canvas.FillVertical(inner, look.InnerTop, look.InnerBottom);
        PaintDots(canvas, inner, look.Dots);
        canvas.InnerShadow(inner, 0, 10, 9, look.Frame.Darken(0.45f).Fade(0.4f));
        using var rim = Shapes.RoundRect(SKRect.Inflate(innerRect, 3, 3), radius - frame * 0.6f + 3);
        canvas.Stroke(rim, look.Frame.Darken(0.3f), 4f);

        using var hem = Shapes.RoundRect(SKRect.Inflate(innerRect, -16, -16), radius - frame * 0.6f - 12);
        using var stitch = PaintKit.StrokePaint(look.Frame.Lighten(0.15f).Fade(0.55f), 4f);
        stitch.PathEffect = SKPathEffect.CreateDash([16f, 12f], 0);
        canvas.DrawPath(hem, stitch);

        canvas.Stroke(whole, look.Frame.Darken(0.5f), 5f);
    }

    /// <summary>A bright line just inside the top of the frame, as if light caught its rounded edge.</summary>
    private static void PaintBevel(SKCanvas canvas, SKRect bodyRect, float radius)
    {
        using var edge = Shapes.RoundRect(SKRect.Inflate(bodyRect, -9, -9), radius - 9);
        using var paint = PaintKit.StrokePaint(SKColors.White, 7f);
        // The white fades out 2.2 radii down, about 158 pixels at radius 72, and clamping keeps it
        // clear below that, so only the top of this closed outline shows.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bodyRect.Top), new SKPoint(0, bodyRect.Top + radius * 2.2f),
            [SKColors.White.Fade(0.75f), SKColors.White.Fade(0f)], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(edge, paint);
    }

    private static void PaintDots(SKCanvas canvas, SKPath area, SKColor colour)
    {
        var b = area.Bounds;
        canvas.Save();
        // Dots near the border are cut at the card's rounded edge instead of spilling onto the
        // frame; the restore lifts the clip for the layers that follow.
        canvas.ClipPath(area, SKClipOperation.Intersect, true);
        using var dot = PaintKit.FillPaint(colour.Fade(0.5f));
        const float step = 56f;
        int row = 0;
        // Rows lie 28 apart, and odd ones shift by 28, which staggers the dots.
        for (float y = b.Top + step / 2; y < b.Bottom; y += step * 0.5f, row++)
        {
            float shift = row % 2 == 0 ? 0 : step / 2;
            for (float x = b.Left + step / 2 + shift; x < b.Right; x += step)
            {
                canvas.DrawCircle(x, y, 7f, dot);
            }
        }
        canvas.Restore();
    }
}
