/*
 * Paints bread and pastry sprites in SkiaSharp, using the shared paint kit for outlines, gradients
 * and highlights. Each public method wraps a drawing callback in a SpritePainting, and the
 * callback works from back to front: ground shadow, body, surface detail, with later strokes
 * covering earlier ones. Repeated parts are local functions inside the callbacks. Random detail
 * comes from fixed seeds, so a repaint gives the same picture, but adding, removing or reordering
 * random draws changes it.
 */
using SkiaSharp;
using static PackedLunch.Game.Art.Food.FoodPaintKit;

namespace PackedLunch.Game.Art.Food;

/// <summary>Breads: a slice of bread, paratha, layered puff pastry slice, a cluster of soft rolls.</summary>
internal static class Bakery
{
    /// <summary>The outline of a sandwich-loaf slice: a square with a domed, two-lobed top.</summary>
    internal static SKPath SliceOutline(float left, float top, float right, float bottom)
    {
        float w = right - left, h = bottom - top;
        // Maps fractions of the box to pixels, with v running downward. For Bread's box (14, 12,
        // 136, 134), L(0.5, 0) is (75, 12), the dip between the two lobes.
        SKPoint L(float u, float v) => P(left + u * w, top + v * h);
        // Blob passes through these points in order, so they must keep walking round the edge. The
        // left and right points mirror each other about u = 0.5.
        return Blob(L(0.1f, 1f), L(0.5f, 1.005f), L(0.9f, 1f), L(0.93f, 0.55f), L(0.98f, 0.3f), L(0.86f, 0.06f), L(0.5f, 0f),
            L(0.14f, 0.06f), L(0.02f, 0.3f), L(0.07f, 0.55f));
    }

    /// <summary>A slice of white bread: brown crust, soft pale crumb with a few air holes.</summary>
    public static SpritePainting Bread() => Sprite("Bread", 150, 150, c =>
    {
        GroundShadow(c, 75, 138, 54, 7);
        var crust = Hex(0xCF8944);
        var slice = SliceOutline(14, 12, 136, 134);
        Shape(c, slice, crust, light: 0.08f, dark: 0.08f);
        var crumbColour = Hex(0xFCEBC4);
        // Scaling about a point near the slice's centre leaves an even band of crust: the left
        // edge moves from 14 to about 23.8.
        var crumb = slice.Transformed(SKMatrix.CreateScale(0.84f, 0.84f, 75, 76));
        Shape(c, crumb, crumbColour, outline: 2.5f, ink: crust.Darken(0.06f), light: 0.04f, dark: 0.05f);
        Shade(c, crumb, 100, Hex(0xE7C48E), 0.4f);
        var rng = new Random(3);
        // A second shrink keeps the air holes away from the crust. Scatter fixes their places by
        // its own seed, while rng sets only their sizes.
        foreach (var pt in Scatter(crumb.Transformed(SKMatrix.CreateScale(0.85f, 0.85f, 75, 76)), 16, 14f, seed: 5))
        {
            float rx = 2f + rng.NextSingle() * 2f;
            Flat(c, Oval(pt.X, pt.Y, rx, rx * 0.7f), crumbColour.Darken(0.12f));
            // The paler, flatter oval sits slightly lower, leaving the dark one visible mostly
            // along the top, which reads as a hollow.
            Flat(c, Oval(pt.X, pt.Y + 0.8f, rx * 0.8f, rx * 0.4f), crumbColour.Darken(0.04f));
        }
        Gloss(c, crumb, new SKRect(26, 24, 86, 60), 0.5f);
    });

    /// <summary>A stack of two round golden parathas with brown toasted spots and flaky layers.</summary>
    public static SpritePainting Paratha() => Sprite("Paratha", 176, 140, c =>
    {
        GroundShadow(c, 88, 126, 74, 8);
        var gold = Hex(0xEDBC62);
        // Draws one flatbread as a disc over the union of itself and a copy 8 px lower, so the
        // lower rim reads as thickness. Only the top one gets layers, spots and gloss, since the
        // other is largely hidden.
        void Flatbread(float cx, float cy, int seed, bool top)
        {
            var disc = Wobble(cx, cy, 76, 42, 22, 0.03f, seed);
            var side = disc.Transformed(SKMatrix.CreateTranslation(0, 8));
            Shape(c, Union(disc, side), gold.Darken(0.1f), light: 0f, dark: 0.08f);
            Shape(c, disc, gold, outline: 3f, ink: gold.Darken(0.22f), light: 0.06f, dark: 0.06f);
            if (!top) return;
            Inside(c, disc, () =>
            {
                var rng = new Random(seed);
                for (int k = 0; k < 3; k++)
                {
                    // Three nested arcs with radii 58 x 31, 41 x 22 and 24 x 13. Each starts 70
                    // degrees further round and leaves a 130 degree gap, so the folds don't form
                    // closed rings.
                    float rx = 58 - k * 17, ry = 31 - k * 9;
                    using var arc = new SKPath();
                    arc.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), 20 + k * 70, 230);
                    Stroke(c, arc, gold.Darken(0.12f).Alpha(0.5f), 2f);
                    using var arc2 = new SKPath();
                    arc2.AddArc(new SKRect(cx - rx, cy - ry + 2, cx + rx, cy + ry + 2), 20 + k * 70, 230);
                    Stroke(c, arc2, gold.Lighten(0.12f).Alpha(0.6f), 1.5f);
                }
                foreach (var pt in Scatter(disc, 20, 13f, seed + 1))
                {
                    float r = 2.5f + rng.NextSingle() * 4f;
                    // Spots near the rim can reach past the disc, and the surrounding clip trims
                    // them. Size, wobble seed and opacity are drawn from rng in that order.
                    var spot = Wobble(pt.X, pt.Y, r * 1.3f, r, 7, 0.25f, rng.Next());
                    Flat(c, spot, Hex(0xA8612A).Alpha(0.55f + rng.NextSingle() * 0.3f));
                }
            });
            Gloss(c, disc, new SKRect(cx - 60, cy - 40, cx + 10, cy - 6), 0.4f);
        }
        // The lower bread must come first, because the upper one is painted over it.
        Flatbread(92, 74, 3, top: false);
        Flatbread(84, 58, 7, top: true);
    }, trimTop: 5);

    /// <summary>A mille-feuille slice: flaky puff pastry layers with custard, white icing feathered with chocolate.</summary>
    public static SpritePainting Pastery() => Sprite("Pastery", 178, 130, c =>
    {
        // The front face spans l to r and t to b. Adding (dx, dy) to a front corner gives the
        // matching back corner, and dy is negative because the depth runs upward.
        const float l = 14, r = 136, t = 48, b = 112, dx = 24, dy = -22;
        GroundShadow(c, 92, 118, 76, 7);
        var pastry = Hex(0xE4A24C);
        var custard = Hex(0xFFE6A0);
        // Layer limits are pixels below the top edge t. Each layer starts where the previous one
        // ends and the last stops at b - t = 64, so the stack fills the face.
        var icing = Hex(0xFFFCF4);
        (float from, float to, SKColor colour, bool flaky)[] layers =
        [
            (0, 7, icing, false), (7, 22, pastry, true), (22, 31, custard, false), (31, 45, pastry, true), (45, 53, custard, false), (53, b - t, pastry, true),
        ];
        var front = Box(l, t, r, b, 3);
        var sideFace = Poly(P(r, t), P(r + dx, t + dy), P(r + dx, b + dy), P(r, b));
        // Paints the same layers on either face: band turns a pair of depths into a path that
        // suits the face, and darken shades it. The clip trims whatever the bands draw beyond the
        // face.
        void Layers(SKPath face, Func<float, float, SKPath> band, float darken)
        {
            Inside(c, face, () =>
            {
                foreach (var (from, to, colour, flaky) in layers)
                {
                    Shape(c, band(from, to), colour.Darken(darken), outline: 0f, light: 0.05f, dark: 0.05f);
                    if (flaky)
                    {
                        // Flake lines sit 35% and 70% down the layer: for 7 to 22 that is 12.25
                        // and 17.5. A band of zero height still has two differently phased waves,
                        // so the stroke traces a thin, uneven ripple.
                        Stroke(c, band(from + (to - from) * 0.35f, from + (to - from) * 0.35f), colour.Darken(darken + 0.12f).Alpha(0.55f), 1.5f);
                        Stroke(c, band(from + (to - from) * 0.7f, from + (to - from) * 0.7f), colour.Lighten(0.1f).Alpha(0.6f), 1.5f);
                    }
                    Stroke(c, band(to, to), colour.Darken(darken + 0.2f).Alpha(0.45f), 1.2f);
                }
            });
        }
        SKPath WavyBand(float x0, float x1, float y0, float y1, float slope)
        {
            var pts = new List<SKPoint>();
            // Goes left to right along the top edge, then back along the bottom, so the points
            // form one ring. The 0.1 tolerance keeps the end point despite float rounding.
            for (float x = x0; x <= x1 + 0.1f; x += 4) pts.Add(P(x, y0 + MathF.Sin(x * 0.7f) * 1.2f + (x - x0) * slope));
            for (float x = x1; x >= x0 - 0.1f; x -= 4) pts.Add(P(x, y1 + MathF.Sin(x * 0.7f + 1) * 1.2f + (x - x0) * slope));
            return Poly([.. pts]);
        }
        // The slope dy / dx makes the bands climb with the side face, 22 px over its 24 px width.
        // The side is darker so that the front stands out.
        Layers(sideFace, (f, to) => WavyBand(r, r + dx, t + f, t + to, dy / dx), 0.1f);
        // Stroked after the layers, outside their clip, which would otherwise cut away the outer
        // half of the outline.
        Stroke(c, sideFace, pastry.Ink(), Outline);
        // The bands start and end 2 px beyond the front face, so their side edges stay outside the
        // clip.
        Layers(front, (f, to) => WavyBand(l - 2, r + 2, t + f, t + to, 0), 0f);
        Stroke(c, front, pastry.Ink(), Outline);

        var top = Poly(P(l, t), P(r, t), P(r + dx, t + dy), P(l + dx, t + dy));
        Shape(c, top, icing, ink: Hex(0xC9A77A), light: 0.02f, dark: 0.04f);
        Inside(c, top, () =>
        {
            var choc = Hex(0x6B3A1E);
            for (int k = 1; k <= 3; k++)
            {
                float f = k / 4f;
                // Each line is the front edge shifted part of the way back: k = 2 gives f = 0.5
                // and a line at y = 37.
                Line(c, l + dx * f, t + dy * f, r + dx * f, t + dy * f, choc, 2.5f);
            }
            for (int k = 0; k < 7; k++)
            {
                float x = l + 12 + k * 18;
                // Feather lines run from front edge to back edge, their middles pushed 5 px right
                // and left in turn.
                Stroke(c, Curve(P(x, t), P(x + dx * 0.5f + (k % 2 == 0 ? 5 : -5), t + dy * 0.5f), P(x + dx, t + dy)), choc.Alpha(0.35f), 1.5f);
            }
        });
        Gloss(c, top, new SKRect(l, t + dy, r, t), 0.4f);
    }, trimTop: 16);

    /// <summary>A little cluster of three soft, glossy, golden bread rolls.</summary>
    public static SpritePainting Bunies() => Sprite("Bunies", 166, 142, c =>
    {
        GroundShadow(c, 83, 128, 70, 8);
        var golden = Hex(0xE49A45);
        var pale = Hex(0xF9DEAD);
        void Roll(float cx, float cy, float rx, float ry, int seed)
        {
            var roll = Wobble(cx, cy, rx, ry, 10, 0.025f, seed);
            Shape(c, roll, golden, light: 0.1f, dark: 0f);
            // The pale shade covers the inner half of the outline already drawn, which is why the
            // roll is stroked again next.
            Shade(c, roll, cy - ry * 0.1f, pale, 0.85f);
            Stroke(c, roll, golden.Ink(), Outline);
            Gloss(c, roll, new SKRect(cx - rx * 0.8f, cy - ry * 0.95f, cx + rx * 0.2f, cy - ry * 0.25f), 0.55f);
            Stroke(c, Curve(P(cx - rx * 0.35f, cy - ry * 0.4f), P(cx, cy - ry * 0.55f), P(cx + rx * 0.4f, cy - ry * 0.42f)), golden.Darken(0.12f).Alpha(0.6f), 2f);
            var rng = new Random(seed);
            foreach (var pt in Scatter(Oval(cx + 4, cy - ry * 0.45f, rx * 0.5f, ry * 0.22f), 4, 9f, seed))
            {
                c.Save();
                // Turns the canvas about the seed's own centre. Save and Restore keep the turn
                // from carrying over to the next seed.
                c.RotateDegrees(rng.Next(-50, 50), pt.X, pt.Y);
                Shape(c, Oval(pt.X, pt.Y, 3.2f, 1.8f), Hex(0xFFF3D6), outline: 1.1f, ink: golden.Ink(), light: 0f, dark: 0f);
                c.Restore();
            }
        }
        // The back roll goes first so that the two front rolls overlap its lower part.
        Roll(83, 50, 40, 36, 1);
        Roll(48, 88, 40, 35, 2);
        Roll(118, 88, 40, 35, 3);
    });
}
