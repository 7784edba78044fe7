/*
 * Paints a fixed 1080 x 1920 scene from back to front: colour wash, slanted stripes, a round glow,
 * the scattered motifs and finally the lunch box outline. The upper layers are translucent white
 * or a faint tone, so their order decides what tints what. Nothing is random, and the same picture
 * comes out on every call. The helpers that move the canvas restore it before they return, so the
 * layers all work in the same coordinates.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The full-screen loading picture: a sunny mustard-to-orange wash, a scatter of little stars,
/// hearts and dots, and a big soft lunch box silhouette in the middle behind the title and bar.
/// </summary>
internal static class LoadingBackdrop
{
    private const int Width = 1080;
    private const int Height = 1920;

    public static void Paint(SKCanvas canvas)
    {
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, Width, Height));
        canvas.FillVertical(all, Palette.Mustard.Lighten(0.25f), Palette.Orange);
        PaintStripes(canvas);
        using var glow = Shapes.Circle(Width / 2f, 860, 760);
        // The gradient reaches full transparency at 760, the circle's own radius, so no edge
        // shows. Change both together.
        canvas.FillRadial(glow, new SKPoint(Width / 2f, 860), 760, SKColors.White.Fade(0.4f), SKColors.White.Fade(0f));
        PaintPattern(canvas);
        PaintBoxSilhouette(canvas, Width / 2f, 1020);
    }

    internal static void PaintStripes(SKCanvas canvas)
    {
        using var stripe = PaintKit.FillPaint(SKColors.White.Fade(0.07f));
        canvas.Save();
        canvas.RotateDegrees(-30, Width / 2f, Height / 2f);
        // The stripes run far beyond the picture because they are turned about its centre, and the
        // corners would otherwise stay bare. Each is 90 wide in a step of 180, so gaps and stripes
        // are equal.
        for (float x = -1400; x < 2400; x += 180)
        {
            canvas.DrawRect(x, -800, 90, Height + 1600, stripe);
        }
        canvas.Restore();
    }

    internal static void PaintPattern(SKCanvas canvas)
    {
        var ink = SKColors.White.Fade(0.22f);
        const float step = 150f;
        int index = 0;
        for (int row = 0; row * step < Height + step; row++)
        {
            for (int col = -1; col * step < Width + step; col++, index++)
            {
                // Odd rows shift by half a step, 75 units, which staggers the motifs like bricks.
                float x = col * step + (row % 2) * step / 2f + 30;
                float y = row * step + 40;
                canvas.Save();
                canvas.Translate(x, y);
                // Gives a scattered but repeatable tilt from -25 to 24 degrees: index 3 gives 111
                // % 50 - 25 = -14. The index keeps counting across rows.
                canvas.RotateDegrees((index * 37) % 50 - 25);
                // The mask yields 0 to 3 even for the negative column, where % could go below
                // zero: row 0, column -1 gives -3 & 3 = 1, a heart.
                using var motif = ((row * 7 + col * 3 + row * col) & 3) switch
                {
                    0 => Shapes.Star(0, 0, 26, 12, 5, 4),
                    1 => Shapes.Heart(0, 0, 44),
                    2 => Shapes.Circle(0, 0, 12),
                    _ => Shapes.RoundRect(-14, -14, 14, 14, 6),
                };
                canvas.Fill(motif, ink);
                canvas.Restore();
            }
        }
    }

    /// <summary>The logo's lunch box as one soft silhouette: open lid behind, lunch peeking over the rim.</summary>
    private static void PaintBoxSilhouette(SKCanvas canvas, float cx, float cy)
    {
        var tone = Palette.Tomato.Darken(0.1f);
        using var body = Shapes.RoundRect(cx - 330, cy - 120, cx + 330, cy + 230, 80);
        using var lidFlat = Shapes.RoundRect(cx - 350, cy - 250, cx + 290, cy - 170, 40);
        // Turns the lid about a point near its left end, so the right end rises as if hinged
        // there.
        using var lid = lidFlat.Transformed(SKMatrix.CreateRotationDegrees(-12, cx - 330, cy - 160));
        using var riceBall = Shapes.RoundCorners(Shapes.Polygon(new(cx - 120, cy - 300), new(cx - 10, cy - 100), new(cx - 230, cy - 100)), 50);
        using var appleLeft = Shapes.Circle(cx + 60, cy - 170, 80);
        using var appleRight = Shapes.Circle(cx + 120, cy - 170, 80);
        using var leaf = Shapes.Oval(new SKRect(cx + 90, cy - 330, cx + 170, cy - 290)).Transformed(SKMatrix.CreateRotationDegrees(-20, cx + 90, cy - 310));
        using var egg = Shapes.RoundRect(cx + 190, cy - 210, cx + 290, cy - 90, 24);
        // Merging the parts first keeps the translucent fill even, since overlaps would otherwise
        // show darker, and lets the stroke follow only the combined outline.
        using var box = Shapes.Union(body, lid, riceBall, appleLeft, appleRight, leaf, egg);
        canvas.Fill(box, tone.Fade(0.16f));
        canvas.Stroke(box, SKColors.White.Fade(0.35f), 8f);
        canvas.Line(cx - 290, cy - 60, cx + 290, cy - 60, SKColors.White.Fade(0.3f), 6f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var eye = Shapes.Circle(cx + side * 90, cy + 50, 18);
            canvas.Fill(eye, SKColors.White.Fade(0.4f));
        }
        using var smile = new SKPath();
        smile.MoveTo(cx - 40, cy + 90);
        // The curve goes only halfway to its control point, so the smile's lowest point is at cy +
        // 110.
        smile.QuadTo(cx, cy + 130, cx + 40, cy + 90);
        canvas.Stroke(smile, SKColors.White.Fade(0.4f), 12f);
    }
}
