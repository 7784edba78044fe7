using System.Numerics;

namespace PackedLunch.Platform.UI;

/// <summary>A horizontal scroll bar: the pointer drags its value between 0 (left) and 1 (right).</summary>
public sealed class Scrollbar : Selectable
{
    private readonly List<Action<float>> _onChanged = [];
    private float _value;

    /// <summary>The handle's share of the bar's length.</summary>
    public float HandleSize { get; set; } = 0.2f;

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
            foreach (var operation in _onChanged.ToArray())
            {
                operation(clamped);
            }
        }
    }

    public Scrollbar OnValueChanged(Action<float> operation)
    {
        _onChanged.Add(operation);
        return this;
    }

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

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
}
