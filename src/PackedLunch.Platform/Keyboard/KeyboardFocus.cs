using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Keyboard;

/// <summary>
/// Play without the pointer. Tab and Shift+Tab walk every reachable target in reading order (the
/// world's carriable objects first, then the UI's controls), the arrows move the focus the way
/// they point, Enter or Space presses the focused control or picks the focused object up. While an
/// object is carried, Tab and the arrows choose among its drop targets, Enter puts it down there
/// and the back key puts it back (that press of the back key does nothing else).
/// <para>
/// The first key pressed only shows where the focus is. When the focus has nothing left to be on
/// (its control hid, its object was taken, a popup covered it) it moves to the first carriable
/// object, else to a control marked <see cref="Selectable.FocusFirst"/> (one that has just come
/// first, then one on the topmost canvas), else to the first control of the topmost canvas; but
/// when it was on an object, it rather waits for the next object or a marked control. A focus the
/// player did not choose, or that has just pressed a control, also moves when new targets come. A
/// press of the pointer hides the focus and puts a carried object back: the pointer has taken over.
/// </para>
/// </summary>
public sealed partial class KeyboardFocus
{
    /// <summary>How long a control pressed from the keyboard shows its pressed look, in real seconds.</summary>
    private const float PressedLookSeconds = 0.12f;

    private readonly Engine _engine;
    private HashSet<SceneObject> _seen = new(ReferenceEqualityComparer.Instance);
    private SceneObject? _focused;
    private bool _chosenByPlayer;
    private bool _awaitingPlay;
    private KeyboardCarry? _carry;
    private Selectable? _pressedLook;
    private double _pressedLookUntil;

    internal KeyboardFocus(Engine engine) => _engine = engine;

    /// <summary>True once a navigation key was pressed, until the pointer is pressed.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>What the focus is on while it shows.</summary>
    public SceneObject? Focused => IsShowing && _focused is { IsDestroyed: false } focused ? focused : null;

    /// <summary>The object the keyboard is carrying, if any.</summary>
    public SceneObject? Carried => _carry?.Item;

    /// <summary>Where Enter would put the carried object down.</summary>
    public SceneObject? DropTarget => _carry?.Target;

    /// <summary>The rings the host draws to show the focus, boxes taken as things stand now.</summary>
    public IReadOnlyList<FocusRing> Rings()
    {
        if (!IsShowing)
        {
            return [];
        }

        if (_engine.Services.Ads.CoversGame)
        {
            return AdvertRings(_engine.Services.Ads.Overlay);
        }

        var rings = new List<FocusRing>(2);
        if (_carry is { } carry)
        {
            Add(rings, carry.Item, FocusRingKind.Carried);
            Add(rings, carry.Target, FocusRingKind.DropTarget);
        }
        else
        {
            Add(rings, _focused, FocusRingKind.Focus);
        }

        return rings;
    }

    internal void Step()
    {
        var input = _engine.Input;
        EndPressedLook();
        if (input.PrimaryPressedThisFrame)
        {
            PutBack();
            IsShowing = false;
            _focused = null;
            _awaitingPlay = false;
            _seen.Clear();
            return;
        }

        // Taken by its target, or switched off: the focus goes on from here this very frame.
        if (_carry is { IsOver: true })
        {
            _carry = null;
        }

        var key = input.KeyPressedThisFrame;
        if (_carry is not null)
        {
            StepCarry(key);
            return;
        }

        if (key is null && !IsShowing)
        {
            return;
        }

        var targets = FocusTargets.Reachable(_engine);
        Settle(targets);
        if (key is not { } press)
        {
            return;
        }

        if (IsShowing)
        {
            Act(press, targets);
        }

        IsShowing = true;
    }

    // Keeps the focus on its target while that can be reached; otherwise, or when the focus is not
    // the player's choice and something new came, it goes where it is most wanted.
    private void Settle(List<FocusTarget> targets)
    {
        var lost = Find(targets, _focused) is null;
        var fresh = targets.FindAll(t => !_seen.Contains(t.Object));
        if (lost && _focused is { } gone && gone.GetComponent<RectTransform>() is null)
        {
            _awaitingPlay = true;
        }

        if (lost || (fresh.Count > 0 && !_chosenByPlayer))
        {
            var wanted = Wanted(targets, fresh, anyControl: !_awaitingPlay)?.Object;
            if (lost || wanted != _focused)
            {
                FocusOn(wanted);
                _chosenByPlayer = false;
            }
        }

        _awaitingPlay &= _focused is null;
        _seen = new HashSet<SceneObject>(targets.Select(t => t.Object), ReferenceEqualityComparer.Instance);
    }

    // The first carriable object; else a control marked to be first, one that has just come before
    // one that was there, the topmost canvas first; else the first control of the topmost canvas.
    // Once an object has left the player's reach (taken, or its tray gone), the focus waits for the
    // next one or for a marked control, rather than landing on whatever control is left (the pause
    // button during a tray change, where a hurried Enter would pause the game).
    private static FocusTarget? Wanted(List<FocusTarget> targets, List<FocusTarget> fresh, bool anyControl)
    {
        if (targets.Find(t => t.IsWorld) is { } carriable)
        {
            return carriable;
        }

        return MarkedFirst(fresh) ?? MarkedFirst(targets)
            ?? (anyControl ? targets.OrderByDescending(t => t.Layer).FirstOrDefault() : null);
    }

    private static FocusTarget? MarkedFirst(List<FocusTarget> targets) =>
        targets.Where(t => t.Control is { FocusFirst: true }).OrderByDescending(t => t.Layer).FirstOrDefault();

    private void Act(KeyPress press, List<FocusTarget> targets)
    {
        var current = Find(targets, _focused);
        switch (press.Key)
        {
            case NavigationKey.Tab:
                Choose(FocusOrder.Next(targets, current, press.Shift ? -1 : 1));
                break;
            case NavigationKey.Submit when current?.Control is { } control:
                Press(control);
                break;
            case NavigationKey.Submit when current is not null:
                PickUp(current);
                break;
            case NavigationKey.Submit:
                break;
            case NavigationKey.Left or NavigationKey.Right when current?.Control is { } control
                && control.Step(press.Key == NavigationKey.Left ? -1 : 1):
                break;
            default:
                Choose(current is null ? Wanted(targets, [], anyControl: true) : FocusOrder.Toward(current.Box, press.Key, targets));
                break;
        }
    }

    private void Choose(FocusTarget? target)
    {
        if (target is not null)
        {
            FocusOn(target.Object);
            _chosenByPlayer = true;
        }
    }

    // What the focus goes to is brought into sight: scrolled into its scroll view's window, or the
    // camera moved to it when it stands in the world near an edge of the view or beyond.
    private void FocusOn(SceneObject? obj)
    {
        _focused = obj;
        BringIntoSight(obj);
    }

    private void BringIntoSight(SceneObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (ScrollRect.Around(obj) is { } scroll && obj.GetComponent<RectTransform>() is { } rect)
        {
            if (!scroll.Shows(rect))
            {
                scroll.Reveal(rect);
            }

            return;
        }

        var inWorld = obj.GetComponent<RectTransform>() is null || Canvas.Of(obj) is { IsWorldSpace: true };
        if (inWorld && FocusTargets.BoxOf(_engine, obj) is { } box && !FocusTargets.WellInView(_engine, box)
            && FocusTargets.View(_engine) is { } view && FocusTargets.WorldAt(_engine, box.Center) is { } world)
        {
            view.Show(world);
        }
    }

    // After a press the focus may follow what the press opened (the tick that a sticker brings).
    private void Press(Selectable control)
    {
        _chosenByPlayer = false;
        control.IsPressed = true;
        _pressedLook = control;
        _pressedLookUntil = _engine.Clock.UnscaledTime + PressedLookSeconds;
        control.PointerClick();
    }

    private void EndPressedLook()
    {
        if (_pressedLook is { } control && _engine.Clock.UnscaledTime >= _pressedLookUntil)
        {
            control.IsPressed = false;
            _pressedLook = null;
        }
    }

    private void Add(List<FocusRing> rings, SceneObject? obj, FocusRingKind kind)
    {
        if (obj is not null && FocusTargets.BoxOf(_engine, obj) is { } box)
        {
            rings.Add(new FocusRing(box, kind));
        }
    }

    private static FocusTarget? Find(List<FocusTarget> targets, SceneObject? obj) =>
        obj is null ? null : targets.Find(t => ReferenceEquals(t.Object, obj));
}
