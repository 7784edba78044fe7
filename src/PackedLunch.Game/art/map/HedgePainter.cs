/*
 * Draws the hedge and the clouds as vector shapes on a Skia canvas. Paint joins a strip and a row
 * of circles into one outline, lays shadow, fill, shading, gloss and edge on it in that order,
 * then scatters flowers on top. Cloud does the same more simply around its own origin, and
 * PaintCloud places one in a picture.
 */
using PackedLunch.Game.Scenes.Map;
using SkiaSharp;

namespace PackedLunch.Game.Art.Map;

/// <summary>The hedge of bushes and flowers along the bottom of the map, and the clouds above it.</summary>
internal static class HedgePainter
{
    private static readonly SKColor Leaf = new(0x3F, 0x9E, 0x44);

    public static void Paint(SKCanvas canvas)
    {
        var width = MapLayout.Width * MapLayout.PixelsPerUnit;
        var height = MapLayout.HedgeHeight * MapLayout.PixelsPerUnit;
        // The fixed seed repeats the same hedge on every run; adding, dropping or reordering a
        // draw changes everything drawn after it.
        var random = new Random(21);
        using var hedge = new SKPath();
        hedge.AddRect(new SKRect(-10, 38, width + 10, height + 10));
        // Steps run from 30 to 56 and radii from 24 to 42, so two small bumps can stand apart; the
        // strip from y 38 down closes the gap.
        for (float x = -20; x < width + 40; x += 30 + ((float)random.NextDouble() * 26))
        {
            var r = 24 + ((float)random.NextDouble() * 18);
            using var bump = Shapes.Circle(x, 44 - ((float)random.NextDouble() * 12), r);
            hedge.AddPath(bump);
        }

        // Merging removes the arcs inside the overlaps, which the stroke would otherwise trace; if
        // Simplify gives null, the unmerged path is used.
        using var body = hedge.Simplify() ?? new SKPath(hedge);
        canvas.SoftShadow(body, 0, -4, 5, Leaf.Darken(0.6f).Fade(0.35f));
        canvas.FillVertical(body, Leaf.Lighten(0.2f), Leaf.Darken(0.35f));
        canvas.InnerShadow(body, 0, -6, 5, Leaf.Darken(0.45f).Fade(0.45f));
        canvas.Gloss(body, 0.25f, 0.28f, 0.98f);
        canvas.Stroke(body, Leaf.Darken(0.55f), 2.5f);

        SKColor[] colours = [SKColors.White, new(0xFF, 0x8F, 0xAE), new(0xFF, 0xD4, 0x4A)];
        for (var i = 0; i < 150; i++)
        {
            var x = (float)random.NextDouble() * width;
            var y = 34 + ((float)random.NextDouble() * (height - 44));
            MeadowPainter.Flower(canvas, x, y, 3.2f + ((float)random.NextDouble() * 1.4f), colours[random.Next(colours.Length)]);
        }
    }

    /// <summary>
    /// The circles reach from -68 to 72 across, so centring at 96 puts them between 28 and 168.
    /// </summary>
    public static void PaintCloud(SKCanvas canvas) => Cloud(canvas, 96, 54, 1f);

    /// <summary>A fluffy cloud about 170 pixels wide at size 1, centred on (x, y).</summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Save();
        // Moving before scaling keeps x and y in the caller's units, whatever the size.
        canvas.Translate(x, y);
        canvas.Scale(size);
        using var cloud = Shapes.Union(
            Shapes.Circle(-42, 8, 26),
            Shapes.Circle(-10, -8, 36),
            Shapes.Circle(28, 0, 30),
            Shapes.Circle(52, 14, 20),
            Shapes.RoundRect(-68, 4, 72, 34, 15));
        canvas.FillVertical(cloud, SKColors.White, new SKColor(0xE2, 0xF1, 0xFB));
        canvas.InnerShadow(cloud, 0, -6, 6, new SKColor(0x9C, 0xC8, 0xE8, 0x70));
        canvas.Restore();
    }
}
