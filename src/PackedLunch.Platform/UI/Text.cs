using System.Numerics;

namespace PackedLunch.Platform.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A line or a few lines of text, laid out inside the rectangle and centred vertically.</summary>
public sealed class Text : UiGraphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Height of the letters in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public bool Bold { get; set; } = true;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A cartoon outline drawn round the letters; width 0 draws none.</summary>
    public Vector4 OutlineColor { get; set; } = new(0, 0, 0, 0.35f);

    public float OutlineWidth { get; set; }
}
