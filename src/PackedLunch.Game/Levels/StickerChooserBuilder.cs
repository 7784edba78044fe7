using System.Numerics;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Levels;

/// <summary>
/// The sticker stage's UI: a carousel of sticker pages (three stickers a page) in a scroll view
/// with its scroll bar, button n choosing sticker n, and the tick button that confirms. Swiping
/// the pages or dragging the bar scrolls them; on release the carousel eases to the nearest page
/// and pulls it larger. A ribbon on the chooser's top edge says what to do, and the chosen
/// sticker wears a mark until the tick is pressed. Both start hidden; the chooser fills the panel
/// it is given, and the tick sits on the panel's top-right corner so it hides with the chooser.
/// </summary>
internal static class StickerChooserBuilder
{
    public const int StickersPerPage = 3;

    // Sizes as the page in focus shows them; a page is laid out smaller by the scale the carousel
    // settles it at, so that in focus it stands at these sizes.
    private const float ShownButton = 210f;
    private const float ShownSpacing = 300f;
    private const float RestScale = 0.7f;
    private static readonly Vector2 Window = new(1000f, 380f);
    private static readonly Vector2 WindowAt = new(0f, 64f);
    private static readonly Vector2 BarSize = new(560f, 48f);
    private static readonly Vector2 BarAt = new(0f, -184f);
    private const float TickSize = 170f;
    private const float MarkShare = 1.28f;
    private static readonly Vector2 PromptSize = new(600f, 120f);
    private static readonly Vector2 PromptAt = new(0f, 26f);

    /// <summary>How far the prompt's ribbon reaches above the top of the panel the chooser fills.</summary>
    public static float ReachAboveTop => PromptAt.Y + (PromptSize.Y / 2f);

    public static (SceneObject Chooser, List<Button> Buttons, Button Tick) Build(
        LevelData level, LevelHandler handler, SceneObject panel, Action onTick)
    {
        var chooser = new SceneObject($"Stickers (level {level.Number})", panel);
        chooser.AddComponent<RectTransform>().Stretch();
        chooser.AddComponent<Image>().SpriteId = "ui/StickerTray";
        var choice = chooser.AddComponent<StickerChoiceMark>();

        var pages = level.Stickers.Select((sticker, index) => (sticker, index)).Chunk(StickersPerPage).ToArray();
        var (view, content) = ScrollView(chooser, pages.Length);
        var focus = pages.Length > 1 ? TraySwipe.FocusScale(pages.Length) : 1f;
        var buttons = new List<Button>(level.Stickers.Count);
        for (var p = 0; p < pages.Length; p++)
        {
            var page = Rect($"Page {p}", content.Owner, new Vector2((Window.X / 2f) + (p * Window.X), 0f), Window / focus, new Vector2(0f, 0.5f));
            page.Owner.LocalScale = new Vector3(pages.Length < 2 ? 1f : p == 0 ? focus : RestScale);
            var onPage = pages[p];
            for (var k = 0; k < onPage.Length; k++)
            {
                var (sticker, number) = onPage[k];
                var x = (k - ((onPage.Length - 1) / 2f)) * ShownSpacing / focus;
                var button = Control($"Sticker {number}", page.Owner, sticker.Sprite, new Vector2(x, 0f), ShownButton / focus, new Vector2(0.5f, 0.5f));
                button.OnClick(() => handler.StickerHandling(number)).OnClick(() => choice.Choose(number));
                button.FocusFirst = number == 0;
                buttons.Add(button);
                choice.Marks.Add(Mark(button.Owner, ShownButton * MarkShare / focus));
            }
        }

        var swipe = content.Owner.AddComponent<TraySwipe>();
        if (pages.Length > 1)
        {
            var bar = Bar(chooser, pages.Length);
            view.HorizontalScrollbar = bar;
            swipe.scrollbar = bar.Owner;
        }

        AddPrompt(chooser);
        var tick = Control("TickButton", chooser, "ui/IconTick", new Vector2(-TickSize * 0.7f, 0f), TickSize, new Vector2(1f, 1f));
        tick.OnClick(onTick).OnClick(choice.Clear);
        tick.FocusFirst = true;
        tick.Owner.SetActive(false);
        chooser.SetActive(false);
        return (chooser, buttons, tick);
    }

    // The ribbon straddles the chooser's top edge, above the stickers and beside the tick; it
    // catches no press, so a swipe that starts under its edge still turns the pages.
    private static void AddPrompt(SceneObject chooser)
    {
        var ribbon = Rect("Prompt", chooser, PromptAt, PromptSize, new Vector2(0.5f, 1f));
        var image = ribbon.Owner.AddComponent<Image>();
        image.SpriteId = "ui/TitleRibbon";
        image.RaycastTarget = false;
        var text = new SceneObject("PromptText", ribbon.Owner).AddComponent<Text>();
        text.Owner.AddComponent<RectTransform>().Stretch();
        text.Phrase = Phrases.StickersPrompt;
        text.FontSize = 50f;
        text.Color = Palette.White;
        text.OutlineWidth = 3f;
        text.OutlineColor = Palette.TextShadow;
    }

    // The chosen sticker's mark: a ring over the button, larger than it, hidden until chosen.
    private static SceneObject Mark(SceneObject button, float size)
    {
        var mark = Rect("Chosen", button, Vector2.Zero, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var image = mark.Owner.AddComponent<Image>();
        image.SpriteId = "ui/ChosenMark";
        image.RaycastTarget = false;
        mark.Owner.SetActive(false);
        return mark.Owner;
    }

    /// <summary>
    /// The window the pages scroll behind: it clips them, so a page slides out of sight at its
    /// edges, and its see-through picture takes the swipes between stickers.
    /// </summary>
    private static (ScrollRect View, RectTransform Content) ScrollView(SceneObject chooser, int pages)
    {
        var window = Rect("Pages", chooser, WindowAt, Window, new Vector2(0.5f, 0.5f));
        window.Owner.AddComponent<Image>().Color = Vector4.Zero;
        window.Owner.AddComponent<RectMask>();
        var view = window.Owner.AddComponent<ScrollRect>();
        var content = Rect("Content", window.Owner, Vector2.Zero, new Vector2(Window.X * pages, Window.Y), new Vector2(0f, 0.5f));
        view.Content = content;
        view.Place();
        return (view, content);
    }

    private static Scrollbar Bar(SceneObject chooser, int pages)
    {
        var track = Rect("Scrollbar", chooser, BarAt, BarSize, new Vector2(0.5f, 0.5f));
        track.Owner.AddComponent<Image>().SpriteId = "ui/ScrollTrack";
        var bar = track.Owner.AddComponent<Scrollbar>();
        var handle = Rect("Handle", track.Owner, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        handle.Owner.AddComponent<Image>().SpriteId = "ui/ScrollHandle";
        bar.HandleSize = 1f / pages;
        bar.Handle = handle;

        // One press of an arrow on the focused bar turns one page.
        bar.KeyStep = 1f / (pages - 1);
        return bar;
    }

    private static RectTransform Rect(string name, SceneObject parent, Vector2 at, Vector2 size, Vector2 anchor)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }

    private static Button Control(string name, SceneObject parent, string sprite, Vector2 at, float size, Vector2 anchor)
    {
        var rect = Rect(name, parent, at, new Vector2(size, size), anchor);
        var image = rect.Owner.AddComponent<Image>();
        image.SpriteId = sprite;
        image.PreserveAspect = true;
        return rect.Owner.AddComponent<Button>();
    }
}
