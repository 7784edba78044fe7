using System.Numerics;
using PackedLunch.Game.Languages;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// A small strip low on the screen that says what the two buttons of play without the pointer do
/// where the focus ring is: Enter or the gamepad's south button (choose, pick up, put down), and
/// Escape or its east button (close, pause, resume, back, exit, put back). It names the keyboard's
/// keys, or shows the pad's buttons while the pad is what the player used last, and shows only
/// while the ring does.
/// </summary>
public sealed class ButtonHints : Behaviour
{
    public SceneObject? Strip;
    public Hint? Press;
    public Hint? Back;

    /// <summary>What the back key would do now, as the screen's controller says.</summary>
    public Func<BackKeyAction>? BackKeyDoes;

    /// <summary>
    /// The lowest the strip's foot may stand, in canvas units above the bottom, while something of
    /// the screen rises from the bottom over the strip's own place (the level's sticker panel); the
    /// strip keeps its own place when that is higher.
    /// </summary>
    public Func<float>? AtLeast;

    /// <summary>Where the strip's foot stands when nothing rises over it.</summary>
    public float OwnFoot;

    public override void OnUpdate()
    {
        var focus = Engine.Keyboard;
        var device = Engine.Input.LastDevice;
        var on = focus.IsShowing && device != InputDevice.Pointer && (focus.Carried ?? focus.Focused) is not null && !Engine.Services.Ads.CoversGame;
        Strip?.SetActive(on);
        if (!on)
        {
            return;
        }

        if (Strip?.GetComponent<RectTransform>() is { } strip)
        {
            strip.AnchoredPosition = strip.AnchoredPosition with { Y = MathF.Max(OwnFoot, AtLeast?.Invoke() ?? OwnFoot) };
        }

        var carrying = focus.Carried is not null;
        var pressWord = carrying ? Phrases.HintPutDown : focus.Focused!.GetComponent<RectTransform>() is null ? Phrases.HintPickUp : Phrases.HintChoose;
        var pad = device == InputDevice.Gamepad;
        var back = HintWords.Back(carrying ? BackKeyAction.PutBack : BackKeyDoes?.Invoke() ?? BackKeyAction.Nothing);
        Back?.Show(back, pad, Phrases.HintEscapeKey);
        Press?.Show(pressWord, pad, Phrases.HintEnterKey);

        // Alone, the first hint stands in the middle of the strip.
        if (Press?.Root.GetComponent<RectTransform>() is { } press && Back?.Root.GetComponent<RectTransform>() is { } other)
        {
            press.AnchoredPosition = back is null ? Vector2.Zero : new Vector2(-other.AnchoredPosition.X, 0f);
        }
    }

    /// <summary>One hint: the key's cap with its name, or the pad's button, and what it does.</summary>
    public sealed class Hint
    {
        public required SceneObject Root { get; init; }

        public required SceneObject KeyCap { get; init; }

        public required Text KeyName { get; init; }

        public required SceneObject PadButton { get; init; }

        public required Text Does { get; init; }

        /// <summary>Shows the hint with what the button does; hides it when the button does nothing here.</summary>
        public void Show(Phrase? does, bool pad, Phrase key)
        {
            Root.SetActive(does is not null);
            if (does is null)
            {
                return;
            }

            Does.Phrase = does;
            KeyName.Phrase = key;

            KeyCap.SetActive(!pad);
            PadButton.SetActive(pad);
        }
    }
}
