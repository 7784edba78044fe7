/*
 * Paints a kitten face in fixed coordinates, mirrored about x = 120 by passing -1 or 1 as the
 * side. Silhouette joins head and ears into one path, which Paint reuses for the fur, the stripe
 * clip, the gloss and the outline, so those four follow the same edge. Later shapes cover earlier
 * ones, so the order of calls in Paint matters.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>The cat sticker: a round ginger kitten face with pink ears, whiskers and a tiny smile.</summary>
internal static class CatPainter
{
    private static readonly SKColor Fur = new(0xFF, 0xA6, 0x4A);

    /// <summary>
    /// Returns a path the caller must dispose, as Paint does; the three parts are disposed here
    /// once joined.
    /// </summary>
    public static SKPath Silhouette()
    {
        using var head = Head();
        using var left = Ear(-1);
        using var right = Ear(1);
        return Shapes.Union(head, left, right);
    }

    public static void Paint(SKCanvas canvas)
    {
        using var whole = Silhouette();
        canvas.FillVertical(whole, Fur.Lighten(0.2f), Fur.Darken(0.05f));
        foreach (int side in new[] { -1, 1 })
        {
            using var inner = InnerEar(side);
            canvas.Fill(inner, Palette.Pink.Lighten(0.15f));
        }
        // Tabby stripes on the forehead.
        canvas.Save();
        canvas.ClipPath(whole, SKClipOperation.Intersect, true);
        var stripe = Fur.Darken(0.25f);
        canvas.Line(120, 84, 120, 104, stripe, 8f);
        canvas.Line(100, 88, 104, 104, stripe, 7f);
        canvas.Line(140, 88, 136, 104, stripe, 7f);
        canvas.Line(24, 150, 48, 148, stripe, 7f);
        canvas.Line(26, 168, 46, 164, stripe, 6f);
        canvas.Line(216, 150, 192, 148, stripe, 7f);
        canvas.Line(214, 168, 194, 164, stripe, 6f);
        canvas.Restore();

        // The ovals overlap from x = 116 to 124, so the union is a single shape with no gap at the
        // centre line.
        using var muzzle = Shapes.Union(
            Shapes.Oval(new SKRect(84, 150, 124, 190)),
            Shapes.Oval(new SKRect(116, 150, 156, 190)));
        canvas.Fill(muzzle, Palette.Cream);
        canvas.Gloss(whole, 0.4f, 0.35f, 0.8f);
        canvas.Stroke(whole, Fur.Darken(0.45f), 4f);

        // The eyes land at x = 87 and 153, painted after the gloss and outline so that neither
        // covers them.
        CuteFace.Paint(canvas, 120, 134, 110);
        using var nose = Shapes.RoundCorners(Shapes.Polygon(new(110, 156), new(130, 156), new(120, 167)), 4);
        canvas.Fill(nose, Palette.Pink.Darken(0.2f));
        using var mouth = new SKPath();
        mouth.MoveTo(106, 172);
        mouth.QuadTo(113, 181, 120, 170);
        mouth.QuadTo(127, 181, 134, 172);
        canvas.Stroke(mouth, Palette.Ink, 3.5f);
        foreach (int side in new[] { -1, 1 })
        {
            for (int i = -1; i <= 1; i++)
            {
                // Whiskers start 44 from the centre and fan out by row: the lowest on the right
                // runs from (164, 177) to (218, 185), just past the fur's edge, which needs the
                // stripe clip to be restored already.
                float x0 = 120 + side * 44;
                float y0 = 168 + i * 9;
                canvas.Line(x0, y0, x0 + side * 54, y0 + i * 10 - 2, Palette.Ink.Fade(0.8f), 2.5f);
            }
        }
    }

    private static SKPath Head() => Shapes.Oval(new SKRect(14, 66, 226, 226));

    private static SKPath Ear(int side) => Shapes.RoundCorners(Shapes.Polygon(
        new SKPoint(120 + side * 30, 78),
        new SKPoint(120 + side * 82, 18),
        new SKPoint(120 + side * 104, 118)), 16);

    private static SKPath InnerEar(int side) => Shapes.RoundCorners(Shapes.Polygon(
        new SKPoint(120 + side * 48, 80),
        new SKPoint(120 + side * 80, 40),
        new SKPoint(120 + side * 92, 104)), 10);
}
