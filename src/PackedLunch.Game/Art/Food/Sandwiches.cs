using SkiaSharp;
using static PackedLunch.Game.Art.ColorMath;
using static PackedLunch.Game.Art.Food.FoodLook;
using static PackedLunch.Game.Art.Shapes;

namespace PackedLunch.Game.Art.Food;

/// <summary>Things in bread: toast, triangle and club sandwiches, wrap, burger, hot dog, taco, pizza slice.</summary>
internal static class Sandwiches
{
    private static readonly SKColor Lettuce = Hex(0x6CC24A);
    private static readonly SKColor Tomato = Hex(0xE8392F);
    private static readonly SKColor Cheese = Hex(0xFFC83D);
    private static readonly SKColor Ham = Hex(0xF3919A);
    private static readonly SKColor Toast = Hex(0xEDB25E);
    private static readonly SKColor Crust = Hex(0xC07431);
    private static readonly SKColor Bun = Hex(0xEBA24F);

    /// <summary>A horizontal band from x0 to x1 whose lower edge (and optionally upper edge) waves: lettuce, ham, bacon.</summary>
    private static SKPath WavyBand(float x0, float x1, float top, float bottom, float wave, float period, bool wavyTop = false, float phase = 0f)
    {
        var pts = new List<SKPoint>();
        int n = Math.Max(2, (int)((x1 - x0) / (period / 4f)));
        for (int i = 0; i <= n; i++)
        {
            float x = x0 + (x1 - x0) * i / n;
            pts.Add(P(x, top + (wavyTop ? wave * 0.5f * MathF.Sin(x / period * MathF.Tau + phase + 1f) : 0f)));
        }
        for (int i = n; i >= 0; i--)
        {
            float x = x0 + (x1 - x0) * i / n;
            pts.Add(P(x, bottom + wave * MathF.Sin(x / period * MathF.Tau + phase)));
        }
        return Blob([.. pts]);
    }

    /// <summary>A cheese slice band with rounded drips hanging from its lower edge at <paramref name="drips"/>.</summary>
    private static SKPath DrippingCheese(float x0, float x1, float top, float bottom, params (float x, float length)[] drips)
    {
        var cheese = RoundRect(x0, top, x1, bottom, 3);
        foreach (var (x, length) in drips)
        {
            cheese = Union(cheese, Polygon(P(x - 11, bottom - 1), P(x + 11, bottom - 1), P(x + 2, bottom + length), P(x - 2, bottom + length)));
            cheese = Union(cheese, Circle(x, bottom + length - 3, 4.5f));
        }
        return cheese;
    }

    private static void LettuceBand(SKCanvas c, SKPath band)
    {
        c.Shape(band, Lettuce, outline: 3f, light: 0.12f, dark: 0.06f);
        var b = band.Bounds;
        c.Stroke(Curve(P(b.Left + 8, b.MidY), P(b.MidX, b.MidY - 2), P(b.Right - 8, b.MidY)), Hex(0xD8F2B0).Fade(0.8f), 2f);
    }

    /// <summary>
    /// A toasted cheese sandwich, whole, seen a little from above: two slices pressed golden brown
    /// with dark grill stripes across the top, and hot cheese oozing out all round between them in drips.
    /// </summary>
    public static SpritePainting ToastSandwich() => Sprite("ToastSandwich", 156, 156, c =>
    {
        c.GroundShadow(78, 144, 62, 7);
        c.Save();
        c.Translate(2, 2);
        c.RotateDegrees(-8, 76, 76);
        c.Scale(0.94f, 0.94f, 76, 76);
        var toasted = Hex(0xEBAA50);
        var under = Bakery.SliceOutline(16, 30, 136, 140);
        c.Shape(under, Crust.ShiftLightness(-0.04f), light: 0.04f, dark: 0.08f);

        // The cheese: a slice a little wider than the bread, sagging into drips over the lower slice.
        var cheese = Bakery.SliceOutline(12, 20, 140, 132);
        foreach (var (x, length) in new[] { (30f, 12f), (58f, 18f), (92f, 10f), (120f, 16f) })
        {
            cheese = Union(cheese, Tube(6f, 0f, P(x, 124), P(x + 1, 124 + length)));
        }
        c.Shape(cheese, Cheese, outline: 3f, light: 0.12f, dark: 0.04f);
        c.Line(30, 128, 52, 130, Cheese.ShiftLightness(0.14f), 2.5f);

        var slice = Bakery.SliceOutline(16, 10, 136, 122);
        c.Shape(slice, Crust, light: 0.08f, dark: 0.08f);
        var inner = slice.Transformed(SKMatrix.CreateScale(0.86f, 0.86f, 76, 68));
        using (var fill = new SKPaint { IsAntialias = true })
        {
            var b = inner.Bounds;
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(b.MidX, b.MidY + 4), b.Width * 0.62f,
                [toasted.ShiftLightness(0.1f), toasted, toasted.ShiftLightness(-0.12f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(inner, fill);
        }
        c.Inside(inner, () =>
        {
            // Grill stripes from the press: dark seared bands with a lit edge.
            for (int k = 0; k < 4; k++)
            {
                float o = -36 + k * 26;
                c.Line(16 + o, 112, 104 + o, 24, Hex(0x8E4A1C).Fade(0.85f), 7f);
                c.Line(20 + o, 112, 108 + o, 24, toasted.ShiftLightness(0.12f).Fade(0.6f), 2f);
            }
        });
        c.Stroke(inner, Crust.ShiftLightness(-0.06f), 2.5f);
        c.Stroke(slice, Crust.Ink(), Outline);
        c.Highlight(inner, new SKRect(26, 20, 84, 56), 0.35f);
        c.Restore();
    }, trimTop: 8);

    /// <summary>
    /// Half of a square sandwich cut on the diagonal: a right triangle of white bread with crust on its
    /// two outer sides, and lettuce, tomato, cheese and the back slice showing in layers along the cut.
    /// </summary>
    public static SpritePainting TriangularSandwich() => Sprite("TriangularSandwich", 164, 170, c =>
    {
        c.GroundShadow(80, 158, 68, 7);
        SKPoint A = P(12, 48), B = P(12, 150), C = P(114, 150);
        var hyp = C - A;
        var n = P(hyp.Y / hyp.Length, -hyp.X / hyp.Length);
        SKPath Layer(float offset, float radius) =>
            RoundPoly(radius, A, B, C).Transformed(SKMatrix.CreateTranslation(n.X * offset, n.Y * offset));

        var back = Layer(40, 10);
        c.Shape(back, Crust.ShiftLightness(-0.04f), light: 0.04f, dark: 0.08f);
        c.Inside(back, () => c.Shape(Layer(33, 10), Hex(0xFFF1D2), outline: 0f, light: 0f, dark: 0f));
        c.Stroke(back, Crust.Ink(), Outline);
        c.Shape(Layer(31, 10), Cheese, outline: 3f, light: 0.08f, dark: 0.04f);
        c.Shape(Layer(23, 10), Tomato, outline: 3f, light: 0.08f, dark: 0.04f);

        var lettuce = new List<SKPoint>();
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 20f;
            float wave = 12f + (i % 2 == 0 ? 5f : -1f);
            lettuce.Add(P(A.X + hyp.X * t + n.X * wave, A.Y + hyp.Y * t + n.Y * wave));
        }
        lettuce.Add(P(C.X - 10, C.Y - 8));
        lettuce.Add(P(A.X + 4, A.Y + 8));
        var leaf = Blob([.. lettuce]);
        c.Shape(leaf, Lettuce, outline: 3f, light: 0.1f, dark: 0.06f);

        var slice = RoundPoly(10, A, B, C);
        c.Shape(slice, Crust, light: 0.1f, dark: 0.08f);
        // Crust on the two outer sides; the cut along the diagonal shows the crumb right to the edge.
        float inX = A.X + 9, inY = B.Y - 9, slope = hyp.Y / hyp.X;
        var crumbArea = RoundPoly(6, P(inX, A.Y + (inX - A.X) * slope + 2), P(inX, inY), P(A.X + (inY - A.Y) / slope - 2, inY));
        c.Shape(crumbArea, Hex(0xFFF4DA), outline: 2f, ink: Crust.ShiftLightness(-0.04f), light: 0.02f, dark: 0.05f);
        var rng = new Random(1);
        foreach (var pt in Scatter(crumbArea.Transformed(SKMatrix.CreateScale(0.75f, 0.75f, 44, 104)), 9, 12f, seed: 3))
        {
            c.Fill(Oval(pt.X, pt.Y, 2 + rng.NextSingle() * 1.5f, 1.5f), Hex(0xEBD3A4));
        }
        c.Stroke(slice, Crust.Ink(), Outline);
        c.Highlight(crumbArea, new SKRect(20, 50, 60, 110), 0.5f);
    }, trimTop: 13);

    /// <summary>
    /// A quarter of a club sandwich, lying with its cut side to the front: a triangle of toast on top,
    /// and under it the tall cut face of three toasted slices with lettuce, tomato, bacon, cheese and ham
    /// between them, pinned by a toothpick with a frilled top and an olive.
    /// </summary>
    public static SpritePainting ClubSandwich() => Sprite("ClubSandwich", 150, 194, c =>
    {
        const float l = 14, r = 136, face = 84;
        c.GroundShadow(75, 183, 62, 6);
        var wood = Hex(0xE9C68A);
        var crumb = Hex(0xFCE9C2);

        // The cut face of a slice of toast: pale crumb between toasted faces, crust at both ends.
        void ToastCut(float top, float bottom)
        {
            var slice = RoundRect(l, top, r, bottom, 5);
            c.Shape(slice, Crust, light: 0.08f, dark: 0.06f);
            var inner = RoundRect(l + 6, top + 3, r - 6, bottom - 3, 3);
            c.Shape(inner, crumb, outline: 0f, light: 0.02f, dark: 0.06f);
            var rng = new Random((int)top);
            for (float x = l + 12; x < r - 10; x += 9 + rng.Next(0, 6))
            {
                c.Fill(Oval(x, (top + bottom) / 2f + rng.NextSingle() * 2 - 1, 1.8f, 1.2f), crumb.ShiftLightness(-0.12f));
            }
            c.Stroke(slice, Crust.Ink(), 3f);
        }

        ToastCut(162, 176);
        LettuceBand(c, WavyBand(l - 5, r + 5, 152, 162, 3.5f, 18f));
        c.Shape(WavyBand(l - 1, r + 1, 144, 153, 2.5f, 22f, wavyTop: true, phase: 1f), Ham, outline: 3f, light: 0.08f, dark: 0.06f);
        c.Shape(DrippingCheese(l - 2, r + 2, 137, 145, (40, 8), (96, 10), (124, 5)), Cheese, outline: 3f, light: 0.1f, dark: 0.04f);
        ToastCut(122, 137);
        c.Shape(WavyBand(l - 2, r + 2, 113, 122, 3f, 16f, wavyTop: true), Hex(0xC8503F), outline: 3f, light: 0.1f, dark: 0.05f);
        c.Line(l + 8, 117, r - 8, 117, Hex(0xF2B08F).Fade(0.8f), 2f);
        c.Shape(RoundRect(l, 104, r, 114, 5), Tomato, outline: 3f);
        c.Line(l + 10, 108, l + 50, 108, Hex(0xF7806E), 2.5f);
        LettuceBand(c, WavyBand(l - 6, r + 6, 96, 106, 4f, 18f, phase: 2f));
        ToastCut(face, 98);

        // The top slice: a triangle of toast going back from the cut edge, crust on its two far sides.
        var top = RoundPoly(7, P(l, face + 2), P(75, 30), P(r, face + 2));
        c.Shape(top, Crust, light: 0.1f, dark: 0.04f);
        var toast = RoundPoly(5, P(l + 12, face - 1), P(75, 38), P(r - 12, face - 1));
        c.Shape(toast, Toast, outline: 0f, light: 0.1f, dark: 0.06f);
        c.Inside(toast, () =>
        {
            for (int k = 0; k < 3; k++)
            {
                float x = 48 + k * 26;
                c.Line(x - 16, face, x + 10, 44, Toast.ShiftLightness(-0.2f).Fade(0.7f), 4.5f);
            }
        });
        c.Stroke(top, Crust.Ink(), Outline);
        c.Highlight(toast, new SKRect(36, 48, 84, 72), 0.45f);

        c.Shape(RoundRect(72, 18, 78, 78, 3), wood, outline: 2.5f, ink: Hex(0x9C7A45), light: 0f, dark: 0f);
        var olive = Oval(75, 50, 10, 9);
        c.Ball(olive, Hex(0x8DB33A), outline: 3f);
        c.Ball(Circle(78, 48, 3.8f), Hex(0xE53935), outline: 1.5f);
        var frill = Scallop(75, 16, 11, 10, 9, 4f);
        c.Shape(frill, Hex(0xFF5C8A), outline: 2.5f);
        c.Dot(75, 16, 3.5f, Hex(0xFFD23F));
    });

    /// <summary>
    /// A wrap cut in two: both halves standing in checked paper, their cut ends up, each showing the
    /// rolled tortilla's spiral round a bright filling of lettuce, chicken, tomato and cheese, with
    /// frilly lettuce poking out over the rim.
    /// </summary>
    public static SpritePainting Wrap() => Sprite("Wrap", 156, 176, c =>
    {
        c.GroundShadow(80, 163, 62, 7);
        var tortilla = Hex(0xF2D59B);

        // One half, laid out upright round its own centre and drawn at scale k (outlines kept full width).
        void Half(float x, float y, float degrees, float k, int seed)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(degrees);
            c.Scale(k);
            float line = Outline / k, thin = 2.5f / k;
            const float w = 42, top = -42;
            var body = new SKPath();
            body.MoveTo(-w, top);
            body.LineTo(w, top);
            body.LineTo(w, 42);
            body.CubicTo(w, 66, -w, 66, -w, 42);
            body.Close();
            c.Shape(body, tortilla, outline: 0f, light: 0.06f, dark: 0.1f);
            c.Inside(body, () =>
            {
                c.Stroke(Curve(P(-w, -8), P(0, 8), P(w, 22)), tortilla.ShiftLightness(-0.14f), thin);
                foreach (var pt in Scatter(RoundRect(-w + 4, top + 12, w - 4, 4, 0), 7, 13f, seed: seed))
                {
                    c.Fill(Wobble(pt.X, pt.Y, 4.5f, 3f, 6, 0.3f, 1), Hex(0xC98B3F).Fade(0.6f));
                }
            });
            var paper = Intersect(body, Polygon(P(-50, 14), P(-35, 4), P(-21, 14), P(-7, 4), P(7, 14), P(21, 4), P(35, 14), P(50, 4), P(50, 80), P(-50, 80)));
            c.Shape(paper, Hex(0xFFFFFF), outline: 0f, light: 0f, dark: 0.06f);
            c.Inside(paper, () =>
            {
                for (int i = -4; i <= 4; i++)
                {
                    c.Line(i * 14, -10, i * 14, 80, Hex(0xE8453C).Fade(0.55f), 7.5f);
                }
                for (int i = 0; i < 5; i++)
                {
                    c.Line(-50, 8 + i * 14, 50, 8 + i * 14, Hex(0xE8453C).Fade(0.55f), 7.5f);
                }
            });
            c.Stroke(paper, Hex(0xB8342D), thin);
            c.Stroke(body, tortilla.Ink(), line);

            // Lettuce frills poking out over the rim, behind the cut face.
            var frill = Scallop(0, top - 10, w + 2, 20, 9, 5f, phase: 0.3f, seed: seed, jitter: 0.1f);
            c.Shape(frill, Lettuce, outline: thin, light: 0.12f, dark: 0.04f);
            var face = Oval(0, top, w, 24);
            c.Shape(face, tortilla.ShiftLightness(0.04f), outline: line, light: 0f, dark: 0f);
            var filling = Oval(0, top, w - 6, 19);
            c.Inside(filling, () =>
            {
                c.Fill(filling, Hex(0xF4E3C2));
                c.Fill(Oval(-14, top - 3, 17, 9), Lettuce);
                c.Fill(Oval(14, top + 4, 15, 8), Hex(0xE9C07C));
                c.Fill(Circle(10, top - 7, 7), Tomato);
                c.Fill(Circle(-8, top + 8, 6.5f), Tomato);
                c.Fill(Oval(-22, top + 6, 8, 5), Cheese);
                c.Fill(Oval(22, top - 6, 8, 5), Lettuce.ShiftLightness(-0.1f));
            });
            using (var spiral = new SKPath())
            {
                for (int i = 0; i <= 100; i++)
                {
                    float t = i / 100f, a = t * MathF.Tau * 2.1f, r = 4 + t * (w - 8);
                    var p = P(MathF.Cos(a) * r, top + MathF.Sin(a) * r * 0.56f);
                    if (i == 0) spiral.MoveTo(p); else spiral.LineTo(p);
                }
                c.Stroke(spiral, tortilla.ShiftLightness(-0.2f), 6f);
                c.Stroke(spiral, tortilla.ShiftLightness(0.06f), 3.4f);
            }
            c.Highlight(body, new SKRect(-w + 4, top + 16, -w + 30, 8), 0.4f);
            c.Restore();
        }

        Half(54, 84, -12, 0.78f, 4);
        Half(106, 100, 10, 0.78f, 9);
    }, trimTop: 18);

    /// <summary>A burger: sesame bun, lettuce, tomato, melting cheese and a beef patty.</summary>
    public static SpritePainting Burger() => Sprite("Burger", 172, 154, c =>
    {
        c.GroundShadow(86, 144, 72, 6);
        var bottom = new SKPath();
        bottom.MoveTo(18, 116); bottom.LineTo(154, 116);
        bottom.CubicTo(154, 138, 142, 142, 86, 142);
        bottom.CubicTo(30, 142, 18, 138, 18, 116);
        bottom.Close();
        c.Shape(bottom, Bun, light: 0.06f, dark: 0.1f);

        var beef = Hex(0x7C4526);
        var patty = RoundRect(12, 98, 160, 124, 13);
        c.Shape(patty, beef, light: 0.1f, dark: 0.08f);
        c.Inside(patty, () =>
        {
            var rng = new Random(2);
            foreach (var pt in Scatter(patty, 26, 9f, seed: 5))
            {
                c.Dot(pt.X, pt.Y, 1.5f + rng.NextSingle(), rng.Next(2) == 0 ? beef.ShiftLightness(0.1f) : beef.ShiftLightness(-0.1f));
            }
        });
        c.Shape(DrippingCheese(16, 156, 90, 100, (42, 12), (88, 16), (128, 10)), Cheese, outline: 3f, light: 0.1f, dark: 0.04f);
        c.Shape(RoundRect(22, 80, 150, 94, 7), Tomato, outline: 3f);
        c.Line(34, 85, 80, 85, Hex(0xF7806E), 2.5f);
        LettuceBand(c, WavyBand(10, 162, 72, 84, 4f, 19f));

        var top = new SKPath();
        top.MoveTo(16, 74);
        top.CubicTo(14, 12, 158, 12, 156, 74);
        top.QuadTo(156, 82, 148, 82);
        top.LineTo(24, 82);
        top.QuadTo(16, 82, 16, 74);
        top.Close();
        c.Shape(top, Bun, light: 0.12f, dark: 0.08f);
        c.Highlight(top, new SKRect(28, 20, 110, 54), 0.5f);
        var rng2 = new Random(7);
        foreach (var pt in Scatter(Oval(86, 46, 56, 20), 12, 15f, seed: 9))
        {
            c.Save();
            c.RotateDegrees(rng2.Next(-50, 50), pt.X, pt.Y);
            c.Shape(Oval(pt.X, pt.Y, 4.2f, 2.4f), Hex(0xFFF6DE), outline: 1.4f, ink: Bun.Ink(), light: 0f, dark: 0f);
            c.Restore();
        }
    }, trimTop: 15);

    /// <summary>A hot dog: a long grilled sausage in a soft bun with a zigzag of mustard.</summary>
    public static SpritePainting HotDog() => Sprite("HotDog", 192, 112, c =>
    {
        c.GroundShadow(96, 101, 80, 6);
        var back = RoundRect(22, 28, 170, 76, 22);
        c.Shape(back, Bun.ShiftLightness(-0.02f), light: 0.1f, dark: 0f);

        var red = Hex(0xC8493A);
        var sausage = Tube(15f, 0.1f, P(10, 62), P(60, 56), P(132, 56), P(182, 62));
        c.Shape(sausage, red, light: 0.1f, dark: 0.1f);
        c.Stroke(Curve(P(22, 54), P(70, 47), P(120, 47), P(170, 54)), SKColors.White.Fade(0.5f), 3.5f);
        var zig = new List<SKPoint>();
        for (int k = 0; k <= 12; k++) zig.Add(P(34 + k * 10.3f, k % 2 == 0 ? 50 : 63));
        var mustard = Curve([.. zig]);
        c.Stroke(mustard, Hex(0xB98A0C), 6.5f);
        c.Stroke(mustard, Hex(0xFFD21F), 4f);

        var front = new SKPath();
        front.MoveTo(16, 66);
        front.QuadTo(96, 84, 176, 66);
        front.CubicTo(180, 96, 150, 102, 96, 102);
        front.CubicTo(42, 102, 12, 96, 16, 66);
        front.Close();
        c.Shape(front, Bun, light: 0.1f, dark: 0.1f);
        c.Highlight(front, new SKRect(24, 72, 110, 92), 0.45f);
    }, trimTop: 18);

    /// <summary>
    /// A crunchy taco: a corn shell folded into a deep half-moon, seen a little from above so its
    /// back wall shows over the filling of meat, frilly lettuce, diced tomato and grated cheese.
    /// </summary>
    public static SpritePainting Taco() => Sprite("Taco", 184, 150, c =>
    {
        c.GroundShadow(92, 138, 72, 7);
        c.Save();
        c.Translate(0, 12);
        c.RotateDegrees(-9, 92, 66);
        c.Scale(0.9f, 0.9f, 92, 66);
        var shell = Hex(0xF6C24A);
        SKPath Half(float dy)
        {
            var p = new SKPath();
            p.MoveTo(20, 58 + dy);
            p.ArcTo(new SKRect(20, -10 + dy, 164, 126 + dy), 180, -180, false);
            p.QuadTo(92, 78 + dy, 20, 58 + dy);
            p.Close();
            return p;
        }
        // The back wall: its inside faces us, darker, over the top of the filling.
        var back = Half(-20).Transformed(SKMatrix.CreateTranslation(8, 0));
        c.Shape(back, shell.ShiftLightness(-0.12f), light: 0f, dark: 0.06f);
        c.Inside(back, () =>
        {
            foreach (var pt in Scatter(back, 14, 14f, seed: 7))
            {
                c.Fill(Wobble(pt.X, pt.Y, 3.5f, 2.5f, 6, 0.3f, 2), Hex(0xC7841F).Fade(0.5f));
            }
        });

        var meat = Hex(0x8A4A26);
        foreach (var (x, y) in new[] { (42f, 48f), (66f, 42f), (92f, 40f), (118f, 42f), (142f, 48f) })
        {
            c.Shape(Wobble(x, y, 14, 9, 7, 0.2f, (int)x), meat, outline: 3f);
        }
        LettuceBand(c, WavyBand(22, 162, 34, 56, 6f, 14f, wavyTop: true));
        foreach (var (x, y) in new[] { (38f, 40f), (70f, 32f), (104f, 32f), (136f, 36f), (152f, 46f) })
        {
            c.Save();
            c.RotateDegrees(x % 30 - 15, x, y);
            c.Shape(RoundRect(x - 7, y - 6, x + 7, y + 6, 3), Tomato, outline: 2.5f);
            c.Restore();
        }
        var rng = new Random(5);
        for (int k = 0; k < 12; k++)
        {
            float x = 32 + k * 10.5f, y = 42 + rng.NextSingle() * 8;
            c.Line(x, y, x + 8, y - 6 + rng.NextSingle() * 4, Hex(0xE58E1A), 4.5f);
            c.Line(x, y, x + 8, y - 6 + rng.NextSingle() * 4, Hex(0xFFB938), 2.5f);
        }

        var front = Half(0);
        c.Shape(front, shell, light: 0.1f, dark: 0.1f);
        c.Inside(front, () =>
        {
            foreach (var pt in Scatter(front, 16, 14f, seed: 3))
            {
                c.Fill(Wobble(pt.X, pt.Y, 3.5f, 2.5f, 6, 0.3f, 2), Hex(0xD9962B).Fade(0.6f));
            }
        });
        c.Stroke(front, shell.Ink(), Outline);
        c.Highlight(front, new SKRect(30, 70, 90, 100), 0.45f);
        c.Restore();
    }, trimTop: 19);

    /// <summary>A slice of pepperoni pizza: puffy crust, melting cheese, pepperoni, olives and basil.</summary>
    public static SpritePainting PizzaSlice() => Sprite("PizzaSlice", 150, 174, c =>
    {
        c.GroundShadow(75, 164, 36, 6);
        var sauce = RoundPoly(8, P(14, 30), P(136, 30), P(76, 160));
        c.Shape(sauce, Hex(0xD9452F), outline: 3f);
        var cheese = Blob(P(20, 36), P(75, 32), P(130, 36), P(118, 66), P(104, 96), P(92, 122), P(80, 150), P(72, 152), P(66, 136),
            P(54, 112), P(40, 84), P(28, 60));
        cheese = Union(cheese, Tube(5f, 0f, P(118, 60), P(121, 80)));
        cheese = Union(cheese, Tube(5f, 0f, P(34, 64), P(31, 88)));
        c.Shape(cheese, Cheese, outline: 3f, light: 0.1f, dark: 0.06f);
        c.Inside(cheese, () =>
        {
            foreach (var pt in Scatter(cheese, 8, 18f, seed: 6))
            {
                c.Fill(Oval(pt.X, pt.Y, 4, 2.5f), Cheese.ShiftLightness(0.12f));
            }
        });
        var pepperoni = Hex(0xC9302C);
        foreach (var (x, y, r) in new[] { (50f, 56f, 12f), (98f, 58f, 12f), (74f, 92f, 11f), (78f, 128f, 7.5f) })
        {
            var slice = Circle(x, y, r);
            c.Shape(slice, pepperoni, outline: 2.5f, light: 0.1f, dark: 0.06f);
            c.Dot(x - r * 0.3f, y + r * 0.2f, 1.6f, pepperoni.ShiftLightness(-0.15f));
            c.Dot(x + r * 0.35f, y - r * 0.1f, 1.4f, pepperoni.ShiftLightness(-0.15f));
            c.Dot(x - r * 0.35f, y - r * 0.4f, r * 0.18f, SKColors.White.Fade(0.6f));
        }
        foreach (var (x, y) in new[] { (100f, 84f), (56f, 84f) })
        {
            c.Stroke(Circle(x, y, 4.5f), Hex(0x3B2F3F), 3.5f);
        }
        c.Shape(Blob(P(66, 70), P(74, 64), P(84, 66), P(76, 72)), Hex(0x3FA34D), outline: 2f);
        c.Shape(Blob(P(104, 104), P(96, 100), P(90, 106), P(98, 108)), Hex(0x3FA34D), outline: 2f);

        var crust = Tube(13f, 0f, P(12, 30), P(75, 20), P(138, 30));
        var crustColour = Hex(0xE3A04F);
        c.Shape(crust, crustColour, light: 0.14f, dark: 0.1f);
        foreach (var x in (ReadOnlySpan<float>)[36f, 62f, 88f, 114f])
        {
            c.Dot(x, 24 + MathF.Abs(x - 75) * 0.1f, 1.8f, crustColour.ShiftLightness(-0.18f));
        }
        c.Highlight(crust, new SKRect(24, 10, 100, 28), 0.5f);
    });
}
