using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Tests.Languages;

/// <summary>
/// Lays out every text on screen as the renderer does, with the game's own fonts measured on the
/// CPU, and says what does not fit: a line wider than its box, more lines than the box is high,
/// a line that the view or a mask cuts, a character the font atlas does not have.
/// </summary>
internal sealed class TextFit(FontCache fonts)
{
    private const float Slack = TextLayout.FitSlack;

    public static readonly Vector2 PhoneView = new(540, 960);

    private static readonly HashSet<int> InAtlas = [.. FontCache.Characters];

    /// <summary>Every text the UI would draw now, each with what is wrong with it.</summary>
    public IEnumerable<string> Problems(Engine engine, Vector2 viewSize)
    {
        var screen = new ViewMapping(viewSize, Vector2.Zero);
        var whole = new PixelRect(0, 0, (int)viewSize.X, (int)viewSize.Y);
        foreach (var (obj, rect, view) in UiPass.InDrawOrder(engine, screen))
        {
            if (obj.GetComponent<Text>() is not { Enabled: true } text || CanvasGroup.EffectiveAlpha(obj) <= 0f || !obj.ActiveInHierarchy)
            {
                continue;
            }

            var (min, max) = rect.LocalRect;
            var look = TextDrawer.LookOf(text, text.Color);

            // A world-space canvas (the town) pans under the view; only its own boxes count there.
            var clip = OnWorldCanvas(obj) ? (PixelRect?)null : UiClip.For(obj, view, whole);
            foreach (var problem in Problems(look, rect.CanvasMatrix, min, max, view, clip))
            {
                yield return $"{PathOf(obj)} \"{text.Value}\": {problem}";
            }
        }
    }

    /// <summary>What is wrong with a text drawn into a box of the canvas outside the UI (an advert's words, the notice).</summary>
    public IEnumerable<string> Problems(string name, TextLook look, CanvasBox box, Vector2 viewSize)
    {
        var view = new ViewMapping(viewSize, Vector2.Zero);
        foreach (var problem in Problems(look, Matrix3x2.Identity, box.Min, box.Max, view, new PixelRect(0, 0, (int)viewSize.X, (int)viewSize.Y)))
        {
            yield return $"{name} \"{look.Value}\": {problem}";
        }
    }

    private IEnumerable<string> Problems(TextLook look, Matrix3x2 matrix, Vector2 min, Vector2 max, ViewMapping view, PixelRect? clip)
    {
        var missing = look.Value.EnumerateRunes().Where(r => r.Value != '\n' && !InAtlas.Contains(r.Value)).Select(r => $"U+{r.Value:X4}").Distinct().ToArray();
        if (missing.Length > 0)
        {
            yield return $"not in the font atlas: {string.Join(", ", missing)}";
        }

        var bold = look.Bold;
        if (TextDrawer.Place(look, matrix, min, max, view, size => fonts.Measure(bold, size)) is not { } placed)
        {
            yield break;
        }

        foreach (var line in placed.Lines.Where(l => l.Width > placed.Box.X + Slack))
        {
            yield return $"the line \"{line.Text}\" is {line.Width:0.#} px wide in a box of {placed.Box.X:0.#}";
        }

        var height = TextLayout.BlockHeight(placed.Lines.Count, placed.PixelSize);
        if (height > placed.Box.Y + Slack)
        {
            yield return $"{placed.Lines.Count} lines are {height:0.#} px high in a box of {placed.Box.Y:0.#}";
        }

        if (clip is not { } shown || MathF.Abs(placed.Rotation) > 0.01f)
        {
            yield break;
        }

        foreach (var line in placed.Lines)
        {
            var left = placed.TopLeft.X + line.Offset.X;
            var top = placed.TopLeft.Y + line.Offset.Y;
            var inside = left >= shown.X - Slack && top >= shown.Y - Slack
                && left + line.Width <= shown.X + shown.Width + Slack && top + placed.PixelSize <= shown.Y + shown.Height + Slack;
            var outside = left + line.Width <= shown.X || left >= shown.X + shown.Width || top + placed.PixelSize <= shown.Y || top >= shown.Y + shown.Height;
            if (!inside && !outside)
            {
                yield return $"the line \"{line.Text}\" is cut by the edge of the view or of a mask";
            }
        }
    }

    private static bool OnWorldCanvas(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.IsWorldSpace;
            }
        }

        return false;
    }

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            names.Add(o.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
