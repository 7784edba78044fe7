/*
 * Drives a horizontal ScrollRect and its Scrollbar with simulated pointer input and checks that
 * strip, bar value and handle agree. The constructor builds the tree the tests share: a canvas
 * holding the window and the bar, with content, page and button nested inside the window. Frame
 * feeds one pointer state and steps the engine once; Swipe strings such frames into a press, moves
 * and a release. Bar values from 0 to 1 move the content from x 0 to -1200.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.UI;

/// <summary>A scroll view of three 600-unit pages behind a 600-unit window, a bar under it, a button on page 0.</summary>
public class ScrollViewTests
{
    /// <summary>
    /// Made current in a field initialiser, which runs before the constructor body, because the
    /// scene objects there are created without being given an engine.
    /// </summary>
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly ScrollRect _view;
    private readonly Scrollbar _bar;
    private readonly RectTransform _content;
    private readonly RectTransform _handle;
    private readonly Button _button;
    private int _clicks;

    public ScrollViewTests()
    {
        // 1080 x 1920 pixels, so screen pixels and canvas units differ only in the direction of y.
        _engine.Screen.Size = new Vector2(1080, 1920);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();

        var window = Rect("Window", canvas, new Vector2(0, 200), new Vector2(600, 400));
        window.Owner.AddComponent<Image>();
        _view = window.Owner.AddComponent<ScrollRect>();
        _content = Rect("Content", window.Owner, Vector2.Zero, new Vector2(1800, 400));
        var page = Rect("Page0", _content.Owner, new Vector2(300, 0), new Vector2(600, 400));
        // Anchored to the content's left edge, x 300 puts the 600-wide page over the strip's first
        // 600 units, so the button sits at the window's centre while the value is 0.
        page.AnchorMin = page.AnchorMax = new Vector2(0f, 0.5f);
        var button = Rect("Sticker", page.Owner, Vector2.Zero, new Vector2(200, 200));
        button.Owner.AddComponent<Image>();
        _button = button.Owner.AddComponent<Button>().OnClick(() => _clicks++);

        var bar = Rect("Bar", canvas, new Vector2(0, -100), new Vector2(600, 40));
        bar.Owner.AddComponent<Image>();
        _bar = bar.Owner.AddComponent<Scrollbar>();
        // A zero size delta makes the handle exactly as large as the span between its anchors,
        // which the bar sets from its value.
        _handle = Rect("Handle", bar.Owner, Vector2.Zero, Vector2.Zero);
        _bar.HandleSize = 0.25f;
        _bar.Handle = _handle;
        _view.Content = _content;
        _view.HorizontalScrollbar = _bar;
    }

    private static RectTransform Rect(string name, SceneObject parent, Vector2 at, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }

    private void Frame(Vector2 canvasPoint, bool down)
    {
        _engine.Input.Feed(new InputFrame(Canvas.CanvasToScreen(canvasPoint, _engine.Screen.Size), down));
        _engine.StepFrames(1);
    }

    private void Swipe(Vector2 from, Vector2 to, int steps = 6)
    {
        Frame(from, true);
        for (var i = 1; i <= steps; i++)
        {
            // The last move lands on the target itself, so the release that follows adds no
            // movement.
            Frame(Vector2.Lerp(from, to, i / (float)steps), true);
        }

        Frame(to, false);
    }

    [Fact]
    public void A_value_set_on_the_bar_moves_the_strip_and_the_handle()
    {
        // Travel is content less window, 1800 - 600. A handle of 0.25 leaves 0.75 of the bar to
        // move in, so at 0.5 it spans 0.5 * 0.75 = 0.375 to 0.375 + 0.25 = 0.625.
        _bar.Value = 0.5f;

        Assert.Equal(1200f, _view.Travel);
        Assert.Equal(-600f, _content.AnchoredPosition.X, 3);
        Assert.Equal(new Vector2(0.375f, 0f), _handle.AnchorMin);
        Assert.Equal(new Vector2(0.625f, 1f), _handle.AnchorMax);
    }

    [Fact]
    public void Dragging_the_view_moves_the_strip_under_the_pointer_and_a_swipe_from_a_button_does_not_click_it()
    {
        var sticker = _button.Owner.GetComponent<RectTransform>()!.CanvasCenter;
        // 300 of the 1200 units of travel give a value of 0.25.
        Swipe(sticker, sticker - new Vector2(300, 0));

        Assert.Equal(0.25f, _bar.Value, 3);
        Assert.Equal(-300f, _content.AnchoredPosition.X, 3);
        Assert.Equal(0, _clicks);
        Assert.False(_button.IsPressed);
    }

    [Fact]
    public void A_press_that_wanders_less_than_a_swipe_is_still_a_tap()
    {
        var sticker = _button.Owner.GetComponent<RectTransform>()!.CanvasCenter;
        Swipe(sticker, sticker + new Vector2(PointerRouter.DragThreshold * 0.5f, 0), steps: 2);

        Assert.Equal(1, _clicks);
        Assert.Equal(0f, _bar.Value);
    }

    /// <summary>
    /// A still press and an 8-unit wander both count as taps and leave the strip alone; a 300-unit
    /// drag scrolls it and is not reported as refused.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(8f, 0f, 1)]
    [InlineData(300f, -300f, 0)]
    public void A_shut_button_hears_a_tap_as_refused_never_as_a_click_and_hands_a_swipe_on_to_the_view(float swipe, float strip, int refused)
    {
        var refusals = 0;
        _button.OnRefusedTap(() => refusals++);
        _button.Interactable = false;
        var sticker = _button.Owner.GetComponent<RectTransform>()!.CanvasCenter;

        Swipe(sticker, sticker - new Vector2(swipe, 0));

        Assert.Equal(refused, refusals);
        Assert.Equal(0, _clicks);
        Assert.Equal(strip, _content.AnchoredPosition.X, 3);
        Assert.False(_button.IsPressed);

        // Let go elsewhere, a press on the shut button is no tap; opened again, it clicks as before.
        sticker = _button.Owner.GetComponent<RectTransform>()!.CanvasCenter;
        // Ends 400 units up, well past the button's half height of 100, and moves straight up so
        // the strip stays put.
        Swipe(sticker, sticker + new Vector2(0, 400));
        Assert.Equal(refused, refusals);
        _button.Interactable = true;
        Swipe(sticker, sticker);
        Assert.Equal((refused, 1), (refusals, _clicks));
    }

    [Fact]
    public void Behind_a_mask_a_button_scrolled_out_of_the_window_can_no_longer_be_pressed()
    {
        _view.Owner.AddComponent<RectMask>();
        var sticker = _button.Owner.GetComponent<RectTransform>()!;
        Assert.Same(_button.Owner, UiTree.Raycast(_engine, Canvas.CanvasToScreen(sticker.CanvasCenter, _engine.Screen.Size)));

        // Half a page to the left: the sticker now sits just outside the window's left edge.
        _bar.Value = 0.4f;
        // 0.4 * 1200 moves the strip 480 units, so the sticker spans x -580 to -380, left of the
        // window's edge at -300.
        var outside = Canvas.CanvasToScreen(sticker.CanvasCenter, _engine.Screen.Size);
        Assert.NotSame(_button.Owner, UiTree.Raycast(_engine, outside));
        Frame(sticker.CanvasCenter, true);
        Frame(sticker.CanvasCenter, false);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void The_strip_stops_at_its_ends()
    {
        var middle = _view.Owner.GetComponent<RectTransform>()!.CanvasCenter;
        Swipe(middle, middle + new Vector2(500, 0));
        Assert.Equal(0f, _bar.Value);

        // Far longer than the 1200 units of travel, so the value has to be held at 1.
        Swipe(middle, middle - new Vector2(5000, 0));
        Assert.Equal(1f, _bar.Value);
        Assert.Equal(-1200f, _content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Dragging_the_bar_sets_its_value_from_where_the_handle_is_held()
    {
        // The handle is 0.25 * 600 = 150 wide, so its centre starts 225 left of the bar's. It has
        // 450 units to move in, the length of this swipe, which takes the value from 0 to 1.
        var bar = _bar.Owner.GetComponent<RectTransform>()!.CanvasCenter;
        Swipe(bar - new Vector2(225, 0), bar + new Vector2(225, 0));

        Assert.Equal(1f, _bar.Value, 3);
        Assert.Equal(-1200f, _content.AnchoredPosition.X, 3);
    }
}
