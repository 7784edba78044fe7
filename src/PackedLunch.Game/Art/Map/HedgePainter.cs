/*
 * Paints the strip in three passes, from back to front: bushes, grass, fence. Each pass overlaps
 * the one before, so their order matters: the grass starts 14 above the bushes' lower edge and the
 * pickets stand in the grass. Sizes come from MapLayout in pixels, and shapes run past the sides
 * so that no end shows.
 */
using PackedLunch.Game.Scenes.Map;
using SkiaSharp;

namespace PackedLunch.Game.Art.Map;

/// <summary>
/// The bottom edge of the map: a row of bushes behind a white picket fence, and a strip of
/// flowery grass in front of it down to the bottom of the view.
/// </summary>
internal static class HedgePainter
{
    private static readonly SKColor Leaf = new(0x4A, 0xA8, 0x4A);
    private static readonly SKColor Grass = new(0x7C, 0xC8, 0x56);
    private const float FenceTop = 46f;
    private const float FenceBottom = 104f;

    public static void Paint(SKCanvas canvas)
    {
        var width = MapLayout.Width * MapLayout.PixelsPerUnit;
        var height = MapLayout.HedgeHeight * MapLayout.PixelsPerUnit;
        // The fixed seed gives the same picture on every run. Bushes and grass draw from this one
        // sequence, so one more draw among the bushes rearranges all the grass.
        var random = new Random(21);
        PaintBushes(canvas, width, random);
        PaintGrass(canvas, width, height, random);
        PaintFence(canvas, width);
    }

    private static void PaintBushes(SKCanvas canvas, float width, Random random)
    {
        using var hedge = new SKPath();
        hedge.AddRect(new SKRect(-10, 38, width + 10, FenceBottom));
        // Bumps of radius 22 to 38 stand 30 to 56 apart. Wide gaps between them do no harm, as the
        // rectangle beneath joins them into one hedge.
        for (float x = -20; x < width + 40; x += 30 + ((float)random.NextDouble() * 26))
        {
            var r = 22 + ((float)random.NextDouble() * 16);
            using var bump = Shapes.Circle(x, 42 - ((float)random.NextDouble() * 12), r);
            hedge.AddPath(bump);
        }

        // Merging the shapes leaves one outer outline; otherwise the stroke would trace every
        // circle inside the hedge. Simplify gives null when it fails, and then a copy of the
        // unmerged path is used.
        using var body = hedge.Simplify() ?? new SKPath(hedge);
        canvas.FillVertical(body, Leaf.Lighten(0.22f), Leaf.Darken(0.2f));
        canvas.InnerShadow(body, 0, -6, 5, Leaf.Darken(0.45f).Fade(0.45f));
        canvas.Gloss(body, 0.25f, 0.28f, 0.98f);
        canvas.Stroke(body, Leaf.Darken(0.5f), 2.5f);
        SKColor[] colours = [SKColors.White, new(0xFF, 0x8F, 0xAE), new(0xFF, 0xD4, 0x4A)];
        for (var i = 0; i < 70; i++)
        {
            TownPainter.Flower(canvas, (float)random.NextDouble() * width, 30 + ((float)random.NextDouble() * 30), 3.4f, colours[random.Next(colours.Length)]);
        }
    }

    private static void PaintGrass(SKCanvas canvas, float width, float height, Random random)
    {
        using var strip = Shapes.RoundRect(-20, FenceBottom - 14, width + 20, height + 20, 10);
        canvas.SoftShadow(strip, 0, -3, 4, Leaf.Darken(0.6f).Fade(0.35f));
        canvas.FillVertical(strip, Grass.Lighten(0.12f), Grass.Darken(0.08f));
        using var tuft = PaintKit.StrokePaint(Grass.Darken(0.3f).Fade(0.5f), 2f);
        for (var i = 0; i < 160; i++)
        {
            var x = (float)random.NextDouble() * width;
            // Tufts are rooted from 108 down to 4 above the strip's bottom. This needs a height
            // above 112, or the range turns upside down.
            var y = FenceBottom + 4 + ((float)random.NextDouble() * (height - FenceBottom - 8));
            canvas.DrawLine(x - 3, y - 5, x, y, tuft);
            canvas.DrawLine(x + 3, y - 6, x, y, tuft);
        }

        SKColor[] colours = [SKColors.White, new(0xFF, 0xE0, 0x6A), new(0xFF, 0xB3, 0xCB), new(0xD9, 0xC6, 0xFF)];
        for (var i = 0; i < 110; i++)
        {
            var x = (float)random.NextDouble() * width;
            var y = FenceBottom + 6 + ((float)random.NextDouble() * (height - FenceBottom - 10));
            TownPainter.Flower(canvas, x, y, 3f + ((float)random.NextDouble() * 1.4f), colours[random.Next(colours.Length)]);
        }
    }

    /// <summary>White pickets with pointed tops on two rails, all along the bottom of the meadow.</summary>
    private static void PaintFence(SKCanvas canvas, float width)
    {
        var white = new SKColor(0xFF, 0xFC, 0xF6);
        var edge = new SKColor(0xA8, 0x98, 0x88);
        foreach (var y in new[] { FenceTop + 16, FenceTop + 40 })
        {
            using var rail = Shapes.RoundRect(-10, y, width + 10, y + 9, 3);
            canvas.Fill(rail, white.Darken(0.06f));
            canvas.Stroke(rail, edge, 1.8f);
        }

        // Pickets are 14 wide and repeat every 30, leaving gaps of 16 where the rails show. The
        // rails are painted first so that the pickets and their shadows fall across them.
        for (float x = 6; x < width; x += 30)
        {
            using var picket = Shapes.RoundCorners(Shapes.Polygon(
                new(x, FenceBottom - 6), new(x, FenceTop + 8), new(x + 7, FenceTop), new(x + 14, FenceTop + 8), new(x + 14, FenceBottom - 6)), 3);
            canvas.SoftShadow(picket, 2, 3, 2, Palette.Shadow.Fade(0.6f));
            canvas.FillVertical(picket, white, white.Darken(0.1f));
            canvas.Stroke(picket, edge, 1.8f);
        }
    }
}
