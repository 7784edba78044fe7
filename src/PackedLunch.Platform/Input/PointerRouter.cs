using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Input;

/// <summary>
/// Sends the pointer to what it pressed: the advert banner first (it lies over the game), then
/// the UI (topmost raycast target), else the
/// topmost world collider (sorting layer, then order). While the button is held, the pressed
/// object hears a drag every frame after the press; the release goes to the pressed object
/// wherever the pointer is by then. A press on a button inside a scroll view that travels
/// beyond <see cref="DragThreshold"/> is handed to the scroll view as a swipe. A tap on a control
/// that is shut (not interactable) clicks nothing; the control hears it as a refused tap.
/// </summary>
public sealed class PointerRouter
{
    private readonly Engine _engine;
    private readonly List<Behaviour> _heardPress = [];
    private SceneObject? _pressedWorld;
    private Selectable? _pressedUi;
    private Selectable? _refusedUi;
    private Vector2 _pressedAt;

    /// <summary>How far (canvas units) a press on a button may travel and still be a tap rather than a swipe.</summary>
    public const float DragThreshold = 24f;

    internal PointerRouter(Engine engine) => _engine = engine;

    public SceneObject? PressedObject => _pressedWorld;

    /// <summary>
    /// Where the pointer is in this frame, on the game view and in the world: worked out once, at
    /// the pointer step, and the same point that every press, drag and release of the frame carries.
    /// Without a camera the world point is the view's pixel point.
    /// </summary>
    public PointerEvent Current { get; private set; }

    /// <summary>The UI control last pressed, until a press lands outside the UI's controls.</summary>
    public Selectable? SelectedUi { get; private set; }

    internal void Step()
    {
        var input = _engine.Input;
        var ads = _engine.Services.Ads;
        var bannerPoint = Canvas.ScreenToCanvas(input.PointerPosition, _engine.Screen.Size);
        var overBanner = ads.HitsBanner(bannerPoint);
        var hit = overBanner ? null : UiTree.RaycastHit(_engine, input.PointerPosition);
        var uiHit = hit?.Object;
        input.IsPointerOverUi = overBanner || uiHit is not null;
        var pointer = Current = new PointerEvent(input.PointerPosition, WorldPoint(input.PointerPosition));

        if (input.PrimaryPressedThisFrame && overBanner)
        {
            // The advert banner lies over the game: a press on it is the banner's alone.
            SelectedUi = null;
            _pressedWorld = null;
            _refusedUi = null;
            _heardPress.Clear();
            ads.ClickBanner(bannerPoint);
        }
        else if (input.PrimaryPressedThisFrame)
        {
            Press(hit, pointer);
        }
        else if (input.PrimaryHeld)
        {
            if (_pressedWorld is { IsDestroyed: false })
            {
                SendToPressed(b => b.OnDrag(pointer));
            }

            DragUi(input.PointerPosition);
        }

        if (input.PrimaryReleasedThisFrame)
        {
            Release(uiHit, pointer);
        }
    }

    private void Press(UiHit? hit, PointerEvent pointer)
    {
        _refusedUi = null;
        if (hit is { } ui)
        {
            var handler = UiTree.HandlerOf(ui.Object);
            SelectedUi = handler;
            _pressedAt = pointer.Screen;
            if (handler is { CanInteract: true })
            {
                _pressedUi = handler;
                handler.IsPressed = true;
                handler.PointerDown(ui.CanvasPoint);
            }
            else if (handler is { Interactable: false, IsActiveAndEnabled: true } && CanvasGroup.AllowsInteraction(handler.Owner))
            {
                // Shut, but still there: it may hear the tap as refused, or hand the drag on.
                _refusedUi = handler;
            }

            return;
        }

        SelectedUi = null;
        _pressedWorld = TopmostColliderAt(new Vector2(pointer.World.X, pointer.World.Y));
        _heardPress.Clear();
        if (_pressedWorld is { } pressed)
        {
            // Only behaviours that have started hear the pointer: one enabled during this frame's
            // start step starts in the next frame, and must not be pressed before its start code ran.
            _heardPress.AddRange(pressed.GetComponents<Behaviour>().Where(b => b.IsActiveAndEnabled && b.Started));
            foreach (var behaviour in _heardPress.ToArray())
            {
                behaviour.OnPress(pointer);
            }
        }
    }

    // A press on a button inside a scroll view that moves further than a tap would becomes a
    // swipe of the scroll view: the button lets go without clicking, the view takes the drag.
    // A press on a shut control hands its drag on the same way.
    private void DragUi(Vector2 screen)
    {
        if ((_pressedUi ?? _refusedUi) is not { } held)
        {
            return;
        }

        if (!held.TakesDrag && Vector2.Distance(screen, _pressedAt) * CanvasUnitsPerPixel > DragThreshold
            && UiTree.DragTakerAbove(held) is { CanInteract: true } taker
            && Canvas.Of(taker.Owner)?.FromScreen(_pressedAt) is { } start)
        {
            held.IsPressed = false;
            _refusedUi = null;
            _pressedUi = taker;
            taker.IsPressed = true;
            taker.PointerDown(start);
        }

        if (_pressedUi is { } control && Canvas.Of(control.Owner)?.FromScreen(screen) is { } point)
        {
            control.PointerDrag(point);
        }
    }

    private float CanvasUnitsPerPixel => Canvas.ReferenceHeight / Math.Max(1f, _engine.Screen.Height);

    private void Release(SceneObject? uiHit, PointerEvent pointer)
    {
        if (_pressedWorld is { IsDestroyed: false })
        {
            SendToPressed(b => b.OnRelease(pointer));
        }

        _pressedWorld = null;
        _heardPress.Clear();
        if (_pressedUi is { } control)
        {
            control.IsPressed = false;
            if (UiTree.HandlerOf(uiHit) == control && control.CanInteract)
            {
                control.PointerClick();
            }
        }

        _pressedUi = null;
        if (_refusedUi is { Interactable: false, IsActiveAndEnabled: true } refused && UiTree.HandlerOf(uiHit) == refused)
        {
            refused.PointerRefusedTap();
        }

        _refusedUi = null;
    }

    /// <summary>
    /// What the pointer is over or doing now, for the host's cursor: dragging a world object it
    /// pressed, over a control or an object that takes the pointer, or over nothing of the kind.
    /// Worked out when asked, so a run with no cursor pays nothing for it.
    /// </summary>
    public PointerHover Hover()
    {
        var input = _engine.Input;
        if (input.PrimaryHeld && _pressedWorld is { IsDestroyed: false } && _heardPress.Any(b => b.IsActiveAndEnabled))
        {
            return PointerHover.Dragging;
        }

        if (UiTree.Raycast(_engine, input.PointerPosition) is { } uiHit)
        {
            return UiTree.HandlerOf(uiHit) is { CanInteract: true } ? PointerHover.Pressable : PointerHover.Nothing;
        }

        var world = WorldPoint(input.PointerPosition);
        var under = TopmostColliderAt(new Vector2(world.X, world.Y));
        var takesPointer = under is not null
            && under.GetComponents<Behaviour>().Any(b => b.IsActiveAndEnabled && b.Started && b.ListensToPointer);
        return takesPointer ? PointerHover.Pressable : PointerHover.Nothing;
    }

    private Vector3 WorldPoint(Vector2 screen) =>
        _engine.MainCamera is { } camera ? camera.ScreenToWorld(screen) : new Vector3(screen, 0f);

    private SceneObject? TopmostColliderAt(Vector2 world)
    {
        SceneObject? best = null;
        var bestKey = (Layer: int.MinValue, Order: int.MinValue, Sequence: long.MinValue);
        foreach (var collider in _engine.Physics.LiveColliders())
        {
            if (!collider.Contains(world))
            {
                continue;
            }

            var renderer = collider.Owner.GetComponent<SpriteRenderer>();
            var key = renderer is null ? (int.MinValue + 1, 0, 0L) : renderer.SortKey;
            if (best is null || key.CompareTo(bestKey) > 0)
            {
                best = collider.Owner;
                bestKey = key;
            }
        }

        return best;
    }

    // Drag and release go to the behaviours that heard the press, while they are still on.
    private void SendToPressed(Action<Behaviour> call)
    {
        foreach (var behaviour in _heardPress.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                call(behaviour);
            }
        }
    }
}
