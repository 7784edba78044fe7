using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Breads: a slice of bread, a paratha with curry, a puff pastry slice, a cluster of soft rolls.</summary>
internal static class Bakery
{
    /// <summary>The outline of a sandwich-loaf slice: a square with a domed, two-lobed top.</summary>
    internal static SKPath SliceOutline(float left, float top, float right, float bottom)
    {
        float w = right - left, h = bottom - top;
        SKPoint L(float u, float v) => P(left + u * w, top + v * h);
        return Blob(L(0.1f, 1f), L(0.5f, 1.005f), L(0.9f, 1f), L(0.93f, 0.55f), L(0.98f, 0.3f), L(0.86f, 0.06f), L(0.5f, 0f),
            L(0.14f, 0.06f), L(0.02f, 0.3f), L(0.07f, 0.55f));
    }

    /// <summary>A slice of white bread: brown crust, soft pale crumb with a few air holes.</summary>
    public static SpritePainting Bread() => Sprite("Bread", 150, 150, c =>
    {
        c.GroundShadow(75, 138, 54, 7);
        var crust = Hex(0xCF8944);
        var slice = SliceOutline(14, 12, 136, 134);
        c.Shape(slice, crust, light: 0.08f, dark: 0.08f);
        var crumbColour = Hex(0xFCEBC4);
        var crumb = slice.Transformed(SKMatrix.CreateScale(0.84f, 0.84f, 75, 76));
        c.Shape(crumb, crumbColour, outline: 2.5f, ink: crust.ShiftLightness(-0.06f), light: 0.04f, dark: 0.05f);
        c.Shade(crumb, 100, Hex(0xE7C48E), 0.4f);
        var rng = new Random(3);
        foreach (var pt in Scatter(crumb.Transformed(SKMatrix.CreateScale(0.85f, 0.85f, 75, 76)), 16, 14f, seed: 5))
        {
            float rx = 2f + rng.NextSingle() * 2f;
            c.Fill(Oval(pt.X, pt.Y, rx, rx * 0.7f), crumbColour.ShiftLightness(-0.12f));
            c.Fill(Oval(pt.X, pt.Y + 0.8f, rx * 0.8f, rx * 0.4f), crumbColour.ShiftLightness(-0.04f));
        }
        c.Highlight(crumb, new SKRect(26, 24, 86, 60), 0.5f);
    });

    /// <summary>
    /// A paratha served the way everybody knows it: one round, thin flatbread lying flat, golden and
    /// glossy with ghee and spotted dark where the hot pan blistered it, in front of a small steel bowl
    /// of orange curry with a swirl of cream and a coriander leaf.
    /// </summary>
    public static SpritePainting Paratha() => Sprite("Paratha", 176, 136, c =>
    {
        c.GroundShadow(88, 122, 82, 9);
        CurryBowl(c, 123, 32);
        const float cx = 76, cy = 87, rx = 69, ry = 31, thick = 3;
        var wheat = Hex(0xF2C466);
        var toasted = Hex(0xC77A2C);
        var ink = toasted.Ink();
        using var face = Wobble(cx, cy, rx, ry, 28, 0.03f, 5);
        using var rim = Union([.. Enumerable.Range(0, 3).Select(k => face.Transformed(SKMatrix.CreateTranslation(0, thick * k / 2f)))]);
        c.Shape(rim, toasted, outline: 0f, light: 0f, dark: 0.1f);
        c.Stroke(rim, ink, 3f);
        c.Shape(face, wheat, outline: 0f, light: 0.04f, dark: 0.04f);
        c.Inside(face, () =>
        {
            using var glow = PaintKit.FillPaint(toasted);
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
                [toasted.WithAlpha(15), toasted.WithAlpha(60), toasted.WithAlpha(160)], [0f, 0.72f, 1f], SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(1f, ry / rx, cx, cy));
            c.DrawPath(face, glow);
            // Flakes: the crisp ends of the sheets the bread is folded from, each a lifted crescent over its shadow.
            var rng = new Random(21);
            foreach (var pt in Scatter(face, 22, 13f, seed: 22))
            {
                float a = rng.NextSingle() * 50f - 25f, len = 5f + rng.NextSingle() * 6f;
                using var flake = Curve(P(pt.X - len, pt.Y + 1), P(pt.X, pt.Y - 2f), P(pt.X + len, pt.Y + 1)).Transformed(SKMatrix.CreateRotationDegrees(a, pt.X, pt.Y));
                c.Stroke(flake.Transformed(SKMatrix.CreateTranslation(0.5f, 2f)), toasted.Fade(0.55f), 2.4f);
                c.Stroke(flake, wheat.ShiftLightness(0.12f), 1.8f);
            }
            // Pan spots: dark brown blisters of many sizes, each in a golden-brown halo.
            var spots = new Random(23);
            foreach (var pt in Scatter(face.Transformed(SKMatrix.CreateScale(0.9f, 0.86f, cx, cy)), 16, 16f, seed: 24))
            {
                float r = 2.5f + spots.NextSingle() * 5.5f;
                using var halo = Wobble(pt.X, pt.Y, r * 2.2f, r * 1.1f, 9, 0.35f, spots.Next());
                c.SoftShadow(halo, 0, 0, 2.6f, Hex(0xBE6420).Fade(0.8f));
                using var burn = Wobble(pt.X, pt.Y, r * 0.9f, r * 0.5f, 8, 0.4f, spots.Next());
                c.SoftShadow(burn, 0, 0, 1f, Hex(0x6A3010).Fade(0.85f));
            }
        });
        c.Stroke(face, ink, 2.5f);
        c.Highlight(face, new SKRect(cx - 56, cy - 26, cx + 6, cy - 6), 0.5f);
        c.Shine(cx - 26, cy - 16, 17, 3.5f, 0.75f, -8);
        c.Shine(cx + 30, cy + 12, 10, 2.5f, 0.5f, -8);
    });

    /// <summary>A small steel bowl of orange curry, its rim centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void CurryBowl(SKCanvas c, float x, float y)
    {
        const float rx = 44, ry = 16, depth = 34;
        var steel = Hex(0xC3CCD6);
        var steelInk = Hex(0x6F7C8A);
        using var body = Blob(P(x - rx, y), P(x - rx * 0.82f, y + depth * 0.6f), P(x - rx * 0.5f, y + depth), P(x, y + depth + 2),
            P(x + rx * 0.5f, y + depth), P(x + rx * 0.82f, y + depth * 0.6f), P(x + rx, y), P(x, y + ry));
        c.Shape(body, steel, ink: steelInk, light: 0.1f, dark: 0.14f);
        c.Inside(body, () => c.Line(x - rx * 0.55f, y + 6, x - rx * 0.4f, y + depth - 4, SKColors.White.Fade(0.75f), 4f));
        using var lip = Oval(x, y, rx, ry);
        c.Shape(lip, steel.ShiftLightness(0.1f), outline: 3f, ink: steelInk, light: 0f, dark: 0f);
        var curry = Hex(0xDE6518);
        using var sauce = Oval(x, y + 1, rx - 5, ry - 4f);
        c.Shape(sauce, curry, outline: 2f, ink: curry.ShiftLightness(-0.2f), light: 0.1f, dark: 0.04f);
        c.Inside(sauce, () =>
        {
            c.Stroke(Curve(P(x - 14, y + 1), P(x - 4, y - 4), P(x + 8, y - 1), P(x + 2, y + 4), P(x - 6, y + 1)), Hex(0xFFF3DC), 2.6f);
            foreach (var (dx, dy, r) in new[] { (-22f, 2f, 2f), (16f, 3f, 2.4f), (20f, -3f, 1.6f) })
            {
                c.Dot(x + dx, y + dy, r, Hex(0xC84A10).Fade(0.8f));
            }
        });
        foreach (var (dx, dy, a) in new[] { (10f, -2f, -30f), (15f, 1f, 40f) })
        {
            c.Save();
            c.RotateDegrees(a, x + dx, y + dy);
            c.Shape(Oval(x + dx, y + dy, 5f, 3f), Hex(0x4FA83C), outline: 1.4f, light: 0.1f, dark: 0f);
            c.Restore();
        }
        c.Shine(x - 10, y + 0.5f, 8, 1.6f, 0.6f);
    }

    /// <summary>
    /// A mille-feuille slice: a long, low block seen from the front and a little above. Three thick
    /// sheets of deep golden puff pastry with torn, flaky edges and crisp leaves, two bands of bright
    /// custard between them, and on top a layer of white icing feathered with bold chocolate chevrons.
    /// </summary>
    public static SpritePainting Pastery() => Sprite("Pastery", 178, 136, c =>
    {
        const float l = 10, r = 148, t = 58, b = 118, dx = 22, dy = -34;
        c.GroundShadow(92, 124, 82, 8);
        var pastry = Hex(0xE09A3C);
        var custard = Hex(0xFFE47A);
        var icing = Hex(0xFFFCF6);
        var choc = Hex(0x4E2A14);
        (float from, float to, bool flaky)[] layers = [(8, 22, true), (22, 31, false), (31, 44, true), (44, 53, false), (53, b - t, true)];

        // A band across a face between two heights: pastry with a torn, flaky edge, custard piped in soft bulges.
        SKPath Band(float x0, float x1, float y0, float y1, float slope, bool flaky, int seed)
        {
            var rng = new Random(seed);
            var pts = new List<SKPoint>();
            float Edge(float x, float sign) => flaky ? sign * (rng.NextSingle() * 2.4f + 1.4f * MathF.Abs(MathF.Sin((x - x0) * MathF.PI / 9f))) : sign * 1.6f * MathF.Abs(MathF.Sin((x - x0) * MathF.PI / 15f));
            for (float x = x0; x <= x1 + 0.1f; x += flaky ? 4f : 2.5f) pts.Add(P(x, y0 + Edge(x, -1f) + (x - x0) * slope));
            for (float x = x1; x >= x0 - 0.1f; x -= flaky ? 4f : 2.5f) pts.Add(P(x, y1 + Edge(x, 1f) + (x - x0) * slope));
            return flaky ? Polygon([.. pts]) : Blob([.. pts]);
        }
        void Face(SKPath face, float x0, float x1, float slope, float darken)
        {
            c.Inside(face, () =>
            {
                c.Fill(face, icing.ShiftLightness(-darken));
                foreach (var sheets in (ReadOnlySpan<bool>)[true, false])
                {
                    for (int i = 0; i < layers.Length; i++)
                    {
                        var (from, to, flaky) = layers[i];
                        if (flaky != sheets) continue;
                        var colour = (flaky ? pastry : custard).ShiftLightness(-darken);
                        using var band = Band(x0 - 2, x1 + 2, t + from, t + to, slope, flaky, i);
                        c.Shape(band, colour, outline: 1.8f, ink: colour.ShiftLightness(flaky ? -0.3f : -0.2f), light: flaky ? 0.14f : 0.1f, dark: flaky ? 0.12f : 0.1f);
                        if (!flaky)
                        {
                            c.Line(x0, t + from + 2.5f, x1, t + from + 2.5f + (x1 - x0) * slope, colour.ShiftLightness(0.14f), 2f);
                            continue;
                        }
                        // The pastry's leaves: thin wavy lines along the sheet, broken here and there.
                        foreach (var f in (ReadOnlySpan<float>)[0.36f, 0.7f])
                        {
                            var leaf = new List<SKPoint>();
                            for (float x = x0 - 2; x <= x1 + 2; x += 2f)
                            {
                                leaf.Add(P(x, t + from + (to - from) * f + 1.2f * MathF.Sin((x + i * 11 + f * 40) * 0.45f) + (x - x0) * slope));
                            }
                            using var wave = Curve([.. leaf]);
                            using var dash = PaintKit.StrokePaint(colour.ShiftLightness(-0.2f), 1.3f);
                            dash.PathEffect = SKPathEffect.CreateDash([14f + i * 2, 4f], i * 5 + f * 20);
                            c.DrawPath(wave, dash);
                        }
                    }
                }
            });
            c.Stroke(face, pastry.Ink(), 3f);
        }

        var side = Polygon(P(r, t), P(r + dx, t + dy), P(r + dx, b + dy), P(r, b));
        Face(side, r, r + dx, dy / dx, 0.12f);
        var front = RoundRect(l, t, r, b, 2);
        Face(front, l, r, 0, 0f);
        // At the cut end the sheets stick out in ragged flakes and the custard bulges between them.
        for (int i = 0; i < layers.Length; i++)
        {
            var (from, to, flaky) = layers[i];
            var colour = flaky ? pastry : custard;
            using var end = flaky
                ? Polygon(P(l + 4, t + from + 0.5f), P(l - 2, t + from + 1), P(l - 4.5f, t + from + (to - from) * 0.3f), P(l - 1.5f, t + (from + to) / 2f),
                    P(l - 5, t + from + (to - from) * 0.72f), P(l - 1.5f, t + to - 0.5f), P(l + 4, t + to - 0.5f))
                : Oval(l + 0.5f, t + (from + to) / 2f, 4.5f, (to - from) / 2f + 0.8f);
            c.Shape(end, colour, outline: 1.8f, ink: colour.ShiftLightness(flaky ? -0.3f : -0.2f), light: 0.08f, dark: 0.08f);
        }

        var top = Polygon(P(l, t), P(r, t), P(r + dx, t + dy), P(l + dx, t + dy));
        c.Shape(top, icing, outline: 3f, ink: Hex(0xC9A77A), light: 0.02f, dark: 0.05f);
        c.Inside(top, () =>
        {
            // Feathered chocolate: three bold lines along the slice, dragged alternately back and forth into chevrons.
            foreach (var f in (ReadOnlySpan<float>)[0.2f, 0.5f, 0.8f])
            {
                var line = new List<SKPoint>();
                for (int step = 0; step <= 6; step++)
                {
                    float u = step / 6f;
                    float lift = (step % 2 == 0 ? 1f : -1f) * 0.085f;
                    line.Add(P(l + dx * (f + lift) + (r - l) * u, t + dy * (f + lift)));
                }
                c.Stroke(Polygon([.. line, .. Enumerable.Reverse(line)]), choc, 5f);
            }
        });
        c.Highlight(top, new SKRect(l, t + dy, r - 20, t - 8), 0.3f);
    });

    /// <summary>
    /// A little cluster of three soft bread rolls baked touching: glossy egg-washed golden-brown tops
    /// with a bright shine, pale and soft where they rose against each other.
    /// </summary>
    public static SpritePainting Bunies() => Sprite("Bunies", 166, 142, c =>
    {
        c.GroundShadow(83, 128, 70, 8);
        var golden = Hex(0xDC8E3A);
        var pale = Hex(0xFAE2B4);
        void Roll(float cx, float cy, float rx, float ry, int seed)
        {
            var roll = Wobble(cx, cy, rx, ry, 10, 0.025f, seed);
            c.Shape(roll, golden, light: 0.1f, dark: 0f);
            c.Shade(roll, cy - ry * 0.1f, pale, 0.85f);
            c.Stroke(roll, golden.Ink(), Outline);
            c.Highlight(roll, new SKRect(cx - rx * 0.8f, cy - ry * 0.95f, cx + rx * 0.2f, cy - ry * 0.25f), 0.55f);
            c.Gleam(cx, cy, rx * 0.72f, 200, 50, 3.5f, 0.75f);
            c.Stroke(Curve(P(cx - rx * 0.35f, cy - ry * 0.4f), P(cx, cy - ry * 0.55f), P(cx + rx * 0.4f, cy - ry * 0.42f)), golden.ShiftLightness(-0.12f).Fade(0.6f), 2f);
            var rng = new Random(seed);
            foreach (var pt in Scatter(Oval(cx + 4, cy - ry * 0.45f, rx * 0.5f, ry * 0.22f), 4, 9f, seed))
            {
                c.Save();
                c.RotateDegrees(rng.Next(-50, 50), pt.X, pt.Y);
                c.Shape(Oval(pt.X, pt.Y, 3.2f, 1.8f), Hex(0xFFF3D6), outline: 1.1f, ink: golden.Ink(), light: 0f, dark: 0f);
                c.Restore();
            }
        }
        Roll(83, 50, 40, 36, 1);
        Roll(48, 88, 40, 35, 2);
        Roll(118, 88, 40, 35, 3);
    });
}
