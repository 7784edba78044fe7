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
    /// A laccha paratha served the way everybody knows it: one round, flat, golden bread whose laminated
    /// sheets show as a spiral of crisp brown ridges winding in to the middle, flaky brown-crisp edges and
    /// a gloss of ghee, beside a small steel bowl of yellow-brown curry with a swirl of cream and a
    /// coriander leaf. The spiral is brown ridges with light tops, never a pale line (that is a cinnamon roll).
    /// </summary>
    public static SpritePainting Paratha() => Sprite("Paratha", 176, 136, c =>
    {
        c.GroundShadow(84, 124, 80, 9);
        CurryBowl(c, 127, 38);
        const float cx = 72, cy = 86, rx = 63, ry = 35, thick = 4;
        var wheat = Hex(0xF0BE5C);
        var toasted = Hex(0xB8661E);
        var ink = toasted.Ink();
        using var face = Wobble(cx, cy, rx, ry, 26, 0.025f, 5);
        using var rim = Union([.. Enumerable.Range(0, 3).Select(k => face.Transformed(SKMatrix.CreateTranslation(0, thick * k / 2f)))]);
        c.Shape(rim, toasted, outline: 0f, light: 0f, dark: 0.12f);
        c.Stroke(rim, ink, 3f);
        c.Shape(face, wheat, outline: 0f, light: 0.04f, dark: 0.04f);
        SKPoint On(float radius, float angle) => P(cx + rx * radius * MathF.Cos(angle), cy + ry * radius * MathF.Sin(angle));
        c.Inside(face, () =>
        {
            using var glow = PaintKit.FillPaint(toasted);
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
                [toasted.WithAlpha(10), toasted.WithAlpha(45), toasted.WithAlpha(170)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(1f, ry / rx, cx, cy));
            c.DrawPath(face, glow);
            // The laminated sheets, coiled before the bread was rolled flat, show as a spiral of crisp ridges:
            // each coil is broken into overlapping flakes, a soft shadow below, a brown crisp edge, a lit top.
            const float turns = 2.6f, inner = 0.1f, outer = 0.93f;
            var rng = new Random(17);
            float total = turns * MathF.Tau, a0 = 0f;
            while (a0 < total)
            {
                float span = 0.9f + rng.NextSingle() * 0.7f, a1 = MathF.Min(a0 + span, total);
                float lift = (rng.NextSingle() - 0.5f) * 0.03f;
                var pts = Enumerable.Range(0, 9).Select(i =>
                {
                    float a = a0 + (a1 - a0) * i / 8f;
                    return On(inner + (outer - inner) * a / total + lift, a - 1.3f);
                }).ToArray();
                using var ridge = Curve(pts);
                float w = 1f + 0.9f * a0 / total;
                c.Stroke(ridge.Transformed(SKMatrix.CreateTranslation(0.5f, 2.2f * w)), toasted.Fade(0.4f), 3.4f * w);
                c.Stroke(ridge, Hex(0x9A5218), 1.8f * w);
                c.Stroke(ridge.Transformed(SKMatrix.CreateTranslation(-0.3f, -1.6f * w)), wheat.ShiftLightness(0.16f), 1.6f * w);
                if (a1 >= total) break;
                a0 = a1 - 0.12f;
            }
            // Brown-crisp flakes and pan spots, most of them on the outer coils where the pan was hottest.
            var spots = new Random(23);
            for (int i = 0; i < 13; i++)
            {
                float a = spots.NextSingle() * MathF.Tau, radius = 0.35f + spots.NextSingle() * 0.55f;
                var pt = On(radius, a);
                float s = 2f + spots.NextSingle() * 3.5f;
                using var halo = Wobble(pt.X, pt.Y, s * 2f, s * 1.1f, 9, 0.35f, spots.Next());
                c.SoftShadow(halo, 0, 0, 2.2f, Hex(0xB05A18).Fade(0.7f));
                using var burn = Wobble(pt.X, pt.Y, s * 0.8f, s * 0.45f, 8, 0.4f, spots.Next());
                c.SoftShadow(burn, 0, 0, 0.8f, Hex(0x5E2A0E).Fade(0.8f));
            }
        });
        // Flaky edge: the ends of the sheets lift off the rim as crisp curls.
        var curls = new Random(31);
        for (int i = 0; i < 9; i++)
        {
            float a = (i + 0.2f + curls.NextSingle() * 0.6f) / 9f * MathF.Tau, len = 0.22f + curls.NextSingle() * 0.12f;
            using var curl = Curve(On(1f, a - len), On(1.06f, a), On(1f, a + len));
            c.Stroke(curl, Hex(0x9A5218), 3f);
            c.Stroke(curl.Transformed(SKMatrix.CreateTranslation(0, -1.2f)), wheat.ShiftLightness(0.06f), 1.4f);
        }
        c.Stroke(face, ink, 2.5f);
        // Ghee gloss across the top.
        c.Highlight(face, new SKRect(cx - 54, cy - 30, cx + 4, cy - 6), 0.45f);
        c.Shine(cx - 24, cy - 18, 16, 3.2f, 0.75f, -8);
        c.Shine(cx + 26, cy + 14, 10, 2.4f, 0.5f, -8);
    });

    /// <summary>A small steel bowl of yellow-brown curry, its rim centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void CurryBowl(SKCanvas c, float x, float y)
    {
        const float rx = 40, ry = 15, depth = 31;
        var steel = Hex(0xC3CCD6);
        var steelInk = Hex(0x6F7C8A);
        using var body = Blob(P(x - rx, y), P(x - rx * 0.82f, y + depth * 0.6f), P(x - rx * 0.5f, y + depth), P(x, y + depth + 2),
            P(x + rx * 0.5f, y + depth), P(x + rx * 0.82f, y + depth * 0.6f), P(x + rx, y), P(x, y + ry));
        c.Shape(body, steel, ink: steelInk, light: 0.1f, dark: 0.14f);
        c.Inside(body, () => c.Line(x + rx * 0.45f, y + 6, x + rx * 0.32f, y + depth - 4, SKColors.White.Fade(0.75f), 4f));
        using var lip = Oval(x, y, rx, ry);
        c.Shape(lip, steel.ShiftLightness(0.1f), outline: 3f, ink: steelInk, light: 0f, dark: 0f);
        var curry = Hex(0xC8861C);
        using var sauce = Oval(x, y + 1, rx - 5, ry - 4f);
        c.Shape(sauce, curry, outline: 2f, ink: curry.ShiftLightness(-0.22f), light: 0.12f, dark: 0.06f);
        c.Inside(sauce, () =>
        {
            // A swirl of cream spooned over the top, and a few dark specks of spice.
            c.Stroke(Curve(P(x - 18, y + 2), P(x - 8, y - 5), P(x + 6, y - 3), P(x + 6, y + 4), P(x - 6, y + 4), P(x - 6, y)), Hex(0xFFF6E2), 2.6f);
            foreach (var (dx, dy, r) in new[] { (-20f, -3f, 1.3f), (16f, 4f, 1.4f), (-12f, 6f, 1.1f), (22f, -1f, 1.2f) })
            {
                c.Dot(x + dx, y + dy, r, Hex(0x6A3A10).Fade(0.8f));
            }
        });
        // A coriander leaf: three rounded, toothed lobes on a short stem.
        float lx = x + 15, ly = y - 2;
        c.Line(lx - 2, ly + 3, lx - 8, ly + 6, Hex(0x3F8A2C), 1.4f);
        foreach (var (dx, dy, r) in new[] { (-3f, -1f, 4f), (3f, -3f, 4.2f), (4f, 2.5f, 3.8f) })
        {
            c.Shape(Wobble(lx + dx, ly + dy, r, r * 0.8f, 9, 0.16f, 7), Hex(0x4FA83C), outline: 1.3f, light: 0.12f, dark: 0f);
        }
        c.Shine(x - 10, y - 1, 7, 1.5f, 0.6f);
    }

    /// <summary>
    /// A mille-feuille slice, the classic cream slice, seen from the front and well above so its top shows:
    /// three thin, crisp sheets of golden-brown puff pastry with ragged flaky edges, two thick layers of pale
    /// custard piped in plump bulbs between them, and on top a sheet of white fondant feathered with dark
    /// chocolate chevrons, the cream slice's signature.
    /// </summary>
    public static SpritePainting Pastery() => Sprite("Pastery", 178, 136, c =>
    {
        const float l = 12, r = 128, t = 64, b = 122, dx = 38, dy = -42;
        c.GroundShadow(90, 124, 80, 8);
        var pastry = Hex(0xC8741F);
        var custard = Hex(0xFFF2CC);
        var fondant = Hex(0xFFFDF8);
        var choc = Hex(0x43210F);
        // From the top down, in pixels below the top edge: the fondant, then pastry and custard in turn.
        (float from, float to, bool sheet)[] layers = [(3, 12, true), (12, 27, false), (27, 36, true), (36, 50, false), (50, b - t, true)];

        // A pastry sheet across a face between two heights, its edges torn and flaky.
        SKPath Sheet(float x0, float x1, float y0, float y1, float slope, int seed)
        {
            var rng = new Random(seed);
            var pts = new List<SKPoint>();
            for (float x = x0; x <= x1 + 0.1f; x += 3.5f) pts.Add(P(x, y0 - rng.NextSingle() * 2.2f + (x - x0) * slope));
            for (float x = x1; x >= x0 - 0.1f; x -= 3.5f) pts.Add(P(x, y1 + rng.NextSingle() * 2.2f + (x - x0) * slope));
            return Polygon([.. pts]);
        }
        void Face(SKPath face, float x0, float x1, float slope, float darken, bool bulbs)
        {
            c.Inside(face, () =>
            {
                c.Fill(face, fondant.ShiftLightness(-darken));
                for (int i = 0; i < layers.Length; i++)
                {
                    var (from, to, sheet) = layers[i];
                    if (sheet) continue;
                    var cream = custard.ShiftLightness(-darken);
                    c.Fill(Polygon(P(x0, t + from - 2), P(x1, t + from - 2 + (x1 - x0) * slope), P(x1, t + to + 2 + (x1 - x0) * slope), P(x0, t + to + 2)),
                        cream.ShiftLightness(-0.1f));
                    // Piped bulbs of custard side by side, each round and lit on top.
                    float step = bulbs ? 17f : 11f;
                    for (float x = x0 + (i == 1 ? 4 : 11); x < x1 + step; x += step)
                    {
                        float y = t + (from + to) / 2f + (x - x0) * slope;
                        using var bulb = Oval(x, y, step * 0.56f, (to - from) / 2f + 1.5f);
                        c.Shape(bulb, cream, outline: 1.2f, ink: cream.ShiftLightness(-0.16f), light: 0.08f, dark: 0.1f);
                        c.Shine(x - 1.5f, y - (to - from) * 0.2f, step * 0.22f, 1.6f, 0.7f);
                    }
                }
                for (int i = 0; i < layers.Length; i++)
                {
                    var (from, to, sheet) = layers[i];
                    if (!sheet) continue;
                    var crust = pastry.ShiftLightness(-darken);
                    using var band = Sheet(x0 - 2, x1 + 2, t + from, t + to, slope, i);
                    c.Shape(band, crust, outline: 1.6f, ink: crust.ShiftLightness(-0.3f), light: 0.12f, dark: 0.14f);
                    // The crisp leaves of the pastry: thin broken lines along the sheet.
                    foreach (float part in (ReadOnlySpan<float>)[0.36f, 0.68f])
                    {
                        float y = t + from + (to - from) * part;
                        using var leaf = Curve(P(x0 - 2, y), P(x1 + 2, y + (x1 - x0 + 4) * slope));
                        using var dash = PaintKit.StrokePaint(crust.ShiftLightness(part < 0.5f ? 0.2f : 0.1f), 1.2f);
                        dash.PathEffect = SKPathEffect.CreateDash([8f + i, 3f], i * 4 + part * 10);
                        c.DrawPath(leaf, dash);
                    }
                }
            });
            c.Stroke(face, pastry.Ink(), 3f);
        }

        var side = Polygon(P(r, t), P(r + dx, t + dy), P(r + dx, b + dy), P(r, b));
        Face(side, r, r + dx, dy / dx, 0.12f, bulbs: false);
        var front = RoundRect(l, t, r, b, 2);
        Face(front, l, r, 0, 0f, bulbs: true);
        // At the cut end the sheets stick out in ragged flakes and the custard bulges between them.
        for (int i = 0; i < layers.Length; i++)
        {
            var (from, to, sheet) = layers[i];
            var colour = sheet ? pastry : custard;
            using var end = sheet
                ? Polygon(P(l + 4, t + from + 0.5f), P(l - 2, t + from + 0.5f), P(l - 4.5f, t + from + (to - from) * 0.4f), P(l - 1.5f, t + (from + to) / 2f),
                    P(l - 4, t + to - 1), P(l + 4, t + to - 0.5f))
                : Oval(l + 0.5f, t + (from + to) / 2f, 5f, (to - from) / 2f + 0.5f);
            c.Shape(end, colour, outline: 1.6f, ink: colour.ShiftLightness(sheet ? -0.3f : -0.22f), light: 0.08f, dark: 0.08f);
        }

        var top = Polygon(P(l, t), P(r, t), P(r + dx, t + dy), P(l + dx, t + dy));
        c.Shape(top, fondant, outline: 3f, ink: Hex(0xC9A77A), light: 0.02f, dark: 0.04f);
        c.Inside(top, () =>
        {
            // Feathered chocolate: lines of chocolate along the slice, dragged towards the back and the front in
            // turn by a knife drawn across them, so every line bends into the same bold chevrons.
            const int lines = 4, drags = 6;
            for (int k = 0; k < lines; k++)
            {
                using var line = new SKPath();
                for (int step = 0; step <= 240; step++)
                {
                    float u = step / 240f, along = MathF.Min(u * drags, drags - 0.001f);
                    int drag = (int)along;
                    float pull = (drag % 2 == 0 ? 1f : -1f) * (1f - MathF.Abs(along - drag - 0.5f) * 2f) * 0.7f / lines;
                    float f = (k + 0.5f) / lines + pull;
                    var pt = P(l + dx * f + (r - l) * u, t + dy * f);
                    if (step == 0) line.MoveTo(pt);
                    else line.LineTo(pt);
                }
                c.Stroke(line, choc, 3.4f);
            }
        });
        c.Highlight(top, new SKRect(l, t + dy, r - 20, t - 10), 0.25f);
        // A few golden flakes of the crisp pastry fallen in front of the slice.
        foreach (var (fx, fy, a) in (ReadOnlySpan<(float, float, float)>)[(24f, 127f, -20f), (46f, 128f, 15f), (150f, 122f, 30f)])
        {
            c.Save();
            c.RotateDegrees(a, fx, fy);
            using var flake = Polygon(P(fx - 6, fy + 1), P(fx - 2, fy - 3), P(fx + 5, fy - 2.5f), P(fx + 6.5f, fy + 1.5f), P(fx, fy + 3));
            c.Shape(flake, pastry.ShiftLightness(0.12f), outline: 1.2f, ink: pastry.ShiftLightness(-0.16f), light: 0.15f, dark: 0.05f);
            c.Restore();
        }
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
