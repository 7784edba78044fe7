/*
 * Measures laid-out panels and reports words or focus rings that come too close to a frame. For
 * each language the first test has ScreenTour bring up each panel, then Cards finds the inner
 * cards and Crowding goes over the objects on them, using Ink for text boxes and Inside for the
 * comparison. The second test needs no scene: it lays the reward caption out with Ink and compares
 * it with fixed advert rectangles. Margins are given in canvas units and multiplied by the view's
 * scale, because the boxes are compared in view pixels. Problems are gathered in a list, so one
 * failure shows them all for that language.
 */
using System.Numerics;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Game.Art;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Tests.Languages;

/// <summary>
/// On every panel, in every language and in the game's view of the window sizes players use
/// (540 x 960, 800 x 1280 and 1600 x 900), the words as they are laid out and the keyboard's
/// focus ring round each control keep a margin inside the panel's inner card; the rewarded
/// video's caption keeps clear of the advert above it and of the progress bar below it.
/// </summary>
public sealed class PanelMarginTests(TextFitTests.Fonts fonts) : IClassFixture<TextFitTests.Fonts>
{
    /// <summary>Between words and the card's frame (or the advert's edge), in canvas units.</summary>
    private const float TextMargin = 24f;

    /// <summary>Between the outer edge of the focus ring and the card's frame, in canvas units.</summary>
    private const float RingMargin = 4f;

    /// <summary>The game's view in windows of 540 x 960, 800 x 1280 and 1600 x 900: 9:16, as high as fits.</summary>
    private static readonly Vector2[] Views = [new(540, 960), new(720, 1280), new(506.25f, 900)];

    /// <summary>
    /// Names that ScreenTour.Visit understands. Each must bring up at least one panel, so a stop
    /// without one fails the test.
    /// </summary>
    private static readonly string[] PanelStops =
    [
        "privacy at start", "rate us", "settings from the menu", "exit prompt", "pause", "settings from the pause",
        "level complete", "game complete", "level fail", "time over", "watch a video?", "no internet", "watch to the end",
        "rewarded", "level that cannot be built",
    ];

    public static TheoryData<string> EachLanguage => [.. TextFitTests.Languages];

    [Theory]
    [MemberData(nameof(EachLanguage))]
    public void Words_and_focus_rings_keep_a_margin_inside_every_panel(string language)
    {
        var problems = new List<string>();
        foreach (var stop in PanelStops)
        {
            // The scene is brought up once for each stop and then measured at all three sizes;
            // only the mapping changes.
            var engine = ScreenTour.Visit(stop, language);
            var cards = 0;
            foreach (var size in Views)
            {
                // Made into an array because it is both counted and walked; the lazy sequence
                // would search the scene twice.
                var found = Cards(engine, new ViewMapping(size, Vector2.Zero)).ToArray();
                cards += found.Length;
                problems.AddRange(found.SelectMany(card => Crowding(card, engine, new ViewMapping(size, Vector2.Zero))).Select(p => $"{stop}, {size.X:0} x {size.Y:0}: {p}"));
            }

            // Without this, a stop that showed no panel would yield no problems and pass
            // unchecked.
            Assert.True(cards > 0, $"{stop}: no panel on screen");
        }

        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join('\n', problems));
    }

    [Theory]
    [MemberData(nameof(EachLanguage))]
    public void The_reward_caption_stands_clear_of_the_advert_and_of_its_progress_bar(string language)
    {
        var words = TextFitTests.Speaking(language);
        var problems = new List<string>();
        foreach (var size in Views)
        {
            var view = new ViewMapping(size, Vector2.Zero);
            var margin = TextMargin * view.CanvasScale;
            // Canvas y grows upward and view y downward, so the advert's lower edge comes from its
            // Min corner and the bar's upper edge from its Max corner.
            var advertBottom = view.CanvasToView(AdLayout.Creative.Min).Y;
            var barTop = view.CanvasToView(AdLayout.Progress.Max).Y;
            var (left, right) = (view.CanvasToView(AdLayout.Creative.Min).X, view.CanvasToView(AdLayout.Creative.Max).X);
            // A two-digit count, a count of one and the earned state, so the caption is measured
            // in each.
            foreach (var (earned, seconds) in new[] { (false, 30), (false, 1), (true, 0) })
            {
                var look = AdPass.CaptionLook(words.Say(GameHooks.RewardCaption(earned, seconds)));
                // The caption's rectangle is already in canvas units, so the identity matrix
                // leaves it where it is.
                foreach (var ink in Ink(look, Matrix3x2.Identity, AdLayout.Caption.Min, AdLayout.Caption.Max, view))
                {
                    if (ink.Min.Y < advertBottom + margin || ink.Max.Y > barTop - margin || ink.Min.X < left + margin || ink.Max.X > right - margin)
                    {
                        problems.Add($"{size.X:0} x {size.Y:0}: \"{look.Value}\" spans {ink.Min} to {ink.Max}, the advert ends at {advertBottom:0.#} and the bar starts at {barTop:0.#}");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join('\n', problems));
    }

    /// <summary>
    /// Corners in view pixels with y growing downward: Min is the upper left, Max the lower right.
    /// </summary>
    private sealed record Card(SceneObject Obj, Vector2 Min, Vector2 Max);

    /// <summary>The panels on screen, each with its inner card in view pixels.</summary>
    private static IEnumerable<Card> Cards(Engine engine, ViewMapping screen)
    {
        foreach (var (obj, rect, view) in UiPass.InDrawOrder(engine, screen))
        {
            // A panel is recognised by the prefix of its sprite's id. Inactive ones, and ones
            // faded out by themselves or a parent group, are not on screen and are passed over.
            if (obj.GetComponent<Image>() is not { SpriteId: { } id } || !id.StartsWith(PanelCard.SpritePrefix, StringComparison.Ordinal)
                || !obj.ActiveInHierarchy || CanvasGroup.EffectiveAlpha(obj) <= 0f)
            {
                continue;
            }

            var picture = SpriteLibrary.Get(id);
            var (min, max) = rect.LocalRect;
            // The frame's thickness is given in the picture's own pixels and stretches with it:
            // drawn at 1.5 times its width, the picture has side borders 1.5 times as thick.
            var scale = (max - min) / new Vector2(picture.Width, picture.Height);
            // Local y grows upward, so the bottom border is added to Min and the top border taken
            // from Max.
            var inner = (Min: new Vector2(min.X + (PanelCard.Side * scale.X), min.Y + (PanelCard.Bottom * scale.Y)), Max: new Vector2(max.X - (PanelCard.Side * scale.X), max.Y - (PanelCard.Top * scale.Y)));
            var (a, b) = (ToView(inner.Min, rect, view), ToView(inner.Max, rect, view));
            // Going to view pixels turns y over, so the converted corners are sorted again into
            // smallest and largest.
            yield return new Card(obj, Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>
    /// Walks everything drawn and yields a message for each text line or control on this card that
    /// is too near its frame. Visible objects only; the card itself and objects outside it have no
    /// path from Between and are skipped.
    /// </summary>
    private IEnumerable<string> Crowding(Card card, Engine engine, ViewMapping screen)
    {
        foreach (var (obj, rect, view) in UiPass.InDrawOrder(engine, screen))
        {
            if (!obj.ActiveInHierarchy || CanvasGroup.EffectiveAlpha(obj) <= 0f || Between(obj, card.Obj) is not { } path)
            {
                continue;
            }

            var (min, max) = rect.LocalRect;
            // The path includes the object itself, so text on or under a control is exempt, as is
            // text in the title ribbon. Those words belong to their button or ribbon, not to the
            // card's open area.
            if (obj.GetComponent<Text>() is { Enabled: true } text && !path.Any(o => o.GetComponent<Selectable>() is not null || o.Name == "TitleRibbon"))
            {
                var margin = TextMargin * view.CanvasScale;
                foreach (var ink in Ink(TextDrawer.LookOf(text, text.Color), rect.CanvasMatrix, min, max, view))
                {
                    if (!Inside(ink.Min, ink.Max, card, margin))
                    {
                        yield return $"{Name(obj)} \"{text.Value}\" comes within {TextMargin} of its panel's frame";
                    }
                }
            }

            if (obj.GetComponent<Selectable>() is { CanInteract: true })
            {
                // The ring is drawn outside the control, so the control's box is grown by the
                // ring's reach on all sides before the margin is applied.
                var reach = FocusRingPass.Reach(FocusRingKind.Focus) * view.CanvasScale;
                var (a, b) = (ToView(min, rect, view), ToView(max, rect, view));
                if (!Inside(Vector2.Min(a, b) - new Vector2(reach), Vector2.Max(a, b) + new Vector2(reach), card, RingMargin * view.CanvasScale))
                {
                    yield return $"{Name(obj)}: the focus ring round it comes within {RingMargin} of its panel's frame";
                }
            }
        }
    }

    /// <summary>The boxes of a text's lines in view pixels, its outline included.</summary>
    private IEnumerable<(Vector2 Min, Vector2 Max)> Ink(TextLook look, Matrix3x2 matrix, Vector2 min, Vector2 max, ViewMapping view)
    {
        var bold = look.Bold;
        // Measures with the fixture's fonts through the same placement code the drawer has.
        // Nothing is yielded when the text has no placement, or when it is turned by more than
        // 0.01, since these upright boxes would not fit slanted words.
        if (TextDrawer.Place(look, matrix, min, max, view, size => fonts.Cache.Measure(bold, size)) is not { } placed || MathF.Abs(placed.Rotation) > 0.01f)
        {
            yield break;
        }

        var outline = new Vector2(look.OutlineWidth * placed.Scale);
        foreach (var line in placed.Lines)
        {
            var topLeft = placed.TopLeft + line.Offset;
            // A line's box is as wide as its measured text and one font size high, then widened by
            // the outline on every side.
            yield return (topLeft - outline, topLeft + new Vector2(line.Width, placed.PixelSize) + outline);
        }
    }

    /// <summary>
    /// Resting exactly on the margin is allowed: with a card starting at 100 and a margin of 24, a
    /// box starting at 124 passes and one at 123 does not.
    /// </summary>
    private static bool Inside(Vector2 min, Vector2 max, Card card, float margin) =>
        min.X >= card.Min.X + margin && min.Y >= card.Min.Y + margin && max.X <= card.Max.X - margin && max.Y <= card.Max.Y - margin;

    /// <summary>
    /// Local corner to canvas by the object's matrix, canvas to view pixels, then shifted by the
    /// view's offset. Card and ring boxes both come through here, so they can be compared directly.
    /// </summary>
    private static Vector2 ToView(Vector2 local, RectTransform rect, ViewMapping view) =>
        view.CanvasToView(Vector2.Transform(local, rect.CanvasMatrix)) + view.Offset;

    /// <summary>The objects from the card down to <paramref name="obj"/>, the card left out; null when it is not on the card.</summary>
    private static List<SceneObject>? Between(SceneObject obj, SceneObject card)
    {
        var path = new List<SceneObject>();
        // Climbs from the object through its parents, so the list starts with the object: a label
        // in a row on the card gives label, row. An empty list means the object is the card
        // itself, which counts as not being on it.
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, card))
            {
                return path.Count == 0 ? null : path;
            }

            path.Add(o);
        }

        return null;
    }

    /// <summary>
    /// The parent's name is put in front because objects on different controls can share a name.
    /// </summary>
    private static string Name(SceneObject obj) => obj.Parent is { } parent ? $"{parent.Name}/{obj.Name}" : obj.Name;
}
