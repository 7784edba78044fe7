/*
 * Draws the badge from back to front around (cx, cy), with distances taken as shares of the radius
 * so that it scales, while the 3 and 4 passed to Candy stay fixed.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>A round alarm clock badge: red case with two bells, white face, hands at ten to two.</summary>
internal static class ClockGlyph
{
    public static void Paint(SKCanvas canvas, float cx, float cy, float radius)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Bell centres lie about one radius from the middle (0.62 and 0.78 give 0.996), so the
            // case, painted later, hides their inner halves.
            float bx = cx + side * radius * 0.62f;
            float by = cy - radius * 0.78f;
            using var bell = Shapes.Circle(bx, by, radius * 0.3f);
            canvas.Candy(bell, Palette.Gold, radius * 0.06f, 3f, shadow: false);
        }
        using var case_ = Shapes.Circle(cx, cy, radius);
        canvas.Candy(case_, Palette.Tomato, radius * 0.1f, 4f);
        using var face = Shapes.Circle(cx, cy, radius * 0.74f);
        canvas.FillVertical(face, Palette.White, Palette.Cream);
        canvas.InnerShadow(face, 0, radius * 0.08f, radius * 0.06f, Palette.Tomato.Darken(0.5f).Fade(0.4f));
        for (int i = 0; i < 12; i++)
        {
            // Angle 0 points right and y grows downwards, so i = 3 is the bottom mark; multiples
            // of 3 get longer, thicker, darker marks.
            float a = i * MathF.Tau / 12f;
            float r0 = radius * (i % 3 == 0 ? 0.5f : 0.58f);
            float r1 = radius * 0.64f;
            canvas.Line(cx + r0 * MathF.Cos(a), cy + r0 * MathF.Sin(a), cx + r1 * MathF.Cos(a), cy + r1 * MathF.Sin(a),
                Palette.Ink.Fade(i % 3 == 0 ? 0.8f : 0.4f), radius * (i % 3 == 0 ? 0.07f : 0.045f));
        }
        // The shorter, thicker hand points near ten and the longer near one, so the dial reads
        // about five past ten.
        canvas.Line(cx, cy, cx - radius * 0.3f, cy - radius * 0.2f, Palette.Ink, radius * 0.1f);
        canvas.Line(cx, cy, cx + radius * 0.22f, cy - radius * 0.42f, Palette.Ink, radius * 0.08f);
        using var pin = Shapes.Circle(cx, cy, radius * 0.09f);
        canvas.Fill(pin, Palette.Tomato);
    }
}
