/*
 * Draws the rainbow from rings and clouds placed around one shared centre, so Paint and Silhouette
 * cover the same arch and cloud shapes. Paint lays the colour bands and the arch outline first and
 * the clouds last, which hides the flat ends of the arch. Silhouette joins the same shapes into
 * one path.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>The rainbow sticker: five bands over the top, each end resting on a puffy cloud.</summary>
internal static class RainbowPainter
{
    private const float Cx = 120f;
    private const float Cy = 148f;
    private const float Outer = 96f;
    private const float Inner = 42f;

    private static readonly SKColor[] Bands = [Palette.Tomato, Palette.Orange, Palette.Gold, Palette.Green, Palette.Sky];

    /// <summary>
    /// The parts are disposed here; the joined path passes to the caller, who must dispose it.
    /// </summary>
    public static SKPath Silhouette()
    {
        using var arch = Band(Outer, Inner);
        using var left = Cloud(Cx - 66, Cy + 14);
        using var right = Cloud(Cx + 66, Cy + 14);
        return Shapes.Union(arch, left, right);
    }

    public static void Paint(SKCanvas canvas)
    {
        // Each band is (96 - 42) / 5 = 10.8 wide, counted from the outside in: tomato covers radii
        // 96 to 85.2 and sky 52.8 to 42.
        float step = (Outer - Inner) / Bands.Length;
        for (int i = 0; i < Bands.Length; i++)
        {
            using var band = Band(Outer - i * step, Outer - (i + 1) * step);
            canvas.Fill(band, Bands[i]);
            using var shine = Band(Outer - i * step - 1.5f, Outer - i * step - 4.5f);
            canvas.Fill(shine, SKColors.White.Fade(0.2f));
        }
        using var arch = Band(Outer, Inner);
        canvas.Stroke(arch, Palette.Ink.Fade(0.55f), 3.5f);
        foreach (float x in new[] { Cx - 66, Cx + 66 })
        {
            using var cloud = Cloud(x, Cy + 14);
            canvas.SoftShadow(cloud, 0, 3, 3, new SKColor(0x30, 0x60, 0x90, 0x40));
            canvas.FillVertical(cloud, SKColors.White, new SKColor(0xD6, 0xEC, 0xFB));
            canvas.Stroke(cloud, Palette.Sky.Darken(0.2f), 3.5f);
        }
    }

    /// <summary>The upper half of a ring between two radii.</summary>
    private static SKPath Band(float outer, float inner)
    {
        var path = new SKPath();
        // Runs left to right over the top; the second arc returns right to left, its false flag
        // joining it by a straight line, and Close adds the left end.
        path.ArcTo(new SKRect(Cx - outer, Cy - outer, Cx + outer, Cy + outer), 180, 180, true);
        path.ArcTo(new SKRect(Cx - inner, Cy - inner, Cx + inner, Cy + inner), 0, -180, false);
        path.Close();
        return path;
    }

    private static SKPath Cloud(float x, float y)
    {
        using var a = Shapes.Circle(x - 20, y + 4, 18);
        using var b = Shapes.Circle(x + 2, y - 8, 23);
        using var c = Shapes.Circle(x + 22, y + 6, 16);
        // This slab reaches below all three circles, giving the cloud a flat base.
        using var bottom = Shapes.RoundRect(x - 36, y + 2, x + 38, y + 26, 12);
        return Shapes.Union(a, b, c, bottom);
    }
}
