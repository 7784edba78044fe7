/*
 * Paints the table in layers that depend on their order: planks, seams, vignette, napkin. Each
 * plank is clipped to its own strip and gets a base tone, fibre noise, grain lines and perhaps a
 * knot that the grain bends around. One seeded random generator is handed from plank to plank, so
 * the table is the same at every paint, but adding, removing or reordering a draw changes
 * everything painted after it. The napkin uses no random draws and sits in its own moved and
 * turned coordinates.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The wooden table top behind the whole game, seen from above: honey planks with soft grain,
/// a checked napkin peeking in at the top right and a gentle vignette that keeps the eye in the middle.
/// </summary>
internal static class TablePainter
{
    public const int Width = 1125;
    public const int Height = 2000;
    private const int Planks = 5;

    public static void Paint(SKCanvas canvas)
    {
        // An opaque ground first, so no edge pixel is left see-through whatever the canvas scale.
        canvas.Clear(Palette.Wood);
        var random = new Random(7);
        float plankWidth = Width / (float)Planks;
        for (int i = 0; i < Planks; i++)
        {
            PaintPlank(canvas, SKRect.Create(i * plankWidth, 0, plankWidth, Height), random);
        }
        // Seams wait until all planks are down, since each lies across a boundary and the next
        // plank would paint over half of it. Starting at 1 gives only the inner boundaries, at
        // 225, 450, 675 and 900.
        for (int i = 1; i < Planks; i++)
        {
            PaintSeam(canvas, i * plankWidth);
        }
        // Painted before the napkin, so the darkening falls on the wood and not on the cloth.
        PaintVignette(canvas);
        PaintNapkin(canvas);
    }

    private static void PaintPlank(SKCanvas canvas, SKRect plank, Random random)
    {
        var tone = Palette.Wood.Mix(new SKColor(0xC8, 0x86, 0x4C), (float)random.NextDouble() * 0.55f)
            .Lighten((float)random.NextDouble() * 0.12f);
        using var rect = new SKPath();
        rect.AddRect(plank);
        canvas.FillVertical(rect, tone.Lighten(0.06f), tone.Darken(0.04f));

        canvas.Save();
        // Grain lines sway and are pushed aside by knots, and can cross the plank's edge; the clip
        // stops them from running onto the neighbour.
        canvas.ClipRect(plank);
        using (var noise = new SKPaint())
        {
            // Stretched fractal noise reads as fine fibres running along the plank.
            noise.Shader = SKShader.CreatePerlinNoiseFractalNoise(0.045f, 0.0018f, 3, random.Next(1000));
            // The first three rows ignore the noise and give a fixed brown; the last turns its red
            // channel into opacity. Red 0.5 gives 0.55 - 0.42 = 0.13, and anything below about
            // 0.38 is fully transparent, so only the stronger fibres show.
            noise.ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                0, 0, 0, 0, 0.42f,
                0, 0, 0, 0, 0.24f,
                0, 0, 0, 0, 0.12f,
                1.1f, 0, 0, 0, -0.42f,
            ]);
            canvas.DrawRect(plank, noise);
        }

        var knots = new List<SKPoint>();
        // About four planks in five get one knot, kept within the middle 40% of the width and at
        // least 200 pixels from the top and bottom. It is chosen before the grain is drawn because
        // the lines need its position.
        if (random.NextDouble() < 0.8)
        {
            knots.Add(new SKPoint(plank.Left + plank.Width * (0.3f + (float)random.NextDouble() * 0.4f),
                200 + (float)random.NextDouble() * (Height - 400)));
        }
        // Gives 9 to 12 lines, as the upper bound of Next is exclusive.
        int lines = 9 + random.Next(4);
        for (int l = 0; l < lines; l++)
        {
            // Each line starts from 0.3 to 0.8 of its own slot, so the spacing looks uneven
            // without base lines swapping places.
            float x = plank.Left + (l + 0.3f + (float)random.NextDouble() * 0.5f) * plank.Width / lines;
            PaintGrainLine(canvas, x, plank.Width / lines, tone, knots, random);
        }
        foreach (var knot in knots)
        {
            PaintKnot(canvas, knot.X, knot.Y, tone);
        }
        canvas.Restore();
    }

    private static void PaintGrainLine(SKCanvas canvas, float x, float spacing, SKColor tone, List<SKPoint> knots, Random random)
    {
        using var path = new SKPath();
        float amplitude = spacing * (0.15f + (float)random.NextDouble() * 0.25f);
        float wave = 260 + (float)random.NextDouble() * 420;
        float phase = (float)random.NextDouble() * MathF.Tau;
        float At(float y)
        {
            float along = x + amplitude * MathF.Sin(phase + y / wave * MathF.Tau);
            // Fibres part around a knot, so lines near one bow out and hug its rings.
            foreach (var k in knots)
            {
                float side = along - k.X;
                float reach = MathF.Max(0f, 1f - MathF.Abs(side) / 110f);
                float dy = (y - k.Y) / 120f;
                // A line exactly on the knot's centre counts as being to its right; Sign(0) would
                // give no push and send it straight through.
                along += MathF.Sign(side == 0 ? 1 : side) * 46f * reach * MathF.Exp(-dy * dy);
            }
            return along;
        }
        // The path starts above the table and ends at y = 2020, below it, so its ends are never
        // seen.
        path.MoveTo(At(-10), -10);
        for (float y = 10; y <= Height + 20; y += 15)
        {
            path.LineTo(At(y), y);
        }
        float width = 1.5f + (float)random.NextDouble() * 2.5f;
        var colour = tone.Darken(0.28f).Fade(0.22f + (float)random.NextDouble() * 0.2f);
        canvas.Stroke(path, colour, width);
        // A thin light copy just to the right of the dark line makes it look like a groove with a
        // lit edge.
        canvas.Stroke(path.Transformed(SKMatrix.CreateTranslation(width + 1.5f, 0)), tone.Lighten(0.25f).Fade(0.18f), 1.5f);
    }

    private static void PaintKnot(SKCanvas canvas, float cx, float cy, SKColor tone)
    {
        // Goes from the outermost ring (37 by 78) in to the smallest (9 by 18), with the fade
        // value rising from 0.16 to 0.32, so the knot grows stronger towards its heart.
        for (int ring = 4; ring >= 0; ring--)
        {
            float rx = 9 + ring * 7;
            float ry = 18 + ring * 15;
            using var oval = Shapes.Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
            canvas.Stroke(oval, tone.Darken(0.3f).Fade(0.16f + (4 - ring) * 0.04f), 2.5f);
        }
        using var heart = Shapes.Oval(new SKRect(cx - 7, cy - 14, cx + 7, cy + 14));
        canvas.Fill(heart, tone.Darken(0.38f).Fade(0.5f));
    }

    private static void PaintSeam(SKCanvas canvas, float x)
    {
        // A wide soft shade on the left, a narrow dark gap and a light edge on the right together
        // read as a joint between two boards.
        canvas.Line(x - 2.5f, 0, x - 2.5f, Height, new SKColor(0x7A, 0x48, 0x22, 0x30), 7f);
        canvas.Line(x, 0, x, Height, new SKColor(0x6E, 0x3E, 0x1A, 0x99), 3f);
        canvas.Line(x + 3f, 0, x + 3f, Height, new SKColor(0xFF, 0xE2, 0xB8, 0x66), 2f);
    }

    private static void PaintVignette(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        // The radius is 1440, so the wood is untouched up to 648 pixels from the centre, which
        // includes the middle of both sides. The farthest corners lie about 1182 away, or 0.82 of
        // the radius, so the last and darkest colour is only approached.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(Width / 2f, Height * 0.48f), Height * 0.72f,
            [SKColors.Transparent, new SKColor(0x5A, 0x2E, 0x10, 0x10), new SKColor(0x4A, 0x22, 0x08, 0x70)],
            [0.45f, 0.7f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>A red gingham napkin, turned a little, whose corner reaches in from the top right.</summary>
    private static void PaintNapkin(SKCanvas canvas)
    {
        canvas.Save();
        // Moves the origin to (875, 150) before turning, so the cloth's rectangle is in local
        // coordinates and much of it falls outside the canvas.
        canvas.Translate(Width - 250, 150);
        canvas.RotateDegrees(24);
        var cloth = new SKRect(0, -520, 700, 260);
        using var shape = Shapes.RoundRect(cloth, 18);
        canvas.SoftShadow(shape, -8, 14, 14, new SKColor(0x4A, 0x22, 0x08, 0x66));
        canvas.Fill(shape, new SKColor(0xFF, 0xF8, 0xEE));

        canvas.Save();
        // Keeps the bands and weave inside the rounded corners; the shadow is drawn before this
        // because it has to spill outside the cloth.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        const float check = 52f;
        var band = Palette.Tomato.Fade(0.5f);
        using (var bandPaint = PaintKit.FillPaint(band))
        {
            // Bands and gaps are both 52 wide. The bands are half transparent, so the squares
            // where the two directions cross come out darker, which makes the gingham. Columns are
            // counted from the left and rows from the bottom, so a full band lies along both edges
            // of the bottom left corner.
            for (float x = cloth.Left; x < cloth.Right; x += check * 2)
            {
                canvas.DrawRect(x, cloth.Top, check, cloth.Height, bandPaint);
            }
            for (float y = cloth.Bottom - check; y > cloth.Top; y -= check * 2)
            {
                canvas.DrawRect(cloth.Left, y, cloth.Width, check, bandPaint);
            }
        }
        // Faint weave so the cloth does not look like flat plastic.
        using (var weave = new SKPaint())
        {
            weave.Shader = SKShader.CreatePerlinNoiseTurbulence(0.35f, 0.35f, 1, 3);
            weave.ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                0, 0, 0, 0, 0.3f,
                0, 0, 0, 0, 0.1f,
                0, 0, 0, 0, 0.05f,
                0.35f, 0, 0, 0, 0,
            ]);
            canvas.DrawRect(cloth, weave);
        }
        canvas.InnerShadow(shape, 0, -6, 6, new SKColor(0x80, 0x20, 0x10, 0x40));
        using var hem = Shapes.RoundRect(SKRect.Inflate(cloth, -20, -20), 10);
        using var stitch = PaintKit.StrokePaint(Palette.White.Fade(0.85f), 4f);
        stitch.PathEffect = SKPathEffect.CreateDash([14f, 10f], 0);
        canvas.DrawPath(hem, stitch);
        // Ends the clip but keeps the turn: the outline is centred on the cloth's edge, and the
        // clip would cut away its outer half.
        canvas.Restore();
        canvas.Stroke(shape, Palette.Tomato.Darken(0.35f).Fade(0.45f), 2.5f);
        canvas.Restore();
    }
}
