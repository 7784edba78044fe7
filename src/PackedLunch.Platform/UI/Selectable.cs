using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>A UI control the pointer can press: a button, a toggle, a scroll bar.</summary>
public abstract class Selectable : ToggleableComponent
{
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer went down on this control and is still down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>A control that a drag moves (a scroll bar, a scroll view); a drag that starts on a button inside one is handed to it.</summary>
    public virtual bool TakesDrag => false;

    /// <summary>Where the keyboard focus goes first when this control's panel opens (the main choice of a popup).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>
    /// Where Tab puts this control, lowest first, when reading order would not do (the stops of a
    /// winding road); controls without one follow, in reading order.
    /// </summary>
    public int? TabIndex { get; set; }

    /// <summary>The keyboard passes this control by: a second way to a choice that another control offers.</summary>
    public bool KeyboardSkips { get; set; }

    public bool CanInteract => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>
    /// The keyboard's left or right arrow on the focused control (<paramref name="direction"/> -1 or
    /// 1); true when the control used it, false when the arrow should move the focus instead.
    /// </summary>
    internal virtual bool Step(int direction) => false;

    internal virtual void PointerDown(System.Numerics.Vector2 canvasPoint)
    {
    }

    internal virtual void PointerDrag(System.Numerics.Vector2 canvasPoint)
    {
    }

    /// <summary>Called when the pointer is released over the control it pressed.</summary>
    internal virtual void PointerClick()
    {
    }

    /// <summary>Called when a tap lands on the control while it cannot be pressed (not interactable).</summary>
    internal virtual void PointerRefusedTap()
    {
    }
}
