/*
 * Paints savoury food sprites in code with SkiaSharp: each public method gives Sprite a name, a
 * canvas size and a drawing callback, and returns the SpritePainting that comes back. The
 * callbacks paint back to front in fixed canvas coordinates, so statement order is depth order,
 * and moving a call changes what hides what. A common sequence is to fill a shape, add detail
 * confined to it with Inside, then stroke its outline again, because the detail covers the inner
 * half of the line. Crumbs and Crisp are helpers shared by or repeated within these paintings. The
 * only shared state is two read-only colours; every Random is created locally from a fixed seed,
 * so the public methods can run in any order and repeat their pattern.
 */
using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Savoury bites: egg, nuggets, fries, drumstick, sausage, crisps, roast, cheese cubes, spaghetti, sushi.</summary>
internal static class Savoury
{
    /// <summary>
    /// Fill and ink for bare bone, shared by DrumStick and Roast so that the two match; a change
    /// here alters both sprites.
    /// </summary>
    private static readonly SKColor Bone = Hex(0xFFF4DE);
    private static readonly SKColor BoneInk = Hex(0xB89E76);

    /// <summary>Crumb texture: light and dark specks scattered over a fried or breaded shape.</summary>
    private static void Crumbs(SKCanvas c, SKPath area, SKColor colour, int count, int seed)
    {
        // The same seed drives both this generator and Scatter. The generator supplies only size
        // and tone, in that order for each speck, so adding or reordering draws reshuffles every
        // later speck.
        var rng = new Random(seed);
        c.Inside(area, () =>
        {
            // Specks can land on the rim and cover part of the outline. DrumStick and the nuggets
            // therefore stroke their outline after calling this; the meatballs in Spaghetti leave
            // the specks on top.
            foreach (var pt in Scatter(area, count, 6.5f, seed))
            {
                // The radius runs from 1.4 up to just under 3.0.
                float r = 1.4f + rng.NextSingle() * 1.6f;
                // Next(3) gives 0, 1 or 2, and only 0 makes a dark speck, so about two thirds come
                // out light.
                bool light = rng.Next(3) > 0;
                c.Dot(pt.X, pt.Y, r, light ? colour.ShiftLightness(0.14f).Fade(0.8f) : colour.ShiftLightness(-0.14f).Fade(0.7f));
            }
        });
    }

    /// <summary>A sunny-side-up fried egg: a wavy white with a crisp golden rim and a glossy yolk.</summary>
    public static SpritePainting Egg() => Sprite("Egg", 156, 140, c =>
    {
        c.GroundShadow(78, 126, 62, 7);
        var white = Wobble(78, 66, 68, 52, 11, 0.1f, seed: 3);
        c.Shape(white, Hex(0xFFFDF7), ink: Hex(0xB99A6B), light: 0f, dark: 0.05f);
        // The stroke is 10 wide and centred on the edge, but Inside keeps only the inner half,
        // which leaves a golden rim about 5 units deep. It also covers the inner part of the first
        // outline, hence the second stroke below.
        c.Inside(white, () => c.Stroke(white, Hex(0xF1C577).Fade(0.55f), 10f));
        c.Stroke(white, Hex(0xB99A6B), Outline);
        c.Highlight(white, new SKRect(22, 22, 80, 60), 0.8f);
        var yolk = Circle(84, 62, 26);
        // A soft shadow for the yolk. It is 1 unit larger in radius and shifted by (1, 3), so it
        // reaches y 92 where the yolk ends at 88, while the yolk hides it at the top. It has to be
        // filled before the yolk.
        c.Fill(Circle(85, 65, 27), Hex(0xE8DCC4));
        c.Ball(yolk, Hex(0xFFB41C), light: 0.2f, dark: 0.08f);
        c.Shine(76, 53, 9, 5.5f, 0.85f, -30);
        c.Gleam(84, 62, 19, 20, 55, 3f, 0.5f);
    }, trimTop: 6);

    /// <summary>Three golden breaded chicken nuggets with a crumbly crust, and a little pot of ketchup dip.</summary>
    public static SpritePainting ChickenCube() => Sprite("ChickenCube", 176, 140, c =>
    {
        c.GroundShadow(88, 127, 76, 8);
        var paper = Hex(0xF4F1EA);
        var pot = RoundPoly(4, P(118, 84), P(166, 84), P(160, 124), P(124, 124));
        c.Shape(pot, paper, ink: Hex(0x9AA3AE), light: 0f, dark: 0.1f);
        c.Inside(pot, () =>
        {
            // Pleats follow the taper of the pot: they are 8 apart at the top and 6.4 at the
            // bottom, so the first runs from x 124 to 127 and the last from 164 to 159.
            for (int k = 0; k < 6; k++) c.Line(124 + k * 8, 86, 127 + k * 6.4f, 124, Hex(0xC9CED6), 2f);
        });
        c.Stroke(pot, Hex(0x9AA3AE), Outline);
        // The rim ellipse is centred on y 84, the flat top edge of the pot, and hides that edge.
        // The sauce ellipse on the next line is 4 narrower on each side, which leaves a visible
        // lip of paper.
        c.Shape(Oval(142, 84, 24, 8), paper.ShiftLightness(-0.04f), outline: 3f, ink: Hex(0x9AA3AE), light: 0f, dark: 0f);
        c.Shape(Oval(142, 84.5f, 20, 5.5f), Hex(0xD92B25), outline: 2f, light: 0.1f, dark: 0f);
        c.Shine(136, 83, 7, 1.6f, 0.7f);

        var gold = Hex(0xE5A23F);
        // Paints one nugget centred on (x, y) with radii rx and ry. The seed picks both the lumpy
        // outline and the crumb pattern, so two nuggets with the same seed would share their crumb
        // sizes and tones.
        void Nugget(float x, float y, float rx, float ry, float rot, int seed)
        {
            // The rotation is baked into the path and not set on the canvas, so the shade and
            // highlight below stay in canvas axes and the light comes from the upper left whatever
            // the tilt.
            var nugget = Wobble(x, y, rx, ry, 9, 0.11f, seed).Transformed(SKMatrix.CreateRotationDegrees(rot, x, y));
            c.Shape(nugget, gold, light: 0.12f, dark: 0.1f);
            c.Shade(nugget, y, gold.Ink(), 0.25f);
            Crumbs(c, nugget, gold, 34, seed);
            c.Stroke(nugget, gold.Ink(), Outline);
            c.Highlight(nugget, new SKRect(x - rx * 0.8f, y - ry, x + rx * 0.2f, y - ry * 0.2f), 0.4f);
        }
        // Call order is depth order. The third nugget reaches about x 132 and so overlaps the pot,
        // which starts at 118; the pot must already be painted.
        Nugget(66, 48, 38, 27, 8, 1);
        Nugget(40, 90, 36, 27, -12, 2);
        Nugget(96, 96, 36, 26, 14, 3);
    }, trimTop: 9);

    /// <summary>Golden fries standing in a red carton.</summary>
    public static SpritePainting Fries() => Sprite("Fries", 132, 172, c =>
    {
        c.GroundShadow(66, 162, 44, 6);
        var fry = Hex(0xFFD24D);
        (float x, float top, float tilt)[] sticks =
        [
            (34, 30, -14), (52, 16, -6), (70, 12, 2), (88, 20, 9), (102, 34, 15),
            (42, 40, -9), (62, 28, -2), (80, 30, 5), (96, 44, 11), (56, 46, 3), (76, 44, -5),
        ];
        // Sticks are painted in array order, so later entries stand in front of earlier ones. Each
        // is 100 long and turns about a point 60 below its top: a positive tilt leans the top to
        // the right and swings the foot to the left, which fans the tops out and keeps the feet
        // within the narrowing carton.
        foreach (var (x, top, tilt) in sticks)
        {
            c.Save();
            c.RotateDegrees(tilt, x, top + 60);
            var stick = RoundRect(x - 6, top, x + 6, top + 100, 3);
            c.Shape(stick, fry, outline: 3f, ink: Hex(0xC98A1B), light: 0.06f, dark: 0.02f);
            c.Line(x - 2, top + 5, x - 2, top + 40, SKColors.White.Fade(0.5f), 2.5f);
            c.Line(x - 5, top + 2.5f, x + 5, top + 2.5f, fry.ShiftLightness(-0.18f), 2f);
            c.Restore();
        }

        var red = Hex(0xE53935);
        // The carton is painted after the fries to hide their feet. Its curved rim dips to y 81 in
        // the middle, while even the highest stick, with its top at 12, reaches down to about 112,
        // so no foot shows above the rim.
        var box = new SKPath();
        box.MoveTo(14, 66);
        box.QuadTo(66, 96, 118, 66);
        box.LineTo(103, 160);
        box.QuadTo(66, 164, 29, 160);
        box.Close();
        c.Shape(box, red, light: 0.08f, dark: 0.1f);
        c.Inside(box, () =>
        {
            // The stripe runs from x 10 to 122, past both sides of the carton, so that Inside cuts
            // its ends flush with the slanted edges.
            c.Stroke(Curve(P(10, 74), P(66, 104), P(122, 74)), SKColors.White.Fade(0.9f), 5f);
            var star = RoundPoly(2.5f, StarPoints(66, 126, 17, 8, 5));
            c.Shape(star, Hex(0xFFD23F), outline: 2.5f, ink: Hex(0xB7791F), light: 0.1f, dark: 0.05f);
        });
        c.Highlight(box, new SKRect(16, 80, 50, 150), 0.35f);
        c.Stroke(box, red.Ink(), Outline);
    });

    /// <summary>A crispy fried chicken drumstick with its white bone end.</summary>
    public static SpritePainting DrumStick() => Sprite("DrumStick", 150, 150, c =>
    {
        c.GroundShadow(78, 138, 56, 7);
        // The shaft and the two knuckle circles are merged into one path, so the outline runs
        // round the whole bone with no seams where the parts meet. The shaft starts at (70, 86),
        // which the meat painted later covers.
        var bone = Union(Union(Tube(7.5f, 0f, P(70, 86), P(36, 118)), Circle(26, 116, 10)), Circle(37, 130, 10));
        c.Shape(bone, Bone, ink: BoneInk, light: 0.02f, dark: 0.08f);
        c.Shine(48, 102, 10, 2.5f, 0.8f, -45);

        var brown = Hex(0xCF7A2E);
        var meat = Blob(P(64, 104), P(54, 84), P(62, 54), P(86, 28), P(116, 20), P(136, 36), P(136, 64), P(118, 90), P(88, 104));
        c.Shape(meat, brown, light: 0.12f, dark: 0.1f);
        c.Shade(meat, 60, brown.Ink(), 0.3f);
        // Crumbs go over the shading but under the outline, highlight and gleam; painted any
        // later, the specks would break up the line and the shine.
        Crumbs(c, meat, brown, 46, 5);
        c.Stroke(meat, brown.Ink(), Outline);
        c.Highlight(meat, new SKRect(70, 22, 122, 56), 0.45f);
        c.Gleam(100, 62, 34, 200, 50, 4.5f, 0.55f);
    }, trimTop: 9);

    /// <summary>A curved, glossy grilled sausage with tied ends and grill marks.</summary>
    public static SpritePainting Sausage() => Sprite("Sausage", 176, 112, c =>
    {
        c.GroundShadow(88, 100, 72, 7);
        var red = Hex(0xC9503A);
        // The end knots come before the body so that the sausage covers whatever part of them it
        // overlaps.
        foreach (var (x, y) in new[] { (13f, 80f), (163f, 80f) })
        {
            c.Shape(Circle(x, y, 5.5f), red.ShiftLightness(-0.1f), outline: 2.5f);
        }
        var sausage = Tube(21f, 0.2f, P(18, 76), P(52, 50), P(88, 44), P(124, 50), P(158, 76));
        c.Shape(sausage, red, light: 0.1f, dark: 0.12f);
        c.Inside(sausage, () =>
        {
            for (int k = 0; k < 4; k++)
            {
                float x = 50 + k * 25;
                // Four marks start at x 50, 75, 100 and 125 and each slants 12 to the left on the
                // way down. They are painted before the shade, so the underside darkens the marks
                // along with the skin.
                c.Line(x, 38, x - 12, 70, red.ShiftLightness(-0.22f).Fade(0.8f), 5f);
            }
        });
        c.Shade(sausage, 54, red.Ink(), 0.3f);
        c.Stroke(sausage, red.Ink(), Outline);
        c.Stroke(Curve(P(40, 54), P(66, 38), P(104, 36), P(130, 44)), SKColors.White.Fade(0.6f), 5f);
    }, trimTop: 13);

    /// <summary>A wavy-edged potato crisp with toasted spots and a curl highlight.</summary>
    private static void Crisp(SKCanvas c, float x, float y, float rx, float ry, float rot, int seed)
    {
        // Darkens the base colour by less than 0.05 depending on the seed, so neighbouring crisps
        // differ slightly but look the same at each repaint.
        var colour = Hex(0xF7C845).ShiftLightness(-new Random(seed).NextSingle() * 0.05f);
        var crisp = Scallop(x, y, rx, ry, 10, 2.5f, seed: seed, jitter: 0.08f).Transformed(SKMatrix.CreateRotationDegrees(rot, x, y));
        c.Shape(crisp, colour, outline: 3f, ink: Hex(0xB9801C), light: 0.1f, dark: 0.08f);
        c.Inside(crisp, () =>
        {
            // The scatter uses seed + 40 to keep the spot positions apart from the seed that
            // shapes the edge. It works on the path already rotated, so these points need no
            // further turn.
            foreach (var pt in Scatter(crisp, 3, 12f, seed: seed + 40))
            {
                c.Fill(Wobble(pt.X, pt.Y, 3.5f, 2.5f, 6, 0.3f, seed), Hex(0xD08A2A).Fade(0.5f));
            }
            // The curl line is written in the crisp's unrotated axes, so the canvas is turned by
            // the same angle about the same centre. Save and Restore keep that turn from leaking
            // into the shine and later drawing.
            c.Save();
            c.RotateDegrees(rot, x, y);
            c.Stroke(Curve(P(x - rx * 0.6f, y + ry * 0.1f), P(x, y + ry * 0.45f), P(x + rx * 0.6f, y + ry * 0.1f)), colour.ShiftLightness(-0.14f).Fade(0.6f), 2f);
            c.Restore();
        });
        c.Shine(x - rx * 0.25f, y - ry * 0.35f, rx * 0.35f, ry * 0.16f, 0.75f, rot);
    }

    /// <summary>A puffy blue bag of potato crisps with its crimped ends, a few crisps spilled in front.</summary>
    public static SpritePainting Chips() => Sprite("Chips", 158, 172, c =>
    {
        c.GroundShadow(79, 160, 66, 7);
        var blue = Hex(0x2F86E0);
        var bag = RoundPoly(10, P(26, 24), P(132, 24), P(124, 84), P(134, 146), P(24, 146), P(34, 84));
        c.Shape(bag, blue, light: 0.12f, dark: 0.1f);
        c.Inside(bag, () =>
        {
            c.Line(44, 30, 40, 140, SKColors.White.Fade(0.35f), 9f);
            c.Line(56, 30, 54, 140, SKColors.White.Fade(0.2f), 4f);
        });
        c.Stroke(bag, blue.Ink(), Outline);
        // One loop builds both crimped ends, with flip mirroring the vertical offsets. The top
        // band has its teeth at y 12 and 16 and its straight edge at 26; the bottom one has teeth
        // at 158 and 154 and its straight edge at 144. Each overlaps the bag by 2 units, which
        // hides the join.
        foreach (var (y0, flip) in new[] { (12f, 1f), (158f, -1f) })
        {
            var crimp = new List<SKPoint> { P(24, y0 + 14 * flip) };
            // Thirteen points alternate between outer and inner teeth. The step of 9.17 spreads
            // twelve gaps over the 110 units from x 24 to 134, so the width and the step must
            // change together.
            for (int k = 0; k <= 12; k++) crimp.Add(P(24 + k * 9.17f, y0 + (k % 2 == 0 ? 0 : 4) * flip));
            crimp.Add(P(134, y0 + 14 * flip));
            var band = RoundPoly(2, [.. crimp]);
            c.Shape(band, blue.ShiftLightness(-0.06f), outline: 3f, light: 0.06f, dark: 0.04f);
            for (int k = 1; k < 12; k++) c.Line(24 + k * 9.17f, y0 + 5 * flip, 24 + k * 9.17f, y0 + 11 * flip, blue.Ink().Fade(0.5f), 1.5f);
        }
        var label = Scallop(79, 72, 38, 28, 14, 3f);
        c.Shape(label, Hex(0xFFD23F), outline: 3f, light: 0.1f, dark: 0.06f);
        // The first crisp is the picture on the label. The other three are the spilled ones, and
        // the last lies over the two beside it.
        Crisp(c, 79, 73, 22, 15, -12, 1);
        Crisp(c, 52, 144, 28, 19, -16, 2);
        Crisp(c, 106, 146, 28, 19, 12, 3);
        Crisp(c, 80, 136, 26, 18, 4, 4);
    });

    /// <summary>A whole golden roast chicken with frilled drumsticks, on a plate with garnish.</summary>
    public static SpritePainting Roast() => Sprite("Roast", 184, 150, c =>
    {
        c.GroundShadow(92, 136, 80, 8);
        var plate = Oval(90, 116, 84, 24);
        c.Shape(plate, Hex(0xF3F7FB), ink: Hex(0x8FA6BF), light: 0f, dark: 0.06f);
        c.Stroke(Oval(90, 114, 66, 16), Hex(0xC9D6E4), 2.5f);

        c.Shape(Scallop(30, 100, 20, 12, 8, 3, seed: 1), Hex(0x5DBB46), outline: 3f);
        c.Shape(Scallop(156, 104, 18, 11, 8, 3, seed: 2), Hex(0x5DBB46), outline: 3f);

        var brown = Hex(0xCB7430);
        // Paints one leg from three points on a line: hip, knee, and a tip 0.55 of the hip-to-knee
        // distance beyond the knee. Hip and knee must differ, since their distance is a divisor.
        void Leg(SKPoint hip, SKPoint knee, float width)
        {
            var d = knee - hip;
            // The leg's direction turned by a right angle and scaled to the half-width. For hip
            // (100, 62), knee (122, 32) and width 14, d is (22, -30), its length about 37.2, and n
            // about (11.3, 8.3).
            var n = P(-d.Y / d.Length * width, d.X / d.Length * width);
            var tip = P(knee.X + d.X * 0.55f, knee.Y + d.Y * 0.55f);
            // The bone starts a tenth of the way back from the knee, and the meat reaches 1.05, so
            // the meat painted afterwards covers the bone's inner end.
            var bone = Tube(4.5f, 0f, P(knee.X - d.X * 0.1f, knee.Y - d.Y * 0.1f), tip);
            c.Shape(bone, Bone, outline: 3f, ink: BoneInk, light: 0f, dark: 0.05f);
            var frill = Scallop(tip.X, tip.Y, 8.5f, 8.5f, 9, 3.5f);
            c.Shape(frill, SKColors.White, outline: 2.5f, ink: BoneInk, light: 0f, dark: 0.06f);
            // Converts leg coordinates to canvas points: t is 0 at the hip and 1 at the knee, and
            // side runs from -1 to 1 across the width. The meat outline below is written in these
            // terms, so it fits a leg of any length or angle.
            SKPoint At(float t, float side) => P(hip.X + d.X * t + n.X * side, hip.Y + d.Y * t + n.Y * side);
            var meat = Blob(At(-0.2f, 0f), At(0f, 1f), At(0.55f, 0.85f), At(0.95f, 0.35f), At(1.05f, 0f), At(0.95f, -0.35f), At(0.55f, -0.85f), At(0f, -1f));
            c.Shape(meat, brown.ShiftLightness(-0.02f), light: 0.12f, dark: 0.1f);
            // The rectangle takes its top from the point nearer the knee and its bottom from the
            // one nearer the hip, which suits legs that point upwards, as both calls do.
            c.Highlight(meat, new SKRect(At(0.3f, 0.7f).X - 8, At(0.6f, 0.7f).Y - 8, At(0.3f, 0.7f).X + 8, At(0.3f, 0.7f).Y + 4), 0.5f);
        }
        // This leg goes before the body, which hides its hip; the second leg is called after the
        // body and lies in front of it.
        Leg(P(100, 62), P(122, 32), 14);
        var body = Blob(P(24, 100), P(20, 76), P(40, 52), P(80, 42), P(120, 50), P(146, 74), P(138, 102), P(82, 110));
        c.Shape(body, brown, light: 0.14f, dark: 0.12f);
        c.Shade(body, 80, brown.Ink(), 0.3f);
        c.Inside(body, () =>
        {
            var rng = new Random(4);
            foreach (var pt in Scatter(body, 12, 16f, seed: 6))
            {
                c.Fill(Oval(pt.X, pt.Y, 3 + rng.NextSingle() * 2, 2), brown.ShiftLightness(-0.15f).Fade(0.5f));
            }
        });
        c.Stroke(body, brown.Ink(), Outline);
        c.Highlight(body, new SKRect(36, 46, 104, 78), 0.55f);
        c.Gleam(80, 90, 50, 200, 50, 5f, 0.55f);
        Leg(P(120, 74), P(146, 46), 15);

        c.Ball(Circle(44, 114, 8), Hex(0xE8322E), outline: 2.5f);
        c.Ball(Circle(140, 116, 8), Hex(0xE8322E), outline: 2.5f);
    });

    /// <summary>
    /// Two cubes of holey yellow cheese in front of the wedge they were cut from: big round holes on
    /// every face, and holes that break through the edges, so each outline is nibbled like a cartoon cheese.
    /// </summary>
    public static SpritePainting Cubes() => Sprite("Cubes", 164, 152, c =>
    {
        c.GroundShadow(82, 140, 70, 7);
        var cheese = Hex(0xFFCB3D);
        // The cosine of 30 degrees. Paired with 0.5, the sine, in the matrices below, it makes the
        // cheese's ground edges run at 30 degrees to the horizontal and keep their true length s.
        const float k = 0.866f;
        // Holes in a face (u, v, radius in the face's own square): each hole's far wall in shade, its near wall catching the light.
        void Holes(SKPath area, SKMatrix face, SKColor colour, (float u, float v, float r)[] holes) => c.Inside(area, () =>
        {
            foreach (var (u, v, r) in holes)
            {
                using var hole = Circle(u, v, r).Transformed(face);
                // The second circle is smaller and shifted towards the face's origin, so
                // subtracting it leaves a crescent on the side of larger u and v, about 0.54 r
                // thick at its widest. Both circles pass through the face matrix and turn into
                // matching ellipses.
                using var wall = Circle(u - r * 0.25f, v - r * 0.3f, r * 0.85f).Transformed(face);
                c.Fill(hole, colour.ShiftLightness(-0.34f));
                c.Fill(Difference(hole, wall), colour.ShiftLightness(0.02f));
            }
        });
        // The wedge lying behind the cubes: a thin slice of a round cheese, seen from the same corner as the cubes,
        // its point towards the front right. (a, b) are ground units along the cubes' edges, z is height.
        void Wedge(float x, float y, float s, float height)
        {
            // Maps ground units to the canvas: a runs down to the right, b down to the left, and
            // (0, 0) lands on (x, y). The top plane is the same map moved straight up by height *
            // s, which is 35.7 for the call below.
            var ground = new SKMatrix(s * k, -s * k, x, s * 0.5f, s * 0.5f, y, 0, 0, 1);
            var topPlane = ground.PostConcat(SKMatrix.CreateTranslation(0, -height * s));
            SKPoint G(float a, float b) => ground.MapPoint(a, b);
            SKPoint T(float a, float b) => topPlane.MapPoint(a, b);
            const float tipA = 2f, tipB = 0.55f, backB = 1.1f;
            // The silhouette needs only five corners, because the ground point under the back
            // corner (0, 0) falls inside it.
            var whole = Polygon(T(0, 0), T(tipA, tipB), G(tipA, tipB), G(0, backB), T(0, backB));
            // The cut face from the back corner to the point, in the lit tone, mapped from the unit square.
            var cutFace = new SKMatrix(T(tipA, tipB).X - T(0, backB).X, 0, T(0, backB).X, T(tipA, tipB).Y - T(0, backB).Y, height * s, T(0, backB).Y, 0, 0, 1);
            // Two holes break through the outline: one on the back edge of the top, one at the foot of the cut face.
            var notches = Union(Circle(1.05f, 0.29f, 0.16f).Transformed(topPlane), Circle(0.58f, 1f, 0.13f).Transformed(cutFace));
            // Both visible faces are intersected with this bitten outline, so the notches cut them
            // as well. The top notch sits at (1.05, 0.29) because the edge from (0, 0) to (2,
            // 0.55) passes b = 0.289 there; a change to the tip means moving that notch.
            var outline = Difference(whole, notches);
            using var cut = Intersect(RoundRect(0, 0, 1, 1, 0).Transformed(cutFace), outline);
            c.Shape(cut, cheese, outline: 0f, light: 0.02f, dark: 0.04f);
            Holes(cut, cutFace, cheese, [(0.14f, 0.45f, 0.1f), (0.4f, 0.58f, 0.08f), (0.68f, 0.4f, 0.07f), (0.86f, 0.62f, 0.05f)]);
            using var top = Intersect(Polygon(T(0, 0), T(tipA, tipB), T(0, backB)), outline);
            var lit = cheese.ShiftLightness(0.08f);
            c.Shape(top, lit, outline: 0f, light: 0.02f, dark: 0.04f);
            Holes(top, topPlane, lit, [(0.3f, 0.45f, 0.2f), (0.85f, 0.65f, 0.13f), (0.75f, 0.22f, 0.1f)]);
            c.Inside(outline, () =>
            {
                c.Line(T(0, backB).X, T(0, backB).Y, T(tipA, tipB).X, T(tipA, tipB).Y, cheese.ShiftLightness(-0.24f), 2.5f);
            });
            // The faces were filled with no outline of their own, so this single stroke follows
            // the silhouette and its bites without drawing the seams twice.
            c.Stroke(outline, cheese.Ink(), Outline);
            c.Highlight(top, new SKRect(x - s * 0.5f, y - height * s - 4, x + s * 0.6f, y - height * s + s * 0.5f), 0.45f);
        }
        // Here (x, y) is the centre of the top face. With x 50, y 96 and s 30 the cube spans about
        // x 24 to 76 and y 81 to 141.
        void Cube(float x, float y, float s, int seed)
        {
            // Each face maps the unit square: u along its top edge, v down it.
            var toLeft = new SKMatrix(s * k, 0, x - s * k, s * 0.5f, s, y, 0, 0, 1);
            // This face is mirrored: u runs from the outer right edge in to the front vertical
            // edge. On the top face below, v climbs the canvas, and v = 1 is the far right edge.
            var toRight = new SKMatrix(-s * k, 0, x + s * k, s * 0.5f, s, y, 0, 0, 1);
            var toTop = new SKMatrix(s * k, s * k, x - s * k, s * 0.5f, -s * 0.5f, y, 0, 0, 1);
            var square = RoundRect(0, 0, 1, 1, 0);
            var whole = Polygon(P(x, y - s * 0.5f), P(x + s * k, y), P(x + s * k, y + s), P(x, y + s * 1.5f), P(x - s * k, y + s), P(x - s * k, y));
            // Holes that break through an outer edge take a round bite out of the outline.
            var rng = new Random(seed);
            var notches = new SKPath();
            // Each centre lies on an outer edge: u = 0 on the left side, v = 1 at the foot of the
            // right face, and v = 1 on the far edge of the top. One generator serves the notches
            // and then the holes, so an extra draw here shifts all that follow.
            foreach (var (face, u, v) in new[] { (toLeft, 0f, 0.3f + rng.NextSingle() * 0.4f), (toRight, 0.45f + rng.NextSingle() * 0.3f, 1f), (toTop, 0.55f, 1f) })
            {
                notches = Union(notches, Circle(u, v, 0.17f + rng.NextSingle() * 0.05f).Transformed(face));
            }
            var outline = Difference(whole, notches);
            var sides = new[] { (face: toLeft, colour: cheese, holes: 2), (face: toRight, colour: cheese.ShiftLightness(-0.1f), holes: 2), (face: toTop, colour: cheese.ShiftLightness(0.08f), holes: 2) };
            foreach (var (face, colour, holes) in sides)
            {
                // The face is the unit square put through its matrix and trimmed by the bitten
                // outline, which keeps the fill and the holes out of the notches.
                using var area = Intersect(square.Transformed(face), outline);
                c.Shape(area, colour, outline: 0f, light: 0.02f, dark: 0.04f);
                // Spreads the holes in even columns along u: with two, the centres are 0.25 and
                // 0.75, each moved by up to 0.1. The spread inside the brackets runs the query at
                // once, so the random draws are made before Holes starts painting.
                Holes(area, face, colour, [.. Enumerable.Range(0, holes).Select(h =>
                    ((h + 0.5f) / holes + (rng.NextSingle() - 0.5f) * 0.2f, 0.3f + rng.NextSingle() * 0.4f, 0.17f + rng.NextSingle() * 0.06f))]);
            }
            var edge = cheese.ShiftLightness(-0.22f);
            c.Inside(outline, () =>
            {
                c.Line(x - s * k, y, x, y + s * 0.5f, edge, 2f);
                c.Line(x + s * k, y, x, y + s * 0.5f, edge, 2f);
                c.Line(x, y + s * 0.5f, x, y + s * 1.5f, edge, 2f);
            });
            c.Stroke(outline, cheese.Ink(), Outline);
            c.Highlight(Intersect(square.Transformed(toTop), outline), new SKRect(x - s * 0.6f, y - s * 0.45f, x + s * 0.2f, y + s * 0.1f), 0.45f);
        }
        // The wedge goes first because both cubes overlap it.
        Wedge(74, 62, 42, 0.85f);
        Cube(50, 96, 30, 1);
        Cube(118, 100, 28, 2);
    }, trimTop: 14);

    /// <summary>A plate of spaghetti with tomato sauce, meatballs and a basil leaf.</summary>
    public static SpritePainting Spaghetti() => Sprite("Spaghetti", 178, 144, c =>
    {
        c.GroundShadow(89, 132, 80, 8);
        var plate = Oval(89, 106, 83, 28);
        c.Shape(plate, Hex(0xF4F8FC), ink: Hex(0x7C9AC0), light: 0f, dark: 0.06f);
        c.Stroke(Oval(89, 104, 70, 20), Hex(0x8DB3E2), 3f);

        var pasta = Hex(0xF6D06A);
        var heap = Blob(P(28, 104), P(36, 72), P(62, 50), P(98, 46), P(132, 58), P(150, 86), P(142, 110), P(90, 118));
        c.Shape(heap, pasta, ink: Hex(0xC9962B), light: 0.06f, dark: 0.1f);
        c.Inside(heap, () =>
        {
            var rng = new Random(12);
            for (int k = 0; k < 26; k++)
            {
                // The arcs are flattened ellipses, 14 to 64 in half-width and 0.45 to 0.6 of that
                // in half-height, centred near the middle of the heap. The wide ones run past its
                // edge and are cut off by Inside.
                float rx = 14 + rng.NextSingle() * 50, ry = rx * (0.45f + rng.NextSingle() * 0.15f);
                float cx = 89 + (rng.NextSingle() - 0.5f) * 20, cy = 80 + (rng.NextSingle() - 0.5f) * 12;
                using var strand = new SKPath();
                strand.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), rng.NextSingle() * 360f, 140 + rng.NextSingle() * 140);
                // A dark stroke under a narrower light one leaves a 1-unit edge on each side. Each
                // strand is finished before the next begins, so later strands cross over earlier
                // ones and the heap looks tangled.
                c.Stroke(strand, Hex(0xD6A33A), 4.6f);
                c.Stroke(strand, pasta.ShiftLightness(0.07f), 2.6f);
            }
        });
        c.Stroke(heap, Hex(0xC9962B), Outline);

        var sauce = Blob(P(50, 70), P(66, 54), P(92, 50), P(118, 56), P(130, 70), P(118, 80), P(112, 90), P(104, 82), P(88, 88), P(74, 80), P(62, 88), P(56, 78));
        c.Shape(sauce, Hex(0xD8352A), outline: 3f, light: 0.1f, dark: 0.06f);
        c.Shine(76, 60, 10, 3.5f, 0.55f, -8);
        var meat = Hex(0x8C4A2A);
        foreach (var (x, y, r) in new[] { (70f, 66f, 13f), (108f, 64f, 13f), (90f, 78f, 12f) })
        {
            var ball = Circle(x, y, r);
            c.Ball(ball, meat, outline: 3f);
            // The x position serves as the seed, so the three meatballs get different specks. The
            // white glint follows so that no speck covers it.
            Crumbs(c, ball, meat, 6, (int)x);
            c.Dot(x - r * 0.4f, y - r * 0.4f, r * 0.2f, SKColors.White.Fade(0.55f));
        }
        var basil = Blob(P(84, 48), P(94, 38), P(108, 36), P(100, 48));
        c.Shape(basil, Hex(0x3FA34D), outline: 2.5f);
    }, trimTop: 26);

    /// <summary>A salmon nigiri: a white rice pad, a striped salmon slice, a band of nori.</summary>
    public static SpritePainting Sushi() => Sprite("Sushi", 178, 126, c =>
    {
        c.GroundShadow(89, 114, 74, 7);
        var rice = Blob(P(24, 84), P(40, 64), P(89, 58), P(138, 64), P(154, 84), P(140, 104), P(89, 108), P(38, 104));
        var riceInk = Hex(0xBDB4A2);
        c.Shape(rice, Hex(0xFBF8F1), ink: riceInk, light: 0f, dark: 0.08f);
        c.Inside(rice, () =>
        {
            var rng = new Random(3);
            foreach (var pt in Scatter(rice, 30, 8f, seed: 7))
            {
                c.Save();
                // The turn is set on the canvas about the grain's own centre and undone after each
                // grain. Angles below 180 are enough, as an oval looks the same after a half turn.
                c.RotateDegrees(rng.Next(0, 180), pt.X, pt.Y);
                c.Stroke(Oval(pt.X, pt.Y, 4.2f, 2.3f), riceInk.Fade(0.5f), 1.2f);
                c.Restore();
            }
        });

        var salmon = Blob(P(12, 66), P(28, 42), P(89, 28), P(150, 36), P(168, 58), P(152, 74), P(89, 66), P(26, 78));
        var orange = Hex(0xFF8754);
        c.Shape(salmon, orange, light: 0.1f, dark: 0.06f);
        c.Inside(salmon, () =>
        {
            for (int k = 0; k < 7; k++)
            {
                float x = 20 + k * 22;
                // The stripes run from y 26 to 80, beyond the slice at both ends, and Inside trims
                // them to it; the outline is then stroked over their cut ends.
                c.Stroke(Curve(P(x, 26), P(x + 8, 48), P(x + 2, 80)), Hex(0xFFD6C2), 4.5f);
            }
        });
        c.Stroke(salmon, orange.Ink(), Outline);
        c.Highlight(salmon, new SKRect(24, 30, 110, 54), 0.5f);

        // The rectangle is taller than the food, and intersecting it with salmon and rice together
        // makes the band's ends follow the silhouette. It wraps over both, so it must be painted
        // after them.
        var band = Intersect(RoundRect(76, 10, 104, 120, 0), Union(salmon, rice));
        var nori = Hex(0x2F4F3A);
        c.Shape(band, nori, outline: 3f, ink: Hex(0x17291D), light: 0.08f, dark: 0.04f);
        c.Line(82, 40, 82, 100, nori.ShiftLightness(0.12f).Fade(0.6f), 2f);
    }, trimTop: 17);
}
