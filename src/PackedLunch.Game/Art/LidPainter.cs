using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The lunch box's lid from above: the box's own outline in the same mint, a raised centre
/// panel where the chosen sticker goes, a flat carry handle along the top and the two side
/// clips that latch onto the box's catches.
/// </summary>
internal static class LidPainter
{
    public static void Paint(SKCanvas canvas)
    {
        var shell = BoxShape.Shell.Lighten(0.06f);
        using var body = BoxShape.BodyPath();
        canvas.SoftShadow(body, 0, 12, 10);
        canvas.FillVertical(body, shell.Lighten(0.18f), shell.Darken(0.1f));

        // A groove round the edge marks where the lid's skirt folds down over the box.
        using var groove = Shapes.RoundRect(SKRect.Inflate(BoxShape.Body, -34, -34), BoxShape.Corner - 34);
        canvas.Stroke(groove, shell.Darken(0.22f), 5f);
        canvas.Stroke(groove.Transformed(SKMatrix.CreateTranslation(0, 4)), shell.Lighten(0.4f).Fade(0.7f), 2.5f);

        var panelRect = new SKRect(BoxShape.Body.Left + 120, BoxShape.Body.Top + 150, BoxShape.Body.Right - 120, BoxShape.Body.Bottom - 90);
        using var panel = Shapes.RoundRect(panelRect, 70);
        canvas.SoftShadow(panel, 0, 6, 6, shell.Darken(0.5f).Fade(0.35f));
        canvas.FillVertical(panel, shell.Lighten(0.3f), shell.Lighten(0.08f));
        canvas.InnerShadow(panel, 0, -6, 5, shell.Darken(0.3f).Fade(0.4f));
        canvas.Gloss(panel, 0.42f, 0.35f, 0.9f);
        canvas.Stroke(panel, shell.Darken(0.25f), 3f);

        PaintHandle(canvas, shell);
        canvas.Gloss(body, 0.25f, 0.22f, 0.94f);
        canvas.Stroke(body, shell.Darken(0.45f), 5f);
        foreach (var spot in BoxShape.ClipSpots(20))
        {
            PaintClip(canvas, spot, shell);
        }
    }

    private static void PaintHandle(SKCanvas canvas, SKColor shell)
    {
        float cx = BoxShape.Body.MidX;
        var outer = new SKRect(cx - 150, BoxShape.Body.Top + 52, cx + 150, BoxShape.Body.Top + 128);
        using var outerPath = Shapes.Pill(outer);
        using var hole = Shapes.Pill(SKRect.Inflate(outer, -34, -22));
        using var handle = Shapes.Difference(outerPath, hole);
        var colour = Palette.Cream;
        canvas.SoftShadow(handle, 0, 7, 5, shell.Darken(0.55f).Fade(0.45f));
        canvas.FillVertical(handle, colour, colour.Darken(0.1f));
        canvas.Gloss(handle, 0.45f, 0.6f);
        canvas.Stroke(handle, shell.Darken(0.45f), 4f);
        canvas.InnerShadow(hole, 0, 5, 4, shell.Darken(0.5f).Fade(0.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            using var rivet = Shapes.Circle(cx + side * 130, outer.MidY, 9);
            canvas.Fill(rivet, colour.Darken(0.2f));
        }
    }

    private static void PaintClip(SKCanvas canvas, SKRect spot, SKColor shell)
    {
        var colour = Palette.Cream;
        using var clip = Shapes.RoundRect(spot, 16);
        canvas.SoftShadow(clip, 0, 5, 4);
        canvas.FillVertical(clip, colour, colour.Darken(0.12f));
        canvas.Gloss(clip, 0.4f, 0.5f);
        canvas.Stroke(clip, shell.Darken(0.45f), 4f);
        // Ribs to grip the clip with a thumb.
        for (int i = -2; i <= 2; i++)
        {
            float y = spot.MidY + i * 22;
            canvas.Line(spot.Left + 12, y, spot.Right - 12, y, colour.Darken(0.25f), 4f);
        }
    }
}
