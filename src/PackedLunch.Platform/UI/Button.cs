using System.Numerics;

namespace PackedLunch.Platform.UI;

/// <summary>
/// A button: a press released over it clicks it, when interactable. Its pressed and disabled
/// looks are tints the renderer applies to the button's own image.
/// </summary>
public sealed class Button : Selectable
{
    private readonly List<Action> _onClick = [];
    private readonly List<Action> _onRefusedTap = [];

    public Vector4 PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);

    public Vector4 DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.85f);

    /// <summary>Binds an operation to the click; several may be bound, called in order.</summary>
    public Button OnClick(Action operation)
    {
        _onClick.Add(operation);
        return this;
    }

    /// <summary>Unbinds the first binding of that operation; false when it was not bound.</summary>
    public bool RemoveOnClick(Action operation) => _onClick.Remove(operation);

    public int BoundOperations => _onClick.Count;

    /// <summary>Clicks the button as the pointer would; refused while it cannot be pressed.</summary>
    public bool Click()
    {
        if (!CanInteract)
        {
            return false;
        }

        foreach (var operation in _onClick.ToArray())
        {
            operation();
        }

        return true;
    }

    /// <summary>
    /// Binds an operation to a tap on the button while it is not interactable, so a control that
    /// is shut can still say why (a locked level); the click's operations are not called.
    /// </summary>
    public Button OnRefusedTap(Action operation)
    {
        _onRefusedTap.Add(operation);
        return this;
    }

    public Vector4 CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Vector4.One;

    internal override void PointerClick() => Click();

    internal override void PointerRefusedTap()
    {
        foreach (var operation in _onRefusedTap.ToArray())
        {
            operation();
        }
    }
}
