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

    public bool CanInteract => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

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
}
