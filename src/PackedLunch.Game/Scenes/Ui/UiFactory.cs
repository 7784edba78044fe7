using System.Numerics;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Ui;

/// <summary>Small builders for the UI of the scenes: canvases, panels, pictures, labels and buttons.</summary>
public static class UiFactory
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    private const float TitleSize = 64f;
    private const float TitleOutline = 3.5f;

    public static SceneObject Canvas(string name, int sortOrder, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<RectTransform>();
        return obj;
    }

    /// <summary>An empty element placed by its anchor (a point of the parent) and pivot.</summary>
    public static SceneObject Rect(string name, SceneObject parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? Center;
        rect.Pivot = pivot ?? anchor ?? Center;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static SceneObject FullScreen(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    public static Image Picture(string name, SceneObject parent, string? sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = Rect(name, parent, position, size, anchor);
        var image = obj.AddComponent<Image>();
        image.SpriteId = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A full-screen tint that also catches the pointer, so nothing under it can be pressed; the
    /// bars beside the game darken with it.
    /// </summary>
    public static Image Shade(string name, SceneObject parent, Vector4 color)
    {
        var obj = FullScreen(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        image.ShadesWindow = true;
        return image;
    }

    /// <summary>A label that says a phrase of the string tables, in the language in use.</summary>
    public static Text Label(string name, SceneObject parent, Phrase text, float fontSize, Vector2 position, Vector2 size, Vector4? color = null, Vector2? anchor = null)
    {
        var label = Label(name, parent, "", fontSize, position, size, color, anchor);
        label.Phrase = text;
        return label;
    }

    /// <summary>A label of a plain value that no table holds (a number, the clock), or empty until its behaviour fills it.</summary>
    public static Text Label(string name, SceneObject parent, string text, float fontSize, Vector2 position, Vector2 size, Vector4? color = null, Vector2? anchor = null)
    {
        var obj = Rect(name, parent, position, size, anchor);
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? Palette.Ink;
        return label;
    }

    /// <summary>
    /// The ribbon over the top edge of a panel of this height, with the panel's title on it. The
    /// title's outline is kept thin and its letters a size under the ribbon's band, so neighbouring
    /// letters stand apart and the descenders clear the ribbon's stitching.
    /// </summary>
    public static Text TitleRibbon(SceneObject panel, Phrase title, float panelHeight)
    {
        var ribbon = Picture("TitleRibbon", panel, "ui/TitleRibbon", new Vector2(0, (panelHeight / 2) - 20), new Vector2(820, 200));
        var text = Label("Title", ribbon.Owner, title, TitleSize, new Vector2(0, 16), new Vector2(700, 120), Palette.White);
        text.OutlineWidth = TitleOutline;
        return text;
    }

    /// <summary>A button with its picture and, when given, a label written over it.</summary>
    public static Button Button(string name, SceneObject parent, string sprite, Phrase? label, Vector2 position, Vector2 size, Action onClick, Vector2? anchor = null)
    {
        var obj = Rect(name, parent, position, size, anchor);
        var image = obj.AddComponent<Image>();
        image.SpriteId = sprite;
        if (label is not null)
        {
            var text = Label("Label", obj, label, size.Y * 0.42f, new Vector2(0, size.Y * 0.04f), size, Palette.White);
            text.OutlineWidth = 3f;
            text.OutlineColor = Palette.TextShadow;
        }

        return obj.AddComponent<Button>().OnClick(onClick);
    }
}

/// <summary>The UI's text colours.</summary>
public static class Palette
{
    public static readonly Vector4 White = new(1, 1, 1, 1);
    public static readonly Vector4 Ink = new(0.36f, 0.2f, 0.12f, 1);
    public static readonly Vector4 TextShadow = new(0.25f, 0.12f, 0.06f, 0.55f);
    public static readonly Vector4 Cream = new(1f, 0.96f, 0.86f, 1);
    public static readonly Vector4 Dim = new(0.08f, 0.05f, 0.12f, 0.62f);
    public static readonly Vector4 Gold = new(1f, 0.84f, 0.25f, 1);
}
