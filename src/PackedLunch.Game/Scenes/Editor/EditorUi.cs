using System.Numerics;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// The editor's flat controls, placed by their corners in canvas units from the view's bottom-left
/// (or their parent's): panels, labels, buttons, pictures and outlines. A tool's look, plainer than
/// the game's painted buttons, so the level stays what catches the eye.
/// </summary>
internal static class EditorUi
{
    public static readonly Vector4 PanelColor = new(0.16f, 0.12f, 0.1f, 0.96f);
    public static readonly Vector4 ButtonColor = new(0.36f, 0.27f, 0.21f, 1f);
    public static readonly Vector4 ChosenColor = new(0.95f, 0.68f, 0.22f, 1f);
    public static readonly Vector4 TextColor = new(1f, 0.95f, 0.86f, 1f);
    public static readonly Vector4 DimText = new(0.8f, 0.72f, 0.62f, 1f);
    public static readonly Vector4 ProblemColor = new(0.93f, 0.16f, 0.16f, 1f);
    public static readonly Vector4 ProblemText = new(1f, 0.6f, 0.55f, 1f);
    public static readonly Vector4 SelectionColor = new(0.25f, 0.85f, 1f, 1f);
    public static readonly Vector4 LabelBack = new(1f, 0.97f, 0.92f, 0.94f);

    public static SceneObject Rect(string name, SceneObject parent, Vector2 min, Vector2 max) =>
        UiFactory.Rect(name, parent, min, Vector2.Max(max - min, Vector2.Zero), anchor: Vector2.Zero, pivot: Vector2.Zero);

    /// <summary>A filled rectangle; it takes the pointer (so nothing under it is pressed) unless told not to.</summary>
    public static Image Panel(string name, SceneObject parent, Vector2 min, Vector2 max, Vector4 color, bool catchesPointer = true)
    {
        var image = Rect(name, parent, min, max).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(string name, SceneObject parent, string text, float size, Vector2 min, Vector2 max, Vector4? color = null, TextAlignment alignment = TextAlignment.Left, bool bold = false)
    {
        var label = Rect(name, parent, min, max).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color ?? TextColor;
        label.Alignment = alignment;
        label.Bold = bold;
        label.OutlineWidth = 0f;
        return label;
    }

    public static Button Button(string name, SceneObject parent, string text, Vector2 min, Vector2 max, Action onClick, bool chosen = false, float textSize = 26f)
    {
        var obj = Rect(name, parent, min, max);
        obj.AddComponent<Image>().Color = chosen ? ChosenColor : ButtonColor;
        Label("Label", obj, text, textSize, Vector2.Zero, max - min, chosen ? Palette.Ink : TextColor, TextAlignment.Center, bold: true);
        return obj.AddComponent<Button>().OnClick(onClick);
    }

    /// <summary>A button showing a sprite (a food, a sticker) over its face.</summary>
    public static Button PictureButton(string name, SceneObject parent, string sprite, Vector2 min, Vector2 max, Action onClick, bool chosen = false, float inset = 6f)
    {
        var obj = Rect(name, parent, min, max);
        obj.AddComponent<Image>().Color = chosen ? ChosenColor : ButtonColor;
        Picture("Picture", obj, sprite, new Vector2(inset), max - min - new Vector2(inset));
        return obj.AddComponent<Button>().OnClick(onClick);
    }

    public static Image Picture(string name, SceneObject parent, string? sprite, Vector2 min, Vector2 max, Vector4? color = null)
    {
        var image = Rect(name, parent, min, max).AddComponent<Image>();
        image.SpriteId = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = color ?? Vector4.One;
        return image;
    }

    /// <summary>A frame of four bars round the rectangle, drawn outside it, that the pointer passes through.</summary>
    public static void Outline(string name, SceneObject parent, Vector2 min, Vector2 max, float width, Vector4 color)
    {
        var frame = Rect(name, parent, Vector2.Zero, Vector2.Zero);
        Panel("Bottom", frame, min - new Vector2(width), new Vector2(max.X + width, min.Y), color, catchesPointer: false);
        Panel("Top", frame, new Vector2(min.X - width, max.Y), max + new Vector2(width), color, catchesPointer: false);
        Panel("Left", frame, new Vector2(min.X - width, min.Y), new Vector2(min.X, max.Y), color, catchesPointer: false);
        Panel("Right", frame, new Vector2(max.X, min.Y), new Vector2(max.X + width, max.Y), color, catchesPointer: false);
    }

    /// <summary>Enough height for <paramref name="text"/> wrapped at <paramref name="width"/>, by a rough measure of the font.</summary>
    public static float HeightFor(string text, float size, float width)
    {
        var perLine = Math.Max(1, (int)(width / (size * 0.52f)));
        var lines = text.Split('\n').Sum(p => Math.Max(1, (int)Math.Ceiling(p.Length / (double)perLine)));
        return (lines * size * 1.15f) + (size * 0.5f);
    }
}
