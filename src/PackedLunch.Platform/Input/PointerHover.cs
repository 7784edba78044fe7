namespace PackedLunch.Platform.Input;

/// <summary>What the pointer is doing, as a cursor shows it.</summary>
public enum PointerHover
{
    /// <summary>Over nothing that can be pressed.</summary>
    Nothing,

    /// <summary>Over a control or an object that takes a press or a drag.</summary>
    Pressable,

    /// <summary>Holding an object it pressed.</summary>
    Dragging,
}
