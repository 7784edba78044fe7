using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>What the pointer is over in the UI: the element, and the pointer in that element's canvas units.</summary>
public readonly record struct UiHit(SceneObject Object, Canvas Canvas, Vector2 CanvasPoint);

/// <summary>
/// The UI in draw order: world-space canvases first, then overlays, each kind by sort order,
/// and in each tree a parent before its children.
/// </summary>
public static class UiTree
{
    /// <summary>The active canvases in draw order; canvases that tie keep the engine's order.</summary>
    public static IReadOnlyList<Canvas> Canvases(Engine engine)
    {
        // Asked for every frame by the pointer and the renderer, so a plain insertion sort (stable,
        // and quick for the handful of canvases a scene has) stands in for a sorted query.
        var canvases = new List<Canvas>();
        foreach (var canvas in engine.Canvases)
        {
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var at = canvases.Count;
            while (at > 0 && DrawsAfter(canvases[at - 1], canvas))
            {
                at--;
            }

            canvases.Insert(at, canvas);
        }

        return canvases;
    }

    /// <summary>Every active object of the canvas with a rect transform, parents first.</summary>
    public static IEnumerable<SceneObject> InDrawOrder(Canvas canvas)
    {
        var stack = new Stack<SceneObject>();
        stack.Push(canvas.Owner);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            yield return obj;
            for (var i = obj.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(obj.GetChild(i));
            }
        }
    }

    /// <summary>The topmost raycast target under a point of the game view (pixels, y down), over every canvas.</summary>
    public static SceneObject? Raycast(Engine engine, Vector2 screen) => RaycastHit(engine, screen)?.Object;

    /// <summary>As <see cref="Raycast"/>, with the canvas hit and the pointer in its units.</summary>
    public static UiHit? RaycastHit(Engine engine, Vector2 screen)
    {
        UiHit? top = null;
        foreach (var canvas in Canvases(engine))
        {
            if (canvas.FromScreen(screen) is { } point && canvas.Owner.ActiveInHierarchy)
            {
                LastHitUnder(canvas.Owner, canvas, point, null, ref top);
            }
        }

        return top;
    }

    // The same walk as InDrawOrder (a parent, then its children in order), without its allocations:
    // the pointer asks every frame. An object is only reached through active parents, so its own
    // flag is enough. Each element's placement is worked out once from its parent's on the way
    // down, instead of again from the canvas for every element tested.
    private static void LastHitUnder(SceneObject obj, Canvas canvas, Vector2 point, RectPlacement? parentPlacement, ref UiHit? top)
    {
        var rect = obj.GetComponent<RectTransform>();
        var graphic = obj.GetComponent<UiGraphic>();
        var target = graphic is { Enabled: true, RaycastTarget: true } && rect is not null;
        var placement = rect is not null && (target || obj.ChildCount > 0) ? rect.PlacementUnder(parentPlacement) : (RectPlacement?)null;
        if (target && CanvasGroup.AllowsRaycasts(obj) && rect!.Contains(point, placement!.Value) && RectMask.Allows(obj, point))
        {
            top = new UiHit(obj, canvas, point);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                LastHitUnder(child, canvas, point, placement, ref top);
            }
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        (a.IsWorldSpace ? 0 : 1, a.SortOrder).CompareTo((b.IsWorldSpace ? 0 : 1, b.SortOrder)) > 0;

    /// <summary>The control that handles a press on the object: itself or its nearest ancestor.</summary>
    public static Selectable? HandlerOf(SceneObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Selectable>() is { Enabled: true } selectable)
            {
                return selectable;
            }
        }

        return null;
    }

    /// <summary>The nearest control above <paramref name="control"/> that takes over a drag (a scroll view round a button).</summary>
    public static Selectable? DragTakerAbove(Selectable control)
    {
        for (var o = control.Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Selectable>() is { Enabled: true, TakesDrag: true } taker)
            {
                return taker;
            }
        }

        return null;
    }
}
