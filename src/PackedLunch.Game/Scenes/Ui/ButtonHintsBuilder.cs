using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Ui;

/// <summary>The strip of button hints, low on the screen over everything of the scene and the settings panel, hidden until the focus ring shows.</summary>
public static class ButtonHintsBuilder
{
    public const int SortOrder = 50;

    // The strip's foot stands above the host's notice that progress cannot be saved (the bottom
    // 110 canvas units), and its top below the trays and the menu's captions.
    private static readonly Vector2 StripSize = new(780, 90);
    private const float FromBottom = 118f;
    private const float HintWidth = 370f;

    /// <param name="atLeast">Where the strip's foot must stand at least, while something rises over its own place.</param>
    public static ButtonHints Build(Func<BackKeyAction> backKeyDoes, Func<float>? atLeast = null)
    {
        var canvas = UiFactory.Canvas("HintCanvas", SortOrder);
        var strip = UiFactory.Picture("ButtonHints", canvas, "ui/NoticePlate", new Vector2(0, FromBottom), StripSize, UiFactory.Bottom).Owner;
        var hints = canvas.AddComponent<ButtonHints>();
        hints.Strip = strip;
        hints.Press = Hint(strip, "Press", "ui/PadSouth", -HintWidth / 2f);
        hints.Back = Hint(strip, "Back", "ui/PadEast", HintWidth / 2f);
        hints.BackKeyDoes = backKeyDoes;
        (hints.AtLeast, hints.OwnFoot) = (atLeast, FromBottom);
        strip.SetActive(false);
        return hints;
    }

    // The key's cap (or the pad's button) on the left of its slot of the strip, what it does beside it.
    private static ButtonHints.Hint Hint(SceneObject strip, string name, string padButton, float x)
    {
        var root = UiFactory.Rect(name, strip, new Vector2(x, 0), new Vector2(HintWidth, StripSize.Y));
        var cap = UiFactory.Picture("KeyCap", root, "ui/KeyCap", new Vector2(-110, 0), new Vector2(104, 66));
        var keyName = UiFactory.Label("KeyName", cap.Owner, "", 32, new Vector2(0, 3), new Vector2(104, 56));
        var pad = UiFactory.Picture("PadButton", root, padButton, new Vector2(-110, 0), new Vector2(68, 68));
        var does = UiFactory.Label("Does", root, "", 40, new Vector2(65, 2), new Vector2(220, 80), Palette.White);
        does.Alignment = TextAlignment.Left;
        return new ButtonHints.Hint { Root = root, KeyCap = cap.Owner, KeyName = keyName, PadButton = pad.Owner, Does = does };
    }
}
