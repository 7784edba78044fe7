/*
 * Paints the fruit and salad sprites in layers on a pixel grid whose y axis points down. Each
 * public method only builds a SpritePainting through Sprite; the drawing sits in the callback,
 * which works in the width and height passed beside it. Inside a callback the order of calls is
 * the depth order: ground shadow first, then bodies, then the details that must cover them. Random
 * numbers come from fixed seeds, so a repaint gives the same picture.
 */
using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Fruit and greens: raspberry, blueberries, orange, strawberry, a lettuce leaf, a bowl of salad.</summary>
internal static class Produce
{
    private static readonly SKColor LeafGreen = Hex(0x5DBB46);

    /// <summary>A pointed green leaf from <paramref name="from"/> to <paramref name="to"/>, with a centre vein.</summary>
    private static void Leaf(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor colour)
    {
        var d = to - from;
        // The normal to the stem-to-tip line, scaled to width, so a side of 0.5 lies half a width
        // off the centre line. The division by the length means from and to must differ.
        var n = new SKPoint(-d.Y / d.Length * width, d.X / d.Length * width);
        SKPoint At(float t, float side) => P(from.X + d.X * t + n.X * side, from.Y + d.Y * t + n.Y * side);
        // The points run up one side to the tip and back down the other, so they form one closed
        // loop. The leaf is widest, a full width, at 0.3 of its length and 0.84 of a width at
        // 0.65.
        var leaf = Blob(from, At(0.3f, 0.5f), At(0.65f, 0.42f), to, At(0.65f, -0.42f), At(0.3f, -0.5f));
        c.Shape(leaf, colour, outline: 3f, light: 0.1f, dark: 0.08f);
        c.Stroke(Curve(At(0.08f, 0), At(0.5f, 0.05f), At(0.85f, 0)), colour.ShiftLightness(-0.15f), 2f);
    }

    /// <summary>
    /// A red raspberry: a plump, rounded thimble packed tight with many small glossy drupelets
    /// (small and fused, never a bunch of separate grapes), under a star of green sepals, with a leaf.
    /// </summary>
    public static SpritePainting Berry() => Sprite("Berry", 140, 156, c =>
    {
        c.GroundShadow(70, 144, 42, 6);
        Leaf(c, P(84, 42), P(132, 20), 20, LeafGreen.ShiftLightness(-0.04f));
        var red = Hex(0xEC3A66);
        var thimble = Blob(P(22, 64), P(34, 47), P(70, 41), P(106, 47), P(118, 64), P(119, 92), P(110, 120), P(92, 137), P(70, 142),
            P(48, 137), P(30, 120), P(21, 92));
        // Drupelets on a packed grid whose rows bow round the berry; the outer ones make its bumpy edge.
        const float pitch = 11f, r = 6.7f;
        // Bead centres are tested against this smaller outline because each bead then adds its own
        // radius outside it.
        var inner = thimble.Transformed(SKMatrix.CreateScale(0.9f, 0.93f, 70, 88));
        var beads = new List<SKPoint>();
        for (int row = 0; row < 11; row++)
        {
            for (int col = -6; col <= 6; col++)
            {
                // Odd rows shift by half a column, so beads sit in the gaps of the row above.
                // Columns are 10.12 px apart, less than a bead's 13.4 px diameter, so neighbours
                // overlap and look fused.
                float x = 70 + (col + (row % 2) * 0.5f) * pitch * 0.92f;
                // The squared term lowers beads towards the sides: none at x = 70, 2 px at x = 93
                // and 8 px at x = 116.
                float y = 50 + row * pitch * 0.86f + MathF.Pow((x - 70) / 46f, 2) * 8f;
                // The grid is wider than the berry, so this test is what gives it its shape.
                if (inner.Contains(x, y)) beads.Add(P(x, y));
            }
        }
        var body = inner;
        // The extra 0.8 px leaves a dark rim beyond each bead, and the union gives the berry its
        // bumpy silhouette.
        foreach (var b in beads) body = Union(body, Circle(b.X, b.Y, r + 0.8f));
        c.Shape(body, red.ShiftLightness(-0.14f), outline: 0f, light: 0f, dark: 0.05f);
        // Beads go from the top row down, so each lower row laps over the one above it.
        foreach (var b in beads)
        {
            c.Ball(Circle(b.X, b.Y, r), red, outline: 1.4f, ink: red.ShiftLightness(-0.17f), light: 0.14f, dark: 0.08f);
            c.Dot(b.X - r * 0.35f, b.Y - r * 0.38f, r * 0.22f, SKColors.White.Fade(0.45f));
        }
        // Shade, highlight and outline come after the beads so that they treat the berry as one
        // body; drawn earlier, the beads would cover them.
        c.Shade(body, 96, red.Ink(), 0.3f);
        c.Highlight(body, new SKRect(28, 48, 70, 90), 0.35f);
        c.Stroke(body, red.Ink(), Outline);

        var green = LeafGreen;
        // Scaling y by 0.45 about the star's own centre flattens it without moving it: a point 20
        // px above y = 44 ends 9 px above.
        var calyx = RoundPoly(3f, StarPoints(70, 44, 32, 9, 6, -75.68f)).Transformed(SKMatrix.CreateScale(1f, 0.45f, 70, 44));
        c.Shape(calyx, green, outline: 3f, light: 0.1f, dark: 0.05f);
        // The same curve is stroked twice, 6 px dark and then 3 px light, which leaves a 1.5 px
        // dark edge on both sides.
        c.Stroke(Curve(P(70, 42), P(71, 32), P(76, 24)), green.ShiftLightness(-0.12f), 6f);
        c.Stroke(Curve(P(70, 42), P(71, 32), P(76, 24)), green, 3f);
    });

    /// <summary>A cluster of three dusky blueberries, each with its star-shaped crown, and a leaf.</summary>
    public static SpritePainting BlueBerry() => Sprite("BlueBerry", 150, 148, c =>
    {
        c.GroundShadow(76, 137, 58, 7);
        var blue = Hex(0x4A5CCB);
        // Drawn before the berries so that the first one hides the leaf's base: (78, 36) is about
        // 27 px from that berry's centre, inside its radius of 30.
        Leaf(c, P(78, 36), P(130, 10), 22, LeafGreen);
        // The crown has its own position, so moving it off the berry's centre makes each berry
        // seem to face a different way.
        void Berry(float cx, float cy, float r, float crownX, float crownY, float crownTurn)
        {
            var berry = Circle(cx, cy, r);
            c.Ball(berry, blue, light: 0.2f, dark: 0.12f);
            c.Highlight(berry, new SKRect(cx - r * 0.8f, cy - r * 0.85f, cx + r * 0.1f, cy - r * 0.05f), 0.35f);
            // The turn goes into the star's points before the squash, so the crown is flattened
            // vertically whatever its turn.
            var crown = RoundPoly(1.5f, StarPoints(crownX, crownY, 9, 4.5f, 5, -90f + crownTurn)).Transformed(SKMatrix.CreateScale(1f, 0.75f, crownX, crownY));
            c.Shape(crown, Hex(0x2E3380), outline: 2f, light: 0f, dark: 0f);
            c.Dot(crownX, crownY, 2.5f, Hex(0x1D1F55));
        }
        // The circles overlap, so call order sets depth and the last berry is in front.
        Berry(98, 54, 30, 104, 40, 11.5f);
        Berry(50, 82, 33, 46, 68, 28.6f);
        Berry(100, 102, 30, 92, 92, 5.7f);
    });

    /// <summary>A round orange with a dimpled peel, a stem and a green leaf.</summary>
    public static SpritePainting Orange() => Sprite("Orange", 150, 150, c =>
    {
        c.GroundShadow(73, 139, 50, 7);
        var orange = Hex(0xFF9A1F);
        var fruit = Circle(73, 82, 56);
        c.Ball(fruit, orange, light: 0.14f, dark: 0.1f);
        c.Inside(fruit, () =>
        {
            // Gives each dimple a size from 1.4 up to, but not including, 2.0.
            var rng = new Random(2);
            foreach (var pt in Scatter(fruit, 40, 11f, seed: 9))
            {
                c.Dot(pt.X, pt.Y, 1.4f + rng.NextSingle() * 0.6f, orange.ShiftLightness(-0.12f).Fade(0.55f));
            }
        });
        c.Highlight(fruit, new SKRect(30, 36, 76, 74), 0.5f);
        c.Gleam(73, 82, 44, 195, 55, 5f, 0.7f);
        Leaf(c, P(76, 30), P(130, 14), 24, LeafGreen);
        // The stem button is drawn last because it covers the leaf's base at (76, 30).
        c.Fill(Oval(74, 29, 6, 4), Hex(0x6E8A2B));
        c.Stroke(Oval(74, 29, 6, 4), Hex(0x4B5E1C), 2f);
    });

    /// <summary>A plump red strawberry with yellow seeds, a green leafy crown and stalk.</summary>
    public static SpritePainting Strawberry() => Sprite("Strawberry", 140, 158, c =>
    {
        c.GroundShadow(70, 147, 40, 6);
        var red = Hex(0xEE2A3E);
        var body = Blob(P(70, 146), P(42, 126), P(20, 88), P(22, 60), P(44, 44), P(70, 46), P(96, 44), P(118, 60), P(120, 88), P(98, 126));
        c.Ball(body, red, light: 0.14f, dark: 0.12f);
        c.Highlight(body, new SKRect(28, 50, 72, 96), 0.45f);
        c.Inside(body, () =>
        {
            for (int row = 0; row < 7; row++)
            {
                for (int col = -4; col <= 4; col++)
                {
                    // Even rows centre on x = 66.25 and odd rows on 73.75, which staggers the
                    // seeds evenly about the middle, x = 70.
                    float x = 70 + col * 15 + (row % 2) * 7.5f - 3.75f, y = 62 + row * 13;
                    // Skips seeds too near the top or bottom edge. The 5 px margin roughly matches
                    // the pit, which reaches 5.1 px below y.
                    if (!body.Contains(x, y + 5) || !body.Contains(x, y - 5)) continue;
                    var seed = Oval(x, y, 2.2f, 3.3f);
                    // The pit is painted first and sits lower than the seed, so 1.8 px of it shows
                    // beneath as a shadow.
                    c.Fill(Oval(x, y + 1.5f, 3, 3.6f), red.ShiftLightness(-0.14f));
                    c.Fill(seed, Hex(0xFFE37A));
                }
            }
        });
        var calyx = RoundPoly(3.5f, StarPoints(70, 48, 38, 11, 6)).Transformed(SKMatrix.CreateScale(1f, 0.42f, 70, 48));
        c.Shape(calyx, LeafGreen, outline: 3f, light: 0.12f, dark: 0.06f);
        c.Stroke(Curve(P(70, 46), P(68, 28), P(60, 12)), LeafGreen.ShiftLightness(-0.15f), 8f);
        c.Stroke(Curve(P(70, 46), P(68, 28), P(60, 12)), LeafGreen.ShiftLightness(0.05f), 4f);
    });

    /// <summary>
    /// The outline of a broad ruffled lettuce leaf around (0,0), its stem end towards -x:
    /// an oval whose edge waves in and out, narrowing where it meets the stem.
    /// </summary>
    private static SKPath LettuceOutline(float rx, float ry, int ruffles, float ruffle, int seed)
    {
        var rng = new Random(seed);
        // The seed changes only this phase, which slides the main ruffle round the edge.
        float phase = rng.NextSingle() * 3f;
        const int steps = 160;
        var pts = new SKPoint[steps];
        for (int i = 0; i < steps; i++)
        {
            float a = i / (float)steps * MathF.Tau;
            // Angular distance from the stem at angle pi, wrapped to 0 to pi, so both sides of the
            // leaf are treated alike. Step 80 of 160 gives about 0.
            float fromStem = MathF.Abs(MathF.IEEERemainder(a - MathF.PI, MathF.Tau));
            // The radius falls to 0.4 at the stem and is back to almost 1 a quarter turn away.
            // With rx = 68 the stem end lies at about x = -27.
            float narrow = 1f - 0.6f * MathF.Exp(-fromStem * fromStem / 0.35f);
            // The last factor fades the ruffles to nothing at the stem, where the rib joins.
            // Elsewhere the two sines sum to at most 1.4, so a ruffle of 0.07 moves the edge by
            // under 10%.
            float wave = 1f + ruffle * (MathF.Sin(ruffles * a + phase) + 0.4f * MathF.Sin(2.3f * ruffles * a)) * (1f - MathF.Exp(-fromStem * fromStem / 0.3f));
            pts[i] = P(MathF.Cos(a) * rx * narrow * wave, MathF.Sin(a) * ry * narrow * wave);
        }
        return Blob(pts);
    }

    /// <summary>A single ruffled lettuce leaf: a broad frilly green leaf with a pale rib and veins.</summary>
    public static SpritePainting SaladLeaf() => Sprite("SaladLeaf", 150, 150, c =>
    {
        c.GroundShadow(76, 136, 54, 7);
        var green = Hex(0x6FBF3B);
        var place = SKMatrix.CreateRotationDegrees(-40).PostConcat(SKMatrix.CreateTranslation(80, 66));
        var leaf = LettuceOutline(68, 48, 15, 0.07f, seed: 4).Transformed(place);
        var b = leaf.Bounds;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The leaf path is already in canvas coordinates, so the gradient centre has to be
            // mapped too; it lands near (57, 85).
            var centre = place.MapPoint(-30, 0);
            fill.Shader = SKShader.CreateRadialGradient(centre, 95f,
                [Hex(0xD9F29A), Hex(0xA6DC5E), green, green.ShiftLightness(-0.08f)], [0f, 0.35f, 0.8f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(leaf, fill);
        }
        c.Stroke(leaf, green.Ink(), Outline);
        c.Save();
        // From here to Restore, drawing uses the leaf's own axes. Combining with the current
        // matrix keeps any transform already on the canvas, such as a scale, which setting place
        // alone would drop.
        c.SetMatrix(c.TotalMatrix.PreConcat(place));
        var rib = Hex(0xF1FAD9);
        // Starts at x = -84, well beyond the leaf's stem end, so the rib sticks out as a stalk.
        var ribPath = Tube(6f, 0.6f, P(-84, 2), P(-40, 0), P(10, -1), P(56, 0));
        c.Shape(ribPath, rib, outline: 2f, ink: green.ShiftLightness(-0.12f), light: 0f, dark: 0.06f);
        for (int k = 0; k < 4; k++)
        {
            // Veins branch in mirrored pairs and shorten towards the tip: the reach goes from 36
            // at x = -30 to 18 at x = 36.
            float x = -30 + k * 22;
            float reach = 36 - k * 6;
            c.Stroke(Curve(P(x, -3), P(x + 12, -reach * 0.55f), P(x + 24, -reach)), rib.Fade(0.8f), 2.4f);
            c.Stroke(Curve(P(x, 3), P(x + 12, reach * 0.55f), P(x + 24, reach)), rib.Fade(0.8f), 2.4f);
        }
        c.Restore();
        // Comes after Restore because b holds canvas coordinates.
        c.Highlight(leaf, new SKRect(b.Left + 30, b.Top, b.MidX + 30, b.MidY - 10), 0.3f);
    });

    /// <summary>A teal bowl heaped with lettuce, tomato, cucumber slices, carrot and red onion.</summary>
    public static SpritePainting Salad() => Sprite("Salad", 178, 150, c =>
    {
        // Positions here are for the full 150 px layout; trimTop shifts them up by 15, so anything
        // above y = 15 would be lost.
        c.GroundShadow(89, 139, 62, 7);
        SKColor[] greens = [Hex(0x6CC04A), Hex(0x8FD45A), Hex(0x4FA83C), Hex(0x9BDB6A)];
        (float x, float y, float rx, float ry, float rot)[] leaves =
        [
            (40, 76, 26, 18, -15), (138, 76, 26, 18, 20), (64, 58, 26, 20, 10), (112, 58, 26, 20, -10), (88, 46, 24, 18, 0), (88, 74, 30, 16, 0),
        ];
        // The index picks the green, wrapping after four, and also seeds the edge, so leaves that
        // share a colour still differ in outline.
        for (int k = 0; k < leaves.Length; k++)
        {
            var (x, y, rx, ry, rot) = leaves[k];
            var leaf = Scallop(x, y, rx, ry, 9, 3.5f, seed: k, jitter: 0.06f).Transformed(SKMatrix.CreateRotationDegrees(rot, x, y));
            c.Shape(leaf, greens[k % greens.Length], outline: 3f, light: 0.1f, dark: 0.08f);
            c.Stroke(Curve(P(x - rx * 0.5f, y + ry * 0.3f), P(x, y), P(x + rx * 0.4f, y - ry * 0.4f)), Hex(0xE3F5C0).Fade(0.8f), 2f);
        }

        void Carrot(float x, float y, float degrees)
        {
            c.Save();
            c.RotateDegrees(degrees, x, y);
            c.Shape(RoundRect(x - 18, y - 4.5f, x + 18, y + 4.5f, 4), Hex(0xFF8A2A), outline: 2.5f);
            c.Restore();
        }
        Carrot(58, 78, -30);
        Carrot(124, 64, 25);

        var onion = Hex(0xB0479A);
        using (var ring = new SKPath())
        {
            // Sweeps 200 degrees from the left end over the top to just below the right end,
            // leaving the ring open underneath.
            ring.AddArc(new SKRect(92, 52, 122, 72), 180, 200);
            c.Stroke(ring, onion.Ink(), 6f);
            c.Stroke(ring, onion.ShiftLightness(0.15f), 3.2f);
        }

        void Tomato(float x, float y, float r)
        {
            var half = Circle(x, y, r);
            c.Ball(half, Hex(0xEB3B35), outline: 3f);
            c.Fill(Circle(x, y, r * 0.62f), Hex(0xF7725F));
            for (int k = 0; k < 3; k++)
            {
                // Three seeds 120 degrees apart, at 0.32 of the radius, lie within the paler
                // flesh, which reaches 0.62.
                float a = k * MathF.Tau / 3f + 0.4f;
                c.Fill(Oval(x + MathF.Cos(a) * r * 0.32f, y + MathF.Sin(a) * r * 0.32f, 2.2f, 3f), Hex(0xFFD56B));
            }
            c.Dot(x - r * 0.45f, y - r * 0.45f, r * 0.2f, SKColors.White.Fade(0.7f));
        }
        void Cucumber(float x, float y, float r)
        {
            c.Shape(Circle(x, y, r), Hex(0x3C8F35), outline: 2.5f, light: 0f, dark: 0f);
            c.Fill(Circle(x, y, r * 0.78f), Hex(0xD8F0A8));
            c.Fill(Circle(x, y, r * 0.42f), Hex(0xBFE38A));
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5f;
                c.Dot(x + MathF.Cos(a) * r * 0.28f, y + MathF.Sin(a) * r * 0.28f, 1.3f, Hex(0xF4FBE4));
            }
        }
        Tomato(68, 46, 13);
        Tomato(120, 80, 12);
        Cucumber(44, 62, 11.5f);
        Cucumber(100, 36, 11);
        Cucumber(90, 70, 11.5f);
        Tomato(140, 56, 11);

        var teal = Hex(0x35B3AC);
        // The bowl is painted after the salad so that its front hides the bottom of the heap,
        // which reaches below the bowl's top edge at y = 84.
        var bowl = new SKPath();
        bowl.MoveTo(12, 84); bowl.LineTo(166, 84);
        bowl.CubicTo(164, 124, 132, 140, 89, 140);
        bowl.CubicTo(46, 140, 14, 124, 12, 84);
        bowl.Close();
        c.Shape(bowl, teal, light: 0.08f, dark: 0.1f);
        c.Inside(bowl, () =>
        {
            // The stripes run past both walls of the bowl and rely on Inside to end them at its
            // outline.
            c.Line(10, 100, 168, 100, SKColors.White.Fade(0.55f), 4f);
            c.Line(10, 108, 168, 108, SKColors.White.Fade(0.3f), 2.5f);
        });
        c.Highlight(bowl, new SKRect(26, 86, 80, 128), 0.35f);
        // Spans y 80 to 92, covering the bowl's straight top edge, so it must come last.
        var rim = RoundRect(10, 80, 168, 92, 6);
        c.Shape(rim, teal.ShiftLightness(0.12f), outline: 3.5f, ink: teal.Ink(), light: 0.08f, dark: 0.04f);
    }, trimTop: 15);
}
