/*
 * Paints the plate in fixed pixel coordinates: a tomato body, then a pale inner card, then the
 * decoration on top. The flag passed to Paint decides both the card's width and the decoration,
 * either a megaphone and tag or a pair of stars. The two badge helpers draw upright shapes around
 * a given centre and tilt them by turning the canvas, restoring it before they return.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The title plate of the loading screen. The advert variant carries a megaphone and an "AD"
/// tag, drawn as strokes rather than text so it never depends on an installed font.
/// </summary>
internal static class PlatePainter
{
    private static readonly SKRect PlateRect = new(18, 30, 742, 194);

    public static void Paint(SKCanvas canvas, bool withAdBadge)
    {
        using var plate = Shapes.RoundRect(PlateRect, 60);
        canvas.Candy(plate, Palette.Tomato, 14f, 5f);
        var innerRect = SKRect.Inflate(PlateRect, -18, -18);
        if (withAdBadge)
        {
            // Moves the card's left edge from 36 to 154, clearing tomato ground for the megaphone,
            // which spans 38 to 120 before its tilt.
            innerRect.Left += 118;
        }
        using var inner = Shapes.RoundRect(innerRect, 44);
        canvas.FillVertical(inner, Palette.White, Palette.Cream);
        canvas.InnerShadow(inner, 0, 8, 7, Palette.Tomato.Darken(0.45f).Fade(0.45f));
        canvas.Stroke(inner, Palette.Tomato.Darken(0.35f), 3.5f);
        if (withAdBadge)
        {
            PaintMegaphone(canvas, 84, PlateRect.MidY + 2);
            // Centred near the plate's top edge at 30, so the tag sticks out above it.
            PaintAdTag(canvas, 664, 34);
        }
        else
        {
            // Each star sits 54 pixels in from its end of the plate, whose sides are at 18 and
            // 742.
            foreach (float x in new[] { 72f, 688f })
            {
                using var star = Shapes.Star(x, PlateRect.MidY, 24, 11, 5, 3);
                canvas.Fill(star, Palette.Gold.Lighten(0.2f));
                canvas.Stroke(star, Palette.Tomato.Darken(0.45f), 3f);
            }
        }
    }

    private static void PaintMegaphone(SKCanvas canvas, float cx, float cy)
    {
        canvas.Save();
        canvas.RotateDegrees(-14, cx, cy);
        using var cone = Shapes.RoundCorners(Shapes.Polygon(
            new SKPoint(cx - 30, cy - 14), new SKPoint(cx + 26, cy - 40), new SKPoint(cx + 26, cy + 40), new SKPoint(cx - 30, cy + 14)), 6);
        using var back = Shapes.RoundRect(cx - 46, cy - 16, cx - 22, cy + 16, 7);
        using var handle = Shapes.RoundRect(cx - 24, cy + 8, cx - 10, cy + 36, 6);
        using var mouth = Shapes.Oval(new SKRect(cx + 16, cy - 40, cx + 36, cy + 40));
        // One joined shape gives a single shadow and an outer outline without lines where the
        // pieces overlap. The mouth is stroked again on its own because its inner rim lies within
        // that outline.
        using var whole = Shapes.Union(cone, back, handle, mouth);
        canvas.SoftShadow(whole, 0, 4, 3);
        // The handle goes first so that the cone hides its upper end.
        canvas.Fill(handle, Palette.Ink.Lighten(0.2f));
        canvas.FillVertical(cone, Palette.White, Palette.CreamDeep);
        canvas.Fill(back, Palette.Gold);
        canvas.Fill(mouth, Palette.Gold.Darken(0.1f));
        canvas.Stroke(whole, Palette.Ink, 4f);
        canvas.Stroke(mouth, Palette.Ink, 3f);
        canvas.Restore();
        // Sound bursting from the mouth, which faces up and to the right after the turn.
        var mouthCentre = new SKPoint(cx + 30, cy - 8);
        // The canvas is upright again here, so the angles carry the tilt themselves: -14 matches
        // the megaphone, with a ray 36 degrees to either side. With the centre at (84, 114), the
        // middle ray runs from about (135, 101) to (147, 98), just short of the card.
        foreach (float degrees in new[] { -50f, -14f, 22f })
        {
            float a = degrees * MathF.PI / 180f;
            canvas.Line(mouthCentre.X + 22 * MathF.Cos(a), mouthCentre.Y + 22 * MathF.Sin(a),
                mouthCentre.X + 34 * MathF.Cos(a), mouthCentre.Y + 34 * MathF.Sin(a), SKColors.White, 6f);
        }
    }

    /// <summary>A tilted gold tag with the letters A and D drawn as thick strokes.</summary>
    private static void PaintAdTag(SKCanvas canvas, float cx, float cy)
    {
        canvas.Save();
        canvas.RotateDegrees(12, cx, cy);
        using var tag = Shapes.RoundRect(cx - 62, cy - 32, cx + 62, cy + 32, 22);
        canvas.Candy(tag, Palette.Gold, 6f, 4f);
        // Both letters share one path, each MoveTo starting a new stroke.
        using var letters = new SKPath();
        letters.MoveTo(cx - 44, cy + 18);
        letters.LineTo(cx - 26, cy - 18);
        letters.LineTo(cx - 8, cy + 18);
        letters.MoveTo(cx - 37, cy + 5);
        letters.LineTo(cx - 15, cy + 5);
        letters.MoveTo(cx + 10, cy - 18);
        letters.LineTo(cx + 10, cy + 18);
        letters.LineTo(cx + 22, cy + 18);
        letters.QuadTo(cx + 44, cy + 18, cx + 44, cy);
        letters.QuadTo(cx + 44, cy - 18, cx + 22, cy - 18);
        // Closes only the last contour, adding the top edge of the D; the strokes of the A stay
        // open.
        letters.Close();
        canvas.Stroke(letters, Palette.Ink, 8f);
        canvas.Restore();
    }
}
