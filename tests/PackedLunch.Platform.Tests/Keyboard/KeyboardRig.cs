using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Keyboard;

/// <summary>
/// An engine whose view is the canvas's 1080 x 1920 reference, so a canvas point is a view pixel
/// (with y turned over), and a few builders for canvases, buttons and shades; keys go in through
/// the input queue, one frame each, as the window sends them.
/// </summary>
internal sealed class KeyboardRig
{
    public KeyboardRig()
    {
        Engine = new Engine().MakeCurrent();
        Engine.Screen.Size = PackedLunch.Platform.UI.Canvas.ReferenceSize;
    }

    public Engine Engine { get; }

    public string? Focused => Engine.Keyboard.Focused?.Name;

    public static SceneObject Canvas(string name, int sortOrder)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<PackedLunch.Platform.UI.Canvas>().SortOrder = sortOrder;
        obj.AddComponent<RectTransform>();
        return obj;
    }

    /// <summary>A button of 200 x 120 centred at a canvas point (from the canvas's centre).</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, Action? click = null)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(200, 120);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        if (click is not null)
        {
            button.OnClick(click);
        }

        return button;
    }

    /// <summary>A full-view image that catches the pointer, as a popup's dimming shade does.</summary>
    public static SceneObject Shade(SceneObject parent)
    {
        var obj = new SceneObject("Shade", parent);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Image>();
        return obj;
    }

    public void Key(NavigationKey key, bool shift = false)
    {
        Engine.Input.Push(InputEvent.Pressed(key, shift));
        Engine.StepFrames(1);
    }

    /// <summary>Presses Tab so many times, saying where the focus is after each press.</summary>
    public List<string?> Tabs(int presses, bool shift = false)
    {
        var seen = new List<string?>();
        for (var i = 0; i < presses; i++)
        {
            Key(NavigationKey.Tab, shift);
            seen.Add(Focused);
        }

        return seen;
    }
}
