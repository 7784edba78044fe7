namespace PackedLunch.Platform.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A picture stretched over its rectangle; the fill amount shows only part of it.</summary>
public sealed class Image : UiGraphic
{
    private float _fillAmount = 1f;

    public string? SpriteId { get; set; }

    /// <summary>0 shows nothing and 1 everything; values outside are held to that range.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fit the picture inside the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// A full-screen tint that stands for the whole window: where the window shows bars beside
    /// the game, they are darkened by the same colour while it shows, so the tint has no edge.
    /// </summary>
    public bool ShadesWindow { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize() => Rect.SizeDelta = Owner.Engine.Sprites.NativeSize(SpriteId);
}
