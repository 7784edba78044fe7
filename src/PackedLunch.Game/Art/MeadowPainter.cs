/*
 * Paints back to front in fixed pixel positions, each layer hiding the lower part of the one
 * behind: sky, far hill, trees, mid hill, meadow, blanket. The order of calls in Paint is
 * therefore the depth order. MenuArt scales the canvas to about half before calling Paint, so
 * coordinates here stay in full-size pixels. The only randomness has a fixed seed, so repeated
 * paints place everything alike.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The main menu's backdrop, a picnic in the park seen from the blanket: a clear sky with a
/// warm glow where the sun stands, soft far hills with a few round trees, a rolling green
/// meadow dotted with flowers, and a red gingham blanket spread in front.
/// </summary>
internal static class MeadowPainter
{
    public const int Width = TablePainter.Width;
    public const int Height = TablePainter.Height;

    /// <summary>Where the sun stands in the picture (pixels), so the sky glows round it.</summary>
    public static readonly SKPoint SunSpot = new(952, 190);

    private static readonly SKColor SkyTop = new(0x5C, 0xB6, 0xF0);
    private static readonly SKColor SkyLow = new(0xC9, 0xEA, 0xFB);
    private static readonly SKColor Haze = new(0xFF, 0xF2, 0xD8);
    private static readonly SKColor FarHill = new(0x9C, 0xD8, 0xB4);
    private static readonly SKColor MidHill = new(0x7F, 0xCC, 0x6A);
    private static readonly SKColor Grass = Palette.Green;

    public static void Paint(SKCanvas canvas)
    {
        canvas.Clear(SkyLow);
        PaintSky(canvas);
        // The trees' ground heights below are set by hand and do not follow the hill's wave, so a
        // change to crest, swell or phase means placing the trees again.
        PaintHill(canvas, FarHill, 1170, 60, 0.9f, 1.3f);
        PaintTree(canvas, 95, 1135, 0.8f);
        PaintTree(canvas, 185, 1155, 0.6f);
        PaintTree(canvas, 1030, 1150, 0.7f);
        PaintHill(canvas, MidHill, 1275, 70, 1.4f, 0.2f);
        PaintMeadow(canvas);
        PaintBlanket(canvas);
    }

    private static void PaintSky(SKCanvas canvas)
    {
        using var sky = new SKPaint { IsAntialias = true };
        // SkyLow is reached at 0.7 of 1250, which is y = 875, and Haze at 1250. The rectangle runs
        // on to 1300 in plain Haze, and its lower edge stays hidden because the far hill's crest
        // lies no lower than 1170 + 60 = 1230.
        sky.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 1250), [SkyTop, SkyLow, Haze], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, 1300, sky);
        using var glow = Shapes.Circle(SunSpot.X, SunSpot.Y, 620);
        // Both colours share the same red, green and blue and differ only in alpha, so the glow
        // dies away without a visible rim at 620 pixels.
        canvas.FillRadial(glow, SunSpot, 620, new SKColor(0xFF, 0xF4, 0xC8, 0xB0), new SKColor(0xFF, 0xF4, 0xC8, 0x00));
    }

    /// <summary>A band of rolling hills whose crest waves around <paramref name="crest"/>, lit from above.</summary>
    private static void PaintHill(SKCanvas canvas, SKColor colour, float crest, float swell, float waves, float phase)
    {
        using var hill = new SKPath();
        hill.MoveTo(-10, Height);
        for (float x = -10; x <= Width + 10; x += 15)
        {
            float t = x / Width;
            // The weights 0.7 and 0.3 add up to 1, so the crest stays within swell of its middle:
            // 1170 and 60 give 1110 to 1230. The second, faster sine keeps the waves from looking
            // regular.
            float y = crest - swell * (MathF.Sin((t * waves * MathF.Tau) + phase) * 0.7f + MathF.Sin((t * waves * 2.3f * MathF.Tau) + phase * 2f) * 0.3f);
            hill.LineTo(x, y);
        }
        hill.LineTo(Width + 10, Height);
        hill.Close();
        // The negative offset throws the shadow upwards, onto the layer behind the crest.
        canvas.SoftShadow(hill, 0, -4, 10, colour.Darken(0.4f).Fade(0.25f));
        canvas.FillVertical(hill, colour.Lighten(0.18f), colour.Darken(0.12f));
        // White with a downward offset turns the inner shadow into a strip of light along the
        // crest.
        canvas.InnerShadow(hill, 0, 10, 8, SKColors.White.Fade(0.35f));
    }

    private static void PaintTree(SKCanvas canvas, float x, float groundY, float size)
    {
        var leaf = new SKColor(0x52, 0xA8, 0x5A);
        // The trunk reaches 10 pixels below groundY to root it in the hill. Its top, 70 * size up,
        // ends behind the crown, whose middle circle comes down to 62 * size.
        using var trunk = Shapes.RoundRect(x - 10 * size, groundY - 70 * size, x + 10 * size, groundY + 10, 6 * size);
        canvas.Fill(trunk, new SKColor(0x9A, 0x6A, 0x44));
        // Joining the circles first gives the shadow, gloss and outline one shape, with no arcs
        // crossing the leaves.
        using var crown = Shapes.Union(
            Shapes.Circle(x, groundY - 120 * size, 58 * size),
            Shapes.Circle(x - 40 * size, groundY - 85 * size, 40 * size),
            Shapes.Circle(x + 42 * size, groundY - 88 * size, 42 * size));
        canvas.SoftShadow(crown, 0, 6, 6, leaf.Darken(0.5f).Fade(0.3f));
        canvas.FillVertical(crown, leaf.Lighten(0.25f), leaf.Darken(0.12f));
        canvas.Gloss(crown, 0.4f, 0.3f, 0.8f);
        canvas.Stroke(crown, leaf.Darken(0.35f), 3f);
    }

    private static void PaintMeadow(SKCanvas canvas)
    {
        using var meadow = new SKPath();
        meadow.MoveTo(-10, Height + 10);
        for (float x = -10; x <= Width + 10; x += 15)
        {
            float t = x / Width;
            meadow.LineTo(x, 1380 - 45 * MathF.Sin((t * 1.1f * MathF.Tau) + 2.2f));
        }
        meadow.LineTo(Width + 10, Height + 10);
        meadow.Close();
        canvas.SoftShadow(meadow, 0, -5, 12, Grass.Darken(0.45f).Fade(0.3f));
        canvas.FillVertical(meadow, Grass.Lighten(0.2f), Grass.Darken(0.1f));
        canvas.InnerShadow(meadow, 0, 12, 10, SKColors.White.Fade(0.3f));

        canvas.Save();
        // The crest waves between 1335 and 1425 while tufts start at 1380 and flowers at 1400, so
        // the clip cuts off what would land in the sky.
        canvas.ClipPath(meadow, SKClipOperation.Intersect, true);
        // Tufts and flowers draw from the same sequence, so another tuft, or one more draw per
        // tuft, moves all the flowers.
        var random = new Random(11);
        using var tuft = PaintKit.StrokePaint(Grass.Darken(0.25f).Fade(0.55f), 4f);
        for (int i = 0; i < 70; i++)
        {
            float x = (float)random.NextDouble() * Width;
            float y = 1380 + (float)random.NextDouble() * (Height - 1380);
            // Blades grow towards the viewer: 12 pixels at y = 1380, 24 at y = 1780.
            float h = 12 + (y - 1380) * 0.03f;
            canvas.DrawLine(x, y, x - h * 0.4f, y - h, tuft);
            canvas.DrawLine(x + 6, y, x + 8, y - h * 1.2f, tuft);
        }
        var petals = new[] { SKColors.White, Palette.Pink, Palette.Gold, Palette.Lilac.Lighten(0.3f) };
        for (int i = 0; i < 34; i++)
        {
            float x = (float)random.NextDouble() * Width;
            float y = 1400 + (float)random.NextDouble() * (Height - 1420);
            PaintFlower(canvas, x, y, 9 + (y - 1400) * 0.012f, petals[i % petals.Length]);
        }
        canvas.Restore();
    }

    private static void PaintFlower(SKCanvas canvas, float x, float y, float r, SKColor petal)
    {
        using var petalPaint = PaintKit.FillPaint(petal);
        for (int p = 0; p < 5; p++)
        {
            float a = p * MathF.Tau / 5f;
            canvas.DrawCircle(x + r * MathF.Cos(a), y + r * MathF.Sin(a), r * 0.62f, petalPaint);
        }
        using var heart = PaintKit.FillPaint(Palette.Mustard);
        canvas.DrawCircle(x, y, r * 0.5f, heart);
    }

    /// <summary>The picnic blanket in front, wider near the viewer, with its checks following the perspective.</summary>
    private static void PaintBlanket(SKCanvas canvas)
    {
        var farLeft = new SKPoint(150, 1530);
        var farRight = new SKPoint(975, 1530);
        // The near corners lie outside the picture, so the cloth runs off its bottom edge and
        // their rounding is not seen.
        var nearLeft = new SKPoint(-80, Height + 30);
        var nearRight = new SKPoint(Width + 80, Height + 30);
        using var cloth = Shapes.RoundCorners(Shapes.Polygon(farLeft, farRight, nearRight, nearLeft), 24);
        canvas.SoftShadow(cloth, 0, -6, 14, new SKColor(0x2E, 0x5A, 0x20, 0x70));
        canvas.Fill(cloth, new SKColor(0xFF, 0xF8, 0xEE));

        canvas.Save();
        canvas.ClipPath(cloth, SKClipOperation.Intersect, true);
        var band = Palette.Tomato.Fade(0.55f);
        using var bandPaint = PaintKit.FillPaint(band);
        const int columns = 14;
        for (int c = 0; c < columns; c += 2)
        {
            // Blends along the far and near edges by u, then between them by v, so stripes widen
            // towards the viewer. For c = 2 the far edge runs from x = 268 to 327.
            SKPoint At(float u, float v) => Lerp(Lerp(farLeft, farRight, u), Lerp(nearLeft, nearRight, u), v);
            float u0 = c / (float)columns;
            float u1 = (c + 1) / (float)columns;
            using var stripe = Shapes.Polygon(At(u0, 0), At(u1, 0), At(u1, 1), At(u0, 1));
            // The paint is translucent, so the squares where stripes and rows cross come out
            // darker, as in gingham.
            canvas.DrawPath(stripe, bandPaint);
        }
        // Rows get taller towards the viewer.
        for (float v = 0.04f, row = 0.12f; v < 1f; v += row * 2f, row *= 1.25f)
        {
            // Each gap is as tall as the row above it, because v advances before row grows. Rows
            // start at v = 0.04, 0.28, 0.58 and 0.955, and the last is cut at 1.
            float top = Lerp(farLeft, nearLeft, v).Y;
            float bottom = Lerp(farLeft, nearLeft, MathF.Min(1f, v + row)).Y;
            canvas.DrawRect(-100, top, Width + 200, bottom - top, bandPaint);
        }
        canvas.InnerShadow(cloth, 0, 8, 8, new SKColor(0x80, 0x20, 0x10, 0x40));
        canvas.Restore();

        using var hem = new SKPath();
        hem.MoveTo(farLeft.X + 26, farLeft.Y + 20);
        hem.LineTo(farRight.X - 26, farRight.Y + 20);
        using var stitch = PaintKit.StrokePaint(Palette.White.Fade(0.85f), 5f);
        // Round caps add 2.5 pixels to both ends of a dash, so stitches look 21 long with gaps of
        // 7.
        stitch.PathEffect = SKPathEffect.CreateDash([16f, 12f], 0);
        canvas.DrawPath(hem, stitch);
        canvas.Stroke(cloth, Palette.Tomato.Darken(0.35f).Fade(0.5f), 3f);
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
