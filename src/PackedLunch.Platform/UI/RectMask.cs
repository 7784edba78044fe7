using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>
/// Clips what lies below it in the UI tree to its own rectangle: the parts of its descendants
/// outside it are neither drawn nor pressed (a scroll view's window over its moving pages).
/// </summary>
public sealed class RectMask : ToggleableComponent
{
    /// <summary>False when a mask above the object keeps the canvas point from reaching it.</summary>
    public static bool Allows(SceneObject obj, Vector2 canvasPoint)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is { Enabled: true } && o.GetComponent<RectTransform>() is { } rect && !rect.ContainsCanvasPoint(canvasPoint))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The masks above the object, nearest first, that clip it.</summary>
    public static IEnumerable<RectTransform> Above(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is { Enabled: true } && o.GetComponent<RectTransform>() is { } rect)
            {
                yield return rect;
            }
        }
    }
}
