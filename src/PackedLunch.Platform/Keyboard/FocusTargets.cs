using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Keyboard;

/// <summary>
/// What the keyboard can reach now, by the pointer's own rules: a UI control that can be pressed,
/// can be seen and is what a press at its centre would land on (so a shade over the game, or a
/// panel over another, hides what lies under it); and a world object that the keyboard can carry,
/// whose centre no UI covers. In Tab order: the world's objects, then the UI's controls, each in
/// reading order.
/// </summary>
internal static class FocusTargets
{
    /// <summary>Smaller than this on screen (pixels) is not seen: a button still popping in from nothing.</summary>
    private const float SmallestSeen = 4f;

    /// <summary>A panel faded this far out is not seen.</summary>
    private const float FaintestSeen = 0.02f;

    public static List<FocusTarget> Reachable(Engine engine) =>
        [.. FocusOrder.Reading(WorldTargets(engine)), .. FocusOrder.Reading(UiTargets(engine))];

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

        return obj.GetComponent<RectTransform>() is { IsCanvasRoot: false } rect ? UiBox(engine, rect) : WorldBox(engine, obj);
    }

    /// <summary>True when the box can be seen on the view.</summary>
    public static bool OnView(Engine engine, ScreenBox box)
    {
        var size = box.Size;
        var center = box.Center;
        var screen = engine.Screen.Size;
        return size.X >= SmallestSeen && size.Y >= SmallestSeen
            && center.X >= 0f && center.Y >= 0f && center.X <= screen.X && center.Y <= screen.Y;
    }

    /// <summary>True when no UI that takes the pointer lies over the point, so a press there reaches the world.</summary>
    public static bool WorldTakesPointerAt(Engine engine, Vector2 screen) => UiAt(engine, screen) is null;

    private static IEnumerable<FocusTarget> UiTargets(Engine engine)
    {
        foreach (var canvas in UiTree.Canvases(engine))
        {
            foreach (var obj in UiTree.InDrawOrder(canvas))
            {
                if (obj.GetComponent<Selectable>() is not { CanInteract: true } control
                    || CanvasGroup.EffectiveAlpha(obj) < FaintestSeen
                    || obj.GetComponent<RectTransform>() is not { } rect)
                {
                    continue;
                }

                var box = UiBox(engine, rect);
                if (OnView(engine, box) && UiTree.HandlerOf(UiAt(engine, box.Center)) == control)
                {
                    yield return new FocusTarget(obj, control, box, canvas.SortOrder);
                }
            }
        }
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

            if (OnView(engine, box) && WorldTakesPointerAt(engine, box.Center))
            {
                yield return new FocusTarget(obj, null, box, FocusTarget.WorldLayer);
            }
        }
    }

    private static ScreenBox UiBox(Engine engine, RectTransform rect)
    {
        var (min, max) = rect.LocalRect;
        var matrix = rect.CanvasMatrix;
        var screen = engine.Screen.Size;
        ReadOnlySpan<Vector2> corners =
        [
            Canvas.CanvasToScreen(Vector2.Transform(min, matrix), screen),
            Canvas.CanvasToScreen(Vector2.Transform(new Vector2(max.X, min.Y), matrix), screen),
            Canvas.CanvasToScreen(Vector2.Transform(max, matrix), screen),
            Canvas.CanvasToScreen(Vector2.Transform(new Vector2(min.X, max.Y), matrix), screen),
        ];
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

    private static SceneObject? UiAt(Engine engine, Vector2 screen) =>
        UiTree.Raycast(engine, Canvas.ScreenToCanvas(screen, engine.Screen.Size));
}
