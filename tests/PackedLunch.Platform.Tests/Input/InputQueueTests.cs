/*
 * Pushes input events into the engine's queue between frames and checks how the following frames
 * hand them out, down to the objects, buttons and cursor that react. Two changes of the same
 * button are spread over two frames, so a click quicker than a frame is still seen as a press and
 * then a release. The constructor sets up a screen and a camera, Sprite and UiButton add things to
 * hit, and Grab and Transitions turn what happened into short texts to compare.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Input;

public class InputQueueTests
{
    /// <summary>
    /// B is the centre of the 1080 by 1920 screen, where the button and the clicked item are hit. A
    /// and C lie well away from it, so an event given the wrong position misses or reports another
    /// x.
    /// </summary>
    private static readonly Vector2 A = new(100, 200);
    private static readonly Vector2 B = new(540, 960);
    private static readonly Vector2 C = new(900, 1700);

    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly Camera _camera;

    /// <summary>
    /// The field initialisers have already run, so the engine is current before the first scene
    /// object is made; scene objects are created here without being told which engine they belong
    /// to.
    /// </summary>
    public InputQueueTests()
    {
        _engine.Screen.Size = new Vector2(1080, 1920);
        _camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
    }

    /// <summary>
    /// Writes down each call with the x position rounded to a whole pixel, so a test checks where
    /// an event was delivered as well as its order.
    /// </summary>
    private sealed class Grab : Behaviour
    {
        public List<string> Events { get; } = [];

        public override void OnPress(PointerEvent pointer) => Events.Add($"press {pointer.Screen.X:0}");

        public override void OnRelease(PointerEvent pointer) => Events.Add($"release {pointer.Screen.X:0}");

        public override void OnFocusChanged(bool hasFocus) => Events.Add(hasFocus ? "focus" : "blur");
    }

    // P is the primary button, B the back key; + is down, - is up. T is a press of Tab, S of Enter;
    // Z is a press of Ctrl+Z and D of Delete, command keys, which a frame takes as they come.
    public static TheoryData<string, string[]> Sequences => new()
    {
        { "P+ P-", ["P+", "P-"] },
        { "P+ P- P+ P-", ["P+", "P-", "P+", "P-"] },
        { "B+ B-", ["B+", "B-"] },
        { "P+ B+ P- B-", ["P+ B+", "P- B-"] },
        { "B+ B- P+", ["B+", "P+ B-"] },
        { "P- P+ P+ P-", ["P+", "P-"] },
        { "T T S", ["T", "T", "S"] },
        { "P+ T P- S", ["P+ T", "P- S"] },
        { "T B+ B- T", ["B+ T", "B- T"] },
        { "Z D Z", ["Z D Z"] },
        { "P+ Z P- D", ["P+ Z", "P- D"] },
        { "T Z T D", ["T Z", "T D"] },
        { "", [""] },
    };

    /// <summary>
    /// An event that can't share the frame waits, and those behind it wait too. With "B+ B- P+" the
    /// first frame takes B+ only, since B- would undo it, and P+ may not overtake, so the second
    /// frame shows both. Events that change nothing take no frame: in "P- P+ P+ P-" the first and
    /// third vanish. Navigation keys come one a frame, while command keys all fit into one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_press_release_and_key_pushed_between_two_frames_is_seen_in_order(string pushed, string[] frames)
    {
        foreach (var token in pushed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The length is tested first because key tokens such as "T" have no second character
            // to look at.
            var down = token.Length > 1 && token[1] == '+';
            _engine.Input.Push(token[0] switch
            {
                'P' => InputEvent.Primary(down, B),
                'B' => InputEvent.Back(down),
                'T' => InputEvent.Pressed(NavigationKey.Tab),
                'Z' => InputEvent.Command(new KeyChord(CommandKey.Z, Ctrl: true)),
                'D' => InputEvent.Command(new KeyChord(CommandKey.Delete)),
                _ => InputEvent.Pressed(NavigationKey.Submit),
            });
        }

        var seen = new List<string>();
        for (var frame = 0; frame < frames.Length; frame++)
        {
            _engine.StepFrames(1);
            seen.Add(Transitions(_engine.Input));
        }

        Assert.Equal(frames, seen);
        // One frame more than expected, to show that nothing is delivered late or left in the
        // queue.
        _engine.StepFrames(1);
        Assert.Equal("", Transitions(_engine.Input));
        Assert.Equal(0, _engine.Input.QueuedEvents);
    }

    [Fact]
    public void A_quick_click_reaches_the_object_where_it_was_made_even_after_the_pointer_moved_on()
    {
        // The item is put under screen point B by way of the camera, so the click should hit it
        // although the pointer has reached C by the end.
        var grab = Sprite(_camera.ScreenToWorld(B));
        _engine.Input.Push(InputEvent.Moved(A));
        _engine.Input.Push(InputEvent.Primary(true, B));
        _engine.Input.Push(InputEvent.Primary(false, B));
        _engine.Input.Push(InputEvent.Moved(C));

        // The press and the release need a frame each; the third leaves room for the final move.
        // Had the press used the newest position, it would have missed the item or reported 900
        // instead of 540.
        _engine.StepFrames(3);

        Assert.Equal(["press 540", "release 540"], grab.Events);
        Assert.Equal(C, _engine.Input.PointerPosition);
    }

    [Fact]
    public void A_quick_click_on_a_button_clicks_it()
    {
        var clicks = 0;
        var button = UiButton();
        button.OnClick(() => clicks++);
        _engine.Input.Push(InputEvent.Primary(true, B));
        _engine.Input.Push(InputEvent.Primary(false, B));

        // Two frames are the least a click can take, as its press and release can't share one.
        _engine.StepFrames(2);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_keep_the_state_between_frames_and_a_later_feed_takes_over()
    {
        _engine.Input.Push(InputEvent.Primary(true, B));
        _engine.StepFrames(3);
        // One push, three frames: the button stays held with no further events, while the pressed
        // flag belongs to the first frame only and is gone by now.
        Assert.True(_engine.Input.PrimaryHeld);
        Assert.False(_engine.Input.PrimaryPressedThisFrame);

        _engine.Input.Feed(new InputFrame(A, false));
        _engine.StepFrames(1);
        Assert.True(_engine.Input.PrimaryReleasedThisFrame);
        Assert.Equal(A, _engine.Input.PointerPosition);
    }

    // The view is 1080 pixels wide; the item straddles its right edge, so part of it lies under the window's bar.
    [Theory]
    [InlineData(1100f, 1060f, new string[0])]
    [InlineData(1060f, 1100f, new[] { "press 1060", "release 1100" })]
    [InlineData(1080f, 1080f, new[] { "press 1080", "release 1080" })]
    public void A_press_outside_the_view_presses_nothing_until_the_button_is_let_go(float pressAt, float letGoAt, string[] heard)
    {
        // The item's centre lies on the view's right edge: 5.625 units right of the middle matches
        // half the width, 540 pixels, at 96 pixels a unit.
        var grab = Sprite(new Vector3(5.625f, 0f, 0f));
        _engine.StepFrames(1);

        // What counts is where the press lands. At 1100 it is outside, and sliding in to 1060 with
        // the button held still presses nothing; at 1060 it is inside, so the release is heard
        // even out at 1100. The edge itself, 1080, belongs to the view.
        _engine.Input.Push(InputEvent.Primary(true, new Vector2(pressAt, 960)));
        _engine.StepFrames(2);
        _engine.Input.Push(InputEvent.Moved(new Vector2(letGoAt, 960)));
        _engine.StepFrames(2);
        _engine.Input.Push(InputEvent.Primary(false, new Vector2(letGoAt, 960)));
        _engine.StepFrames(2);
        Assert.Equal(heard, grab.Events);

        // The next press inside is a press again.
        grab.Events.Clear();
        _engine.Input.Push(InputEvent.Primary(true, new Vector2(1060, 960)));
        _engine.Input.Push(InputEvent.Primary(false, new Vector2(1060, 960)));
        _engine.StepFrames(2);
        Assert.Equal(["press 1060", "release 1060"], grab.Events);
    }

    [Fact]
    public void A_focus_change_reaches_started_behaviours_once_in_the_next_frame()
    {
        var grab = Sprite(Vector3.Zero);
        // Lets the behaviour start first, since focus changes are passed on to started behaviours.
        _engine.StepFrames(1);

        _engine.Focus.Report(false);
        // Report only notes the change; the behaviour hears of it in the next frame.
        Assert.Empty(grab.Events);
        _engine.StepFrames(1);
        // Repeats the state already known, so no second "blur" follows.
        _engine.Focus.Report(false);
        _engine.StepFrames(2);
        _engine.Focus.Report(true);
        _engine.StepFrames(1);

        Assert.Equal(["blur", "focus"], grab.Events);
        Assert.True(_engine.Focus.HasFocus);
    }

    [Fact]
    public void The_cursor_hover_tells_objects_and_controls_that_take_the_pointer_from_the_rest()
    {
        var itemAt = new Vector3(-3, 4, 0);
        var item = Sprite(itemAt);
        // Has a collider but no behaviour that takes the pointer, so being hit isn't enough to
        // make it pressable.
        var plain = new SceneObject("plain") { LocalPosition = new Vector3(3, -4, 0) };
        plain.AddComponent<BoxCollider>();
        var button = UiButton();
        var itemScreen = _camera.WorldToScreen(itemAt);

        Assert.Equal(PointerHover.Pressable, HoverAt(itemScreen, down: false));
        Assert.Equal(PointerHover.Nothing, HoverAt(_camera.WorldToScreen(plain.Position), down: false));
        Assert.Equal(PointerHover.Pressable, HoverAt(B, down: false));
        button.Interactable = false;
        Assert.Equal(PointerHover.Nothing, HoverAt(B, down: false));

        Assert.Equal(PointerHover.Dragging, HoverAt(itemScreen, down: true));
        // The drag began on the item and goes on while the button is held, even with the pointer
        // over empty space.
        Assert.Equal(PointerHover.Dragging, HoverAt(A, down: true));
        // Ends the drag before the last check; with the button still down, the hover would be
        // judged as part of that drag.
        HoverAt(A, down: false);
        item.Enabled = false;
        Assert.Equal(PointerHover.Nothing, HoverAt(itemScreen, down: false));
    }

    /// <summary>
    /// Leaves position and button state in the input for the next call, so the calls in a test
    /// build on each other and can't be reordered freely.
    /// </summary>
    private PointerHover HoverAt(Vector2 at, bool down)
    {
        _engine.Input.Feed(new InputFrame(at, down));
        _engine.StepFrames(1);
        return _engine.Pointer.Hover();
    }

    /// <summary>
    /// Sets z to 0 so that a point obtained from ScreenToWorld ends up in the same plane as the
    /// other items. Hands back the Grab, through which a test reads the events or disables the
    /// item.
    /// </summary>
    private Grab Sprite(Vector3 at)
    {
        var obj = new SceneObject("item") { LocalPosition = at with { Z = 0 } };
        obj.AddComponent<BoxCollider>();
        obj.AddComponent<SpriteRenderer>();
        return obj.AddComponent<Grab>();
    }

    /// <summary>
    /// The button's position is never set; the tests count on it covering B, the middle of the
    /// screen.
    /// </summary>
    private Button UiButton()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var buttonObj = new SceneObject("Button", canvas);
        buttonObj.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        buttonObj.AddComponent<Image>();
        return buttonObj.AddComponent<Button>();
    }

    /// <summary>
    /// The order is fixed (primary, back, key, commands) and says nothing about the order of
    /// arrival within a frame. That is why the second frame of "B+ B- P+" reads "P+ B-".
    /// </summary>
    private static string Transitions(InputState input)
    {
        var parts = new List<string>();
        if (input.PrimaryPressedThisFrame)
        {
            parts.Add("P+");
        }

        if (input.PrimaryReleasedThisFrame)
        {
            parts.Add("P-");
        }

        if (input.BackPressedThisFrame)
        {
            parts.Add("B+");
        }

        if (input.BackReleasedThisFrame)
        {
            parts.Add("B-");
        }

        if (input.KeyPressedThisFrame is { } key)
        {
            // Any key but Tab is written as "S", which is enough because the sequences push only
            // Tab and Enter.
            parts.Add(key.Key == NavigationKey.Tab ? "T" : "S");
        }

        // A command other than the two pushed here appears under its own text, so it fails the
        // comparison instead of passing for Z or D.
        parts.AddRange(input.CommandsThisFrame.Select(c => c == new KeyChord(CommandKey.Z, Ctrl: true) ? "Z" : c.Key == CommandKey.Delete ? "D" : c.ToString()));

        return string.Join(' ', parts);
    }
}
