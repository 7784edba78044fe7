using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Biscuits and cookies: jam, cream sandwich, star butter cookie, choc chip, the cookie-crusted bun.</summary>
internal static class Biscuits
{
    /// <summary>A round scalloped shortbread biscuit with a glossy red jam centre.</summary>
    public static SpritePainting JamBiscuit() => Sprite("JamBiscuit", 150, 150, c =>
    {
        c.GroundShadow(75, 137, 56, 7);
        var gold = Hex(0xEDB865);
        var biscuit = Scallop(75, 70, 62, 62, 12, 8f);
        c.Shape(biscuit, gold, light: 0.1f, dark: 0.1f);
        c.Shade(biscuit, 84, gold.Ink(), 0.25f);
        c.Stroke(Circle(75, 70, 51), gold.ShiftLightness(-0.14f).Fade(0.7f), 2.5f);
        c.Stroke(Circle(75, 71.5f, 49), gold.ShiftLightness(0.12f).Fade(0.7f), 2f);
        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.Tau / 12f + 0.26f;
            c.Dot(75 + MathF.Cos(a) * 39, 70 + MathF.Sin(a) * 39, 2.3f, gold.ShiftLightness(-0.2f));
        }
        c.Highlight(biscuit, new SKRect(20, 14, 90, 56), 0.3f);

        c.Fill(Circle(75, 70, 27.5f), gold.ShiftLightness(-0.16f));
        var jam = Circle(75, 71.5f, 24);
        c.Ball(jam, Hex(0xD81E3A), outline: 3.5f, light: 0.2f, dark: 0.08f);
        c.Shine(66, 62, 9, 5.5f, 0.75f, -30);
        c.Gleam(75, 71.5f, 17, 20, 50, 3f, 0.55f);
    });

    /// <summary>
    /// A round chocolate sandwich biscuit seen from a little above: two dark discs with an embossed
    /// face and a thick white cream filling showing all round between them.
    /// </summary>
    public static SpritePainting CreamBiscuit() => Sprite("CreamBiscuit", 156, 140, c =>
    {
        const float cx = 78, rx = 66, ry = 32;
        c.GroundShadow(cx, 126, 66, 8);
        var choc = Hex(0x4E2C1C);
        SKPath Disc(float top, float thickness) =>
            Union(Union(Oval(cx, top, rx, ry), Oval(cx, top + thickness, rx, ry)), RoundRect(cx - rx, top, cx + rx, top + thickness, 0));

        c.Shape(Disc(82, 18), choc.ShiftLightness(-0.04f), light: 0.02f, dark: 0.1f);

        // The filling bulges a little past the biscuits, so it reads as soft cream, not a third disc.
        var cream = Union(Union(Scallop(cx, 66, rx + 3, ry + 2, 18, 2f), Scallop(cx, 80, rx + 3, ry + 2, 18, 2f, phase: 0.5f)),
            RoundRect(cx - rx - 3, 66, cx + rx + 3, 80, 0));
        c.Shape(cream, Hex(0xFFFDF8), outline: 2.5f, ink: Hex(0xC9B9A2), light: 0.02f, dark: 0.08f);
        c.Shine(40, 86, 14, 3.5f, 0.9f, 8);
        c.Shine(118, 86, 10, 3f, 0.9f, -8);

        var top = Disc(44, 16);
        c.Shape(top, choc.ShiftLightness(-0.06f), light: 0f, dark: 0.06f);
        var face = Oval(cx, 44, rx, ry);
        c.Shape(face, choc, outline: 3f, light: 0.1f, dark: 0.02f);
        // The embossed face: a raised ring of ridges round the edge and a flower in the middle.
        c.Stroke(Oval(cx, 44, rx - 12, ry - 6), choc.ShiftLightness(-0.14f), 2.5f);
        c.Stroke(Oval(cx, 45.2f, rx - 12, ry - 6), choc.ShiftLightness(0.1f).Fade(0.7f), 1.5f);
        for (int k = 0; k < 24; k++)
        {
            float a = k * MathF.Tau / 24f;
            float x0 = cx + MathF.Cos(a) * (rx - 10), y0 = 44 + MathF.Sin(a) * (ry - 5);
            float x1 = cx + MathF.Cos(a) * (rx - 4), y1 = 44 + MathF.Sin(a) * (ry - 2);
            c.Line(x0, y0, x1, y1, choc.ShiftLightness(-0.14f), 2f);
        }
        var flower = Scallop(cx, 44, 20, 10, 6, 5f);
        c.Shape(flower, choc.ShiftLightness(0.04f), outline: 2f, ink: choc.ShiftLightness(-0.16f), light: 0.08f, dark: 0f);
        c.Dot(cx, 44, 3.5f, choc.ShiftLightness(-0.16f));
        c.Highlight(face, new SKRect(22, 14, 96, 40), 0.3f);
    });

    /// <summary>A golden star-shaped butter cookie with a baked edge and sugar crystals.</summary>
    public static SpritePainting Cookie() => Sprite("Cookie", 150, 150, c =>
    {
        c.GroundShadow(75, 137, 52, 7);
        var gold = Hex(0xF1C36E);
        var star = RoundPoly(14f, StarPoints(75, 76, 68, 38, 5));
        c.Shape(star, gold.ShiftLightness(-0.06f), light: 0.06f, dark: 0.12f);
        var inner = RoundPoly(11f, StarPoints(75, 76, 54, 30, 5));
        c.Shape(inner, gold.ShiftLightness(0.04f), outline: 2f, ink: gold.ShiftLightness(-0.14f), light: 0.08f, dark: 0.02f);
        c.Highlight(inner, new SKRect(30, 20, 90, 70), 0.4f);
        var rng = new Random(4);
        foreach (var pt in Scatter(inner, 16, 9f, seed: 8))
        {
            float r = 1.6f + rng.NextSingle() * 1.2f;
            c.Dot(pt.X, pt.Y + 0.8f, r, gold.ShiftLightness(-0.12f).Fade(0.6f));
            c.Dot(pt.X, pt.Y, r, SKColors.White.Fade(0.9f));
        }
        c.Dot(75, 78, 5, gold.ShiftLightness(-0.16f));
        c.Dot(75, 77, 3.2f, gold.ShiftLightness(-0.05f));
    }, trimTop: 4);

    /// <summary>A round chocolate-chip cookie, golden brown and studded with chips, with a bite taken out.</summary>
    public static SpritePainting ChocoChip() => Sprite("ChocoChip", 150, 150, c =>
    {
        c.GroundShadow(75, 137, 56, 7);
        var dough = Hex(0xD99C55);
        var bite = Union(Union(Circle(128, 26, 20), Circle(143, 50, 15)), Circle(105, 11, 15));
        var cookie = Difference(Wobble(75, 70, 62, 61, 16, 0.045f, seed: 12), bite);
        c.Shape(cookie, dough, light: 0.08f, dark: 0.1f);
        c.Shade(cookie, 82, dough.Ink(), 0.22f);
        c.Stroke(Curve(P(40, 50), P(50, 46), P(58, 52)), dough.ShiftLightness(0.12f), 2.5f);
        c.Stroke(Curve(P(92, 100), P(102, 96), P(108, 102)), dough.ShiftLightness(0.12f), 2.5f);
        c.Stroke(Curve(P(86, 36), P(94, 42)), dough.ShiftLightness(0.12f), 2.5f);
        c.Highlight(cookie, new SKRect(20, 12, 90, 56), 0.25f);

        var choc = Hex(0x4B2514);
        var rng = new Random(6);
        foreach (var pt in Scatter(Difference(Circle(75, 70, 54), bite.Transformed(SKMatrix.CreateScale(1.35f, 1.35f, 126, 30))), 18, 16f, seed: 31))
        {
            float s = 6.5f + rng.NextSingle() * 2.5f;
            float a = rng.NextSingle() * 360f;
            var chip = Blob(P(-s, s * 0.5f), P(0, -s), P(s, s * 0.55f), P(0, s * 0.8f));
            var placed = chip.Transformed(SKMatrix.CreateRotationDegrees(a).PostConcat(SKMatrix.CreateTranslation(pt.X, pt.Y)));
            c.Shape(placed, choc, outline: 2f, ink: choc.ShiftLightness(-0.12f), light: 0.1f, dark: 0f);
            c.Dot(pt.X - s * 0.25f, pt.Y - s * 0.25f, 1.5f, SKColors.White.Fade(0.55f));
        }
    });

    /// <summary>
    /// A cookie bun from the side: a tall round bun baked under a cap of sugar cookie dough, the cap
    /// scored in a diamond grid, sparkling with sugar and cracked round its lower edge, where the
    /// glossy golden bun shows below; a bite shows the crisp cap over the fluffy white crumb.
    /// </summary>
    public static SpritePainting BunCookie() => Sprite("BunCookie", 150, 136, c =>
    {
        const float cx = 75;
        c.GroundShadow(cx, 122, 64, 8);
        var dough = Hex(0xC9772C);
        var cookie = Hex(0xFADD98);
        var crumb = Hex(0xFFF8EA);
        var ink = Hex(0xA8702A);
        var bite = Union(Union(Circle(34, 22, 17), Circle(16, 44, 14)), Circle(56, 10, 14));

        var dome = Blob(P(10, 96), P(14, 66), P(34, 32), P(75, 14), P(116, 30), P(136, 64), P(140, 96), P(124, 116), P(75, 120), P(26, 116));
        // The cap ends in a cracked edge part way down the bun.
        var edge = new List<SKPoint> { P(0, 0), P(150, 0) };
        var rng = new Random(5);
        for (int k = 14; k >= 0; k--)
        {
            float x = 4 + k * 10.1f;
            edge.Add(P(x, 90 + MathF.Sin(k * 0.45f) * 3f + (k % 2 == 0 ? 0f : -5f - rng.NextSingle() * 4f)));
        }
        var capArea = RoundPoly(2, [.. edge]);
        var body = Difference(dome, bite);
        c.Ball(body, dough, outline: 0f, light: 0.14f, dark: 0.16f);
        c.Shine(cx + 34, 104, 14, 4, 0.5f, -12);
        var cap = Intersect(body, capArea);
        c.SoftShadow(cap, 0, 3, 2.5f, dough.ShiftLightness(-0.2f).Fade(0.6f));
        c.Ball(cap, cookie, outline: 2.5f, ink: ink, light: 0.12f, dark: 0.12f);

        c.Inside(cap, () =>
        {
            // The scored grid: two sets of grooves crossing, bowed over the dome.
            foreach (float turn in new[] { 1f, -1f })
            {
                for (int k = -3; k <= 3; k++)
                {
                    float x = cx + k * 26;
                    var groove = Curve(P(x - 44 * turn, 10), P(x - 8 * turn, 52), P(x + 28 * turn, 100));
                    c.Stroke(groove, Hex(0xCF8E36), 3.8f);
                    c.Stroke(groove.Transformed(SKMatrix.CreateTranslation(1.3f, 1.6f)), cookie.ShiftLightness(0.08f), 1.4f);
                }
            }
            foreach (var pt in Scatter(cap, 36, 7f, seed: 6))
            {
                c.Dot(pt.X, pt.Y, 1.5f, SKColors.White.Fade(0.95f));
            }
        });
        c.Highlight(cap, new SKRect(cx - 46, 20, cx + 10, 54), 0.45f);

        // The bite: fluffy white crumb all along the teeth marks, a band of crisp cap over it.
        using (var grown = Union(bite, bite.StrokeOutline(26f)))
        {
            var inside = Difference(Intersect(dome, grown), bite);
            c.Shape(inside, crumb, outline: 0f, light: 0f, dark: 0.08f);
            c.Inside(inside, () =>
            {
                foreach (var pt in Scatter(inside, 8, 6f, seed: 2))
                {
                    c.Fill(Oval(pt.X, pt.Y, 2f, 1.3f), crumb.ShiftLightness(-0.14f));
                }
                using var crustEdge = Difference(dome, Union(bite, bite.StrokeOutline(30f)));
                c.Stroke(crustEdge, Hex(0xE3A64E), 6f);
            });
            c.Stroke(Intersect(inside, cap.StrokeOutline(1f)), ink, 1.5f);
        }
        c.Stroke(body, ink, 3.5f);
    });
}
