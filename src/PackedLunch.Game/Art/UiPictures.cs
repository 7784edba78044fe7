/*
 * Pairs the larger pictures with their painters; the loading backdrop and logo are drawn by
 * classes of their own, the rest here. Each painter uses fixed coordinates for its listed canvas
 * and builds up from back to front, so moving a call changes what covers what. White symbols go
 * through the same helper as the round icon buttons, which gives them the same drop.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>Larger UI pictures: the rays behind a win, the reward and warning pictures and the logo.</summary>
internal static class UiPictures
{
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Sprites.Ui("ui/Rays", 1400, 1400, PaintRays),
        Sprites.Ui("ui/LoadingBackground", 1080, 1920, LoadingBackdrop.Paint),
        Sprites.Ui("ui/Logo", 900, 520, LogoPainter.Paint),
        Sprites.Ui("ui/NoInternet", 240, 240, PaintNoInternet),
        Sprites.Ui("ui/Video", 240, 240, PaintVideo),
        Sprites.Ui("ui/Gift", 240, 240, PaintGift),
    ];

    /// <summary>Alternating wedges of translucent white that fade towards the rim, turned slowly behind popups.</summary>
    private static void PaintRays(SKCanvas canvas)
    {
        const float c = 700f;
        const int wedges = 18;
        using var paint = new SKPaint { IsAntialias = true };
        // The fade reaches zero at radius 700, exactly the canvas edge, so the picture can turn
        // without showing a border. The gradient is centred on the canvas, which lets one paint
        // serve each wedge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [SKColors.White.Fade(0.7f), SKColors.White.Fade(0.4f), SKColors.White.Fade(0f)], [0.05f, 0.45f, 1f], SKShaderTileMode.Clamp);
        float step = 360f / wedges;
        for (int i = 0; i < wedges; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(c, c);
            // With 18 wedges a step is 20 degrees and the sweep 10, leaving equal gaps; the first
            // runs from -90 to -80, just right of straight up. Passing false joins the arc to the
            // centre by a line, which makes a wedge.
            wedge.ArcTo(new SKRect(0, 0, 1400, 1400), i * step - 90, step * 0.5f, false);
            wedge.Close();
            canvas.DrawPath(wedge, paint);
        }
        using var glow = Shapes.Circle(c, c, 320);
        canvas.FillRadial(glow, new SKPoint(c, c), 320, SKColors.White.Fade(0.45f), SKColors.White.Fade(0f));
    }

    private static void PaintNoInternet(SKCanvas canvas)
    {
        using var disc = Shapes.Circle(120, 112, 104);
        canvas.Candy(disc, Palette.Sky, 12f, 5f);
        using var arcs = new SKPath();
        foreach (float r in new[] { 84f, 56f, 28f })
        {
            // The arcs share the centre (120, 164) and span 45 degrees either side of straight up.
            // Radii 28 px apart with 16 px strokes leave 12 px gaps.
            arcs.AddArc(new SKRect(120 - r, 164 - r, 120 + r, 164 + r), -135, 90);
        }
        using var bands = arcs.StrokeOutline(16);
        using var dot = Shapes.Circle(120, 160, 11);
        using var wifi = Shapes.Union(bands, dot);
        IconsOnDisc(canvas, wifi, Palette.Sky);
        using var slash = new SKPath();
        slash.MoveTo(66, 58);
        slash.LineTo(174, 166);
        using var slashBand = slash.StrokeOutline(15);
        // The stroke straddles the outline, and the red fill then covers its inner half. The 6 px
        // of blue left outside separates the slash from the white symbol.
        canvas.Stroke(slashBand, Palette.Sky, 12f);
        canvas.Fill(slashBand, Palette.Tomato);
        canvas.Gloss(slashBand, 0.5f, 0.35f);
    }

    private static void PaintVideo(SKCanvas canvas)
    {
        using var screen = Shapes.RoundRect(20, 44, 220, 196, 36);
        canvas.Candy(screen, Palette.Tomato, 12f, 5f);
        using var play = Shapes.RoundCorners(Shapes.Polygon(new(98, 80), new(156, 118), new(98, 156)), 10);
        IconsOnDisc(canvas, play, Palette.Tomato);
        foreach (var (x, y, r) in new[] { (200f, 40f, 26f), (36f, 186f, 14f) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.45f, 5, r * 0.15f);
            canvas.Candy(star, Palette.Gold, 4f, 3f);
        }
    }

    internal static void PaintGift(SKCanvas canvas)
    {
        var paper = Palette.Tomato;
        var ribbon = Palette.Gold;
        // The side factor mirrors one bow loop about x 120: its far point is (46, 74) on the left
        // and (194, 74) on the right.
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = new SKPath();
            loop.MoveTo(120, 86);
            loop.CubicTo(120 + side * 30, 20, 120 + side * 92, 26, 120 + side * 74, 74);
            loop.CubicTo(120 + side * 66, 92, 120 + side * 30, 92, 120, 86);
            loop.Close();
            canvas.Candy(loop, ribbon, 5f, 4f);
            using var fold = new SKPath();
            fold.MoveTo(120 + side * 14, 76);
            fold.QuadTo(120 + side * 40, 46, 120 + side * 58, 60);
            canvas.Stroke(fold, ribbon.Darken(0.35f), 4f);
        }
        using var box = Shapes.RoundRect(40, 112, 200, 216, 14);
        canvas.Candy(box, paper, 10f, 5f);
        using var lid = Shapes.RoundRect(26, 84, 214, 128, 14);
        canvas.Candy(lid, paper.Lighten(0.08f), 8f, 5f);
        using var strapBox = Shapes.RoundRect(104, 136, 136, 226, 4);
        canvas.FillVertical(strapBox, ribbon.Lighten(0.2f), ribbon.Darken(0.1f));
        canvas.Stroke(strapBox, ribbon.Darken(0.45f), 3f);
        // This strap ends at y 136, where the box's strap begins, and is 2 px wider on each side.
        using var strapLid = Shapes.RoundRect(102, 84, 138, 136, 4);
        canvas.FillVertical(strapLid, ribbon.Lighten(0.25f), ribbon);
        canvas.Gloss(strapLid, 0.45f, 0.5f);
        canvas.Stroke(strapLid, ribbon.Darken(0.45f), 3f);
        // Painted last to cover (120, 86), where both loops meet, and the top of the lid's strap.
        using var knot = Shapes.RoundRect(104, 70, 136, 96, 10);
        canvas.Candy(knot, ribbon, 4f, 3.5f, shadow: false);
    }

    private static void IconsOnDisc(SKCanvas canvas, SKPath symbol, SKColor colour) => UiIcons.PaintSymbol(canvas, symbol, colour);
}
