using System.Numerics;
using PackedLunch.Game.Scenes.Map;
using SkiaSharp;

namespace PackedLunch.Game.Art.Map;

/// <summary>
/// The meadow under the town, in one picture: a strip of sky with hills in the distance, rolling
/// grass, the river winding down from the hills, the sandy road through every level's stop with
/// a wooden bridge over the river and a little square with a finish flag at its end, by the last
/// level, and ponds, picnics, flower beds and trees in the gaps the buildings leave. Everything is placed from the map's layout, so road and buttons always meet.
/// </summary>
internal static class TownPainter
{
    private const float U = MapLayout.PixelsPerUnit;
    private static readonly float W = MapLayout.Width * U;
    private static readonly float H = MapLayout.Height * U;

    public static readonly SKColor SkyTop = new(0x8F, 0xD1, 0xF7);
    private static readonly SKColor SkyLow = new(0xD8, 0xF0, 0xFB);
    private static readonly SKColor GrassTop = new(0x9E, 0xDB, 0x6C);
    private static readonly SKColor GrassLow = new(0x6F, 0xC2, 0x4F);
    private static readonly SKColor Sand = new(0xF4, 0xDE, 0xA8);
    private static readonly SKColor Water = new(0x4F, 0xB9, 0xEC);
    private static readonly SKColor FlagInk = Palette.Ink.Darken(0.4f);

    /// <summary>The sandy band's width; its darker edge and lighter middle are drawn wider and narrower.</summary>
    private const float RoadWidth = 0.8f * U;

    /// <summary>A world point of the map as a pixel of the meadow picture.</summary>
    public static SKPoint Px(Vector2 world) => new((world.X - MapLayout.Left) * U, (MapLayout.Top - world.Y) * U);

    public static void Paint(SKCanvas canvas)
    {
        PaintSky(canvas);
        using var ground = GroundShape();
        PaintFarHills(canvas);
        PaintGround(canvas, ground);
        var random = new Random(11);
        PaintGrass(canvas, ground, random);
        var river = RiverCourse();
        PaintRiver(canvas, river);
        var road = Shapes.SampleCurve(20, [.. MapLayout.Road.Select(Px)]);
        PaintRoad(canvas, road, random);
        PaintBridge(canvas, road, river);
        TownDecor.Paint(canvas, random);
    }

    private static void PaintSky(SKCanvas canvas)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, W, 200));
        canvas.FillVertical(sky, SkyTop, SkyLow);
        var random = new Random(5);
        for (float x = 60; x < W; x += 330 + ((float)random.NextDouble() * 160))
        {
            var size = 0.5f + ((float)random.NextDouble() * 0.3f);
            canvas.Save();
            canvas.Translate(x, 4 + ((float)random.NextDouble() * 40));
            canvas.Scale(size * 0.5f);
            SkyPainter.Cloud(300, 150, 3, random.Next(100))(canvas);
            canvas.Restore();
        }
    }

    private static void PaintFarHills(SKCanvas canvas)
    {
        var random = new Random(3);
        var points = new List<SKPoint> { new(-40, 140) };
        for (float x = 0; x <= W + 200; x += 170)
        {
            points.Add(new SKPoint(x, 96 + ((float)random.NextDouble() * 40)));
        }

        using var hills = ClosedBelow(points, 260);
        canvas.FillVertical(hills, new SKColor(0xB4, 0xDF, 0xC4), new SKColor(0x98, 0xD3, 0xAA));

        // Rows of little trees along the far ridges, blue with distance.
        var tree = new SKColor(0x7F, 0xBF, 0x9A);
        for (float x = 30; x < W; x += 46 + (float)random.NextDouble() * 70)
        {
            var ridge = RidgeAt(points, x) + 10;
            using var crown = Shapes.Oval(new SKRect(x - 11, ridge - 30, x + 11, ridge + 2));
            canvas.Fill(crown, tree.Mix(SkyLow, 0.15f));
        }
    }

    private static SKPath GroundShape()
    {
        var random = new Random(4);
        var points = new List<SKPoint> { new(-60, 170) };
        for (float x = 0; x <= W + 300; x += 260)
        {
            points.Add(new SKPoint(x, 150 + ((float)random.NextDouble() * 34)));
        }

        return ClosedBelow(points, H + 10);
    }

    private static SKPath ClosedBelow(List<SKPoint> ridge, float bottom)
    {
        var path = Shapes.Curve([.. ridge]);
        path.LineTo(ridge[^1].X, bottom);
        path.LineTo(ridge[0].X, bottom);
        path.Close();
        return path;
    }

    private static float RidgeAt(List<SKPoint> ridge, float x)
    {
        for (var i = 1; i < ridge.Count; i++)
        {
            if (ridge[i].X >= x)
            {
                var t = (x - ridge[i - 1].X) / (ridge[i].X - ridge[i - 1].X);
                var s = t * t * (3 - (2 * t));
                return ridge[i - 1].Y + ((ridge[i].Y - ridge[i - 1].Y) * s);
            }
        }

        return ridge[^1].Y;
    }

    private static void PaintGround(SKCanvas canvas, SKPath ground)
    {
        canvas.FillVertical(ground, GrassTop.Lighten(0.08f), GrassLow);
        canvas.Save();
        canvas.ClipPath(ground, SKClipOperation.Intersect, true);
        PaintPatches(canvas);

        // The top edge of the grass catches the light.
        canvas.Stroke(ground, GrassTop.Lighten(0.35f).Fade(0.8f), 4f);
        canvas.Restore();
    }

    /// <summary>
    /// Broad soft patches of lighter and darker grass, so the meadow is not one flat green. The
    /// patches are far larger than a pixel, so the noise is made at a quarter of the size and
    /// stretched: a sixteenth of the work for the same look.
    /// </summary>
    private static void PaintPatches(SKCanvas canvas)
    {
        const int shrink = 4;
        var info = new SKImageInfo((int)MathF.Ceiling(W / shrink), (int)MathF.Ceiling(H / shrink), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using (var patches = new SKPaint())
        {
            patches.Shader = SKShader.CreatePerlinNoiseFractalNoise(0.006f * shrink, 0.012f * shrink, 2, 17);
            patches.ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                0, 0, 0, 0, 0.33f,
                0, 0, 0, 0, 0.55f,
                0, 0, 0, 0, 0.16f,
                0.9f, 0, 0, 0, -0.38f,
            ]);
            surface.Canvas.DrawRect(0, 0, info.Width, info.Height, patches);
        }

        using var image = surface.Snapshot();
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, new SKRect(0, 0, info.Width * shrink, info.Height * shrink), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private static void PaintGrass(SKCanvas canvas, SKPath ground, Random random)
    {
        using var tuft = PaintKit.StrokePaint(GrassLow.Darken(0.25f).Fade(0.55f), 2.2f);
        for (var i = 0; i < 520; i++)
        {
            var x = (float)random.NextDouble() * W;
            var y = 190 + ((float)random.NextDouble() * (H - 200));
            using var blades = new SKPath();
            blades.MoveTo(x - 5, y - 6);
            blades.LineTo(x - 2, y);
            blades.LineTo(x, y - 9);
            blades.LineTo(x + 2, y);
            blades.LineTo(x + 6, y - 6);
            canvas.DrawPath(blades, tuft);
        }

        SKColor[] petals = [SKColors.White, new(0xFF, 0xE0, 0x6A), new(0xFF, 0xB3, 0xCB), new(0xD9, 0xC6, 0xFF)];
        for (var i = 0; i < 260; i++)
        {
            var x = (float)random.NextDouble() * W;
            var y = 200 + ((float)random.NextDouble() * (H - 210));
            Flower(canvas, x, y, 3.2f + ((float)random.NextDouble() * 1.6f), petals[random.Next(petals.Length)]);
        }
    }

    /// <summary>A tiny five-petal flower with a yellow heart.</summary>
    public static void Flower(SKCanvas canvas, float x, float y, float r, SKColor petal)
    {
        using var paint = PaintKit.FillPaint(petal);
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.Tau / 5f;
            canvas.DrawCircle(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), r * 0.75f, paint);
        }

        using var heart = PaintKit.FillPaint(new SKColor(0xFF, 0xB0, 0x2E));
        canvas.DrawCircle(x, y, r * 0.55f, heart);
    }

    /// <summary>The river's centre line: out of the hills, across the road between levels 8 and 9, off the bottom.</summary>
    private static SKPoint[] RiverCourse()
    {
        var x = MapLayout.RiverX;
        Vector2[] course =
        [
            new(x + 1.45f, 4.9f), new(x + 1.3f, 3.3f), new(x + 0.65f, 1.4f), new(x, -0.3f),
            new(x - 0.75f, -2.4f), new(x - 1.3f, -4.6f), new(x - 1.45f, MapLayout.Bottom - 0.5f),
        ];
        return Shapes.SampleCurve(16, [.. course.Select(Px)]);
    }

    private static void PaintRiver(SKCanvas canvas, SKPoint[] river)
    {
        using var bank = Ribbon(river, 0.32f * U, 0.62f * U);
        canvas.Fill(bank, Sand.Darken(0.06f));
        canvas.Stroke(bank, GrassLow.Darken(0.3f).Fade(0.5f), 2.5f);
        using var water = Ribbon(river, 0.22f * U, 0.5f * U);
        canvas.FillVertical(water, Water.Lighten(0.25f), Water);
        canvas.InnerShadow(water, 0, 4, 4, Water.Darken(0.45f).Fade(0.5f));

        // Ripples: short pale strokes across the current.
        using var ripple = PaintKit.StrokePaint(SKColors.White.Fade(0.6f), 2.5f);
        for (var i = 6; i < river.Length - 4; i += 7)
        {
            var p = river[i];
            var d = river[i + 1] - river[i - 1];
            var len = Math.Max(0.001f, d.Length);
            var n = new SKPoint(-d.Y / len, d.X / len);
            var w = 6f + (i / (float)river.Length * 10f);
            var side = (i / 7 % 2 == 0 ? 1 : -1) * w * 0.8f;
            var c = new SKPoint(p.X + (n.X * side), p.Y + (n.Y * side));
            canvas.DrawLine(c.X - (n.X * w * 0.6f), c.Y - (n.Y * w * 0.6f), c.X + (n.X * w * 0.6f), c.Y + (n.Y * w * 0.6f), ripple);
        }
    }

    /// <summary>A band along the points, its half-width growing from <paramref name="start"/> to <paramref name="end"/>.</summary>
    private static SKPath Ribbon(SKPoint[] spine, float start, float end)
    {
        var n = spine.Length;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var d = spine[Math.Min(i + 1, n - 1)] - spine[Math.Max(i - 1, 0)];
            var len = Math.Max(d.Length, 1e-4f);
            var normal = new SKPoint(-d.Y / len, d.X / len);
            var half = start + ((end - start) * i / (n - 1f));
            left[i] = new SKPoint(spine[i].X + (normal.X * half), spine[i].Y + (normal.Y * half));
            right[n - 1 - i] = new SKPoint(spine[i].X - (normal.X * half), spine[i].Y - (normal.Y * half));
        }

        return Shapes.Polygon([.. left, .. right]);
    }

    private static void PaintRoad(SKCanvas canvas, SKPoint[] road, Random random)
    {
        using var path = new SKPath();
        path.AddPoly(road, false);
        var end = road[^1];

        // Each layer of the road is its band along the course joined with the square at its end,
        // grown or shrunk as the band is, so road and square are one surface without a seam.
        SKPath Layer(float width)
        {
            using var band = path.StrokeOutline(width);
            using var square = Shapes.Circle(end.X, end.Y, (MapLayout.SquareRadius * U) + ((width - RoadWidth) / 2f));
            return Shapes.Union(band, square);
        }

        using (var shadow = Layer(0.98f * U))
        using (var blur = PaintKit.FillPaint(GrassLow.Darken(0.45f).Fade(0.3f)))
        {
            blur.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.Save();
            canvas.Translate(0, 5);
            canvas.DrawPath(shadow, blur);
            canvas.Restore();
        }

        using (var edge = Layer(0.92f * U))
        {
            canvas.Fill(edge, Sand.Darken(0.3f));
        }

        using (var fill = Layer(RoadWidth))
        {
            canvas.Fill(fill, Sand);
        }

        using (var light = Layer(0.34f * U))
        {
            canvas.Fill(light, Sand.Lighten(0.45f).Fade(0.7f));
        }

        // Pebbles scattered along the road.
        using var pebble = PaintKit.FillPaint(Sand.Darken(0.22f).Fade(0.7f));
        for (var i = 0; i < road.Length - 1; i++)
        {
            var p = road[i];
            var d = road[i + 1] - p;
            var len = Math.Max(d.Length, 1e-4f);
            var n = new SKPoint(-d.Y / len, d.X / len);
            var off = ((float)random.NextDouble() - 0.5f) * 0.62f * U;
            canvas.DrawOval(p.X + (n.X * off), p.Y + (n.Y * off), 2.4f, 1.8f, pebble);
        }

        PaintSquareStones(canvas, end);
        PaintFinishFlag(canvas, new SKPoint(end.X + (MapLayout.SquareRadius * 0.72f * U), end.Y + (0.12f * U)));
    }

    /// <summary>A ring of paving stones just inside the square's rim, so it reads as a place and not a puddle of sand.</summary>
    private static void PaintSquareStones(SKCanvas canvas, SKPoint centre)
    {
        const int stones = 22;
        var radius = (MapLayout.SquareRadius - 0.16f) * U;
        using var stone = PaintKit.FillPaint(Sand.Darken(0.12f));
        using var rim = PaintKit.StrokePaint(Sand.Darken(0.32f).Fade(0.6f), 1.5f);
        for (var i = 0; i < stones; i++)
        {
            var a = i * MathF.Tau / stones;
            var at = new SKPoint(centre.X + (MathF.Cos(a) * radius), centre.Y + (MathF.Sin(a) * radius));
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            canvas.RotateRadians(a);
            using var block = Shapes.RoundRect(-4f, -7f, 4f, 7f, 3f);
            canvas.DrawPath(block, stone);
            canvas.DrawPath(block, rim);
            canvas.Restore();
        }
    }

    /// <summary>A chequered flag on a white pole standing at <paramref name="foot"/>: the end of the road, the last level.</summary>
    private static void PaintFinishFlag(SKCanvas canvas, SKPoint foot)
    {
        const float pole = 1.35f * U;
        const float flagWidth = 0.72f * U;
        const float flagHeight = 0.46f * U;
        using (var shadow = Shapes.Oval(foot.X, foot.Y, 0.2f * U, 0.07f * U))
        {
            canvas.Fill(shadow, Palette.Shadow.Fade(0.8f));
        }

        var top = foot.Y - pole;
        using (var stick = Shapes.RoundRect(foot.X - 2.5f, top, foot.X + 2.5f, foot.Y, 2.5f))
        {
            canvas.FillVertical(stick, SKColors.White, new SKColor(0xD6, 0xDC, 0xE4));
            canvas.Stroke(stick, FlagInk, 1.5f);
        }

        // The cloth billows: its edges are gentle waves, and each square follows them.
        const int columns = 5;
        const int rows = 3;
        SKPoint Cloth(float u, float v) =>
            new(foot.X + 2.5f + (u * flagWidth), top + 4f + (v * flagHeight) + (MathF.Sin(u * MathF.PI * 1.6f) * 0.06f * U));

        using var outline = new SKPath();
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                float u0 = c / (float)columns, u1 = (c + 1) / (float)columns, v0 = r / (float)rows, v1 = (r + 1) / (float)rows;
                using var square = Shapes.Polygon(Cloth(u0, v0), Cloth(u1, v0), Cloth(u1, v1), Cloth(u0, v1));
                canvas.Fill(square, (c + r) % 2 == 0 ? FlagInk : SKColors.White);
            }
        }

        outline.AddPoly([.. Enumerable.Range(0, 11).Select(i => Cloth(i / 10f, 0f)), .. Enumerable.Range(0, 11).Select(i => Cloth(1f - (i / 10f), 1f))], true);
        canvas.Stroke(outline, FlagInk, 2f);
        using var knob = Shapes.Circle(foot.X, top - 2f, 5f);
        canvas.Candy(knob, Palette.Gold, 1.5f, 1.5f, shadow: false, glossAlpha: 0.5f);
    }

    private static void PaintBridge(SKCanvas canvas, SKPoint[] road, SKPoint[] river)
    {
        var (at, along) = Crossing(road, river);
        var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        var wood = new SKColor(0xC2, 0x86, 0x4E);
        const float halfLength = 1.05f * U;
        const float halfWidth = 0.5f * U;
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(angle);
        using var deck = Shapes.RoundRect(-halfLength, -halfWidth, halfLength, halfWidth, 6);
        canvas.SoftShadow(deck, 0, 6, 5);
        canvas.Fill(deck, wood);
        using (var plank = PaintKit.StrokePaint(wood.Darken(0.35f), 2f))
        {
            for (var x = -halfLength + 9; x < halfLength; x += 10)
            {
                canvas.DrawLine(x, -halfWidth + 2, x, halfWidth - 2, plank);
            }
        }

        canvas.Stroke(deck, wood.Darken(0.5f), 3f);
        foreach (var side in new[] { -halfWidth, halfWidth })
        {
            using var rail = Shapes.RoundRect(-halfLength - 2, side - 4, halfLength + 2, side + 4, 4);
            canvas.Candy(rail, wood.Lighten(0.1f), 3f, 2f, shadow: false, glossAlpha: 0.3f);
            for (var x = -halfLength; x <= halfLength + 1; x += halfLength / 2f)
            {
                using var post = Shapes.Circle(x, side, 6);
                canvas.Candy(post, wood.Darken(0.1f), 2f, 2f, shadow: false, glossAlpha: 0.4f);
            }
        }

        canvas.Restore();
    }

    /// <summary>Where the road passes closest to the river's line, and the road's direction there.</summary>
    private static (SKPoint At, SKPoint Along) Crossing(SKPoint[] road, SKPoint[] river)
    {
        var best = (Distance: float.MaxValue, Index: 0);
        for (var i = 1; i < road.Length - 1; i++)
        {
            foreach (var r in river)
            {
                var d = SKPoint.Distance(road[i], r);
                if (d < best.Distance)
                {
                    best = (d, i);
                }
            }
        }

        return (road[best.Index], road[best.Index + 1] - road[best.Index - 1]);
    }
}
