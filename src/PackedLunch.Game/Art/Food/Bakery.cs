using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Breads: a slice of bread, a stack of parathas, a puff pastry slice, a cluster of soft rolls.</summary>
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
    /// A small stack of three parathas in three-quarter view: thin, round, not quite even flatbreads
    /// with flaky crisp rims, each rim showing the thin sheets the bread is folded from; the top one
    /// golden, glossy with ghee and spotted dark brown where the hot pan blistered it.
    /// </summary>
    public static SpritePainting Paratha() => Sprite("Paratha", 176, 136, c =>
    {
        const float cx = 88, cy = 52, rx = 78, ry = 42, thick = 6;
        c.GroundShadow(88, 116, 80, 9);
        var wheat = Hex(0xF0BD62);
        var toasted = Hex(0xC77A2C);
        var ink = toasted.Ink();

        // One bread of the stack: its thin flaky rim, then its face.
        SKPath Bread(float x, float y, int seed)
        {
            var face = Wobble(x, y, rx - 8, ry - 3, 22, 0.04f, seed);
            using var rim = Union([.. Enumerable.Range(0, 4).Select(k => face.Transformed(SKMatrix.CreateTranslation(0, thick * k / 3f)))]);
            c.Shape(rim, toasted, outline: 0f, light: 0f, dark: 0.1f);
            c.Inside(rim, () =>
            {
                // The sheets of the bread show at its rim as pale, broken layer lines.
                foreach (var f in (ReadOnlySpan<float>)[0.35f, 0.7f])
                {
                    using var dash = PaintKit.StrokePaint(wheat.ShiftLightness(0.06f), 1.4f);
                    dash.PathEffect = SKPathEffect.CreateDash([9f, 4f], seed);
                    c.DrawPath(face.Transformed(SKMatrix.CreateTranslation(0, thick * f)), dash);
                }
            });
            c.Stroke(rim, ink, 3f);
            c.Shape(face, wheat, outline: 0f, light: 0.04f, dark: 0.04f);
            c.Inside(face, () =>
            {
                using var glow = PaintKit.FillPaint(toasted);
                glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), rx,
                    [toasted.WithAlpha(20), toasted.WithAlpha(70), toasted.WithAlpha(170)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp,
                    SKMatrix.CreateScale(1f, ry / rx, x, y));
                c.DrawPath(face, glow);
            });
            return face;
        }

        Bread(cx - 7, cy + 2 * thick + 4, 3).Dispose();
        Bread(cx + 7, cy + thick + 2, 4).Dispose();
        using var top = Bread(cx, cy, 5);
        c.Inside(top, () =>
        {
            // Flakes: the crisp ends of the sheets, each a lifted crescent over its own shadow.
            var rng = new Random(21);
            foreach (var pt in Scatter(top, 22, 13f, seed: 22))
            {
                float a = rng.NextSingle() * 50f - 25f, len = 5f + rng.NextSingle() * 6f;
                using var flake = Curve(P(pt.X - len, pt.Y + 1), P(pt.X, pt.Y - 2f), P(pt.X + len, pt.Y + 1)).Transformed(SKMatrix.CreateRotationDegrees(a, pt.X, pt.Y));
                c.Stroke(flake.Transformed(SKMatrix.CreateTranslation(0.5f, 2f)), toasted.Fade(0.55f), 2.4f);
                c.Stroke(flake, wheat.ShiftLightness(0.12f), 1.8f);
            }
            // Pan spots: dark brown blisters of many sizes, each in a golden-brown halo.
            var spots = new Random(23);
            foreach (var pt in Scatter(top.Transformed(SKMatrix.CreateScale(0.9f, 0.86f, cx, cy)), 17, 15f, seed: 24))
            {
                float r = 2.5f + spots.NextSingle() * 5.5f;
                using var halo = Wobble(pt.X, pt.Y, r * 1.9f, r * 1.0f, 9, 0.35f, spots.Next());
                c.SoftShadow(halo, 0, 0, 2.2f, Hex(0xC46A20).Fade(0.7f));
                using var burn = Wobble(pt.X, pt.Y, r, r * 0.55f, 8, 0.4f, spots.Next());
                c.SoftShadow(burn, 0, 0, 0.7f, Hex(0x5E2A0E).Fade(0.85f));
            }
        });
        c.Stroke(top, ink, 3f);
        c.Highlight(top, new SKRect(cx - 66, cy - 40, cx + 10, cy - 8), 0.55f);
        c.Shine(cx - 30, cy - 22, 18, 4, 0.7f, -8);
        c.Shine(cx + 34, cy + 14, 10, 2.5f, 0.5f, -8);
    });

    /// <summary>
    /// A mille-feuille slice, a long block seen from above and in front: three flaky sheets of deep
    /// golden puff pastry, each showing its many thin crisp leaves and ragged edges, thick yellow
    /// custard between them bulging out at the ends, under white icing feathered with chocolate.
    /// </summary>
    public static SpritePainting Pastery() => Sprite("Pastery", 178, 136, c =>
    {
        const float l = 10, r = 134, t = 64, b = 118, dx = 32, dy = -50;
        c.GroundShadow(92, 124, 80, 8);
        var pastry = Hex(0xD98A36);
        var custard = Hex(0xFFD24D);
        var icing = Hex(0xFFFCF6);
        var choc = Hex(0x5E3219);
        (float from, float to, bool flaky)[] layers = [(4, 17, true), (17, 28, false), (28, 40, true), (40, 51, false), (51, b - t, true)];

        // A band across a face between two heights; pastry gets a torn, jagged edge, custard a soft bulge.
        SKPath Band(float x0, float x1, float y0, float y1, float slope, bool flaky, int seed)
        {
            var rng = new Random(seed);
            var pts = new List<SKPoint>();
            for (float x = x0; x <= x1 + 0.1f; x += 3.5f) pts.Add(P(x, y0 + (flaky ? rng.NextSingle() * 2.4f - 1f : 0f) + (x - x0) * slope));
            for (float x = x1; x >= x0 - 0.1f; x -= 3.5f) pts.Add(P(x, y1 + (flaky ? rng.NextSingle() * 2.4f - 1f : 1.5f) + (x - x0) * slope));
            return flaky ? Polygon([.. pts]) : Blob([.. pts]);
        }
        void Face(SKPath face, float x0, float x1, float slope, float darken)
        {
            c.Inside(face, () =>
            {
                c.Fill(face, icing.ShiftLightness(-darken));
                for (int i = 0; i < layers.Length; i++)
                {
                    var (from, to, flaky) = layers[i];
                    var colour = (flaky ? pastry : custard).ShiftLightness(-darken);
                    using var band = Band(x0 - 2, x1 + 2, t + from, t + to, slope, flaky, i);
                    c.Shape(band, colour, outline: 1.4f, ink: colour.ShiftLightness(-0.24f), light: flaky ? 0.06f : 0.1f, dark: 0.08f);
                    if (!flaky)
                    {
                        c.Line(x0, t + from + 3 + (x0 - x0) * slope, x1, t + from + 3 + (x1 - x0) * slope, colour.ShiftLightness(0.14f).Fade(0.8f), 1.6f);
                        continue;
                    }
                    // The pastry's leaves: thin broken lines running along the sheet, dark gaps lit on their upper side.
                    var rng = new Random(i * 7 + 1);
                    foreach (var f in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f])
                    {
                        for (float x = x0 + rng.Next(0, 6); x < x1; x += 9 + rng.Next(0, 7))
                        {
                            float y = t + from + (to - from) * f + (x - x0) * slope, len = 6 + rng.Next(0, 7);
                            c.Line(x, y, x + len, y + len * slope, colour.ShiftLightness(-0.22f), 1.4f);
                            c.Line(x + 1, y - 1.3f, x + len + 1, y - 1.3f + len * slope, colour.ShiftLightness(0.16f), 1.1f);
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
        // The custard squeezes out a little at the left end.
        foreach (var (from, to, _) in layers.Where(layer => !layer.flaky))
        {
            using var bulge = Oval(l + 1, t + (from + to) / 2f, 5f, (to - from) / 2f + 0.5f);
            c.Shape(bulge, custard, outline: 1.6f, ink: custard.ShiftLightness(-0.26f), light: 0.1f, dark: 0.06f);
        }

        var top = Polygon(P(l, t), P(r, t), P(r + dx, t + dy), P(l + dx, t + dy));
        c.Shape(top, icing, outline: 3f, ink: Hex(0xC9A77A), light: 0.02f, dark: 0.05f);
        c.Inside(top, () =>
        {
            // Feathered chocolate: lines along the slice, dragged alternately back and forth into chevrons.
            for (int k = 1; k <= 4; k++)
            {
                float f = k / 5f;
                var line = new List<SKPoint>();
                for (int step = 0; step <= 10; step++)
                {
                    float u = step / 10f;
                    float lift = (step % 2 == 0 ? 1f : -1f) * 0.07f;
                    line.Add(P(l + dx * (f + lift) + (r - l) * u, t + dy * (f + lift)));
                }
                c.Stroke(Polygon([.. line, .. Enumerable.Reverse(line)]), choc, 3.4f);
            }
        });
        c.Highlight(top, new SKRect(l, t + dy, r - 20, t - 8), 0.35f);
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
