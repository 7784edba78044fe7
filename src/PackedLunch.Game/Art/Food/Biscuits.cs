using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Biscuits and cookies: jam sandwich, cream sandwich, iced star cookie, choc chip, the iced cinnamon bun.</summary>
internal static class Biscuits
{
    private static readonly SKColor Chocolate = Hex(0x4B2514);

    /// <summary>A chocolate chip: a plump rounded drop of <paramref name="size"/>, turned by <paramref name="degrees"/>, with a glint.</summary>
    private static void ChocolateChip(SKCanvas c, SKPoint at, float size, float degrees)
    {
        using var chip = Blob(P(-size, size * 0.5f), P(0, -size), P(size, size * 0.55f), P(0, size * 0.8f))
            .Transformed(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(at.X, at.Y)));
        c.Shape(chip, Chocolate, outline: 2f, ink: Chocolate.ShiftLightness(-0.12f), light: 0.1f, dark: 0f);
        c.Dot(at.X - size * 0.25f, at.Y - size * 0.25f, 1.5f, SKColors.White.Fade(0.55f));
    }

    /// <summary>
    /// A jam sandwich biscuit: two scalloped shortbread rounds with red jam between them, showing at
    /// the edge and, glossy, through a heart cut out of the sugar-dusted top round.
    /// </summary>
    public static SpritePainting JamBiscuit() => Sprite("JamBiscuit", 150, 150, c =>
    {
        c.GroundShadow(75, 137, 56, 7);
        var gold = Hex(0xEDB865);
        var red = Hex(0xD81E3A);
        const float thick = 8;
        var under = Scallop(75, 66 + thick, 62, 60, 12, 7f);
        c.Shape(under, gold.ShiftLightness(-0.08f), light: 0.04f, dark: 0.1f);
        // Jam squeezed out between the two rounds in a couple of places.
        var ooze = Union(Oval(28, 100, 13, 6), Oval(118, 103, 12, 6));
        c.Shape(ooze, red, outline: 2.5f, light: 0.1f, dark: 0f);

        var biscuit = Scallop(75, 66, 62, 60, 12, 7f);
        var heart = Heart(75, 68, 56);
        var top = Difference(biscuit, heart);
        c.Shape(top, gold, light: 0.1f, dark: 0.1f);
        c.Shade(top, 80, gold.Ink(), 0.22f);
        c.Stroke(Circle(75, 66, 50), gold.ShiftLightness(-0.14f).Fade(0.6f), 2.5f);
        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.Tau / 12f + 0.26f;
            c.Dot(75 + MathF.Cos(a) * 42, 66 + MathF.Sin(a) * 41, 2.2f, gold.ShiftLightness(-0.2f));
        }
        foreach (var pt in Scatter(Difference(Circle(75, 66, 56), heart.StrokeOutline(10f)), 30, 8f, seed: 5))
        {
            c.Dot(pt.X, pt.Y, 1.3f, SKColors.White.Fade(0.85f));
        }
        c.Highlight(top, new SKRect(20, 10, 90, 52), 0.3f);

        // Through the heart: the jam on the lower round, lit glossy, under the cut wall of the top one.
        c.Inside(heart, () =>
        {
            c.Ball(heart.Transformed(SKMatrix.CreateTranslation(0, 2)), red, outline: 0f, light: 0.2f, dark: 0.08f);
            c.InnerShadow(heart, 2, 5, 2.5f, gold.ShiftLightness(-0.18f));
        });
        c.Stroke(heart, gold.Ink(), 3f);
        c.Shine(63, 58, 9, 5f, 0.75f, -30);
        c.Gleam(75, 70, 17, 20, 50, 3f, 0.5f);
    });

    /// <summary>
    /// A round chocolate sandwich biscuit seen from a little above: two dark discs with an embossed
    /// face and a white cream filling, thinner than either biscuit, showing all round between them.
    /// </summary>
    public static SpritePainting CreamBiscuit() => Sprite("CreamBiscuit", 156, 140, c =>
    {
        const float cx = 78, rx = 66, ry = 32;
        c.GroundShadow(cx, 126, 66, 8);
        var choc = Hex(0x4E2C1C);
        SKPath Disc(float top, float thickness) =>
            Union(Union(Oval(cx, top, rx, ry), Oval(cx, top + thickness, rx, ry)), RoundRect(cx - rx, top, cx + rx, top + thickness, 0));

        c.Shape(Disc(78, 18), choc.ShiftLightness(-0.04f), light: 0.02f, dark: 0.1f);

        // The filling bulges a little past the biscuits, so it reads as soft cream, not a third disc.
        var cream = Union(Union(Scallop(cx, 66, rx + 3, ry + 2, 18, 2f), Scallop(cx, 76, rx + 3, ry + 2, 18, 2f, phase: 0.5f)),
            RoundRect(cx - rx - 3, 66, cx + rx + 3, 76, 0));
        c.Shape(cream, Hex(0xFFFDF8), outline: 2.5f, ink: Hex(0xC9B9A2), light: 0.02f, dark: 0.08f);
        c.Shine(40, 98, 14, 3f, 0.9f, 8);
        c.Shine(118, 98, 10, 2.5f, 0.9f, -8);

        var top = Disc(44, 20);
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

    /// <summary>
    /// A star-shaped sugar cookie: golden, browned at its baked edge, flooded with pink icing
    /// inside a piped white border and scattered with sprinkles, one point bitten off.
    /// </summary>
    public static SpritePainting Cookie() => Sprite("Cookie", 150, 150, c =>
    {
        c.GroundShadow(75, 137, 52, 7);
        var gold = Hex(0xEDB461);
        var pink = Hex(0xF9A8C8);
        var bite = Union(Circle(126, 49, 10), Circle(121, 64, 10), Circle(138, 56, 14));
        var star = Difference(RoundPoly(14f, StarPoints(75, 76, 68, 38, 5)), bite);
        c.Shape(star, gold, light: 0.08f, dark: 0.12f);
        c.Inside(star, () => c.Stroke(star, gold.ShiftLightness(-0.14f), 9f));

        var icing = Difference(RoundPoly(11f, StarPoints(75, 77, 53, 29, 5)), Union(bite, bite.StrokeOutline(14f)));
        c.SoftShadow(icing, 0, 2, 1.5f, gold.Ink().Fade(0.4f));
        c.Shape(icing, pink, outline: 0f, light: 0.1f, dark: 0.04f);
        c.Stroke(icing, SKColors.White, 4f);
        c.Highlight(icing, new SKRect(34, 28, 88, 66), 0.5f);
        var rng = new Random(4);
        SKColor[] colours = [Hex(0xFFFFFF), Hex(0xFFD23F), Hex(0x4FC3F7), Hex(0x7ED957)];
        int i = 0;
        foreach (var pt in Scatter(icing.Transformed(SKMatrix.CreateScale(0.8f, 0.8f, 75, 77)), 11, 12f, seed: 8))
        {
            c.Sprinkle(pt.X, pt.Y, 7f, rng.Next(0, 180), colours[i++ % colours.Length]);
        }

        // The bite: crumbly pale biscuit where the teeth broke it.
        using var broken = Intersect(star, bite.StrokeOutline(7f));
        c.Fill(broken, Hex(0xF8D9A0));
        foreach (var pt in Scatter(broken, 5, 4f, seed: 3))
        {
            c.Dot(pt.X, pt.Y, 1.2f, gold.ShiftLightness(-0.12f));
        }
        c.Stroke(star, gold.Ink(), Outline);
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

        var rng = new Random(6);
        foreach (var pt in Scatter(Difference(Circle(75, 70, 54), bite.Transformed(SKMatrix.CreateScale(1.35f, 1.35f, 126, 30))), 18, 16f, seed: 31))
        {
            float size = 6.5f + rng.NextSingle() * 2.5f;
            ChocolateChip(c, pt, size, rng.NextSingle() * 360f);
        }
    });

    /// <summary>
    /// A cinnamon bun in three-quarter view: a strip of soft dough rolled up into a squat round,
    /// the dark cinnamon sugar showing in the spiral between its coils, the strip's outer end
    /// standing proud where the roll stops, white icing drizzled across it and dripping down the side.
    /// </summary>
    public static SpritePainting BunCookie() => Sprite("BunCookie", 150, 136, c =>
    {
        const float cx = 75, cy = 60, rx = 70, ry = 50, side = 14;
        c.GroundShadow(cx, 122, 66, 8);
        var dough = Hex(0xF0B66A);
        var baked = Hex(0xCC8038);
        var cinnamon = Hex(0x7A3412);
        var icing = Hex(0xFFFDF6);
        var ink = baked.Ink();

        // The rolled strip on a unit circle: its middle runs along an even spiral, coils touching, the
        // outer end rounded off where the strip stops; the canvas tilts it into view.
        const float turns = 2.4f, pitch = 1f / (turns + 1f), end = turns * MathF.Tau;
        var view = SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        var spine = new List<SKPoint>();
        for (float th = 0.5f; th <= end + 0.001f; th += 0.06f)
        {
            float r = pitch * (th / MathF.Tau + 0.5f);
            spine.Add(P(MathF.Cos(th + 2.6f) * r, MathF.Sin(th + 2.6f) * r));
        }
        using var coil = Curve([.. spine]);
        using var unitTop = Union(coil.StrokeOutline(pitch * 1.04f), Circle(0, 0, pitch * 0.6f));
        using var top = unitTop.Transformed(view);
        using var body = Union([.. Enumerable.Range(0, 8).Select(k => top.Transformed(SKMatrix.CreateTranslation(0, side * k / 7f)))]);

        c.Shape(body, baked, outline: 0f, light: 0f, dark: 0.1f);
        c.Shade(body, cy + side * 0.4f, baked.Ink(), 0.35f);
        c.Stroke(body, ink, Outline);

        // The cinnamon sugar shows between the coils; each coil is a soft rounded rope, lit on its crown.
        c.Fill(top, cinnamon);
        c.Save();
        c.Concat(view);
        c.Stroke(coil, baked, pitch * 0.9f);
        c.Stroke(coil, dough, pitch * 0.66f);
        c.Save();
        c.Translate(-0.02f, -0.04f);
        c.Stroke(coil, dough.ShiftLightness(0.12f), pitch * 0.28f);
        c.Restore();
        c.Restore();
        c.Stroke(top, ink, 3f);

        // Icing drizzled in wavy threads across the roll, from rim to rim.
        SKPath Thread(float y0, float phase)
        {
            var pts = new List<SKPoint>();
            for (float x = -70; x <= 70; x += 3)
            {
                float y = y0 - x * 0.2f + MathF.Sin(x * 0.11f + phase) * 7f;
                if ((x / rx) * (x / rx) + ((y - cy) / ry) * ((y - cy) / ry) < 0.86f) pts.Add(P(cx + x, y));
            }
            return Curve([.. pts]).StrokeOutline(4.4f);
        }
        using var drizzle = Union(Thread(cy - 17, 0.5f), Thread(cy + 13, 3f));
        c.SoftShadow(drizzle, 0.5f, 1.5f, 1f, cinnamon.Fade(0.35f));
        c.Shape(drizzle, icing, outline: 1.2f, ink: Hex(0xD2BCA0), light: 0f, dark: 0.04f);
        c.Highlight(top, new SKRect(cx - rx * 0.8f, cy - ry, cx + 6, cy - ry * 0.3f), 0.35f);
    });
}
