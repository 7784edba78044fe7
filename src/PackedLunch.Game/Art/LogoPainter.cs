using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The game's logo: a smiling mint lunch box with its lid popped open and lunch peeking out,
/// above the name lettered in chunky sticker style (white die-cut edge, ink outline).
/// </summary>
internal static class LogoPainter
{
    public static void Paint(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Scale(1.2f, 1.2f, 450, 0);
        PaintMascot(canvas, 450, 168);
        canvas.Restore();
        PaintName(canvas);
    }

    /// <summary>The area the mascot covers when painted at (450, 168), lid and shadow included.</summary>
    public static readonly SKRect MascotBounds = new(262, 14, 628, 300);

    /// <summary>The mascot alone, about 340 x 300 pixels around (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static void PaintMascot(SKCanvas canvas, float cx, float cy)
    {
        var shell = BoxShape.Shell;
        // Lid, flipped up behind the box.
        canvas.Save();
        canvas.RotateDegrees(-14, cx - 170, cy - 40);
        using var lid = Shapes.RoundRect(cx - 180, cy - 96, cx + 150, cy - 50, 22);
        canvas.Candy(lid, shell.Lighten(0.08f), 10f, 5f);
        using var lidHandle = Shapes.Pill(new SKRect(cx - 70, cy - 116, cx + 40, cy - 92));
        canvas.Candy(lidHandle, Palette.Cream, 4f, 4f, shadow: false);
        canvas.Restore();

        LogoFood.Paint(canvas, cx, cy - 40);

        using var body = Shapes.RoundRect(cx - 170, cy - 50, cx + 170, cy + 120, 46);
        canvas.Candy(body, shell, 14f, 5f);
        using var rim = Shapes.RoundRect(cx - 170, cy - 50, cx + 170, cy - 20, 14);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        canvas.Fill(rim, shell.Darken(0.12f));
        canvas.Line(cx - 170, cy - 20, cx + 170, cy - 20, shell.Lighten(0.4f).Fade(0.8f), 3f);
        canvas.Restore();
        canvas.Stroke(body, shell.Darken(0.5f), 5f);
        CuteFace.Paint(canvas, cx, cy + 42, 150);
    }

    private static void PaintName(SKCanvas canvas)
    {
        var typeface = LogoTypeface();
        using var font = new SKFont(typeface, 104f) { Embolden = true };
        using var arc = new SKPath();
        arc.MoveTo(40, 478);
        arc.QuadTo(450, 396, 860, 478);
        using var first = new SKPath();
        using var second = new SKPath();
        LetterAlongArc(font, arc, ("Packed", first), ("Lunch", second));
        using var both = Shapes.Union(first, second);
        using var cut = both.StrokeOutline(36);
        canvas.SoftShadow(cut, 0, 8, 6);
        canvas.Fill(cut, SKColors.White);
        canvas.Stroke(both, Palette.Ink, 14f);
        PaintWord(canvas, first, Palette.Tomato);
        PaintWord(canvas, second, Palette.Green);
    }

    /// <summary>
    /// Sets the words one glyph at a time along the arc, centred on it, each glyph turned to
    /// the arc's slope, and collects every word's glyphs into its own path.
    /// </summary>
    private static void LetterAlongArc(SKFont font, SKPath arc, params (string Text, SKPath Into)[] words)
    {
        float space = font.MeasureText(" ") * 0.8f;
        float total = words.Sum(w => font.MeasureText(w.Text)) + space * (words.Length - 1);
        using var measure = new SKPathMeasure(arc);
        float along = (measure.Length - total) / 2f;
        foreach (var (text, into) in words)
        {
            var glyphs = font.GetGlyphs(text);
            var widths = font.GetGlyphWidths(glyphs, null);
            for (int i = 0; i < glyphs.Length; i++)
            {
                float middle = along + widths[i] / 2f;
                if (measure.GetPositionAndTangent(middle, out var position, out var tangent))
                {
                    using var glyph = font.GetGlyphPath(glyphs[i]);
                    if (glyph is not null)
                    {
                        var place = SKMatrix.CreateTranslation(-widths[i] / 2f, 0)
                            .PostConcat(SKMatrix.CreateRotation(MathF.Atan2(tangent.Y, tangent.X)))
                            .PostConcat(SKMatrix.CreateTranslation(position.X, position.Y));
                        using var placed = glyph.Transformed(place);
                        into.AddPath(placed);
                    }
                }
                along += widths[i];
            }
            along += space;
        }
    }

    private static void PaintWord(SKCanvas canvas, SKPath word, SKColor colour)
    {
        canvas.FillVertical(word, colour.Lighten(0.3f), colour.Darken(0.08f));
        canvas.Stroke(word, colour.Lighten(0.1f), 3f);
        canvas.Gloss(word, 0.45f, 0.45f, 0.98f);
    }

    /// <summary>A bold sans face if the system has one; the default face otherwise.</summary>
    private static SKTypeface LogoTypeface()
    {
        foreach (var family in new[] { "DejaVu Sans", "Verdana", "Arial", "Helvetica", "Liberation Sans" })
        {
            var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            if (face is not null)
            {
                return face;
            }
        }
        return SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
