using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The tomato ribbon banner behind popup titles: a gently arched band with stitched edges,
/// and notched tails folding back behind it at both ends.
/// </summary>
internal static class RibbonPainter
{
    private const float Arch = 10f;
    private const float BandLeft = 96f;
    private const float BandRight = 724f;
    private const float BandTop = 24f;
    private const float BandBottom = 144f;
    private const float TailDrop = 34f;

    public static void Paint(SKCanvas canvas)
    {
        var colour = Palette.Tomato;
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = Tail(side);
            canvas.SoftShadow(tail, 0, 6, 5);
            canvas.FillVertical(tail, colour.Darken(0.18f), colour.Darken(0.32f));
            canvas.Stroke(tail, colour.Darken(0.5f), 4f);
            using var fold = Fold(side);
            canvas.Fill(fold, colour.Darken(0.5f));
            canvas.Stroke(fold, colour.Darken(0.55f), 4f);
        }

        using var band = Band(0);
        canvas.SoftShadow(band, 0, 8, 6);
        canvas.FillVertical(band, colour.Lighten(0.22f), colour.Darken(0.05f));
        canvas.Gloss(band, 0.42f, 0.45f, 0.95f);
        foreach (float inset in new[] { 14f, -14f })
        {
            using var seam = Edge(inset);
            using var stitch = PaintKit.StrokePaint(SKColors.White.Fade(0.55f), 4f);
            stitch.PathEffect = SKPathEffect.CreateDash([14f, 10f], 0);
            canvas.DrawPath(seam, stitch);
        }
        canvas.Stroke(band, colour.Darken(0.5f), 5f);
    }

    /// <summary>The band between the tails; both long edges bow upwards by <see cref="Arch"/>.</summary>
    private static SKPath Band(float grow)
    {
        var path = new SKPath();
        float l = BandLeft - grow, r = BandRight + grow, mid = (BandLeft + BandRight) / 2;
        path.MoveTo(l, BandTop);
        path.QuadTo(mid, BandTop - Arch * 2, r, BandTop);
        path.LineTo(r, BandBottom);
        path.QuadTo(mid, BandBottom - Arch * 2, l, BandBottom);
        path.Close();
        return path;
    }

    /// <summary>A line parallel to the top (positive inset) or bottom (negative inset) edge, for stitching.</summary>
    private static SKPath Edge(float inset)
    {
        var path = new SKPath();
        float y = inset > 0 ? BandTop + inset : BandBottom + inset;
        float l = BandLeft + 16, r = BandRight - 16, mid = (BandLeft + BandRight) / 2;
        path.MoveTo(l, y);
        path.QuadTo(mid, y - Arch * 2, r, y);
        return path;
    }

    private static SKPath Tail(int side)
    {
        float inner = side < 0 ? BandLeft + 40 : BandRight - 40;
        float outer = side < 0 ? 12 : 808;
        float notch = side < 0 ? 48 : 772;
        float top = BandTop + TailDrop;
        float bottom = BandBottom + TailDrop;
        return Shapes.Polygon(
            new SKPoint(inner, top), new SKPoint(outer, top), new SKPoint(notch, (top + bottom) / 2),
            new SKPoint(outer, bottom), new SKPoint(inner, bottom));
    }

    /// <summary>The dark triangle where the band turns under into the tail.</summary>
    private static SKPath Fold(int side)
    {
        float edge = side < 0 ? BandLeft : BandRight;
        float inner = side < 0 ? BandLeft + 40 : BandRight - 40;
        return Shapes.Polygon(new SKPoint(edge, BandBottom), new SKPoint(inner, BandBottom + TailDrop), new SKPoint(inner, BandBottom));
    }
}
