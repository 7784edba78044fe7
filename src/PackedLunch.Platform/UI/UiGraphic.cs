using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>Something a canvas draws: a colour and whether it takes pointer raycasts.</summary>
public abstract class UiGraphic : ToggleableComponent
{
    public Vector4 Color { get; set; } = Vector4.One;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => Owner.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{Owner.Name} has a UI graphic but no rect transform.");
}
