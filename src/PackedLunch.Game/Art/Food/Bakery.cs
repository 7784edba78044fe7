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
    /// of orange curry with a swirl of cream and a coriander leaf. A piece is torn off by hand and dipped
    /// in the curry: nobody eats a pancake or an omelette that way.
    /// </summary>
    public static SpritePainting Paratha() => Sprite("Paratha", 176, 136, c =>
    {
        c.GroundShadow(88, 122, 82, 9);
        CurryBowl(c, 123, 32);
        const float cx = 76, cy = 87, rx = 69, ry = 31, thick = 3;
        var wheat = Hex(0xF2C466);
        var toasted = Hex(0xC77A2C);
        var ink = toasted.Ink();
        // A piece has been torn off the right by hand (it is dipped in the curry): the tear is soft and ragged.
        var rip = new Random(41);
        SKPoint[] tear = [.. Enumerable.Range(0, 15).Select(i =>
        {
            float f = i / 14f;
            return P(cx + rx * (0.62f + 0.5f * (f - 0.5f) * (f - 0.5f)) + (rip.NextSingle() - 0.5f) * 3.5f, cy - ry * 1.2f + ry * 2.4f * f);
        })];
        using var torn = Curve(tear);
        using var gap = Polygon([.. tear, P(cx + rx + 20, cy + ry * 1.3f), P(cx + rx + 20, cy - ry * 1.3f)]);
        using var face = Difference(Wobble(cx, cy, rx, ry, 28, 0.03f, 5), gap);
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
        // The tear shows the bread's soft pale inside.
        c.Inside(face, () => c.Stroke(torn, Hex(0xFBE6B4), 6f));
        c.Stroke(face, ink, 2f);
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
        // The torn-off piece of bread dipped in, its point under the curry: golden, pan-spotted, its round edge browned.
        c.Save();
        c.Translate(0, 5);
        using var piece = Blob(P(x - 4, y + 4), P(x + 2, y - 12), P(x + 10, y - 26), P(x + 24, y - 29), P(x + 36, y - 22), P(x + 34, y - 12), P(x + 10, y + 5));
        var wheat = Hex(0xF2C466);
        c.Shape(piece, wheat, outline: 2.5f, ink: Hex(0xC77A2C).Ink(), light: 0.06f, dark: 0.06f);
        c.Inside(piece, () =>
        {
            c.Stroke(Curve(P(x + 10, y - 26), P(x + 24, y - 29), P(x + 36, y - 22), P(x + 34, y - 12)), Hex(0xC77A2C), 4f);
            c.SoftShadow(Oval(x + 20, y - 16, 4, 2.4f), 0, 0, 1.4f, Hex(0x7A3812).Fade(0.75f));
            c.SoftShadow(Oval(x + 9, y - 6, 3, 1.8f), 0, 0, 1.2f, Hex(0x7A3812).Fade(0.7f));
            c.SoftShadow(Oval(x + 28, y - 22, 2.4f, 1.6f), 0, 0, 1.2f, Hex(0x7A3812).Fade(0.6f));
        });
        c.Shape(Oval(x + 3, y + 5, 10, 3.4f), curry, outline: 1.4f, ink: curry.ShiftLightness(-0.2f), light: 0.1f, dark: 0f);
        c.Restore();
    }

    /// <summary>
    /// A mille-feuille slice, the classic cream slice, seen from the front and well above so its top shows:
    /// three thin, crisp sheets of golden-brown puff pastry with ragged flaky edges, two thick layers of pale
    /// custard piped in plump bulbs between them, and on top a sheet of white fondant feathered with dark
    /// chocolate chevrons, the cream slice's signature.
    /// </summary>
    public static SpritePainting Pastery() => Sprite("Pastery", 178, 136, c =>
    {
        const float l = 12, r = 132, t = 64, b = 122, dx = 32, dy = -42;
        c.GroundShadow(90, 124, 80, 8);
        var pastry = Hex(0xD68A30);
        var custard = Hex(0xFBE29A);
        var fondant = Hex(0xFFFDF8);
        var choc = Hex(0x43210F);
        // From the top down, in pixels below the top edge: the fondant, then pastry and custard in turn.
        (float from, float to, bool sheet)[] layers = [(3, 10, true), (10, 27, false), (27, 34, true), (34, 51, false), (51, b - t, true)];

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
                    // The crisp leaves of the pastry: a thin broken line along the middle of the sheet.
                    using var leaf = Curve(P(x0 - 2, t + (from + to) / 2f), P(x1 + 2, t + (from + to) / 2f + (x1 - x0 + 4) * slope));
                    using var dash = PaintKit.StrokePaint(crust.ShiftLightness(0.16f), 1.4f);
                    dash.PathEffect = SKPathEffect.CreateDash([9f + i, 3f], i * 4);
                    c.DrawPath(leaf, dash);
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
