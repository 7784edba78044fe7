/*
 * Tests two things the engine hands to behaviours: trigger contacts between box colliders, and
 * pointer events from press to release. Both classes place objects, step whole frames and compare
 * the lists the behaviours kept of what they heard. Contacts are told when an overlap starts, so a
 * pair has to part, or one side leave the live colliders, before it is told again. A press goes to
 * the UI before the world, then to the topmost sprite, and the object that took it gets the drags
 * and the release.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Core;

public class TriggerContactTests
{
    /// <summary>
    /// Built before any scene object: MakeCurrent is what lets new SceneObjects land in this
    /// engine.
    /// </summary>
    private readonly Engine _engine = new Engine().MakeCurrent();

    /// <summary>
    /// Notes the owner's name of the collider that touched it, then runs Then, with which a test
    /// can change the scene in the middle of contact handling.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public List<string> Begun { get; } = [];

        public Action? Then { get; set; }

        public override void OnTriggerBegin(BoxCollider other)
        {
            Begun.Add(other.Owner.Name);
            Then?.Invoke();
        }
    }

    private (SceneObject Obj, BoxCollider Box, Counter Counter) Body(string name, Vector3 at, bool trigger)
    {
        var obj = new SceneObject(name) { LocalPosition = at };
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        return (obj, box, obj.AddComponent<Counter>());
    }

    [Fact]
    public void A_contact_begins_once_per_new_overlap_however_the_object_moved()
    {
        var item = Body("item", new(5, 0, 0), trigger: true);
        var slot = Body("slot", Vector3.Zero, trigger: false);

        _engine.StepFrames(1);
        // Placed straight into the overlap, with no movement through the space between; three
        // frames of staying there still make one contact.
        item.Obj.Position = new Vector3(0.5f, 0, 0);
        _engine.StepFrames(3);
        Assert.Equal(["item"], slot.Counter.Begun);
        Assert.Equal(["slot"], item.Counter.Begun);

        // A frame apart ends the contact, so the return counts as a new overlap.
        item.Obj.Position = new Vector3(5, 0, 0);
        _engine.StepFrames(1);
        item.Obj.Position = Vector3.Zero;
        _engine.StepFrames(1);
        Assert.Equal(["item", "item"], slot.Counter.Begun);
    }

    [Fact]
    public void Two_solid_colliders_never_report()
    {
        Body("a", Vector3.Zero, trigger: false);
        var b = Body("b", Vector3.Zero, trigger: false);
        _engine.StepFrames(2);
        Assert.Empty(b.Counter.Begun);
    }

    [Fact]
    public void A_collider_switched_off_leaves_the_set_and_begins_again_when_back()
    {
        var item = Body("item", Vector3.Zero, trigger: true);
        var slot = Body("slot", Vector3.Zero, trigger: false);
        _engine.StepFrames(1);
        item.Box.Enabled = false;
        _engine.StepFrames(1);
        item.Box.Enabled = true;
        _engine.StepFrames(1);
        Assert.Equal(["item", "item"], slot.Counter.Begun);
    }

    // Every way an item can leave the live colliders between two steps, and come back: the
    // contact must end and begin again, whatever the step keeps from one frame to the next.
    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("moved under a switched-off parent")]
    public void An_item_that_leaves_the_live_colliders_and_comes_back_begins_again(string how)
    {
        var holder = new SceneObject("holder");
        var off = new SceneObject("off");
        // The item itself stays active under this parent; being inside a switched-off branch is
        // enough to take it out.
        off.SetActive(false);
        var item = Body("item", Vector3.Zero, trigger: true);
        // holder and off both stand at the origin, so a change of parent cannot move the item away
        // from the slot.
        item.Obj.SetParent(holder);
        var slot = Body("slot", Vector3.Zero, trigger: false);
        Action<bool> switchTo = how switch
        {
            "collider" => on => item.Box.Enabled = on,
            "object" => on => item.Obj.SetActive(on),
            "parent" => on => holder.SetActive(on),
            _ => on => item.Obj.SetParent(on ? holder : off),
        };

        _engine.StepFrames(1);
        switchTo(false);
        _engine.StepFrames(1);
        Assert.Equal(["item"], slot.Counter.Begun);
        switchTo(true);
        _engine.StepFrames(1);

        Assert.Equal(["item", "item"], slot.Counter.Begun);
    }

    [Fact]
    public void A_destroyed_item_leaves_the_live_colliders_and_a_new_one_joins_them()
    {
        var item = Body("item", Vector3.Zero, trigger: true);
        var slot = Body("slot", Vector3.Zero, trigger: false);
        _engine.StepFrames(1);
        _engine.Destroy(item.Obj);
        _engine.StepFrames(2);
        var late = Body("late", Vector3.Zero, trigger: true);
        _engine.StepFrames(1);

        Assert.Equal(["item", "late"], slot.Counter.Begun);
        Assert.Equal(["slot"], late.Counter.Begun);
    }

    [Fact]
    public void The_first_of_two_slots_that_switches_the_item_off_keeps_it_from_the_second()
    {
        var item = Body("item", Vector3.Zero, trigger: true);
        var first = Body("first", Vector3.Zero, trigger: false);
        var second = Body("second", Vector3.Zero, trigger: false);
        // The pair with first, which was created earlier, is told first; the handler then switches
        // the item off, so the pair with second has to be checked again before it is told.
        first.Counter.Then = () => item.Box.Enabled = false;

        _engine.StepFrames(1);

        Assert.Equal(["item"], first.Counter.Begun);
        Assert.Empty(second.Counter.Begun);
    }

    [Fact]
    public void An_object_destroyed_in_its_own_contact_is_gone_at_the_end_of_the_frame()
    {
        var item = Body("item", Vector3.Zero, trigger: true);
        var slot = Body("slot", Vector3.Zero, trigger: false);
        // The item destroys itself in its handler, yet the slot is still told of the contact once,
        // and the second frame adds nothing.
        item.Counter.Then = () => _engine.Destroy(item.Obj);

        _engine.StepFrames(2);

        Assert.True(item.Obj.IsDestroyed);
        Assert.Equal(["item"], slot.Counter.Begun);
    }

    [Fact]
    public void The_box_follows_the_object_scale()
    {
        var a = Body("a", Vector3.Zero, trigger: true);
        var b = Body("b", new(1.5f, 0, 0), trigger: false);
        _engine.StepFrames(1);
        Assert.Empty(b.Counter.Begun);

        // The box of a now reaches 2.5 times as far along x, enough to bridge the 1.5 units
        // between the centres, though nothing has moved.
        a.Obj.LocalScale = new Vector3(2.5f, 2.5f, 1);
        _engine.StepFrames(1);
        Assert.Equal(["a"], b.Counter.Begun);
    }
}

public class PointerTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly Camera _camera;

    /// <summary>
    /// Writes down pointer events in order, drags with their world x rounded to one decimal, so an
    /// x of 3 gives "drag 3".
    /// </summary>
    private sealed class Grab : Behaviour
    {
        public List<string> Events { get; } = [];

        public bool DestroyOnPress { get; set; }

        public override void OnPress(PointerEvent pointer)
        {
            Events.Add("press");
            if (DestroyOnPress)
            {
                Engine.Destroy(Owner);
            }
        }

        public override void OnDrag(PointerEvent pointer) => Events.Add($"drag {pointer.World.X:0.#}");

        public override void OnRelease(PointerEvent pointer) => Events.Add("release");
    }

    public PointerTests()
    {
        _engine.Screen.Size = new Vector2(1080, 1920);
        _camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
    }

    /// <summary>
    /// Turns a world point into the screen pixel that input frames expect, so tests can aim at
    /// sprites in world units.
    /// </summary>
    private Vector2 Screen(float worldX, float worldY) => _camera.WorldToScreen(new Vector3(worldX, worldY, 0));

    /// <summary>
    /// The collider takes the press; the renderer supplies the layer and order by which overlapping
    /// sprites are ranked.
    /// </summary>
    private Grab Sprite(string name, Vector3 at, int order, string layer = SortingLayers.Default)
    {
        var obj = new SceneObject(name) { LocalPosition = at };
        obj.AddComponent<BoxCollider>();
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        renderer.SortingLayerName = layer;
        return obj.AddComponent<Grab>();
    }

    /// <summary>
    /// Feeds one pointer state and runs one frame on it; a click therefore takes two calls, down
    /// and then up.
    /// </summary>
    private void Frame(Vector2 at, bool down)
    {
        _engine.Input.Feed(new InputFrame(at, down));
        _engine.StepFrames(1);
    }

    [Fact]
    public void Press_drag_and_release_reach_the_pressed_object_wherever_the_pointer_goes()
    {
        var grab = Sprite("item", Vector3.Zero, 0);
        Frame(Screen(0, 0), true);
        Frame(Screen(3, 0), true);
        Frame(Screen(6, 0), true);
        Frame(Screen(6, 0), false);

        // The frame of the press gives no drag, and the later pointer positions need not lie on
        // the item.
        Assert.Equal(["press", "drag 3", "drag 6", "release"], grab.Events);
    }

    [Fact]
    public void The_topmost_collider_takes_the_press_by_layer_then_order()
    {
        // low has the highest order, 50, but on the default layer; high has order 0 on the drag
        // layer and still wins, since the layer is compared first.
        var low = Sprite("low", Vector3.Zero, 50);
        var high = Sprite("high", Vector3.Zero, 0, SortingLayers.DragLayer);
        var mid = Sprite("mid", Vector3.Zero, 10);

        Frame(Screen(0, 0), true);

        Assert.Equal(["press"], high.Events);
        Assert.Empty(low.Events);
        Assert.Empty(mid.Events);
    }

    [Fact]
    public void The_ui_takes_the_press_before_the_world()
    {
        var grab = Sprite("item", Vector3.Zero, 0);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var buttonObj = new SceneObject("Button", canvas);
        buttonObj.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 200);
        buttonObj.AddComponent<Image>();
        var clicks = 0;
        buttonObj.AddComponent<Button>().OnClick(() => clicks++);

        // The middle of the 1080 x 1920 screen, where the button lies over the item.
        Frame(new Vector2(540, 960), true);
        Assert.True(_engine.Input.IsPointerOverUi);
        Frame(new Vector2(540, 960), false);

        Assert.Empty(grab.Events);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_clicks_only_when_released_over_it_and_interactable()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var buttonObj = new SceneObject("Button", canvas);
        buttonObj.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 200);
        buttonObj.AddComponent<Image>();
        var clicks = 0;
        var button = buttonObj.AddComponent<Button>().OnClick(() => clicks++);

        Frame(new Vector2(540, 960), true);
        // Well off the 400 x 200 button around the middle, so the press ends without a click.
        Frame(new Vector2(100, 100), false);
        Assert.Equal(0, clicks);

        button.Interactable = false;
        Frame(new Vector2(540, 960), true);
        Frame(new Vector2(540, 960), false);
        Assert.Equal(0, clicks);
    }

    private sealed class Enabler : Behaviour
    {
        public Behaviour? Target { get; set; }

        public override void OnStart() => Target!.Enabled = true;
    }

    [Fact]
    public void A_behaviour_enabled_in_the_start_step_hears_no_press_before_its_own_start()
    {
        var grab = Sprite("item", Vector3.Zero, 0);
        grab.Enabled = false;
        new SceneObject("enabler").AddComponent<Enabler>().Target = grab;

        Frame(Screen(0, 0), true);
        Assert.Empty(grab.Events);
        // Letting go first makes the next down a new press. The item did not hear the first press,
        // so this release is not reported to it either.
        Frame(Screen(0, 0), false);
        Frame(Screen(0, 0), true);
        Assert.Equal(["press"], grab.Events);
    }

    [Fact]
    public void An_object_destroyed_in_its_own_press_hears_nothing_more()
    {
        var grab = Sprite("item", Vector3.Zero, 0);
        grab.DestroyOnPress = true;
        Frame(Screen(0, 0), true);
        Frame(Screen(1, 0), true);
        Frame(Screen(1, 0), false);

        // The drag and the release are dropped, because the object that took the press is gone.
        Assert.Equal(["press"], grab.Events);
    }
}
