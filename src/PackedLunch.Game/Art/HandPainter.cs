using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The tutorial's pointing hand: a white cartoon glove with an ink outline. It is built
/// pointing straight up and then turned so the fingertip sits at the top left, which is the
/// point the game places on the thing to drag.
/// </summary>
internal static class HandPainter
{
    private const float Turn = -32f;

    public static void Paint(SKCanvas canvas)
    {
        var parts = BuildParts();
        using var silhouette = Shapes.Union([.. parts.Values]);
        var matrix = FitMatrix(silhouette, new SKRect(10, 8, 152, 174));

        canvas.Save();
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(matrix));
        canvas.SoftShadow(silhouette, 4, 7, 4, new SKColor(0x30, 0x18, 0x08, 0x50));
        canvas.Fill(silhouette, Palette.White);

        // Shade the far side so the glove looks round.
        canvas.Save();
        canvas.ClipPath(silhouette, SKClipOperation.Intersect, true);
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(60, 0),
                [SKColors.Transparent, new SKColor(0xB8, 0xC4, 0xD8, 0xB0)], null, SKShaderTileMode.Clamp);
            canvas.DrawRect(-40, -10, 140, 170, shade);
        }
        canvas.Fill(parts["cuff"], new SKColor(0xEE, 0xF1, 0xF6));
        canvas.Restore();

        const float line = 4.5f;
        foreach (var key in new[] { "knuckle1", "knuckle2", "knuckle3" })
        {
            canvas.Stroke(parts[key], Palette.Ink, line * 0.8f);
        }
        // The thumb folds over the curled fingers, so it covers their outlines.
        canvas.Fill(parts["thumb"], Palette.White);
        canvas.Stroke(parts["thumb"], Palette.Ink, line * 0.8f);
        canvas.Line(-2, 10, -2, 44, SKColors.White.Fade(0.9f), 5f);
        canvas.Stroke(parts["cuff"], Palette.Ink, line * 0.8f);
        canvas.Line(-12, 126, 46, 126, new SKColor(0xB8, 0xC4, 0xD8), 3f);
        canvas.Stroke(silhouette, Palette.Ink, line);
        canvas.Restore();

        foreach (var p in parts.Values)
        {
            p.Dispose();
        }
    }

    /// <summary>
    /// The same glove closed round something held, seen from the back: the fist without the
    /// pointing finger, upright, fitted into <paramref name="box"/>. The cursor while dragging.
    /// </summary>
    public static void PaintFist(SKCanvas canvas, SKRect box, float line)
    {
        var parts = BuildParts();
        parts.Remove("finger", out var finger);
        finger?.Dispose();
        using var silhouette = Shapes.Union([.. parts.Values]);
        var b = silhouette.Bounds;
        var scale = MathF.Min(box.Width / b.Width, box.Height / b.Height);
        canvas.Save();
        canvas.Translate(box.MidX - (b.MidX * scale), box.MidY - (b.MidY * scale));
        canvas.Scale(scale);
        var width = line / scale;
        canvas.Stroke(silhouette, Palette.White, width * 2.2f);
        canvas.Fill(silhouette, Palette.White);
        foreach (var key in new[] { "knuckle1", "knuckle2", "knuckle3" })
        {
            canvas.Stroke(parts[key], Palette.Ink, width * 0.8f);
        }

        canvas.Fill(parts["thumb"], Palette.White);
        canvas.Stroke(parts["thumb"], Palette.Ink, width * 0.8f);
        canvas.Stroke(parts["cuff"], Palette.Ink, width * 0.8f);
        canvas.Stroke(silhouette, Palette.Ink, width);
        canvas.Restore();
        foreach (var p in parts.Values)
        {
            p.Dispose();
        }
    }

    private static Dictionary<string, SKPath> BuildParts()
    {
        using var thumbLine = new SKPath();
        thumbLine.MoveTo(-12, 104);
        thumbLine.QuadTo(-16, 82, 8, 70);
        return new Dictionary<string, SKPath>
        {
            ["finger"] = Shapes.RoundRect(-14, 0, 14, 80, 14),
            ["fist"] = Shapes.RoundRect(-20, 46, 54, 120, 26),
            ["knuckle1"] = Shapes.RoundRect(12, 48, 54, 72, 12),
            ["knuckle2"] = Shapes.RoundRect(12, 70, 55, 94, 12),
            ["knuckle3"] = Shapes.RoundRect(12, 92, 52, 116, 12),
            ["thumb"] = thumbLine.StrokeOutline(22),
            ["cuff"] = Shapes.RoundRect(-16, 112, 50, 142, 10),
        };
    }

    /// <summary>Turns the upright hand and scales it to fill the box, keeping its proportions.</summary>
    private static SKMatrix FitMatrix(SKPath silhouette, SKRect box)
    {
        var turn = SKMatrix.CreateRotationDegrees(Turn);
        using var turned = silhouette.Transformed(turn);
        var b = turned.Bounds;
        float scale = MathF.Min(box.Width / b.Width, box.Height / b.Height);
        var place = SKMatrix.CreateScaleTranslation(scale, scale, box.Left - b.Left * scale, box.Top - b.Top * scale);
        return place.PreConcat(turn);
    }
}
