/*
 * Checks carrying world objects by keyboard: picking up, choosing a drop target, putting down,
 * cancelling and being interrupted. Items stand in a row at y -6 and slots at y 4, and each item
 * offers the active slots in the shared _slots list as its targets. The keyboard drives an item
 * through the same press, drag and release calls as a pointer, and Carried records them in Heard
 * for the tests to compare. A slot with a Taker destroys the item that touches it; one without
 * leaves it alone.
 */
using System.Numerics;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Keyboard;

public class KeyboardCarryTests
{
    private readonly KeyboardRig _rig = new();
    private readonly List<SceneObject> _slots = [];

    /// <summary>
    /// Field initialisers run before this body, so the rig's engine exists before the camera object
    /// is made. UiPointOf needs this camera to turn world points into screen points.
    /// </summary>
    public KeyboardCarryTests() => new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();

    /// <summary>Dragged as the game's items are: it follows the pointer by its grab and becomes a trigger while held.</summary>
    private sealed class Carried : Behaviour, IKeyboardCarried
    {
        /// <summary>
        /// Offset from the pointer to the item's centre at the press, added back on each drag so
        /// that the item does not jump to the pointer.
        /// </summary>
        private Vector3 _grab;

        public List<string> Heard { get; } = [];

        public Func<IEnumerable<SceneObject>> Targets { get; set; } = () => [];

        public IEnumerable<SceneObject> DropTargets() => Targets();

        public void Refuse() => Heard.Add("refused");

        public override void OnPress(PointerEvent pointer)
        {
            Heard.Add($"press {pointer.World.X:0.#},{pointer.World.Y:0.#}");
            _grab = Owner.Position - pointer.World;
            GetComponent<BoxCollider>()!.IsTrigger = true;
        }

        public override void OnDrag(PointerEvent pointer)
        {
            Owner.Position = pointer.World + _grab;
            // Folds a run of drags into one entry, so the expected lists do not depend on the
            // number of frames. It reads the last entry, so a press must have been recorded first.
            if (Heard[^1] != "drag")
            {
                Heard.Add("drag");
            }
        }

        public override void OnRelease(PointerEvent pointer) => Heard.Add("release");
    }

    /// <summary>A slot that takes any carried object touching it.</summary>
    private sealed class Taker : Behaviour
    {
        /// <summary>
        /// The item is gone as soon as it touches, which is why a taken item records no release.
        /// </summary>
        public override void OnTriggerBegin(BoxCollider other) => Engine.Destroy(other.Owner);
    }

    /// <summary>Counts what the game would see of the back key.</summary>
    private sealed class BackWatcher : Behaviour
    {
        /// <summary>
        /// Presses and Releases count frames that report the edge of the key, while HeldFrames
        /// counts frames that report it down.
        /// </summary>
        public int Presses { get; private set; }

        public int Releases { get; private set; }

        public int HeldFrames { get; private set; }

        public override void OnUpdate()
        {
            Presses += Engine.Input.BackPressedThisFrame ? 1 : 0;
            Releases += Engine.Input.BackReleasedThisFrame ? 1 : 0;
            HeldFrames += Engine.Input.BackHeld ? 1 : 0;
        }
    }

    private Carried Item(string name, float x)
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(x, -6, 0) };
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<BoxCollider>();
        var carried = obj.AddComponent<Carried>();
        // Runs when the keyboard asks for targets, so slots added after the item still count and
        // slots switched off drop out.
        carried.Targets = () => _slots.Where(s => s.ActiveInHierarchy);
        return carried;
    }

    /// <summary>
    /// With takes false the slot is still listed as a target, but nothing happens when an item is
    /// put on it.
    /// </summary>
    private SceneObject Slot(string name, float x, bool takes = true)
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(x, 4, 0) };
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<BoxCollider>();
        if (takes)
        {
            obj.AddComponent<Taker>();
        }

        _slots.Add(obj);
        return obj;
    }

    private void PressBack()
    {
        _rig.Engine.Input.Push(InputEvent.Back(true));
        _rig.Engine.Input.Push(InputEvent.Back(false));
        _rig.Engine.StepFrames(3);
    }

    [Fact]
    public void Enter_picks_up_the_arrows_choose_a_target_and_enter_puts_it_down_where_the_target_takes_it()
    {
        var first = Item("First", -1);
        Item("Second", 1);
        Slot("Left", -3);
        Slot("Middle", 0);
        Slot("Right", 3);
        _rig.Engine.StepFrames(1);

        _rig.Key(NavigationKey.Tab);
        Assert.Equal("First", _rig.Focused);
        _rig.Key(NavigationKey.Submit);
        Assert.Equal("First", _rig.Engine.Keyboard.Carried?.Name);
        // First is at x -1, so Middle is 1 unit aside and Left is 2; the nearer slot is the
        // opening choice.
        Assert.Equal("Middle", _rig.Engine.Keyboard.DropTarget?.Name);
        Assert.Equal([FocusRingKind.Carried, FocusRingKind.DropTarget], _rig.Engine.Keyboard.Rings().Select(r => r.Kind));
        _rig.Key(NavigationKey.Right);
        Assert.Equal("Right", _rig.Engine.Keyboard.DropTarget?.Name);
        _rig.Key(NavigationKey.Tab, shift: true);
        Assert.Equal("Middle", _rig.Engine.Keyboard.DropTarget?.Name);

        _rig.Key(NavigationKey.Submit);
        // The item is on the slot's exact centre after the frame of the key; the touch that
        // destroys it is given two more frames.
        Assert.Equal(new Vector3(0, 4, 0), first.Owner.Position);
        _rig.Engine.StepFrames(2);

        Assert.True(first.Owner.IsDestroyed);
        Assert.Equal(["press -1,-6", "drag"], first.Heard);
        Assert.Null(_rig.Engine.Keyboard.Carried);
        // The focused item no longer exists, so the focus passes to the one that remains.
        Assert.Equal("Second", _rig.Focused);
    }

    [Fact]
    public void Escape_puts_a_carried_item_back_and_the_game_never_hears_that_press()
    {
        var item = Item("Item", 0);
        Slot("Slot", 0);
        var watcher = new SceneObject("Game").AddComponent<BackWatcher>();
        _rig.Engine.StepFrames(1);
        _rig.Key(NavigationKey.Tab);
        _rig.Key(NavigationKey.Submit);

        _rig.Engine.StepFrames(1);
        PressBack();
        Assert.Equal(["press 0,-6", "drag", "release"], item.Heard);
        Assert.Null(_rig.Engine.Keyboard.Carried);
        // The watcher checks all three signs of the key, because a release or a held frame without
        // its press would also reach the game.
        Assert.Equal((0, 0, 0), (watcher.Presses, watcher.Releases, watcher.HeldFrames));

        PressBack();
        // With nothing carried the same input does get through. Press and release were queued
        // together, yet the game still sees one held frame between them.
        Assert.Equal((1, 1, 1), (watcher.Presses, watcher.Releases, watcher.HeldFrames));
    }

    [Fact]
    public void An_item_with_nowhere_to_go_is_not_picked_up_and_says_so()
    {
        var item = Item("Item", 0);
        _rig.Engine.StepFrames(1);

        _rig.Key(NavigationKey.Tab);
        _rig.Key(NavigationKey.Submit);

        // No slot was made, so DropTargets is empty and the item hears Refuse in place of a press.
        Assert.Equal(["refused"], item.Heard);
        Assert.Null(_rig.Engine.Keyboard.Carried);
    }

    /// <summary>
    /// The last text has no case of its own in the switch and is handled by its default branch.
    /// </summary>
    public static TheoryData<string> TakenFromTheHand => new() { "a popup covers it", "the target does not take it", "the pointer is pressed" };

    [Theory]
    [MemberData(nameof(TakenFromTheHand))]
    public void A_carried_item_is_let_go_when(string what)
    {
        var item = Item("Item", 0);
        Slot("Slot", 0, takes: what != "the target does not take it");
        var popup = KeyboardRig.Canvas("Popup", 10);
        KeyboardRig.Shade(popup);
        popup.SetActive(false);
        _rig.Engine.StepFrames(1);
        _rig.Key(NavigationKey.Tab);
        _rig.Key(NavigationKey.Submit);

        switch (what)
        {
            case "a popup covers it":
                popup.SetActive(true);
                break;
            case "the target does not take it":
                // The second Submit puts the item down on a slot without a Taker, so it survives
                // and must hear a release.
                _rig.Key(NavigationKey.Submit);
                break;
            default:
                _rig.Engine.Input.Feed(new InputFrame(new Vector2(20, 20), true));
                break;
        }

        _rig.Engine.StepFrames(6);

        Assert.Equal("release", item.Heard[^1]);
        Assert.Null(_rig.Engine.Keyboard.Carried);
        Assert.False(item.Owner.IsDestroyed);
    }

    [Fact]
    public void Items_come_before_the_controls_in_tab_order_and_an_item_under_the_ui_is_out_of_reach()
    {
        Item("Left", -2);
        Item("Covered", 2);
        var canvas = KeyboardRig.Canvas("Hud", 0);
        KeyboardRig.Button(canvas, "Pause", -400, 800);
        var cover = new SceneObject("Cover", canvas);
        var rect = cover.AddComponent<RectTransform>();
        // Puts the cover over the item at x 2 by turning its world position into canvas units; the
        // item at x -2 stays in the open.
        rect.AnchoredPosition = UiPointOf(new Vector3(2, -6, 0));
        rect.SizeDelta = new Vector2(300, 300);
        cover.AddComponent<Image>();
        _rig.Engine.StepFrames(1);

        // Pause is far higher on the view than Left but still comes second, and the third press
        // wraps past the covered item.
        Assert.Equal(["Left", "Pause", "Left"], _rig.Tabs(3));
    }

    // A world point as a position from the canvas's centre, in canvas units.
    private Vector2 UiPointOf(Vector3 world)
    {
        var screen = _rig.Engine.MainCamera!.WorldToScreen(world);
        var canvas = Canvas.ScreenToCanvas(screen, _rig.Engine.Screen.Size);
        // ScreenToCanvas counts from a corner, so half the 1080 x 1920 reference is taken off:
        // (540, 960) becomes (0, 0).
        return canvas - (Canvas.ReferenceSize / 2f);
    }
}
