/*
 * Draws the sun's rays, the sun's disc with its face, and clouds, each straight onto the canvas it
 * is given in that picture's own pixel coordinates. The rays and sun are laid out around the
 * middle of their fixed sizes, while a cloud is measured from the width and height passed in.
 * Outlines come from Shapes, and the temporary paths are disposed once they are drawn or merged.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>The menu sky's moving parts: the sun's face, its turning rays and puffy clouds.</summary>
internal static class SkyPainter
{
    public const int RaysSize = 420;
    public const int SunSize = 240;

    /// <summary>Twelve rounded rays, gold and orange in turn, so any turn of them looks the same.</summary>
    public static void PaintRays(SKCanvas canvas)
    {
        const float c = RaysSize / 2f;
        for (int i = 0; i < 12; i++)
        {
            var colour = i % 2 == 0 ? Palette.Gold : Palette.Orange.Lighten(0.1f);
            float length = i % 2 == 0 ? 200 : 178;
            using var ray = Shapes.RoundCorners(Shapes.Polygon(new(c - 30, c), new(c, c - length), new(c + 30, c)), 10);
            // Each ray is built pointing up and then turned about the centre in 30 degree steps,
            // so twelve fill the circle.
            using var turned = ray.Transformed(SKMatrix.CreateRotationDegrees(i * 30, c, c));
            canvas.SoftShadow(turned, 0, 3, 4, Palette.Orange.Darken(0.4f).Fade(0.3f));
            canvas.FillVertical(turned, colour.Lighten(0.3f), colour);
            canvas.Stroke(turned, Palette.Orange.Darken(0.25f), 3f);
        }
    }

    public static void PaintSun(SKCanvas canvas)
    {
        const float c = SunSize / 2f;
        using var disc = Shapes.Circle(c, c - 4, 104);
        canvas.Candy(disc, Palette.Gold, 8f, 5f);
        CuteFace.Paint(canvas, c, c + 8, 110);
    }

    /// <summary>A cloud of overlapping puffs with a flat, slightly shaded underside.</summary>
    public static Action<SKCanvas> Cloud(int width, int height, int puffs, int seed) => canvas =>
    {
        // Created inside the returned action, so each repaint starts from the same seed and gives
        // the same cloud.
        var random = new Random(seed);
        float baseY = height - 30;
        var parts = new List<SKPath> { Shapes.RoundRect(30, baseY - height * 0.32f, width - 30, baseY, height * 0.16f) };
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            // Puffs swell towards the middle: with four, the first has t = 0.125 and middle =
            // 0.475, so its radius is 0.295 to 0.355 of the height.
            float middle = 1f - MathF.Abs(t - 0.5f) * 1.4f;
            float r = height * (0.2f + 0.2f * middle + (float)random.NextDouble() * 0.06f);
            parts.Add(Shapes.Circle(40 + t * (width - 80), baseY - r * 0.9f - height * 0.08f * middle, r));
        }
        // The puffs are merged first so that shadow, shading and outline follow one outer edge;
        // the union is a new path, so the parts can go.
        using var cloud = Shapes.Union([.. parts]);
        foreach (var part in parts)
        {
            part.Dispose();
        }

        canvas.SoftShadow(cloud, 0, 8, 8, new SKColor(0x3A, 0x7A, 0xB0, 0x40));
        canvas.FillVertical(cloud, SKColors.White, new SKColor(0xE2, 0xF1, 0xFC));
        canvas.InnerShadow(cloud, 0, -10, 8, new SKColor(0x9C, 0xC8, 0xEA, 0x90));
        canvas.Stroke(cloud, new SKColor(0xA8, 0xCF, 0xEE), 3f);
    };
}
