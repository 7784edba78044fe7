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
    /// A round paratha in three-quarter view: a thin, soft golden flatbread with a flaky, crinkled rim,
    /// blistered brown where the pan crisped it and glossy with ghee, its front folded back over itself
    /// the way a flatbread bends (a cookie or a cracker cannot), the fold showing its flaky sheets.
    /// </summary>
    public static SpritePainting Paratha() => Sprite("Paratha", 176, 136, c =>
    {
        const float cx = 86, cy = 55, rx = 78, ry = 46, thick = 7;
        c.GroundShadow(88, 116, 80, 9);
        var wheat = Hex(0xF7D48A);
        var toasted = Hex(0xD48A36);
        var ink = toasted.Ink();
        // Laid out on a unit circle, then tilted into view.
        var view = SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        var disc = Scallop(0, 0, 1, 1, 28, 0.025f, seed: 5, jitter: 0.03f);

        // The fold: everything beyond a chord is flipped over it, onto the top.
        var n = P(MathF.Cos(0.5f), MathF.Sin(0.5f));
        const float chord = 0.5f;
        var beyond = Polygon(P(n.X * chord - n.Y * 3, n.Y * chord + n.X * 3), P(n.X * chord + n.Y * 3, n.Y * chord - n.X * 3),
            P(n.X * 4 + n.Y * 3, n.Y * 4 - n.X * 3), P(n.X * 4 - n.Y * 3, n.Y * 4 + n.X * 3));
        var mirror = new SKMatrix(1 - 2 * n.X * n.X, -2 * n.X * n.Y, 2 * chord * n.X, -2 * n.X * n.Y, 1 - 2 * n.Y * n.Y, 2 * chord * n.Y, 0, 0, 1);
        var flat = Difference(disc, beyond).Transformed(view);
        var flap = Intersect(disc, beyond).Transformed(mirror.PostConcat(view));

        // Browning, blisters and crinkles of one face of the bread.
        void Face(SKPath face, int seed)
        {
            c.Inside(face, () =>
            {
                using (var glow = PaintKit.FillPaint(toasted))
                {
                    glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
                        [toasted.WithAlpha(0), toasted.WithAlpha(30), toasted.WithAlpha(130)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp,
                        SKMatrix.CreateScale(1f, ry / rx, cx, cy));
                    c.DrawPath(face, glow);
                }
                var rng = new Random(seed);
                // Flakes: the ends of the rolled-up sheets, each a crisp lifted crescent over its own shadow.
                foreach (var pt in Scatter(face, 24, 12f, seed: seed + 1))
                {
                    float a = rng.NextSingle() * 50f - 25f, len = 6f + rng.NextSingle() * 7f;
                    using var flake = Curve(P(pt.X - len, pt.Y + 1), P(pt.X, pt.Y - 2.5f), P(pt.X + len, pt.Y + 1)).Transformed(SKMatrix.CreateRotationDegrees(a, pt.X, pt.Y));
                    c.Stroke(flake.Transformed(SKMatrix.CreateTranslation(0.5f, 2.2f)), toasted.ShiftLightness(-0.1f).Fade(0.7f), 2.6f);
                    c.Stroke(flake, wheat.ShiftLightness(0.13f), 2f);
                }
                var spots = new Random(seed + 2);
                foreach (var pt in Scatter(face, 14, 16f, seed: seed + 3))
                {
                    float r = 3.5f + spots.NextSingle() * 6f;
                    using var patch = Wobble(pt.X, pt.Y, r * 1.6f, r * 0.8f, 9, 0.4f, spots.Next());
                    c.SoftShadow(patch, 0, 0, 2f, Hex(0xC06A22).Fade(0.75f));
                    using var heart = Wobble(pt.X + 1, pt.Y + 0.5f, r * 0.8f, r * 0.35f, 7, 0.45f, spots.Next());
                    c.SoftShadow(heart, 0, 0, 0.8f, Hex(0x6E3210).Fade(0.8f));
                }
            });
        }

        using (var body = Union(flat, flat.Transformed(SKMatrix.CreateTranslation(0, thick))))
        {
            // The rim shows the sheets it is rolled from: a pale layer line along its crisp edge.
            c.Shape(body, toasted, outline: 0f, light: 0f, dark: 0.08f);
            c.Inside(body, () => c.Stroke(flat.Transformed(SKMatrix.CreateTranslation(0, thick * 0.55f)), wheat.ShiftLightness(0.04f), 1.8f));
            c.Stroke(body, ink, 3f);
        }
        c.Shape(flat, wheat, outline: 0f, light: 0.05f, dark: 0.03f);
        Face(flat, 20);
        c.Stroke(flat, ink, 3f);
        c.Highlight(flat, new SKRect(cx - 66, cy - 42, cx + 10, cy - 10), 0.5f);
        c.Shine(cx - 28, cy - 26, 16, 4, 0.6f, -8);

        // The folded flap lies on the top: a soft shadow under it, its own blistered underside, and
        // at the fold a round bend whose end shows the flaky sheets.
        c.SoftShadow(flap, -3, 4, 4f, toasted.ShiftLightness(-0.2f).Fade(0.6f));
        c.Shape(flap, wheat.ShiftLightness(-0.02f), outline: 0f, light: 0.04f, dark: 0.06f);
        Face(flap, 60);
        c.Stroke(flap, ink, 3f);
        // The bend: a lit, rounded lip along the fold.
        var a0 = view.MapPoint(P(n.X * chord - n.Y * 0.8f, n.Y * chord + n.X * 0.8f));
        var a1 = view.MapPoint(P(n.X * chord + n.Y * 0.8f, n.Y * chord - n.X * 0.8f));
        c.Inside(flap, () =>
        {
            using var fold = Curve(a0, a1);
            using var band = fold.StrokeOutline(10f);
            c.SoftShadow(band, 0, 0, 4f, toasted.Fade(0.6f));
            c.Stroke(fold.Transformed(SKMatrix.CreateTranslation(-6f, -1f)), wheat.ShiftLightness(0.12f).Fade(0.9f), 2.5f);
        });
    });

    /// <summary>
    /// A mille-feuille slice seen from above and in front: three thick, flaky golden sheets of puff
    /// pastry, each showing its many thin leaves, with custard cream piped between them in plump
    /// rounds, under white icing feathered with chocolate in chevrons.
    /// </summary>
    public static SpritePainting Pastery() => Sprite("Pastery", 178, 136, c =>
    {
        const float l = 12, r = 138, t = 60, b = 116, dx = 26, dy = -44;
        c.GroundShadow(92, 122, 78, 8);
        var pastry = Hex(0xDE9440);
        var custard = Hex(0xFFEDB8);
        var icing = Hex(0xFFFCF6);
        var choc = Hex(0x6B3A1E);
        (float from, float to, bool flaky)[] layers = [(5, 17, true), (17, 28, false), (28, 40, true), (40, 49, false), (49, b - t, true)];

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
                    var rng = new Random(i * 7 + 1);
                    if (!flaky)
                    {
                        // Piped cream: a row of plump rounds, each catching the light on top.
                        float h = to - from, pitch = h * 1.05f;
                        for (float x = x0 + pitch / 2f; x < x1 + pitch / 2f; x += pitch)
                        {
                            float y = t + (from + to) / 2f + (x - x0) * slope;
                            c.Shape(Circle(x, y, h / 2f + 0.8f), colour, outline: 1.4f, ink: colour.ShiftLightness(-0.2f), light: 0.1f, dark: 0.08f);
                            c.Dot(x - h * 0.15f, y - h * 0.18f, h * 0.14f, SKColors.White.Fade(0.8f));
                        }
                        continue;
                    }
                    // The pastry's leaves: thin broken lines running along the sheet, lit on their upper side.
                    foreach (float f in new[] { 0.3f, 0.55f, 0.8f })
                    {
                        for (float x = x0 + rng.Next(0, 6); x < x1; x += 12 + rng.Next(0, 8))
                        {
                            float y = t + from + (to - from) * f + (x - x0) * slope, len = 8 + rng.Next(0, 8);
                            c.Line(x, y, x + len, y + len * slope, colour.ShiftLightness(-0.18f).Fade(0.85f), 1.3f);
                            c.Line(x, y - 1.2f, x + len, y - 1.2f + len * slope, colour.ShiftLightness(0.12f).Fade(0.8f), 1f);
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
