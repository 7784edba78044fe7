using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>The UI in draw order: canvases by sort order, then each tree parent before children.</summary>
public static class UiTree
{
    public static IEnumerable<Canvas> Canvases(Engine engine) =>
        engine.Canvases.Where(c => c.IsActiveAndEnabled).OrderBy(c => c.SortOrder).ToArray();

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

    /// <summary>The topmost raycast target under a canvas point, over every canvas.</summary>
    public static SceneObject? Raycast(Engine engine, System.Numerics.Vector2 canvasPoint)
    {
        SceneObject? top = null;
        foreach (var canvas in Canvases(engine))
        {
            foreach (var obj in InDrawOrder(canvas))
            {
                var graphic = obj.GetComponent<UiGraphic>();
                if (graphic is not { Enabled: true, RaycastTarget: true } || !CanvasGroup.AllowsRaycasts(obj))
                {
                    continue;
                }

                if (obj.GetComponent<RectTransform>() is { } rect && rect.ContainsCanvasPoint(canvasPoint))
                {
                    top = obj;
                }
            }
        }

        return top;
    }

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
}
