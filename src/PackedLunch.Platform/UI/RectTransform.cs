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
    public (Vector2 Min, Vector2 Max) LocalRect => RectAround(Size, Pivot);

    public Vector2 Size => IsCanvasRoot || ParentRect is not { } parent ? RootSize : SizeIn(parent.LocalRect);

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
    public Matrix3x2 CanvasMatrix => PlacementUnder(null).CanvasMatrix;

    /// <summary>
    /// The canvas matrix and size together, worked out from the parent's when a walk down the
    /// tree already has them (<paramref name="parentPlacement"/> must be the parent rect's own
    /// placement), or from the parent's rect itself when null: the same sums either way.
    /// </summary>
    internal RectPlacement PlacementUnder(RectPlacement? parentPlacement)
    {
        if (IsCanvasRoot || ParentRect is not { } parent)
        {
            return new(Matrix3x2.CreateTranslation((Owner.GetComponent<Canvas>()?.Size ?? Canvas.ReferenceSize) * 0.5f), RootSize);
        }

        var parentPlaced = parentPlacement ?? parent.PlacementUnder(null);
        var parentRect = RectAround(parentPlaced.Size, parent.Pivot);
        var position = AnchorReferenceIn(parentRect) + AnchoredPosition;
        var scale = Owner.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(Owner.LocalRotationZ * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(position);
        return new(local * parentPlaced.CanvasMatrix, SizeIn(parentRect));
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

    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Contains(canvasPoint, PlacementUnder(null));

    /// <summary>As <see cref="ContainsCanvasPoint"/>, for an element whose placement is already known.</summary>
    internal bool Contains(Vector2 canvasPoint, RectPlacement placement)
    {
        if (!Matrix3x2.Invert(placement.CanvasMatrix, out var inverse))
        {
            return false;
        }

        var local = Vector2.Transform(canvasPoint, inverse);
        var (min, max) = RectAround(placement.Size, Pivot);
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    private static (Vector2 Min, Vector2 Max) RectAround(Vector2 size, Vector2 pivot) => (-size * pivot, size * (Vector2.One - pivot));

    private Vector2 SizeIn((Vector2 Min, Vector2 Max) parentRect) => ((parentRect.Max - parentRect.Min) * (AnchorMax - AnchorMin)) + SizeDelta;

    private Vector2 AnchorReference() => ParentRect is not { } parent ? Vector2.Zero : AnchorReferenceIn(parent.LocalRect);

    private Vector2 AnchorReferenceIn((Vector2 Min, Vector2 Max) parentRect)
    {
        var (pMin, pMax) = parentRect;
        var anchorMin = pMin + ((pMax - pMin) * AnchorMin);
        var anchorMax = pMin + ((pMax - pMin) * AnchorMax);
        return anchorMin + ((anchorMax - anchorMin) * Pivot);
    }
}

/// <summary>Where a UI element sits: its local-to-canvas matrix and its size.</summary>
internal readonly record struct RectPlacement(Matrix3x2 CanvasMatrix, Vector2 Size);
