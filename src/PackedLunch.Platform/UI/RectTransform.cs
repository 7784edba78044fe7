using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle: anchors (fractions of the parent's
/// rectangle), a pivot (fraction of its own), the anchored position (pivot relative to the
/// anchors) and the size delta (size beyond the anchors' span). The object's scale and z
/// rotation apply around the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public RectTransform? ParentRect => Owner.Parent?.GetComponent<RectTransform>();

    public bool IsCanvasRoot => Owner.GetComponent<Canvas>() is not null;

    private Vector2 RootSize => Owner.GetComponent<Canvas>()?.Size ?? SizeDelta;

    /// <summary>Stretches the element over its whole parent.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Own rectangle relative to the pivot, in own units.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            return (-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    public Vector2 Size
    {
        get
        {
            if (IsCanvasRoot || ParentRect is not { } parent)
            {
                return RootSize;
            }

            var (pMin, pMax) = parent.LocalRect;
            var span = (pMax - pMin) * (AnchorMax - AnchorMin);
            return span + SizeDelta;
        }
    }

    /// <summary>The pivot's position in the parent's space, relative to the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference() + AnchoredPosition;
            return new Vector3(p, 0f);
        }

        set => AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
    }

    /// <summary>Local space to canvas space (row vectors, y up; the canvas's bottom-left corner is the origin).</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            if (IsCanvasRoot || ParentRect is not { } parent)
            {
                return Matrix3x2.CreateTranslation((Owner.GetComponent<Canvas>()?.Size ?? Canvas.ReferenceSize) * 0.5f);
            }

            var scale = Owner.LocalScale;
            var local = Matrix3x2.CreateScale(scale.X, scale.Y)
                * Matrix3x2.CreateRotation(Owner.LocalRotationZ * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(new Vector2(LocalPosition.X, LocalPosition.Y));
            return local * parent.CanvasMatrix;
        }
    }

    /// <summary>Centre of the element's rectangle in canvas units.</summary>
    public Vector2 CanvasCenter
    {
        get
        {
            var (min, max) = LocalRect;
            return Vector2.Transform((min + max) * 0.5f, CanvasMatrix);
        }
    }

    /// <summary>Centre of the element's rectangle in game-view pixels (y down); null for a world canvas with no camera.</summary>
    public Vector2? ScreenCenter => Canvas.Of(Owner) is { } canvas ? canvas.ToScreen(CanvasCenter) : null;

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(CanvasMatrix, out var inverse))
        {
            return false;
        }

        var local = Vector2.Transform(canvasPoint, inverse);
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
        {
            return Vector2.Zero;
        }

        var (pMin, pMax) = parent.LocalRect;
        var anchorMin = pMin + ((pMax - pMin) * AnchorMin);
        var anchorMax = pMin + ((pMax - pMin) * AnchorMax);
        return anchorMin + ((anchorMax - anchorMin) * Pivot);
    }
}
