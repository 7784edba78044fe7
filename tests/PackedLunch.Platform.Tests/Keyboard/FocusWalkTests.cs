/*
 * Checks how keyboard focus moves over canvas controls and what each key does to the focused one.
 * Each test lays out a few controls with the KeyboardRig builders, sends keys through the rig's
 * engine one frame at a time, and compares the names of the focused objects. xUnit makes a new
 * instance for each case, so engine, scene and focus start fresh. Positions are canvas units from
 * the centre with y upward, so a layout can be read from its numbers.
 */
using System.Numerics;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Keyboard;

public class FocusWalkTests
{
    private readonly KeyboardRig _rig = new();

    [Fact]
    public void Tab_walks_the_controls_in_reading_order_round_the_end_and_shift_tab_walks_back()
    {
        var canvas = KeyboardRig.Canvas("Canvas", 0);

        // Made out of reading order, and a row not quite level, as hand-placed layouts are.
        KeyboardRig.Button(canvas, "Bottom", 0, -500);
        KeyboardRig.Button(canvas, "MiddleRight", 300, 20);
        KeyboardRig.Button(canvas, "TopRight", 300, 500);
        KeyboardRig.Button(canvas, "MiddleLeft", -300, 0);
        KeyboardRig.Button(canvas, "TopLeft", -300, 500);

        // MiddleRight is 20 units higher than MiddleLeft, so a plain sort by height would put it
        // first; the two must count as one row and go left to right. The sixth press wraps from
        // Bottom to TopLeft.
        Assert.Equal(["TopLeft", "TopRight", "MiddleLeft", "MiddleRight", "Bottom", "TopLeft"], _rig.Tabs(6));
        // Carries on from TopLeft, so the first step back wraps to Bottom.
        Assert.Equal(["Bottom", "MiddleRight"], _rig.Tabs(2, shift: true));
    }

    /// <summary>
    /// Each text must match a case in the switch below. One without a case would leave the control
    /// pressable, and the test would fail because the walk reaches it.
    /// </summary>
    public static TheoryData<string> Spoilers => new()
    {
        "inactive", "not interactable", "switched off", "in a group that takes no input", "faded out",
        "grown from nothing", "off the view", "under a shade", "under another panel",
    };

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void A_control_that_the_pointer_could_not_press_is_never_reached(string spoiler)
    {
        var canvas = KeyboardRig.Canvas("Canvas", 0);
        // Stands clear of the spoiled control, so the last assertion can tell a walk that skips
        // one control from a walk that finds nothing.
        KeyboardRig.Button(canvas, "Other", -300, 600);
        var spoiled = KeyboardRig.Button(canvas, "Spoiled", 0, 0);
        var over = KeyboardRig.Canvas("Over", 10);
        switch (spoiler)
        {
            case "inactive":
                spoiled.Owner.SetActive(false);
                break;
            case "not interactable":
                spoiled.Interactable = false;
                break;
            case "switched off":
                spoiled.Enabled = false;
                break;
            case "in a group that takes no input":
                spoiled.Owner.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "faded out":
                spoiled.Owner.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case "grown from nothing":
                spoiled.Owner.LocalScale = Vector3.Zero;
                break;
            case "off the view":
                // The view is 1920 high, so its lower edge is at -960. A button 120 high centred
                // at -1300 spans -1360 to -1240, wholly outside.
                spoiled.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -1300);
                break;
            case "under a shade":
                KeyboardRig.Shade(over);
                // The shade covers the first Other as well, so a second one on the upper canvas
                // gives the walk something to reach.
                KeyboardRig.Button(over, "Other", -300, 600);
                break;
            case "under another panel":
                var card = new SceneObject("Card", over);
                // Reaches 200 units each way from the centre, which hides the 200 x 120 spoiled
                // button but not Other, whose box starts at y 540.
                card.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 400);
                card.AddComponent<Image>();
                break;
        }

        var walk = _rig.Tabs(4);

        Assert.DoesNotContain("Spoiled", walk);
        Assert.Contains("Other", walk);
    }

    [Fact]
    public void The_first_key_only_shows_the_focus_then_enter_presses_with_a_short_pressed_look()
    {
        var clicks = 0;
        var canvas = KeyboardRig.Canvas("Canvas", 0);
        var button = KeyboardRig.Button(canvas, "Play", 0, 0, () => clicks++);

        // No focus is showing yet, so this Submit is spent on showing it and clicks stays at 0;
        // only the second one presses.
        _rig.Key(NavigationKey.Submit);
        Assert.Equal(0, clicks);
        Assert.Equal([FocusRingKind.Focus], _rig.Engine.Keyboard.Rings().Select(r => r.Kind));
        Assert.Equal("Play", _rig.Focused);

        _rig.Key(NavigationKey.Submit);
        Assert.Equal(1, clicks);
        Assert.True(button.IsPressed);
        // The pressed look outlasts the frame of the key but must be gone within ten more, with no
        // release event sent.
        _rig.Engine.StepFrames(10);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void An_arrow_goes_to_the_nearest_control_that_way_and_stays_put_at_the_edge()
    {
        var canvas = KeyboardRig.Canvas("Canvas", 0);
        KeyboardRig.Button(canvas, "A", -300, 400);
        KeyboardRig.Button(canvas, "B", 0, 420);
        KeyboardRig.Button(canvas, "C", 300, 400);
        KeyboardRig.Button(canvas, "D", -250, -200);
        KeyboardRig.Button(canvas, "E", 320, -200);

        var seen = new List<string?>();
        _rig.Key(NavigationKey.Tab);
        // From A: Right to B although it is 20 higher, Right to C, Right again finds nothing and
        // stays, Down to E (20 aside), Left to D, Up to A (50 aside, where B is 250), and Left
        // stays on A.
        foreach (var arrow in new[] { NavigationKey.Right, NavigationKey.Right, NavigationKey.Right, NavigationKey.Down, NavigationKey.Left, NavigationKey.Up, NavigationKey.Left })
        {
            _rig.Key(arrow);
            seen.Add(_rig.Focused);
        }

        Assert.Equal(["B", "C", "C", "E", "D", "A", "A"], seen);
    }

    [Fact]
    public void The_focus_starts_on_the_marked_control_goes_into_a_popup_and_comes_back_when_it_closes()
    {
        var menu = KeyboardRig.Canvas("Menu", 0);
        KeyboardRig.Button(menu, "Settings", 0, 600);
        // Settings is higher and would be first in reading order, so a start on Play shows that
        // the mark wins.
        KeyboardRig.Button(menu, "Play", 0, 0).FocusFirst = true;
        var popup = KeyboardRig.Canvas("Popup", 10);
        KeyboardRig.Shade(popup);
        KeyboardRig.Button(popup, "Yes", -200, 0);
        KeyboardRig.Button(popup, "No", 200, 0).FocusFirst = true;
        popup.SetActive(false);

        _rig.Key(NavigationKey.Tab);
        Assert.Equal("Play", _rig.Focused);

        popup.SetActive(true);
        // No key is sent here: a frame alone must move the focus off the covered menu and onto the
        // popup's marked control.
        _rig.Engine.StepFrames(1);
        Assert.Equal("No", _rig.Focused);
        // Tab from No wraps to Yes and then returns to No; Settings and Play are under the shade
        // and stay out of the walk.
        Assert.Equal(["Yes", "No"], _rig.Tabs(2));

        popup.SetActive(false);
        _rig.Engine.StepFrames(1);
        Assert.Equal("Play", _rig.Focused);
    }

    [Fact]
    public void A_focus_the_player_chose_stays_when_a_marked_control_comes_and_one_left_alone_moves_to_it()
    {
        var canvas = KeyboardRig.Canvas("Canvas", 0);
        KeyboardRig.Button(canvas, "First", -300, 0);
        KeyboardRig.Button(canvas, "Second", 300, 0);
        var tick = KeyboardRig.Button(canvas, "Tick", 0, 600);
        tick.FocusFirst = true;
        tick.Owner.SetActive(false);

        _rig.Key(NavigationKey.Tab);
        // Tab alone only shows the focus on First. This arrow makes Second the player's own
        // choice, which the marked control must not take away.
        _rig.Key(NavigationKey.Right);
        tick.Owner.SetActive(true);
        _rig.Engine.StepFrames(1);
        Assert.Equal("Second", _rig.Focused);

        tick.Owner.SetActive(false);
        // Submit uses up that choice: the focus stays on Second but is free again, so Tick takes
        // it when it next appears.
        _rig.Key(NavigationKey.Submit);
        tick.Owner.SetActive(true);
        _rig.Engine.StepFrames(1);
        Assert.Equal("Tick", _rig.Focused);
    }

    [Fact]
    public void Enter_flips_a_toggle_and_the_side_arrows_slide_a_scroll_bar_while_up_and_down_move_on()
    {
        var canvas = KeyboardRig.Canvas("Canvas", 0);
        var toggleObj = new SceneObject("Music", canvas);
        toggleObj.AddComponent<RectTransform>().AnchoredPosition = new Vector2(0, 300);
        toggleObj.AddComponent<Image>();
        var toggle = toggleObj.AddComponent<Toggle>();
        var barObj = new SceneObject("Volume", canvas);
        barObj.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 80);
        barObj.AddComponent<Image>();
        var bar = barObj.AddComponent<Scrollbar>();
        bar.Value = 0.5f;

        _rig.Key(NavigationKey.Tab);
        _rig.Key(NavigationKey.Submit);
        Assert.True(toggle.IsOn);
        _rig.Key(NavigationKey.Down);
        Assert.Equal("Volume", _rig.Focused);
        _rig.Key(NavigationKey.Right);
        _rig.Key(NavigationKey.Right);
        _rig.Key(NavigationKey.Left);
        // Two steps right and one left leave one step of 0.1 above the starting 0.5. The
        // comparison is to four places because the steps are added in floating point.
        Assert.Equal(0.6f, bar.Value, 4);
        Assert.Equal("Volume", _rig.Focused);
        _rig.Key(NavigationKey.Up);
        Assert.Equal("Music", _rig.Focused);
    }

    [Fact]
    public void A_press_of_the_pointer_hides_the_focus_until_the_next_key()
    {
        var canvas = KeyboardRig.Canvas("Canvas", 0);
        KeyboardRig.Button(canvas, "A", -300, 0);
        KeyboardRig.Button(canvas, "B", 300, 0);
        _rig.Tabs(2);

        // The view's corner is clear of both buttons, so the press hides the focus without
        // clicking anything. Press and release go in on separate frames.
        _rig.Engine.Input.Feed(new InputFrame(Vector2.Zero, true));
        _rig.Engine.StepFrames(1);
        _rig.Engine.Input.Feed(new InputFrame(Vector2.Zero, false));
        _rig.Engine.StepFrames(1);
        Assert.Empty(_rig.Engine.Keyboard.Rings());
        Assert.Null(_rig.Focused);

        _rig.Key(NavigationKey.Tab);
        Assert.Equal("A", _rig.Focused);
    }

    [Fact]
    public void A_control_on_a_scroll_views_strip_beyond_its_window_is_reached_and_scrolled_into_sight()
    {
        var canvas = KeyboardRig.Canvas("Canvas", 0);
        var window = new SceneObject("Window", canvas);
        window.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 300);
        window.AddComponent<Image>();
        var view = window.AddComponent<ScrollRect>();
        var strip = new SceneObject("Strip", window);
        var stripRect = strip.AddComponent<RectTransform>();
        stripRect.SizeDelta = new Vector2(3000, 300);
        view.Content = stripRect;
        view.Place();
        for (var i = 0; i < 5; i++)
        {
            var button = KeyboardRig.Button(strip, $"Page {i}", 0, 0);
            var rect = button.Owner.GetComponent<RectTransform>()!;
            // Anchored to the strip's left edge, so the x below counts from there: pages are
            // centred at 300, 900, 1500, 2100 and 2700, and the 600-wide window has room for one
            // at a time.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(300 + (i * 600), 0);
        }

        Assert.Equal(["Page 0", "Page 1", "Page 2", "Page 3", "Page 4"], _rig.Tabs(5));
        // The strip can travel 3000 - 600 = 2400 units. Centring Page 4 at 2700 in the window
        // needs all of them, hence a value of 1.
        Assert.Equal(1f, view.Value, 3);
        Assert.True(view.Shows(_rig.Engine.Keyboard.Focused!.GetComponent<RectTransform>()!));

        var over = KeyboardRig.Canvas("Over", 10);
        KeyboardRig.Shade(over);
        _rig.Engine.StepFrames(1);
        // Being beyond the window does not put a control out of reach, but being under a shade
        // does. The upper canvas has no control of its own, so the focus is left with nothing.
        Assert.Null(_rig.Focused);
    }
}
