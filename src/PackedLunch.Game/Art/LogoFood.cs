/*
 * Paints four foods from back to front, lettuce and egg first, then the rice ball and the apple
 * overlapping them. LogoPainter calls it after the lid and before the box body, so the body hides
 * the lower ends of the food and makes it seem to stand inside. Each helper takes its own anchor
 * point and draws relative to it, usually ending with the outline so that it stays crisp over the
 * shading.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>The lunch peeking over the rim of the logo's box: lettuce, a rice ball, an apple and rolled egg.</summary>
internal static class LogoFood
{
    /// <summary>Paints the food standing on the box's rim line at height <paramref name="rimY"/>.</summary>
    public static void Paint(SKCanvas canvas, float cx, float rimY)
    {
        PaintLettuce(canvas, cx - 120, rimY);
        PaintEgg(canvas, cx + 112, rimY);
        // The rice ball's base lies 44 below its anchor, at rimY + 10. The mascot's body starts at
        // rimY - 10, so 20 units are tucked behind it; raising an item too far would expose its
        // underside.
        PaintRiceBall(canvas, cx - 58, rimY - 34);
        PaintApple(canvas, cx + 42, rimY - 40);
    }

    private static void PaintLettuce(SKCanvas canvas, float x, float y)
    {
        var leaf = Palette.Green.Lighten(0.1f);
        using var blob = new SKPath();
        blob.MoveTo(x - 50, y + 10);
        blob.CubicTo(x - 62, y - 30, x - 40, y - 62, x - 14, y - 52);
        blob.CubicTo(x - 4, y - 78, x + 34, y - 76, x + 40, y - 48);
        blob.CubicTo(x + 64, y - 40, x + 64, y - 6, x + 50, y + 10);
        // Closes the leaf with a straight edge at y + 10, which the box body later covers.
        blob.Close();
        canvas.FillVertical(blob, leaf.Lighten(0.25f), leaf.Darken(0.1f));
        canvas.Line(x - 6, y + 8, x - 10, y - 42, leaf.Lighten(0.5f), 4f);
        canvas.Line(x - 8, y - 16, x - 30, y - 34, leaf.Lighten(0.5f), 3f);
        canvas.Line(x - 9, y - 24, x + 16, y - 44, leaf.Lighten(0.5f), 3f);
        canvas.Stroke(blob, leaf.Darken(0.5f), 4f);
    }

    private static void PaintRiceBall(SKCanvas canvas, float x, float y)
    {
        using var rice = Shapes.RoundCorners(Shapes.Polygon(new(x, y - 62), new(x + 62, y + 44), new(x - 62, y + 44)), 30);
        canvas.SoftShadow(rice, 0, 4, 4);
        canvas.FillVertical(rice, SKColors.White, new SKColor(0xF1, 0xEE, 0xE6));
        canvas.Save();
        // The seaweed strip runs to y + 60 but the ball ends at y + 44, so the clip trims it to
        // the rounded base. The clip must be lifted before the outline is drawn, or the outer half
        // of that stroke would be lost.
        canvas.ClipPath(rice, SKClipOperation.Intersect, true);
        using var nori = Shapes.RoundRect(x - 24, y + 4, x + 24, y + 60, 6);
        canvas.FillVertical(nori, new SKColor(0x2F, 0x4A, 0x3A), new SKColor(0x1D, 0x30, 0x26));
        canvas.Line(x - 14, y + 14, x - 14, y + 50, new SKColor(0x4E, 0x6E, 0x5A), 3f);
        canvas.Restore();
        canvas.Gloss(rice, 0.4f, 0.5f, 0.7f);
        canvas.Stroke(rice, Palette.Ink, 4f);
    }

    private static void PaintApple(SKCanvas canvas, float x, float y)
    {
        canvas.Line(x + 2, y - 40, x + 8, y - 58, Palette.Ink.Lighten(0.15f), 7f);
        // The pivot is the leaf's left tip, beside the top of the stem, so the tilt raises only
        // the far end.
        using var leaf = Shapes.Oval(new SKRect(x + 8, y - 70, x + 46, y - 50)).Transformed(SKMatrix.CreateRotationDegrees(-20, x + 8, y - 60));
        canvas.FillVertical(leaf, Palette.Green.Lighten(0.3f), Palette.Green);
        canvas.Stroke(leaf, Palette.Green.Darken(0.5f), 3.5f);
        using var left = Shapes.Circle(x - 16, y + 2, 40);
        using var right = Shapes.Circle(x + 16, y + 2, 40);
        // Two circles 32 apart leave a shallow dip, about 3 units, at top and bottom, which gives
        // the apple its shape. As one path it takes a single gradient and has no inner outlines.
        using var apple = Shapes.Union(left, right);
        canvas.SoftShadow(apple, 0, 4, 4);
        canvas.FillRadial(apple, new SKPoint(x - 18, y - 14), 70, Palette.Tomato.Lighten(0.25f), Palette.Tomato.Darken(0.1f));
        using var shine = Shapes.Oval(new SKRect(x - 38, y - 24, x - 20, y - 4)).Transformed(SKMatrix.CreateRotationDegrees(30, x - 29, y - 14));
        canvas.Fill(shine, SKColors.White.Fade(0.75f));
        canvas.Stroke(apple, Palette.Tomato.Darken(0.5f), 4f);
    }

    private static void PaintEgg(SKCanvas canvas, float x, float y)
    {
        var yolk = Palette.Gold.Lighten(0.2f);
        canvas.Save();
        // Turning the canvas rather than the path tilts the shading and swirl along with the roll.
        canvas.RotateDegrees(12, x, y);
        using var roll = Shapes.RoundRect(x - 40, y - 60, x + 40, y + 20, 16);
        canvas.SoftShadow(roll, 0, 4, 4);
        canvas.FillVertical(roll, yolk.Lighten(0.2f), yolk);
        using var swirl = new SKPath();
        // Both arcs are centred on (x, y - 20), the middle of the roll, with radii 26 and 12. If
        // the roll is moved or resized, they need to follow.
        swirl.AddArc(new SKRect(x - 26, y - 46, x + 26, y + 6), 200, 250);
        swirl.AddArc(new SKRect(x - 12, y - 32, x + 12, y - 8), 20, 260);
        canvas.Stroke(swirl, Palette.Orange.Fade(0.8f), 4f);
        canvas.Gloss(roll, 0.4f, 0.5f);
        canvas.Stroke(roll, Palette.Orange.Darken(0.45f), 4f);
        canvas.Restore();
    }
}
