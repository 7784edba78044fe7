/*
 * Paints biscuit and cookie sprites in SkiaSharp with the shared paint kit. Each method hands
 * Sprite a callback that lays down a ground shadow, then the dough, then fillings, chips or sugar,
 * so statement order decides what hides what. Dents and grooves are faked by pairing a dark mark
 * with a lighter one slightly offset. Scattered details use fixed seeds and look the same on each
 * repaint, as long as the order of random draws is kept.
 */
using SkiaSharp;
using static PackedLunch.Game.Art.Food.FoodPaintKit;

namespace PackedLunch.Game.Art.Food;

/// <summary>Biscuits and cookies: jam, cream sandwich, star butter cookie, choc chip, glazed bun cookie.</summary>
internal static class Biscuits
{
    /// <summary>A round scalloped shortbread biscuit with a glossy red jam centre.</summary>
    public static SpritePainting JamBiscuit() => Sprite("JamBiscuit", 150, 150, c =>
    {
        GroundShadow(c, 75, 137, 56, 7);
        var gold = Hex(0xEDB865);
        // Twelve bumps of depth 8 make the edge radius swing between 62 at the crests and 54 at
        // the notches, so the ring grooves at 51 and 49 stay inside it.
        var biscuit = Scallop(75, 70, 62, 62, 12, 8f);
        Shape(c, biscuit, gold, light: 0.1f, dark: 0.1f);
        Shade(c, biscuit, 84, gold.Ink(), 0.25f);
        Stroke(c, Circle(75, 70, 51), gold.Darken(0.14f).Alpha(0.7f), 2.5f);
        Stroke(c, Circle(75, 71.5f, 49), gold.Lighten(0.12f).Alpha(0.7f), 2f);
        for (int k = 0; k < 12; k++)
        {
            // The 0.26 radian offset is about 15 degrees, half the 30 degree step, which lines the
            // holes up with the notches between bumps. Changing the bump count means changing this
            // too.
            float a = k * MathF.Tau / 12f + 0.26f;
            Dot(c, 75 + MathF.Cos(a) * 39, 70 + MathF.Sin(a) * 39, 2.3f, gold.Darken(0.2f));
        }
        Gloss(c, biscuit, new SKRect(20, 14, 90, 56), 0.3f);

        // A darker disc slightly larger than the jam forms the rim of the hollow it sits in.
        Flat(c, Circle(75, 70, 27.5f), gold.Darken(0.16f));
        var jam = Circle(75, 71.5f, 24);
        Ball(c, jam, Hex(0xD81E3A), outline: 3.5f, light: 0.2f, dark: 0.08f);
        Shine(c, 66, 62, 9, 5.5f, 0.75f, -30);
        // The arc covers 20 to 70 degrees, the lower right on a y-down canvas, opposite the soft
        // shine at the upper left.
        Gleam(c, 75, 71.5f, 17, 20, 50, 3f, 0.55f);
    });

    /// <summary>A chocolate sandwich biscuit with a thick white cream filling showing between the halves.</summary>
    public static SpritePainting CreamBiscuit() => Sprite("CreamBiscuit", 164, 128, c =>
    {
        GroundShadow(c, 82, 116, 68, 7);
        var choc = Hex(0x7B4A2C);
        // The sandwich is stacked from the bottom up, each piece hiding the top of the one before.
        // The cream stays visible roughly from y = 72 to 90, which is where its two shines are
        // placed.
        var bottom = Box(14, 80, 150, 110, 12);
        Shape(c, bottom, choc.Darken(0.04f), light: 0.04f, dark: 0.1f);

        var cream = Blob(P(18, 66), P(82, 62), P(146, 66), P(148, 84), P(130, 90), P(110, 88), P(82, 92), P(54, 88), P(34, 91), P(16, 84));
        Shape(c, cream, Hex(0xFFFBF3), ink: Hex(0xC9B49C), light: 0.02f, dark: 0.06f);
        Shine(c, 40, 80, 14, 3, 0.9f);
        Shine(c, 118, 82, 10, 2.5f, 0.9f);

        // The face covers this box down to y = 62, so only the strip from 62 to 72 shows, as the
        // thickness of the upper biscuit.
        var edge = Box(14, 40, 150, 72, 12);
        Shape(c, edge, choc.Darken(0.08f), light: 0f, dark: 0.06f);
        var face = Box(14, 12, 150, 62, 12);
        Shape(c, face, choc, light: 0.08f, dark: 0.04f);
        var inset = Box(24, 20, 140, 54, 7);
        Stroke(c, inset, choc.Darken(0.12f), 2.5f);
        // A lighter copy 1.6 px below the dark line makes the frame look pressed in.
        Stroke(c, inset.Transformed(SKMatrix.CreateTranslation(0, 1.6f)), choc.Lighten(0.1f).Alpha(0.6f), 1.5f);
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 6; col++)
            {
                // Gives columns at x = 40 to 125 and rows at y = 31 and 43, which must stay within
                // the inset frame.
                float x = 40 + col * 17, y = 31 + row * 12;
                Dot(c, x, y, 2.6f, choc.Darken(0.16f));
                Dot(c, x + 0.6f, y + 1.2f, 1.4f, choc.Lighten(0.08f));
            }
        }
        Gloss(c, face, new SKRect(16, 8, 90, 36), 0.28f);
    });

    /// <summary>A golden star-shaped butter cookie with a baked edge and sugar crystals.</summary>
    public static SpritePainting Cookie() => Sprite("Cookie", 150, 150, c =>
    {
        GroundShadow(c, 75, 137, 52, 7);
        var gold = Hex(0xF1C36E);
        // This Star takes its rotation in radians and already subtracts a quarter turn, so 0
        // points a tip straight up. The 14 is the corner rounding, which pulls the tips in from
        // the nominal radius of 68.
        var star = Star(75, 76, 68, 38, 5, 0f, 14f);
        Shape(c, star, gold.Darken(0.06f), light: 0.06f, dark: 0.12f);
        var inner = Star(75, 76, 54, 30, 5, 0f, 11f);
        Shape(c, inner, gold.Lighten(0.04f), outline: 2f, ink: gold.Darken(0.14f), light: 0.08f, dark: 0.02f);
        Gloss(c, inner, new SKRect(30, 20, 90, 70), 0.4f);
        var rng = new Random(4);
        foreach (var pt in Scatter(inner, 16, 9f, seed: 8))
        {
            float r = 1.6f + rng.NextSingle() * 1.2f;
            // A dark dot just below each white crystal acts as its shadow, so it has to be drawn
            // first.
            Dot(c, pt.X, pt.Y + 0.8f, r, gold.Darken(0.12f).Alpha(0.6f));
            Dot(c, pt.X, pt.Y, r, SKColors.White.Alpha(0.9f));
        }
        Dot(c, 75, 78, 5, gold.Darken(0.16f));
        Dot(c, 75, 77, 3.2f, gold.Darken(0.05f));
    }, trimTop: 4);

    /// <summary>A round chocolate-chip cookie, golden brown and studded with chips, with a bite taken out.</summary>
    public static SpritePainting ChocoChip() => Sprite("ChocoChip", 150, 150, c =>
    {
        GroundShadow(c, 75, 137, 56, 7);
        var dough = Hex(0xD99C55);
        // Three overlapping circles give the bite its uneven, toothed edge.
        var bite = Union(Union(Circle(128, 26, 20), Circle(143, 50, 15)), Circle(105, 11, 15));
        var cookie = Minus(Wobble(75, 70, 62, 61, 16, 0.045f, seed: 12), bite);
        Shape(c, cookie, dough, light: 0.08f, dark: 0.1f);
        Shade(c, cookie, 82, dough.Ink(), 0.22f);
        Stroke(c, Curve(P(40, 50), P(50, 46), P(58, 52)), dough.Lighten(0.12f), 2.5f);
        Stroke(c, Curve(P(92, 100), P(102, 96), P(108, 102)), dough.Lighten(0.12f), 2.5f);
        Stroke(c, Curve(P(86, 36), P(94, 42)), dough.Lighten(0.12f), 2.5f);
        Gloss(c, cookie, new SKRect(20, 12, 90, 56), 0.25f);

        var choc = Hex(0x4B2514);
        var rng = new Random(6);
        // Keeps chip centres off the bite by cutting away an enlarged copy, scaled about a point
        // within it: the main circle grows from radius 20 to 27. If the bite moves, the pivot
        // (126, 30) must move with it. Scatter may return fewer than 18 points when the spacing
        // leaves no room.
        foreach (var pt in Scatter(Minus(Circle(75, 70, 54), bite.Transformed(SKMatrix.CreateScale(1.35f, 1.35f, 126, 30))), 18, 16f, seed: 31))
        {
            float s = 6.5f + rng.NextSingle() * 2.5f;
            float a = rng.NextSingle() * 360f;
            var chip = Blob(P(-s, s * 0.5f), P(0, -s), P(s, s * 0.55f), P(0, s * 0.8f));
            // The chip is modelled around the origin, so it must be rotated before it is moved;
            // the other order would swing it around the canvas corner.
            var placed = chip.Transformed(SKMatrix.CreateRotationDegrees(a).PostConcat(SKMatrix.CreateTranslation(pt.X, pt.Y)));
            Shape(c, placed, choc, outline: 2f, ink: choc.Darken(0.12f), light: 0.1f, dark: 0f);
            // Placed from the chip's centre without its rotation, so the glint stays at the upper
            // left however the chip is turned.
            Dot(c, pt.X - s * 0.25f, pt.Y - s * 0.25f, 1.5f, SKColors.White.Alpha(0.55f));
        }
    });

    /// <summary>A round, domed, bun-shaped cookie under a glossy amber glaze, sprinkled with sesame.</summary>
    public static SpritePainting BunCookie() => Sprite("BunCookie", 150, 136, c =>
    {
        GroundShadow(c, 75, 124, 60, 7);
        var dough = Hex(0xF0C27A);
        var bun = new SKPath();
        bun.MoveTo(14, 98);
        // The curve reaches only three quarters of the way to its control points: the dome peaks
        // at y = 39.5, not 20. That empty space is why the sprite can trim 29 px from its top.
        bun.CubicTo(14, 20, 136, 20, 136, 98);
        bun.CubicTo(136, 118, 14, 118, 14, 98);
        bun.Close();
        Shape(c, bun, dough, light: 0.06f, dark: 0.08f);

        var glazeColour = Hex(0xC9752A);
        var glaze = new SKPath();
        glaze.MoveTo(17, 86);
        glaze.CubicTo(18, 22, 132, 22, 133, 86);
        // Listed from right to left because the arch above ends at the right, at (133, 86), and
        // the drips lead back to the start.
        var drips = new[] { (126f, 94f), (112f, 88f), (100f, 98f), (86f, 92f), (72f, 100f), (58f, 92f), (44f, 97f), (30f, 90f), (17f, 86f) };
        float px = 133;
        foreach (var (x, y) in drips)
        {
            // Each drip hangs from the previous end point to (x, y - 4), pulled down by a control
            // point at y + 8. The first goes from (133, 86) through control (129.5, 102) to (126,
            // 90) and sags to about y = 95.
            glaze.QuadTo((px + x) / 2f, y + 8, x, y - 4);
            px = x;
        }
        glaze.Close();
        // The glaze arch peaks at y = 38, slightly above the dough, so it is cut to the bun's
        // outline.
        glaze = Intersect(glaze, bun);
        Shape(c, glaze, glazeColour, outline: 3f, light: 0.14f, dark: 0.04f);
        Gloss(c, glaze, new SKRect(28, 30, 96, 66), 0.55f);
        Gleam(c, 75, 96, 56, 200, 40, 5f, 0.7f);
        // Repeats the bun's outline because the glaze and its own outline have covered the upper
        // part.
        Stroke(c, bun, dough.Ink(), Outline);

        var rng = new Random(2);
        Stroke(c, Curve(P(40, 70), P(52, 62), P(58, 70)), glazeColour.Lighten(0.12f).Alpha(0.7f), 2f);
        Stroke(c, Curve(P(96, 64), P(106, 58), P(116, 66)), glazeColour.Lighten(0.12f).Alpha(0.7f), 2f);
        // The shrunken bun keeps the sesame seeds clear of the outline at the top of the dome.
        var seedArea = Intersect(Oval(76, 56, 42, 16), bun.Transformed(SKMatrix.CreateScale(0.82f, 0.82f, 75, 80)));
        foreach (var pt in Scatter(seedArea, 10, 12f, seed: 4))
        {
            c.Save();
            c.RotateDegrees(rng.Next(-60, 60), pt.X, pt.Y);
            Shape(c, Oval(pt.X, pt.Y, 3.6f, 2f), Hex(0xFFF1D0), outline: 1.2f, ink: Hex(0x9A5A22), light: 0f, dark: 0f);
            c.Restore();
        }
    }, trimTop: 29);
}
