/*
 * Builds the table of lid stickers, each pairing a silhouette function with a painting function.
 * Sticker wraps the pair in one paint action: the silhouette is widened into a white backing with
 * a shadow, and the art is then painted over it. Both functions work in the same 240 pixel square
 * around C, and they have to agree on the outline or the white border will no longer follow the
 * picture. Building the table paints nothing; paths are made when a sticker's paint action runs.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The six lid stickers the player chooses from. Each is a bright little picture with a white
/// die-cut border following its outline, the way real vinyl stickers are cut.
/// </summary>
internal static class StickerArt
{
    private const int Size = 240;
    private const float Border = 13f;
    private const float C = Size / 2f;

    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Sticker("sticker/0", StarSilhouette, PaintStar),
        Sticker("sticker/1", HeartSilhouette, PaintHeart),
        Sticker("sticker/2", SunSilhouette, PaintSun),
        Sticker("sticker/3", FlowerSilhouette, PaintFlower),
        Sticker("sticker/4", RainbowPainter.Silhouette, RainbowPainter.Paint),
        Sticker("sticker/5", CatPainter.Silhouette, CatPainter.Paint),
    ];

    /// <summary>
    /// The silhouette function must return a new path on each call, because the path is disposed
    /// here after every paint.
    /// </summary>
    private static SpritePainting Sticker(string id, Func<SKPath> silhouette, Action<SKCanvas> art) =>
        Sprites.World(id, Size, Size, canvas =>
        {
            using var shape = silhouette();
            // A stroke is centred on its outline, so half of it falls inside. A width of 26
            // therefore adds 13 pixels outside the shape.
            using var rim = shape.StrokeOutline(Border * 2);
            using var cut = Shapes.Union(shape, rim);
            canvas.SoftShadow(cut, 0, 5, 4.5f, new SKColor(0x40, 0x20, 0x10, 0x60));
            canvas.Fill(cut, SKColors.White);
            canvas.InnerShadow(cut, 0, -3, 3, new SKColor(0x90, 0x80, 0x70, 0x50));
            canvas.Stroke(cut, new SKColor(0xD8, 0xD0, 0xC8), 1.5f);
            // The art comes last, on top of the white backing, which stays visible only where the
            // art does not reach.
            art(canvas);
        });

    /// <summary>
    /// Shared by the border and PaintStar, so a change here moves both. The centre is 8 below the
    /// middle: the top tip lies at most 100 above it, at y = 28, and the border takes that to 15.
    /// </summary>
    private static SKPath StarSilhouette() => Shapes.Star(C, C + 8, 100, 52, 5, 18);

    private static void PaintStar(SKCanvas canvas)
    {
        using var star = StarSilhouette();
        canvas.FillVertical(star, Palette.Gold.Lighten(0.35f), Palette.Orange);
        using var inner = Shapes.Star(C, C + 10, 76, 40, 5, 14);
        canvas.Fill(inner, Palette.Gold.Lighten(0.1f).Fade(0.6f));
        canvas.Gloss(star, 0.45f, 0.55f);
        canvas.Stroke(star, Palette.Orange.Darken(0.3f), 4f);
        CuteFace.Paint(canvas, C, C + 14, 76);
    }

    /// <summary>
    /// The lowest point is 95 below the centre, at y = 219; the border brings it to 232 of the 240
    /// available, so a larger heart would soon be cut off.
    /// </summary>
    private static SKPath HeartSilhouette() => Shapes.Heart(C, C + 4, 200);

    private static void PaintHeart(SKCanvas canvas)
    {
        using var heart = HeartSilhouette();
        canvas.FillVertical(heart, Palette.Pink, Palette.Tomato);
        canvas.InnerShadow(heart, -6, -8, 8, Palette.Tomato.Darken(0.35f).Fade(0.55f));
        using var inner = Shapes.Heart(C + 4, C + 2, 150);
        canvas.FillRadial(inner, new SKPoint(C - 20, C - 20), 110, Palette.Pink.Lighten(0.35f).Fade(0.7f), Palette.Pink.Fade(0f));
        canvas.Save();
        // The pivot is almost the shine's own centre, so the oval tilts in place. Restore then
        // undoes the turn before the dot and the outline are drawn.
        canvas.RotateDegrees(-28, C - 52, C - 26);
        using var shine = Shapes.Oval(new SKRect(C - 74, C - 40, C - 30, C - 14));
        canvas.Fill(shine, SKColors.White.Fade(0.8f));
        canvas.Restore();
        using var dot = Shapes.Circle(C - 22, C - 44, 6);
        canvas.Fill(dot, SKColors.White.Fade(0.8f));
        canvas.Stroke(heart, Palette.Tomato.Darken(0.35f), 4f);
    }

    /// <summary>
    /// Builds twelve separate rays in one path, which the caller disposes. Their middles sit half a
    /// step (15 degrees) off the axes, and each base spans 0.4 radians of the 0.52 between rays, so
    /// neighbours do not touch.
    /// </summary>
    private static SKPath SunRays()
    {
        var rays = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            float b = a + MathF.Tau / 24f;
            float a0 = b - 0.2f;
            float a1 = b + 0.2f;
            // The base corners lie 58 from the centre, under the disc of radius 70 used by the
            // silhouette and by PaintSun. That hides the bases and leaves no gap between ray and
            // disc.
            using var ray = Shapes.RoundCorners(Shapes.Polygon(
                new SKPoint(C + 58 * MathF.Cos(a0), C + 58 * MathF.Sin(a0)),
                new SKPoint(C + 102 * MathF.Cos(b), C + 102 * MathF.Sin(b)),
                new SKPoint(C + 58 * MathF.Cos(a1), C + 58 * MathF.Sin(a1))), 8);
            rays.AddPath(ray);
        }
        return rays;
    }

    private static SKPath SunSilhouette()
    {
        using var rays = SunRays();
        using var disc = Shapes.Circle(C, C, 70);
        return Shapes.Union(rays, disc);
    }

    private static void PaintSun(SKCanvas canvas)
    {
        using var rays = SunRays();
        canvas.FillVertical(rays, Palette.Orange.Lighten(0.15f), Palette.Tomato.Lighten(0.1f));
        canvas.Stroke(rays, Palette.Tomato.Darken(0.2f), 3.5f);
        using var disc = Shapes.Circle(C, C, 70);
        canvas.FillRadial(disc, new SKPoint(C - 20, C - 24), 90, Palette.Gold.Lighten(0.55f), Palette.Gold);
        canvas.Gloss(disc, 0.45f, 0.45f, 0.8f);
        canvas.Stroke(disc, Palette.Orange.Darken(0.25f), 4f);
        CuteFace.Paint(canvas, C, C + 2, 82);
    }

    /// <summary>
    /// Six circles of radius 43 sit 58 from the centre and from their neighbours, so they overlap
    /// into a ring reaching 101 pixels out. They are merged because the outline stroke would
    /// otherwise draw the overlapping edges too. The nearest petal edge is 15 from the centre,
    /// which leaves a small hole there.
    /// </summary>
    private static SKPath Petals()
    {
        var petals = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.Tau / 6f;
            using var petal = Shapes.Circle(C + 58 * MathF.Cos(a), C + 58 * MathF.Sin(a), 43);
            // The merge yields a new path, so the old one is disposed and replaced; if the
            // operation fails, a copy of the petals so far is kept and that petal is left out.
            var merged = petals.Op(petal, SKPathOp.Union) ?? new SKPath(petals);
            petals.Dispose();
            petals = merged;
        }
        return petals;
    }

    private static SKPath FlowerSilhouette() => Petals();

    private static void PaintFlower(SKCanvas canvas)
    {
        using var petals = Petals();
        canvas.FillRadial(petals, new SKPoint(C, C), 104, Palette.Pink.Darken(0.12f), Palette.Pink.Lighten(0.45f));
        for (int i = 0; i < 6; i++)
        {
            // The same angles as in Petals, so each line runs down the middle of its petal;
            // starting at 44 keeps it clear of the flower's centre, whose radius is 38.
            float a = -MathF.PI / 2 + i * MathF.Tau / 6f;
            canvas.Line(C + 44 * MathF.Cos(a), C + 44 * MathF.Sin(a), C + 80 * MathF.Cos(a), C + 80 * MathF.Sin(a),
                SKColors.White.Fade(0.6f), 5f);
        }
        canvas.Stroke(petals, Palette.Pink.Darken(0.4f), 4f);
        // Covers the hole that the ring of petals leaves in the middle.
        using var heart = Shapes.Circle(C, C, 38);
        canvas.FillRadial(heart, new SKPoint(C - 10, C - 12), 46, Palette.Gold.Lighten(0.5f), Palette.Orange);
        canvas.Stroke(heart, Palette.Orange.Darken(0.3f), 3.5f);
        // The fixed seed gives the seeds the same sizes at every paint.
        var random = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, keep the seeds from lining up in
            // spokes. The square root spreads them outwards evenly: r runs from about 13 to 25.5,
            // so even the largest seed stays inside the centre's 38.
            float a = i * 2.4f;
            float r = 9f + 17f * (float)Math.Sqrt((i + 0.5) / 9.0);
            using var seed = Shapes.Circle(C + r * MathF.Cos(a), C + r * MathF.Sin(a), 3.2f + (float)random.NextDouble());
            canvas.Fill(seed, Palette.Orange.Darken(0.35f).Fade(0.8f));
        }
        canvas.Gloss(heart, 0.4f, 0.5f, 0.7f);
    }
}
