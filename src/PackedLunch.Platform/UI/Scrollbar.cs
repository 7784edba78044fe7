using System.Numerics;

namespace PackedLunch.Platform.UI;

/// <summary>
/// A horizontal scroll bar: the pointer drags its value between 0 (left) and 1 (right). Its
/// handle, when it has one, covers <see cref="HandleSize"/> of the bar and slides with the value.
/// </summary>
public sealed class Scrollbar : Selectable
{
    private readonly List<Action<float>> _onChanged = [];
    private float _value;
    private float _handleSize = 0.2f;
    private RectTransform? _handle;

    /// <summary>The handle's share of the bar's length.</summary>
    public float HandleSize
    {
        get => _handleSize;
        set
        {
            _handleSize = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PlaceHandle();
        }
    }

    /// <summary>The part that shows the value: a child of the bar, its anchors set here.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            PlaceHandle();
        }
    }

    public override bool TakesDrag => true;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            PlaceHandle();
            foreach (var operation in _onChanged.ToArray())
            {
                operation(clamped);
            }
        }
    }

    /// <summary>How far one press of an arrow key moves the value.</summary>
    public float KeyStep { get; set; } = 0.1f;

    public Scrollbar OnValueChanged(Action<float> operation)
    {
        _onChanged.Add(operation);
        return this;
    }

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

    internal override bool Step(int direction)
    {
        if (CanInteract)
        {
            Value += direction * KeyStep;
        }

        return true;
    }

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        if (!CanInteract || Owner.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        if (!Matrix3x2.Invert(rect.CanvasMatrix, out var inverse))
        {
            return;
        }

        var local = Vector2.Transform(canvasPoint, inverse);
        var (min, max) = rect.LocalRect;
        var travel = (max.X - min.X) * (1f - HandleSize);
        if (travel <= 0f)
        {
            return;
        }

        Value = (local.X - min.X - ((max.X - min.X) * HandleSize * 0.5f)) / travel;
    }

    private void PlaceHandle()
    {
        if (_handle is null)
        {
            return;
        }

        var start = _value * (1f - _handleSize);
        _handle.AnchorMin = new Vector2(start, 0f);
        _handle.AnchorMax = new Vector2(start + _handleSize, 1f);
        _handle.SizeDelta = Vector2.Zero;
        _handle.AnchoredPosition = Vector2.Zero;
    }
}
