/*
 * Holds the table that pairs each badge picture's id and pixel size with the method that draws it.
 * Each painter works in fixed coordinates meant for the size in its table entry, so the two must
 * change together. Painters layer from back to front, which makes the order of the calls part of
 * the picture. Both level badges share one painter and differ only in colour.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>Rating stars, the level map's round level badges, the padlock on locked levels and the mark of a chosen sticker.</summary>
internal static class UiBadges
{
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Sprites.Ui("ui/Star", 220, 210, PaintStar),
        Sprites.Ui("ui/StarEmpty", 220, 210, PaintStarEmpty),
        Sprites.Ui("ui/LevelButton", 220, 220, c => PaintLevelBadge(c, Palette.Sky)),
        Sprites.Ui("ui/LevelButtonLocked", 220, 220, c => PaintLevelBadge(c, Palette.Grey)),
        Sprites.Ui("ui/Lock", 120, 140, PaintLock),
        Sprites.Ui("ui/ChosenMark", 240, 240, PaintChosenMark),
    ];

    /// <summary>
    /// Each call builds a new path that the caller disposes. Both stars use it, so a filled star
    /// covers its empty socket exactly.
    /// </summary>
    private static SKPath StarShape() => Shapes.Star(110, 108, 102, 50, 5, 16);

    private static void PaintStar(SKCanvas canvas)
    {
        using var star = StarShape();
        canvas.Candy(star, Palette.Gold, 10f, 5f);
        using var facet = Shapes.Star(110, 112, 58, 30, 5, 10);
        canvas.FillVertical(facet, Palette.Gold.Lighten(0.55f).Fade(0.8f), Palette.Gold.Lighten(0.1f).Fade(0.2f));
        using var glint = Shapes.Star(72, 70, 16, 4, 4, 1, -90);
        canvas.Fill(glint, SKColors.White.Fade(0.95f));
    }

    private static void PaintStarEmpty(SKCanvas canvas)
    {
        var socket = new SKColor(0x9A, 0x93, 0x8B);
        using var star = StarShape();
        // The pale copy sits 8 px lower and is painted first, so only a thin rim shows below the
        // socket.
        using var lip = star.Transformed(SKMatrix.CreateTranslation(0, 8));
        canvas.Fill(lip, Palette.White.Fade(0.45f));
        canvas.FillVertical(star, socket.Darken(0.2f), socket);
        canvas.InnerShadow(star, 0, 10, 8, socket.Darken(0.6f).Fade(0.7f));
        canvas.Stroke(star, socket.Darken(0.4f), 5f);
    }

    // A glowing gold ring round the sticker with a green tick badge at its lower right: shown,
    // not only coloured, so it reads at a glance.
    private static void PaintChosenMark(SKCanvas canvas)
    {
        using var ring = Shapes.Circle(120, 120, 104);
        // Turning the stroke into a shape of its own, from radius 97 to 111, lets it take a
        // gradient and an outline on both edges while the middle stays clear for the sticker.
        using var band = ring.StrokeOutline(14);
        canvas.SoftShadow(band, 0, 0, 7, Palette.Gold.Fade(0.8f));
        canvas.FillVertical(band, Palette.Gold.Lighten(0.35f), Palette.Gold.Darken(0.1f));
        canvas.Stroke(band, Palette.Gold.Darken(0.35f), 2.5f);

        using var badge = Shapes.Circle(190, 190, 36);
        canvas.Candy(badge, Palette.Green, 5f, 3.5f);
        using var tick = IconGlyphs.Tick();
        // Glyphs are drawn in a 100-unit box, so 0.44 makes it 44 px wide, spanning x 168 to 212
        // and centred on the badge at 190.
        using var placed = tick.Transformed(SKMatrix.CreateScaleTranslation(0.44f, 0.44f, 168f, 170f));
        canvas.Fill(placed, SKColors.White);
    }

    private static void PaintLevelBadge(SKCanvas canvas, SKColor colour)
    {
        using var disc = Shapes.Circle(110, 102, 96);
        canvas.Candy(disc, colour, 14f, 5f);
        using var ring = Shapes.Circle(110, 102, 76);
        canvas.Stroke(ring, SKColors.White.Fade(0.45f), 5f);
        using var dots = PaintKit.FillPaint(SKColors.White.Fade(0.55f));
        for (int i = 0; i < 3; i++)
        {
            // Angles run -120, -138 and -156 degrees, and y grows downwards, so the dots climb
            // down the upper left. The first lands near (67, 28).
            float a = (-120 - i * 18) * MathF.PI / 180f;
            canvas.DrawCircle(110 + 86 * MathF.Cos(a), 102 + 86 * MathF.Sin(a), i == 0 ? 6f : 4f, dots);
        }
    }

    private static void PaintLock(SKCanvas canvas)
    {
        var steel = new SKColor(0xC9, 0xCE, 0xD6);
        using var shackle = new SKPath();
        shackle.MoveTo(32, 72);
        shackle.LineTo(32, 48);
        shackle.ArcTo(new SKRect(32, 20, 88, 76), 180, 180, false);
        shackle.LineTo(88, 72);
        // The legs stop at y 72, below the body's top at 62, so the body painted afterwards hides
        // their flat ends.
        using var bar = shackle.StrokeOutline(16, SKStrokeCap.Butt);
        canvas.SoftShadow(bar, 0, 4, 3);
        canvas.FillVertical(bar, steel.Lighten(0.4f), steel.Darken(0.15f));
        canvas.Stroke(bar, steel.Darken(0.55f), 3.5f);

        using var body = Shapes.RoundRect(10, 62, 110, 126, 18);
        canvas.Candy(body, Palette.Gold, 8f, 4f);
        // Circle and flared slot overlap between y 90 and 99; joining them gives the inner shadow
        // a single outline to follow.
        using var hole = Shapes.Union(
            Shapes.Circle(60, 88, 11),
            Shapes.RoundCorners(Shapes.Polygon(new(54, 90), new(66, 90), new(70, 112), new(50, 112)), 4));
        canvas.Fill(hole, Palette.Ink);
        canvas.InnerShadow(hole, 0, -3, 2, SKColors.Black.Fade(0.5f));
    }
}
