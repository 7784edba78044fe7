/*
 * Vector pictures of sweet foods, each handed to Sprite as a name, a width, a height and a
 * callback that draws on the canvas it is given. Each callback works back to front, ground shadow
 * first and then the body and its details, so the order of calls decides what hides what. Shapes
 * are built as paths, combined with Union, Intersect or Difference, and then filled, shaded and
 * outlined through the canvas helpers. Random details come from generators created with fixed
 * seeds inside the callbacks, so painting again gives the same picture. The callbacks share only
 * the Sprinkles colours, which they read and do not change.
 */
using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Doughnuts, cupcake, cake slice, wrapped sweet, whipped cream sprayed from its can, and waffle.</summary>
internal static class Sweets
{
    /// <summary>
    /// Donut and CupCake step through these in order and wrap round, so the order of the entries
    /// decides which sprinkle gets which colour. PinkDonut has a list of its own.
    /// </summary>
    private static readonly SKColor[] Sprinkles =
        [Hex(0xFF5C8A), Hex(0xFFD23F), Hex(0x4FC3F7), Hex(0x7ED957), Hex(0xFFFFFF), Hex(0xB388FF)];

    /// <summary>A chocolate-glazed ring seen from above, covered in rainbow sprinkles.</summary>
    public static SpritePainting Donut() => Sprite("Donut", 150, 150, c =>
    {
        // The shadow goes down first so that the food covers its upper part. It also has to stay
        // fainter than SlotArt.ShadowAlpha, since the slot picture tells shadow from food by
        // coverage alone.
        c.GroundShadow(75, 136, 54, 7);
        var dough = Circle(75, 70, 62);
        dough.AddCircle(75, 70, 18);
        // Even-odd filling makes the inner circle a hole, because a point there lies inside two
        // circles and so counts as outside.
        dough.FillType = SKPathFillType.EvenOdd;
        c.Shape(dough, Hex(0xE3A35C), light: 0.1f, dark: 0.1f);
        c.Shade(dough, 82, Hex(0x8A4B1C), 0.35f);

        // The icing's hole has radius 25 against 18 for the dough, which leaves a rim of bare
        // dough 7 wide around the middle.
        var icing = Difference(Scallop(75, 67, 55, 55, 9, 6f, phase: 0.3f, seed: 3, jitter: 0.05f), Circle(75, 70, 25));
        c.Shape(icing, Hex(0x6E3619), outline: 3.5f, light: 0.12f, dark: 0.04f);
        c.Highlight(icing, new SKRect(26, 20, 92, 62), 0.35f);
        c.Gleam(75, 68, 43, 200, 55, 4.5f, 0.55f);

        // A ring narrower than the icing, from radius 32 to 44, keeps the sprinkle centres off the
        // icing's edges: 7 clear of its hole, and about 10 clear of the outer radius of 55 before
        // the scallops.
        var area = Difference(Circle(75, 68, 44), Circle(75, 70, 32));
        // Created inside the callback so that the angles restart from the same seed at each
        // painting. A generator held outside would carry on its sequence and turn the sprinkles
        // differently the next time.
        var rng = new Random(7);
        int i = 0;
        foreach (var pt in Scatter(area, 24, 10.5f, seed: 11))
        {
            // The remainder wraps the colour index: with six colours, the seventh sprinkle (i = 6)
            // takes the first colour again.
            c.Sprinkle(pt.X, pt.Y, 10f, rng.Next(0, 180), Sprinkles[i++ % Sprinkles.Length]);
        }
    });

    /// <summary>A pink-frosted ring in three-quarter view: oval, with its side and hole visible.</summary>
    public static SpritePainting PinkDonut() => Sprite("PinkDonut", 164, 134, c =>
    {
        // The ring is an oval face centred on y = top, and a copy of it lowered by side gives the
        // thickness. The shapes below derive from these values, but the drip positions and the
        // highlight are partly fixed numbers and need moving by hand.
        const float cx = 82, top = 56, side = 14;
        c.GroundShadow(cx, 119, 66, 8);
        var topHole = Oval(cx, top - 3, 20, 10.5f);
        // Seen at a slant, the hole is open only where its upper rim and the same rim lowered by
        // 14 overlap. On the centre line the upper one spans y 42.5 to 63.5 and the lower 56.5 to
        // 77.5, so a sliver 7 high stays see-through.
        var through = Intersect(topHole, Oval(cx, top - 3 + side, 20, 10.5f));

        // The rectangle joins the widest points of the two ovals, x 10 to 154 between y 56 and 70,
        // so the sides drop straight instead of pinching in between them.
        var body = Union(Union(Oval(cx, top, 72, 44), Oval(cx, top + side, 72, 44)), RoundRect(cx - 72, top, cx + 72, top + side, 0));
        body = Difference(body, through);
        var dough = Hex(0xE9A95E);
        c.Shape(body, dough, light: 0.04f, dark: 0.16f);
        c.Shade(body, top + 10, Hex(0x8A4B1C), 0.3f);

        // Only the see-through sliver is cut from the face. The rest of the hole is covered here
        // for now and becomes the inner wall further down.
        var face = Difference(Oval(cx, top, 72, 44), through);
        c.Shape(face, dough.ShiftLightness(0.04f), outline: 2.5f, light: 0.06f, dark: 0.04f);

        var icing = Scallop(cx, top - 1, 66, 39, 11, 5f, phase: 0.2f, seed: 5, jitter: 0.04f);
        // The two arrays are read by the same index and the loop runs to the length of dripX, so a
        // drip added there needs a length here too.
        float[] dripX = [24, 48, 92, 118, 140];
        float[] dripLen = [16, 24, 20, 26, 12];
        for (int d = 0; d < dripX.Length; d++)
        {
            // Drips start at y = 76 and join the icing path, so one outline runs round both. Those
            // near the ends lose 8 because the front edge of the ring curves upward there: the
            // drip at x = 24 ends at 76 + 16 - 8 = 84, the one at x = 92 at 96.
            icing = Union(icing, Tube(6f, 0f, P(dripX[d], top + 20), P(dripX[d] + 0.5f, top + 20 + dripLen[d] - (dripX[d] is < 40 or > 130 ? 8 : 0))));
        }
        // This cut is larger than the dough's hole, 27 by 14.5 against 20 by 10.5, so a rim of
        // dough shows between icing and hole.
        icing = Difference(icing, Oval(cx, top - 3, 27, 14.5f));
        var pink = Hex(0xF78FB8);
        c.Shape(icing, pink, outline: 3.5f, light: 0.1f, dark: 0.05f);
        c.Highlight(icing, new SKRect(28, 16, 100, 50), 0.45f);
        // Clipping to the icing keeps the gleam off the dough and out of the hole.
        c.Inside(icing, () => c.Gleam(cx, top - 2, 50, 195, 45, 4.5f, 0.6f));

        // What remains of the upper rim after removing the opening is the far inner wall, 14 high
        // on the centre line, the same as side. It is painted after the face, which would
        // otherwise cover it.
        var wall = Difference(topHole, through);
        c.Shape(wall, dough.ShiftLightness(-0.12f), outline: 2.5f, light: 0f, dark: 0f);

        var area = Difference(Oval(cx, top - 2, 56, 30), Oval(cx, top - 3, 32, 17));
        var rng = new Random(3);
        SKColor[] colours = [Hex(0xFFFFFF), Hex(0xFFD23F), Hex(0x4FC3F7), Hex(0x7ED957)];
        int i = 0;
        foreach (var pt in Scatter(area, 22, 10f, seed: 21))
        {
            // Angles run from -30 to 29 degrees, so the sprinkles lie nearly flat, in keeping with
            // the slanted view.
            c.Sprinkle(pt.X, pt.Y, 9f, rng.Next(-30, 30), colours[i++ % colours.Length]);
        }
    });

    /// <summary>A fluted teal paper cup, a tall swirl of pink frosting, a cherry on top.</summary>
    public static SpritePainting CupCake() => Sprite("CupCake", 150, 170, c =>
    {
        c.GroundShadow(75, 157, 48, 7);
        var cup = RoundPoly(5, P(28, 96), P(122, 96), P(107, 156), P(43, 156));
        var teal = Hex(0x2FB5C4);
        c.Shape(cup, teal, light: 0.06f, dark: 0.08f);
        // The flutes are the even ninths of the cup's width, carried from the wide rim to the
        // narrow foot. For k = 2 the rim runs from about x 48.9 to 59.3 and the foot from 57.2 to
        // 64.3, so the stripes lean inward with the sides. The clip trims them at the cup's
        // rounded corners.
        c.Inside(cup, () =>
        {
            for (int k = 0; k < 9; k += 2)
            {
                float t0 = k / 9f, t1 = (k + 1) / 9f;
                c.Fill(Polygon(P(28 + 94 * t0, 96), P(28 + 94 * t1, 96), P(43 + 64 * t1, 156), P(43 + 64 * t0, 156)), teal.ShiftLightness(0.1f));
            }
        });
        c.Shade(cup, 120, teal.Ink(), 0.25f);
        // The stripes and shade cover the inner half of the outline, so it is drawn again over
        // them.
        c.Stroke(cup, teal.Ink(), Outline);

        var frosting = Hex(0xFAA7C9);
        var ink = frosting.Ink();
        // Listed from the bottom up, since a later tier must overlap the one beneath. Neighbours
        // share 8 units of height, and the lowest reaches 10 below the cup's rim at y = 96, which
        // hides the join.
        SKPath[] tiers =
        [
            RoundRect(18, 78, 132, 106, 14),
            RoundRect(30, 60, 120, 86, 13),
            RoundRect(43, 42, 107, 68, 12),
        ];
        foreach (var tier in tiers)
        {
            c.Shape(tier, frosting, ink: ink, light: 0.1f, dark: 0.06f);
            var b = tier.Bounds;
            c.Shade(tier, b.MidY, ink, 0.25f);
            c.Highlight(tier, new SKRect(b.Left + 6, b.Top + 2, b.MidX, b.Top + 12), 0.6f);
        }
        var tip = Blob(P(56, 46), P(70, 36), P(78, 34), P(92, 42), P(88, 48), P(62, 50));
        c.Shape(tip, frosting, ink: ink);

        var rng = new Random(5);
        var area = Union(RoundRect(24, 80, 126, 90, 4), RoundRect(36, 62, 114, 72, 4));
        int i = 0;
        foreach (var pt in Scatter(area, 9, 13f, seed: 2))
        {
            c.Sprinkle(pt.X, pt.Y, 8f, rng.Next(0, 180), Sprinkles[i++ % Sprinkles.Length]);
        }

        // The stem starts at y = 22, inside the cherry, whose top is at 19, so the cherry has to
        // be painted after it to hide that end.
        c.Stroke(Curve(P(76, 22), P(80, 12), P(90, 6)), Hex(0x5E8C2F), 3.5f);
        var cherry = Circle(75, 31, 12);
        c.Ball(cherry, Hex(0xE3263A));
        c.Gleam(75, 31, 7, 200, 60, 3f, 0.85f);
    });

    /// <summary>A wedge of layer cake: sponge, cream and jam on the cut face, pink frosting, cream and a cherry.</summary>
    public static SpritePainting CakeSlice() => Sprite("CakeSlice", 164, 160, c =>
    {
        // T is the pointed tip, B the near corner and A the far corner of the top face. Lowering
        // their edges by h gives the two visible sides, and ctrl bends the outer edge from B to A.
        var T = P(16, 72); var B = P(104, 98); var A = P(148, 64);
        const float h = 50;
        var ctrl = P(136, 92);
        c.GroundShadow(86, 148, 66, 7);

        var frosting = Hex(0xF7A8C8);
        var sponge = Hex(0xF6D27E);
        var outer = new SKPath();
        // The wall follows the curve from B to A, drops by h and returns along the same curve
        // lowered by h. Close adds the upright edge at B.
        outer.MoveTo(B); outer.QuadTo(ctrl, A); outer.LineTo(A.X, A.Y + h); outer.QuadTo(ctrl.X, ctrl.Y + h, B.X, B.Y + h); outer.Close();
        c.Shape(outer, frosting.ShiftLightness(-0.04f), light: 0.02f, dark: 0.1f);
        c.Shade(outer, A.Y + 10, frosting.Ink(), 0.25f);
        c.Stroke(outer, frosting.Ink(), Outline);

        var cut = Polygon(T, B, P(B.X, B.Y + h), P(T.X, T.Y + h));
        (float from, float to, SKColor colour)[] layers =
        [
            (0, 8, frosting), (8, 21, sponge), (21, 27, Hex(0xFFF7EC)), (27, 31, Hex(0xE23A55)), (31, h, sponge),
        ];
        // Layer bounds are depths below the top edge, and each starts where the one before ends,
        // from 0 to h. A gap between them would let what lies behind show through the cut face.
        c.Inside(cut, () =>
        {
            foreach (var (from, to, colour) in layers)
            {
                // Adding the depth to both T and B keeps the band parallel to the sloping top
                // edge: the first one ends at y = 80 on the left and 106 on the right.
                var band = Polygon(P(T.X, T.Y + from), P(B.X, B.Y + from), P(B.X, B.Y + to), P(T.X, T.Y + to));
                c.Shape(band, colour, outline: 0f, light: 0.04f, dark: 0.04f);
            }
            var rng = new Random(9);
            for (int k = 0; k < 26; k++)
            {
                // The crumb's place along the edge is s and its depth is v, either 10 to 19 or 33
                // to 47. Those ranges sit inside the two sponge layers, 8 to 21 and 31 to 50, with
                // room for the dot's size, so no crumb lands on cream or jam. An extra random call
                // here would shift the crumbs that follow.
                float s = (float)rng.NextDouble(), v = rng.NextSingle() > 0.5f ? 10 + rng.NextSingle() * 9 : 33 + rng.NextSingle() * 14;
                c.Dot(T.X + (B.X - T.X) * s, T.Y + (B.Y - T.Y) * s + v, 1.3f, sponge.ShiftLightness(-0.14f));
            }
        });
        c.Stroke(cut, sponge.Ink(), Outline);

        // The top reuses ctrl so that its curve meets the outer wall exactly, and it is painted
        // after both sides so that its outline lies over the shared edges.
        var topFace = new SKPath();
        topFace.MoveTo(T); topFace.LineTo(B); topFace.QuadTo(ctrl, A); topFace.Close();
        c.Shape(topFace, frosting.ShiftLightness(0.04f), light: 0.06f, dark: 0.02f);
        c.Highlight(topFace, new SKRect(40, 62, 120, 84), 0.5f);

        var dollop = Blob(P(104, 76), P(110, 64), P(122, 60), P(134, 66), P(136, 76), P(120, 82));
        c.Shape(dollop, Hex(0xFFF8EE), ink: Hex(0xD9B38F));
        c.Stroke(Curve(P(110, 72), P(120, 67), P(130, 71)), Hex(0xE8CBA8), 2f);
        c.Stroke(Curve(P(122, 54), P(126, 42), P(136, 36)), Hex(0x5E8C2F), 3.5f);
        c.Ball(Circle(120, 56, 11), Hex(0xE3263A));
        c.Gleam(120, 56, 6.5f, 200, 60, 3f, 0.85f);
    }, trimTop: 26);

    /// <summary>A wrapped candy: a striped round sweet with twisted cellophane ends.</summary>
    public static SpritePainting Sweet() => Sprite("Sweet", 184, 116, c =>
    {
        c.GroundShadow(92, 104, 74, 7);
        var wrap = Hex(0x9B5DE5);
        var left = RoundPoly(4, P(62, 50), P(22, 16), P(30, 34), P(10, 44), P(24, 58), P(10, 72), P(30, 82), P(22, 98), P(62, 64));
        // Mirrors about x = 92, half the picture's width, so x becomes 184 - x and the inner edge
        // at 62 lands on 122.
        var right = left.Transformed(SKMatrix.CreateScale(-1, 1, 92, 0));
        foreach (var end in new[] { left, right })
        {
            c.Shape(end, wrap.ShiftLightness(0.06f), light: 0.1f, dark: 0.1f);
            c.Highlight(end, new SKRect(end.Bounds.Left, end.Bounds.Top, end.Bounds.Right, end.Bounds.MidY), 0.35f);
        }
        foreach (float sx in new[] { 1f, -1f })
        {
            // Gives the creases the same mirroring as the wrapper ends: X(58) is 58 on the left
            // and 126 on the right.
            float X(float x) => sx > 0 ? x : 184 - x;
            c.Line(X(58), 54, X(30), 30, wrap.Ink().Fade(0.5f), 2f);
            c.Line(X(58), 57, X(20), 58, wrap.Ink().Fade(0.5f), 2f);
            c.Line(X(58), 60, X(30), 84, wrap.Ink().Fade(0.5f), 2f);
        }

        // The candy spans x 54 to 130 and so covers the inner edges of both wrapper ends, at 62
        // and 122. It must come after them.
        var candy = Oval(92, 57, 38, 33);
        c.Ball(candy, wrap, light: 0.14f, dark: 0.1f);
        c.Inside(candy, () =>
        {
            for (int k = -3; k <= 3; k++)
            {
                float x = 92 + k * 20;
                // Stripes are 10 wide at a spacing of 20 and shift 20 to the left on the way down.
                // They run from y 18 to 96, past the candy's 24 to 90, and rely on the clip to be
                // cut to its outline.
                c.Fill(Polygon(P(x - 4, 18), P(x + 6, 18), P(x - 14, 96), P(x - 24, 96)), SKColors.White.Fade(0.5f));
            }
        });
        c.Stroke(candy, wrap.Ink(), Outline);
        c.Highlight(candy, new SKRect(62, 28, 104, 54), 0.6f);
        c.Gleam(92, 57, 28, 200, 50, 4f, 0.8f);

        // The knots sit 37 either side of the centre, across the candy's edge, and are painted
        // last to cover the place where wrapper and candy meet.
        foreach (var x in (ReadOnlySpan<float>)[55f, 129f])
        {
            var knot = Oval(x, 57, 6, 9);
            c.Shape(knot, wrap.ShiftLightness(-0.08f), outline: 3f);
        }
    }, trimTop: 7);

    /// <summary>
    /// Whipped cream being sprayed: a blue aerosol can with crimped silver ends, its cap off, held
    /// upside down and aslant the way cream is sprayed, its bent white nozzle touching the curled peak
    /// of the fresh rosette below it, plump ridged rings from the star tip; can and cream are one picture.
    /// </summary>
    public static SpritePainting Cream() => Sprite("Cream", 150, 152, c =>
    {
        c.GroundShadow(64, 142, 56, 7);
        var blue = Hex(0x3B8FE0);
        var white = Hex(0xFFFEFA);
        var groove = Hex(0xA9BBCC);
        var ink = groove.ShiftLightness(-0.15f);
        var silver = Hex(0xD3DCE4);
        var steel = Hex(0x74869A);

        // The swirl: three soft tiers, each tucked under at its ends and bulging in front, ridged on a
        // slant by the star tip, narrowing up to a peak that still runs into the nozzle.
        (float width, float height, float foot)[] tiers = [(92, 31, 140), (72, 27, 119), (52, 23, 99)];
        const float sx = 53;
        // Tiers run from the widest at the bottom to the narrowest. The first reaches up to y =
        // 109 while the second has its foot at 119, and that overlap hides the join as long as the
        // order is kept.
        foreach (var (w, h, yb) in tiers)
        {
            var tier = Blob(P(sx - w / 2, yb - h * 0.42f), P(sx - w * 0.36f, yb - h * 0.94f), P(sx, yb - h), P(sx + w * 0.36f, yb - h * 0.9f),
                P(sx + w / 2, yb - h * 0.38f), P(sx + w * 0.36f, yb), P(sx, yb + 1.5f), P(sx - w * 0.36f, yb));
            c.Shape(tier, white, ink: ink, outline: 3f, light: 0f, dark: 0.04f);
            c.Shade(tier, yb - h * 0.55f, groove, 0.6f);
            c.Inside(tier, () =>
            {
                // Ridges are 16 apart, and the limits follow the width, so the tiers get five,
                // four and three. For the widest they start at x = 19 and stop before 95. The
                // curves overshoot the tier by 2 at foot and top, and the clip trims them.
                for (float x = sx - w / 2 + 12; x < sx + w / 2 - 4; x += 16)
                {
                    var line = Curve(P(x - 8, yb + 2), P(x - 1, yb - h * 0.45f), P(x + 10, yb - h - 2));
                    c.Stroke(line, groove.Fade(0.8f), 2.6f);
                    // A white copy set 2.6 to the left gives the groove a lit edge, so that it
                    // reads as a ridge.
                    c.Stroke(line.Transformed(SKMatrix.CreateTranslation(-2.6f, 0f)), SKColors.White, 2f);
                }
            });
        }
        var peak = Tube(9f, 0.85f, P(34, 86), P(44, 79), P(55, 75), P(65, 71));
        c.Shape(peak, white, ink: ink, outline: 3f, light: 0f, dark: 0.08f);
        c.Inside(peak, () => c.Stroke(Curve(P(40, 87), P(48, 78), P(60, 71)), groove, 2.4f));
        c.Shine(20, 124, 7, 3.5f, 0.9f, -10);

        // The can, laid out upright with its nozzle tip at the origin, then turned over the rosette.
        const float l = -14, r = 34, shoulder = 38, bottom = 96, mid = (l + r) / 2f;
        // The order matters: scale and turn about the nozzle tip at the origin, then move that tip
        // to (63, 72), on the peak. The turn of 242 degrees carries the middle of the can's base
        // to about (129, 28), up and to the right. Moving first would swing the tip away from the
        // cream.
        var hold = SKMatrix.CreateScale(0.82f, 0.82f)
            .PostConcat(SKMatrix.CreateRotationDegrees(242))
            .PostConcat(SKMatrix.CreateTranslation(63, 72));
        // From here to the matching Restore, lengths and stroke widths shrink by 0.82, so the
        // can's 5.5 outline comes out at about 4.5. The pair must stay balanced, because SlotArt
        // restores its own layer after the callback returns.
        c.Save();
        c.Concat(hold);
        var nozzle = RoundPoly(3, P(mid - 10, 26), P(mid + 10, 26), P(mid + 4, 10), P(4, -3), P(-5, 4));
        c.Shape(nozzle, white, outline: 4f, ink: ink, light: 0f, dark: 0.1f);
        c.Inside(nozzle, () =>
        {
            c.Line(-2, 0, mid - 4, 26, groove, 3f);
            c.Line(4, -1, mid + 3, 26, groove, 3f);
        });
        // The collar hides the nozzle's base at y = 26 and is itself partly hidden by the dome
        // painted next.
        c.Shape(RoundRect(mid - 11, 20, mid + 11, 31, 3), silver.ShiftLightness(-0.06f), outline: 4f, ink: steel, light: 0.1f, dark: 0.1f);
        // The intersection keeps the oval only down to y = 44. Its flat lower edge disappears
        // under the can and the shoulder band.
        var dome = Intersect(Oval(mid, shoulder + 4, (r - l) / 2f - 2, 16), RoundRect(-100, -100, 100, shoulder + 6, 0));
        c.Shape(dome, silver, ink: steel, outline: 4.5f, light: 0.12f, dark: 0.1f);
        var can = RoundRect(l, shoulder, r, bottom, 5);
        c.Shape(can, blue, outline: 0f, light: 0.12f, dark: 0.1f);
        c.Inside(can, () =>
        {
            c.Fill(RoundRect(r - 14, shoulder, r - 6, bottom, 4), SKColors.White.Fade(0.45f));
            c.Fill(RoundRect(l - 2, shoulder, l + 9, bottom, 0), blue.Ink().Fade(0.3f));
            // The label: a little white swirl of cream.
            c.Fill(Union(Oval(mid, 78, 13, 6.5f), Oval(mid, 70, 9.5f, 5.5f), Oval(mid + 1, 63, 5.5f, 4.5f)), white);
        });
        // The can was filled without an outline so that its stripes and label could go on first;
        // the stroke then covers their edges.
        c.Stroke(can, blue.Ink(), 5.5f);
        // The two end bands stand 2 wider than the can on either side and come last, to cover the
        // ends of its outline.
        c.Shape(RoundRect(l - 2, bottom - 9, r + 2, bottom + 2, 3), silver, outline: 4.5f, ink: steel, light: 0.1f, dark: 0.12f);
        c.Shape(RoundRect(l - 2, shoulder - 3, r + 2, shoulder + 6, 3), silver, outline: 4.5f, ink: steel, light: 0.1f, dark: 0.12f);
        c.Restore();

    });

    /// <summary>A square golden Belgian waffle with deep pockets, a pat of butter and syrup.</summary>
    public static SpritePainting Waffle() => Sprite("Waffle", 150, 150, c =>
    {
        c.GroundShadow(75, 138, 58, 7);
        c.Save();
        // Turns everything up to the Restore by 10 degrees about (75, 72). The shadow is already
        // painted, so it stays level.
        c.RotateDegrees(10, 75, 72);
        var gold = Hex(0xEAAA4C);
        var waffle = RoundRect(18, 16, 132, 130, 16);
        c.Shape(waffle, gold, light: 0.08f, dark: 0.1f);
        const float pitch = 25f, pocket = 17f;
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Pockets start at 29, 54, 79 and 104 across, and the last ends at 121, which
                // leaves 11 to the waffle's edge on both sides; the rows have the same margin. The
                // ribs between them are 25 - 17 = 8 wide. A change of pitch or pocket size needs
                // new starting offsets to stay centred.
                float x = 29 + col * pitch, y = 27 + row * pitch;
                var cell = RoundRect(x, y, x + pocket, y + pocket, 3.5f);
                c.Fill(cell, gold.ShiftLightness(-0.14f));
                // Dark lines along the top and left edges make the pocket look sunken. They
                // overrun it by 1, and the clip trims them to its rounded corners.
                c.Inside(cell, () =>
                {
                    c.Line(x - 1, y + 1.5f, x + pocket + 1, y + 1.5f, gold.ShiftLightness(-0.3f), 4f);
                    c.Line(x + 1.5f, y - 1, x + 1.5f, y + pocket + 1, gold.ShiftLightness(-0.3f), 4f);
                });
            }
        }
        c.Stroke(waffle, gold.Ink(), Outline);
        c.Highlight(waffle, new SKRect(20, 16, 80, 56), 0.3f);

        // Slightly see-through, so the pockets painted before it still show faintly under the
        // syrup.
        var syrup = Blob(P(54, 50), P(76, 42), P(98, 50), P(100, 72), P(104, 96), P(96, 100), P(90, 80), P(80, 86), P(70, 104), P(60, 100), P(62, 80), P(50, 72));
        c.Shape(syrup, Hex(0xB8621A).Fade(0.85f), outline: 2.5f, light: 0.12f, dark: 0.02f);
        c.Shine(66, 58, 8, 3.5f, 0.7f, -10);

        // Painted after the syrup so that the butter rests on top of it.
        var butter = RoundPoly(4, P(64, 50), P(88, 48), P(90, 66), P(66, 69));
        var butterTop = Hex(0xFFE58A);
        c.Shape(butter, butterTop, outline: 3f, light: 0.06f, dark: 0.06f);
        c.Shine(72, 54, 6, 2.5f, 0.8f);
        c.Restore();
    });
}
