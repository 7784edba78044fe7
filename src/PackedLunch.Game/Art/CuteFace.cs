using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>The little kawaii face (shiny eyes, smile, blushing cheeks) shared by stickers and the logo.</summary>
internal static class CuteFace
{
    /// <summary>Paints a face centred on (cx, cy); <paramref name="size"/> is roughly its width.</summary>
    public static void Paint(SKCanvas canvas, float cx, float cy, float size, SKColor? ink = null)
    {
        var line = ink ?? Palette.Ink;
        float eyeDx = size * 0.3f;
        float eyeRx = size * 0.075f;
        float eyeRy = size * 0.1f;
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * eyeDx;
            using var eye = Shapes.Oval(new SKRect(ex - eyeRx, cy - eyeRy, ex + eyeRx, cy + eyeRy));
            canvas.Fill(eye, line);
            using var glint = Shapes.Circle(ex - eyeRx * 0.3f, cy - eyeRy * 0.4f, eyeRx * 0.42f);
            canvas.Fill(glint, SKColors.White);

            float bx = cx + side * size * 0.45f;
            float by = cy + size * 0.2f;
            using var blush = Shapes.Oval(new SKRect(bx - size * 0.12f, by - size * 0.065f, bx + size * 0.12f, by + size * 0.065f));
            canvas.Fill(blush, Palette.Pink.Fade(0.75f));
        }
        using var smile = new SKPath();
        float sw = size * 0.15f;
        smile.MoveTo(cx - sw, cy + size * 0.1f);
        smile.QuadTo(cx, cy + size * 0.28f, cx + sw, cy + size * 0.1f);
        canvas.Stroke(smile, line, MathF.Max(2f, size * 0.05f));
    }
}
