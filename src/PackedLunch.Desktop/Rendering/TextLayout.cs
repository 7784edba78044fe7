using System.Numerics;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Rendering;

/// <summary>One laid-out line: its text, the offset of its top-left corner from the rectangle's top-left (y down), and its width.</summary>
internal readonly record struct LaidLine(string Text, Vector2 Offset, float Width);

/// <summary>
/// Breaks a text into lines that fit a rectangle's width (at its own line breaks, then between
/// words), aligns each line and centres the block vertically. A single word wider than the
/// rectangle keeps its own line rather than being cut.
/// </summary>
internal static class TextLayout
{
    public const float LineSpacing = 1.15f;

    /// <summary>Half a pixel: what rounding in the measure may give.</summary>
    public const float FitSlack = 0.5f;

    public static IReadOnlyList<LaidLine> Lay(
        string text, Vector2 box, float fontSize, TextAlignment alignment, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            Wrap(paragraph, box.X, measure, lines);
        }

        var lineHeight = fontSize * LineSpacing;
        var blockHeight = BlockHeight(lines.Count, fontSize);
        var top = (box.Y - blockHeight) * 0.5f;
        var laid = new LaidLine[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measure(lines[i]);
            var x = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => box.X - width,
                _ => (box.X - width) * 0.5f,
            };
            laid[i] = new LaidLine(lines[i], new Vector2(x, top + (i * lineHeight)), width);
        }

        return laid;
    }

    /// <summary>How high a block of lines stands: the last line without the spacing under it.</summary>
    public static float BlockHeight(int lineCount, float fontSize) =>
        (lineCount * fontSize * LineSpacing) - (fontSize * (LineSpacing - 1f));

    /// <summary>Whether laid-out lines stay inside the box, within half a pixel of rounding.</summary>
    public static bool Fits(IReadOnlyList<LaidLine> lines, Vector2 box, float fontSize) =>
        BlockHeight(lines.Count, fontSize) <= box.Y + FitSlack && lines.All(l => l.Width <= box.X + FitSlack);

    private static void Wrap(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var words = paragraph.Split(' ');
        var current = "";
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && measure(candidate) > width)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }

        lines.Add(current);
    }
}
