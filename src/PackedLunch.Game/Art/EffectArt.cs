/*
 * Paintings pairs each particle's id and pixel size with the method that draws it; those methods
 * use fixed coordinates within that size, so changing a size means redrawing its shape.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// Particle pictures. They are painted white and near-white because the particle system tints
/// them; a touch of grey shading keeps their shape readable once coloured.
/// </summary>
internal static class EffectArt
{
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Sprites.World("fx/Sparkle", 40, 40, PaintSparkle),
        Sprites.World("fx/Confetti", 40, 24, PaintConfetti),
        Sprites.World("fx/Star", 40, 40, PaintStar),
    ];

    private static void PaintSparkle(SKCanvas canvas)
    {
        using var glow = Shapes.Circle(20, 20, 11);
        // With no offset the white shadow becomes an even halo; it goes first so that the sparkle
        // lies over it.
        canvas.SoftShadow(glow, 0, 0, 6, SKColors.White.Fade(0.55f));
        using var sparkle = new SKPath();
        // The four tips sit 1 pixel from the edges, and control points only 2.5 from the centre on
        // each axis pull the sides inwards.
        sparkle.MoveTo(20, 1);
        sparkle.QuadTo(22.5f, 17.5f, 39, 20);
        sparkle.QuadTo(22.5f, 22.5f, 20, 39);
        sparkle.QuadTo(17.5f, 22.5f, 1, 20);
        sparkle.QuadTo(17.5f, 17.5f, 20, 1);
        sparkle.Close();
        canvas.Fill(sparkle, SKColors.White);
        using var core = Shapes.Circle(20, 20, 3.5f);
        canvas.Fill(core, SKColors.White);
    }

    private static void PaintConfetti(SKCanvas canvas)
    {
        using var piece = Shapes.RoundRect(2, 3, 38, 21, 3);
        canvas.FillVertical(piece, SKColors.White, new SKColor(0xDD, 0xDD, 0xDD));
        using var fold = Shapes.Polygon(new(2, 21), new(14, 3), new(20, 3), new(8, 21));
        canvas.Save();
        // Without this clip the fold's corner at (2, 21) would show outside the paper's rounded
        // corner.
        canvas.ClipPath(piece, SKClipOperation.Intersect, true);
        canvas.Fill(fold, new SKColor(0xF2, 0xF2, 0xF2));
        canvas.Restore();
    }

    private static void PaintStar(SKCanvas canvas)
    {
        using var star = Shapes.Star(20, 21.5f, 19, 8.5f, 5, 2.5f);
        canvas.FillVertical(star, SKColors.White, new SKColor(0xE4, 0xE4, 0xE4));
        // A star about half as large on the same centre keeps the middle pure white over the grey
        // gradient.
        using var facet = Shapes.Star(20, 21.5f, 10, 4.5f, 5, 1.5f);
        canvas.Fill(facet, SKColors.White);
    }
}
