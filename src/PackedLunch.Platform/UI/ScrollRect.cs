using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>
/// A horizontal scroll view: its own rectangle is the window, <see cref="Content"/> the wider strip
/// behind it. The linked scroll bar's value says how far along the strip the window stands (0 its
/// left end, 1 its right end); dragging the view moves the strip under the pointer and the bar
/// with it, and a value set on the bar moves the strip.
/// </summary>
public sealed class ScrollRect : Selectable
{
    private Scrollbar? _scrollbar;
    private float _value;
    private float _grabX;
    private float _grabValue;

    /// <summary>The strip that scrolls; placed by its left edge at the window's left edge, minus the scroll.</summary>
    public RectTransform? Content { get; set; }

    public Scrollbar? HorizontalScrollbar
    {
        get => _scrollbar;
        set
        {
            _scrollbar = value;
            value?.OnValueChanged(v =>
            {
                if (_scrollbar == value)
                {
                    _value = v;
                    Place();
                }
            });
            if (value is not null)
            {
                _value = value.Value;
            }

            Place();
        }
    }

    public override bool TakesDrag => true;

    /// <summary>0 at the strip's left end, 1 at its right end; the scroll bar's value when there is one.</summary>
    public float Value
    {
        get => _scrollbar?.Value ?? _value;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_scrollbar is { } bar)
            {
                bar.Value = clamped;
            }

            _value = clamped;
            Place();
        }
    }

    /// <summary>How much wider the strip is than the window, in canvas units: the distance a full scroll moves it.</summary>
    public float Travel
    {
        get
        {
            if (Content is null || Owner.GetComponent<RectTransform>() is not { } window)
            {
                return 0f;
            }

            return Math.Max(0f, Content.Size.X - window.Size.X);
        }
    }

    /// <summary>The scroll view whose strip holds <paramref name="obj"/>, the nearest one up its tree; null when none does.</summary>
    public static ScrollRect? Around(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollRect>() is { Content: { } content } view && obj.IsWithin(content.Owner))
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>True when the centre of <paramref name="element"/>, an element of the strip, stands inside the window.</summary>
    public bool Shows(RectTransform element) =>
        WindowX(element) is { } x && Owner.GetComponent<RectTransform>() is { } window
        && x >= window.LocalRect.Min.X && x <= window.LocalRect.Max.X;

    /// <summary>Scrolls so that the centre of <paramref name="element"/>, an element of the strip, comes to the middle of the window, as near as the strip allows.</summary>
    public void Reveal(RectTransform element)
    {
        var travel = Travel;
        if (travel <= 0f || WindowX(element) is not { } x || Owner.GetComponent<RectTransform>() is not { } window)
        {
            return;
        }

        var (min, max) = window.LocalRect;
        Value += (x - ((min.X + max.X) / 2f)) / travel;
    }

    /// <summary>Puts the strip where the value says.</summary>
    public void Place()
    {
        if (Content is not { } content)
        {
            return;
        }

        content.AnchorMin = content.AnchorMin with { X = 0f };
        content.AnchorMax = content.AnchorMax with { X = 0f };
        content.Pivot = content.Pivot with { X = 0f };
        content.AnchoredPosition = content.AnchoredPosition with { X = -Value * Travel };
    }

    internal override void PointerDown(Vector2 canvasPoint)
    {
        _grabX = LocalX(canvasPoint);
        _grabValue = Value;
    }

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        var travel = Travel;
        if (!CanInteract || travel <= 0f)
        {
            return;
        }

        Value = _grabValue - ((LocalX(canvasPoint) - _grabX) / travel);
    }

    // Where an element's centre stands along the window's own x axis.
    private float? WindowX(RectTransform element) =>
        Owner.GetComponent<RectTransform>() is { } window && Matrix3x2.Invert(window.CanvasMatrix, out var inverse)
            ? Vector2.Transform(element.CanvasCenter, inverse).X
            : null;


    // The pointer along the window's own x axis, so a scaled or turned view drags true.
    private float LocalX(Vector2 canvasPoint) =>
        Owner.GetComponent<RectTransform>() is { } rect && Matrix3x2.Invert(rect.CanvasMatrix, out var inverse)
            ? Vector2.Transform(canvasPoint, inverse).X
            : canvasPoint.X;
}
