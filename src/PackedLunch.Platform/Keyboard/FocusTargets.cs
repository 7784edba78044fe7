using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Keyboard;

/// <summary>
/// What the keyboard can reach now, by the pointer's own rules: a UI control that can be pressed,
/// can be seen and is what a press at its centre would land on (so a shade over the game, or a
/// panel over another, hides what lies under it), or that lies on the strip of a scroll view
/// reached so; and a world object that the keyboard can carry, whose centre no UI covers. What
/// stands in the world beyond the view counts when the camera can be brought to it. In Tab order:
/// the world's objects, then the UI's controls, each in reading order (controls given a Tab index
/// first, by it).
/// </summary>
internal static class FocusTargets
{
    /// <summary>Smaller than this on screen (pixels) is not seen: a button still popping in from nothing.</summary>
    private const float SmallestSeen = 4f;

    /// <summary>A panel faded this far out is not seen.</summary>
    private const float FaintestSeen = 0.02f;

    public static List<FocusTarget> Reachable(Engine engine) =>
        [.. FocusOrder.Reading(WorldTargets(engine)), .. FocusOrder.Reading(UiTargets(engine)).OrderBy(t => t.Control!.TabIndex ?? int.MaxValue)];

    /// <summary>The behaviour that moves the main camera, when there is one.</summary>
    public static IKeyboardView? View(Engine engine) =>
        engine.MainCamera?.Owner.GetComponents<Behaviour>().Where(b => b.IsActiveAndEnabled && b.Started).OfType<IKeyboardView>().FirstOrDefault();

    /// <summary>The world point shown at a point of the view (which may lie beyond its edges).</summary>
    public static Vector3? WorldAt(Engine engine, Vector2 screen) => engine.MainCamera?.ScreenToWorld(screen);

    /// <summary>True when the box is wholly on the view, a margin in from its edges.</summary>
    public static bool WellInView(Engine engine, ScreenBox box)
    {
        var margin = engine.Screen.Size * 0.04f;
        return box.Min.X >= margin.X && box.Min.Y >= margin.Y
            && box.Max.X <= engine.Screen.Size.X - margin.X && box.Max.Y <= engine.Screen.Size.Y - margin.Y;
    }

    /// <summary>True when the box of a world object is on the view, or the camera can be brought to it.</summary>
    public static bool InSight(Engine engine, ScreenBox box) => OnView(engine, box) || ViewCanBring(engine, box);

    // Off the view, but where the camera can be brought.
    private static bool ViewCanBring(Engine engine, ScreenBox box) =>
        Seen(box) && View(engine) is { } view && WorldAt(engine, box.Center) is { } world && view.CanShow(world);

    /// <summary>The behaviours of the object that let the keyboard carry it, once they have started.</summary>
    public static IEnumerable<IKeyboardCarried> Carriers(SceneObject obj) =>
        obj.GetComponents<Behaviour>().Where(b => b.IsActiveAndEnabled && b.Started).OfType<IKeyboardCarried>();

    /// <summary>The object's box on the view: a UI element's rectangle, or a world object's sprite (else its collider).</summary>
    public static ScreenBox? BoxOf(Engine engine, SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return null;
        }

        return obj.GetComponent<RectTransform>() is { IsCanvasRoot: false } rect ? UiBox(rect) : WorldBox(engine, obj);
    }

    /// <summary>True when the box can be seen on the view.</summary>
    public static bool OnView(Engine engine, ScreenBox box)
    {
        var center = box.Center;
        var screen = engine.Screen.Size;
        return Seen(box) && center.X >= 0f && center.Y >= 0f && center.X <= screen.X && center.Y <= screen.Y;
    }

    /// <summary>True when no UI that takes the pointer lies over the point, so a press there reaches the world.</summary>
    public static bool WorldTakesPointerAt(Engine engine, Vector2 screen) => !UnderBanner(engine, screen) && UiAt(engine, screen) is null;

    // The advert banner lies over the game: a press there is the banner's.
    private static bool UnderBanner(Engine engine, Vector2 screen) =>
        engine.Services.Ads.HitsBanner(Canvas.ScreenToCanvas(screen, engine.Screen.Size));

    private static IEnumerable<FocusTarget> UiTargets(Engine engine)
    {
        var openViews = new Dictionary<ScrollRect, bool>();
        foreach (var canvas in UiTree.Canvases(engine))
        {
            foreach (var obj in UiTree.InDrawOrder(canvas))
            {
                if (obj.GetComponent<Selectable>() is not { CanInteract: true, KeyboardSkips: false } control
                    || control is ScrollRect
                    || CanvasGroup.EffectiveAlpha(obj) < FaintestSeen
                    || obj.GetComponent<RectTransform>() is not { } rect
                    || UiBox(rect) is not { } box)
                {
                    continue;
                }

                // A control on a scroll view's strip is reached while the view is: the keyboard scrolls it into sight.
                // One standing in the world beyond the view is reached where the camera can be brought to it.
                var reached = ScrollRect.Around(obj) is { } view
                    ? Seen(box) && IsOpen(engine, view, openViews)
                    : OnView(engine, box) ? Pressable(engine, box, control) : canvas.IsWorldSpace && ViewCanBring(engine, box);
                if (reached)
                {
                    yield return new FocusTarget(obj, control, box, canvas.SortOrder);
                }
            }
        }
    }

    private static bool Seen(ScreenBox box) => box.Size.X >= SmallestSeen && box.Size.Y >= SmallestSeen;

    // What a press at the box's centre would land on is the control itself.
    private static bool Pressable(Engine engine, ScreenBox box, Selectable control) =>
        !UnderBanner(engine, box.Center) && UiTree.HandlerOf(UiAt(engine, box.Center)) == control;

    // A scroll view is open to the keyboard when it takes input and a press at its window's centre lands within it.
    private static bool IsOpen(Engine engine, ScrollRect view, Dictionary<ScrollRect, bool> known)
    {
        if (!known.TryGetValue(view, out var open))
        {
            open = view.CanInteract && view.Owner.GetComponent<RectTransform>() is { } rect && UiBox(rect) is { } box
                && OnView(engine, box) && !UnderBanner(engine, box.Center)
                && UiAt(engine, box.Center) is { } hit && hit.IsWithin(view.Owner);
            known[view] = open;
        }

        return open;
    }


    private static IEnumerable<FocusTarget> WorldTargets(Engine engine)
    {
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var collider in engine.Physics.LiveColliders())
        {
            var obj = collider.Owner;
            if (!seen.Add(obj) || !Carriers(obj).Any() || WorldBox(engine, obj) is not { } box)
            {
                continue;
            }

            if (OnView(engine, box) ? WorldTakesPointerAt(engine, box.Center) : ViewCanBring(engine, box))
            {
                yield return new FocusTarget(obj, null, box, FocusTarget.WorldLayer);
            }
        }
    }

    // The rectangle's corners through its canvas (an overlay, or one standing in the world) onto the view.
    private static ScreenBox? UiBox(RectTransform rect)
    {
        if (Canvas.Of(rect.Owner) is not { } canvas)
        {
            return null;
        }

        var (min, max) = rect.LocalRect;
        var matrix = rect.CanvasMatrix;
        Span<Vector2> corners = stackalloc Vector2[4];
        Vector2[] local = [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
        for (var i = 0; i < 4; i++)
        {
            if (canvas.ToScreen(Vector2.Transform(local[i], matrix)) is not { } screen)
            {
                return null;
            }

            corners[i] = screen;
        }

        return ScreenBox.Around(corners);
    }

    private static ScreenBox? WorldBox(Engine engine, SceneObject obj)
    {
        if (engine.MainCamera is not { } camera)
        {
            return null;
        }

        (Vector2 Min, Vector2 Max)? bounds = obj.GetComponent<SpriteRenderer>() is { } sprite
            ? sprite.WorldBounds()
            : obj.GetComponent<Physics.BoxCollider>()?.WorldBounds();
        if (bounds is not var (min, max))
        {
            return null;
        }

        ReadOnlySpan<Vector2> corners = [camera.WorldToScreen(new Vector3(min, 0f)), camera.WorldToScreen(new Vector3(max, 0f))];
        return ScreenBox.Around(corners);
    }

    private static SceneObject? UiAt(Engine engine, Vector2 screen) => UiTree.Raycast(engine, screen);
}
