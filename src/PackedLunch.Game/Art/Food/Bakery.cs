using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Breads: a slice of bread, a layered paratha, a puff pastry slice, a cluster of soft rolls.</summary>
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
    /// A round layered paratha seen from above: one thin golden flatbread whose flaky layers coil out
    /// from the middle in a swirl of crinkled, crisp brown edges, blistered brown where the pan crisped
    /// it and glossy with ghee, its rim ragged with flakes. No stack, no syrup: a pancake is smooth.
    /// </summary>
    public static SpritePainting Paratha() => Sprite("Paratha", 176, 136, c =>
    {
        const float cx = 88, cy = 63, rx = 80, ry = 54;
        c.GroundShadow(cx, 121, 76, 8);
        var wheat = Hex(0xF6D48C);
        var toasted = Hex(0xD8933C);
        var disc = Wobble(cx, cy, rx, ry, 44, 0.028f, seed: 5);
        c.Shape(disc.Transformed(SKMatrix.CreateTranslation(0, 3)), toasted.ShiftLightness(-0.12f), outline: 3f, light: 0f, dark: 0f);
        c.Shape(disc, wheat, outline: 3f, ink: toasted.Ink(), light: 0.05f, dark: 0.05f);

        c.Inside(disc, () =>
        {
            // Browning: deeper towards the crisp rim.
            using (var glow = PaintKit.FillPaint(toasted))
            {
                glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
                    [toasted.WithAlpha(0), toasted.WithAlpha(30), toasted.WithAlpha(140)], [0f, 0.65f, 1f], SKShaderTileMode.Clamp,
                    SKMatrix.CreateScale(1f, ry / rx, cx, cy));
                c.DrawPath(disc, glow);
            }

            // The laccha swirl: the coiled strip's edge, crinkled and crisp, a dark lip with a lit ridge inside it.
            var rng = new Random(7);
            var coil = new List<SKPoint>();
            const float turns = 3.4f;
            for (float t = 0.9f; t <= turns * MathF.Tau; t += 0.045f)
            {
                float k = t / (turns * MathF.Tau) * (1f + 0.05f * MathF.Sin(t * 11f) + 0.03f * (rng.NextSingle() - 0.5f));
                coil.Add(P(cx + MathF.Cos(t) * rx * 0.97f * k, cy + MathF.Sin(t) * ry * 0.97f * k));
            }
            var swirl = Curve([.. coil]);
            // Each turn of the coil is a sheet lifted over the next: a soft shade spreads out from its
            // edge, the edge itself is a crisp brown lip, and two fine lines inside it show the layers.
            using (var shade = swirl.StrokeOutline(9f))
            {
                c.SoftShadow(shade, 1.5f, 3.5f, 3.5f, toasted.ShiftLightness(-0.1f).Fade(0.55f));
            }
            c.Stroke(swirl.Transformed(SKMatrix.CreateTranslation(0.6f, 1.6f)), toasted.ShiftLightness(-0.26f), 3.2f);
            c.Stroke(swirl, wheat.ShiftLightness(-0.02f), 2.2f);
            c.Stroke(swirl.Transformed(SKMatrix.CreateTranslation(-0.8f, -2.4f)), toasted.ShiftLightness(-0.06f).Fade(0.7f), 1.1f);
            c.Stroke(swirl.Transformed(SKMatrix.CreateTranslation(-1.2f, -4.2f)), toasted.ShiftLightness(-0.02f).Fade(0.5f), 1f);

            // Blisters: crisp brown spots with dark hearts.
            var spots = new Random(11);
            foreach (var pt in Scatter(disc.Transformed(SKMatrix.CreateScale(0.86f, 0.84f, cx, cy)), 10, 26f, seed: 3))
            {
                float r = 4.5f + spots.NextSingle() * 4f;
                using var patch = Wobble(pt.X, pt.Y, r * 1.5f, r, 9, 0.3f, spots.Next());
                c.SoftShadow(patch, 0, 0, 1.8f, Hex(0xC07028).Fade(0.65f));
                using var heart = Wobble(pt.X + 1, pt.Y + 0.5f, r * 0.7f, r * 0.4f, 7, 0.35f, spots.Next());
                c.SoftShadow(heart, 0, 0, 1f, Hex(0x8E4A18).Fade(0.6f));
            }
        });
        c.Highlight(disc, new SKRect(cx - 66, cy - 50, cx + 4, cy - 14), 0.45f);
        c.Shine(cx - 30, cy - 28, 16, 4, 0.55f, -12);
    });

    /// <summary>
    /// A mille-feuille slice seen from above and in front: three flaky golden puff pastry layers with
    /// custard bulging between them, under white icing feathered with chocolate in chevrons.
    /// </summary>
    public static SpritePainting Pastery() => Sprite("Pastery", 178, 136, c =>
    {
        const float l = 12, r = 138, t = 60, b = 116, dx = 26, dy = -44;
        c.GroundShadow(92, 122, 78, 8);
        var pastry = Hex(0xD98E3A);
        var custard = Hex(0xFFE9A8);
        var icing = Hex(0xFFFCF6);
        var choc = Hex(0x6B3A1E);
        (float from, float to, bool flaky)[] layers = [(6, 14, true), (14, 28, false), (28, 36, true), (36, 48, false), (48, b - t, true)];

        // A band across a face between two heights; flaky bands get a torn, jagged edge.
        SKPath Band(float x0, float x1, float y0, float y1, float slope, bool flaky, int seed)
        {
            var rng = new Random(seed);
            var pts = new List<SKPoint>();
            for (float x = x0; x <= x1 + 0.1f; x += 4) pts.Add(P(x, y0 + (flaky ? rng.NextSingle() * 1.6f : MathF.Sin(x * 0.35f) * 1.3f) + (x - x0) * slope));
            for (float x = x1; x >= x0 - 0.1f; x -= 4) pts.Add(P(x, y1 + (flaky ? rng.NextSingle() * 1.6f : MathF.Sin(x * 0.35f + 1f) * 1.3f) + (x - x0) * slope));
            return Polygon([.. pts]);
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
                    c.Shape(Band(x0 - 2, x1 + 2, t + from, t + to, slope, flaky, i), colour, outline: 1.4f, ink: colour.ShiftLightness(-0.22f), light: 0.06f, dark: 0.08f);
                    if (!flaky) continue;
                    var rng = new Random(i * 7 + 1);
                    for (float x = x0 + 4; x < x1 - 4; x += 9 + rng.Next(0, 6))
                    {
                        float y = t + from + (to - from) * (0.35f + rng.NextSingle() * 0.35f) + (x - x0) * slope;
                        c.Line(x, y, x + 5 + rng.Next(0, 4), y + (5 * slope), colour.ShiftLightness(-0.2f).Fade(0.7f), 1.4f);
                    }
                }
            });
            c.Stroke(face, pastry.Ink(), 3f);
        }

        var side = Polygon(P(r, t), P(r + dx, t + dy), P(r + dx, b + dy), P(r, b));
        Face(side, r, r + dx, dy / dx, 0.12f);
        var front = RoundRect(l, t, r, b, 2);
        Face(front, l, r, 0, 0f);

        var top = Polygon(P(l, t), P(r, t), P(r + dx, t + dy), P(l + dx, t + dy));
        c.Shape(top, icing, outline: 3f, ink: Hex(0xC9A77A), light: 0.02f, dark: 0.05f);
        c.Inside(top, () =>
        {
            // Feathered chocolate: lines along the slice, dragged alternately back and forth into chevrons.
            for (int k = 1; k <= 4; k++)
            {
                float f = k / 5f;
                var line = new List<SKPoint>();
                for (int step = 0; step <= 14; step++)
                {
                    float u = step / 14f;
                    float lift = (step % 2 == 0 ? 1f : -1f) * 0.05f;
                    line.Add(P(l + dx * (f + lift) + (r - l) * u, t + dy * (f + lift)));
                }
                c.Stroke(Polygon([.. line, .. Enumerable.Reverse(line)]), choc, 3f);
            }
        });
        c.Highlight(top, new SKRect(l, t + dy, r - 20, t - 8), 0.35f);
    });

    /// <summary>A little cluster of three soft, glossy, golden bread rolls.</summary>
    public static SpritePainting Bunies() => Sprite("Bunies", 166, 142, c =>
    {
        c.GroundShadow(83, 128, 70, 8);
        var golden = Hex(0xE49A45);
        var pale = Hex(0xF9DEAD);
        void Roll(float cx, float cy, float rx, float ry, int seed)
        {
            var roll = Wobble(cx, cy, rx, ry, 10, 0.025f, seed);
            c.Shape(roll, golden, light: 0.1f, dark: 0f);
            c.Shade(roll, cy - ry * 0.1f, pale, 0.85f);
            c.Stroke(roll, golden.Ink(), Outline);
            c.Highlight(roll, new SKRect(cx - rx * 0.8f, cy - ry * 0.95f, cx + rx * 0.2f, cy - ry * 0.25f), 0.55f);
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
