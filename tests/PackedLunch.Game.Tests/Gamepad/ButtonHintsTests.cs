/*
 * Checks the hint strip in the installed game, driven by a scripted pad, key presses and pointer
 * taps. Shown flattens the strip into one string, such as "pad Choose | pad Back"; it reads only
 * the present state, so the tests take it after each step they want to compare. The sticker test
 * also measures where the strip stands, through ScreenSpan.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Gamepad;

/// <summary>The strip that says what the two buttons do where the ring is, in the keyboard's keys or the pad's buttons.</summary>
public class ButtonHintsTests
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly Engine _engine;
    private readonly ScriptedPad _pad;

    public ButtonHintsTests()
    {
        // Written to the store before the game starts on it, so the levels are already open when
        // it comes up.
        InstalledGame.OpenLevels(_store, 2);
        _engine = InstalledGame.Start(_store, new FixedReachability(NetworkReachability.NotReachable));
        _pad = new ScriptedPad(_engine).PlugIn();
    }

    /// <summary>What the strip shows: nothing when hidden, else each hint's glyph (a key's name, or "pad") and its word.</summary>
    private string Shown()
    {
        var hints = _engine.Scenes.Find("HintCanvas")!.GetComponent<ButtonHints>()!;
        // A strip that is missing and one that is hidden both read as empty.
        if (hints.Strip is not { ActiveInHierarchy: true })
        {
            return "";
        }

        // A hint reads as the pad's only when its button shows and its key cap does not; if both
        // showed, the key's name would come out and the pad expectations would fail.
        static string Of(ButtonHints.Hint hint) =>
            !hint.Root.ActiveInHierarchy ? ""
            : hint.PadButton.ActiveInHierarchy && !hint.KeyCap.ActiveInHierarchy ? $"pad {hint.Does.Value}"
            : $"{hint.KeyName.Value} {hint.Does.Value}";

        // Empty hints are dropped, so a lone one reads "pad Choose" with no separator.
        return string.Join(" | ", new[] { Of(hints.Press!), Of(hints.Back!) }.Where(s => s.Length > 0));
    }

    [Fact]
    public void In_a_level_the_strip_follows_the_ring_in_the_pads_buttons_or_the_keys_and_hides_for_the_pointer()
    {
        _engine.Scenes.Load(SceneNames.GamePlay);
        _pad.Seconds(2f);
        var seen = new List<string> { Shown() };

        _pad.Press(PadButtons.DpadDown);
        seen.Add(Shown());
        _pad.Press(PadButtons.South);
        seen.Add(Shown());
        // Tab changes only the glyphs: the item is still held, so the words stay Put down and Put
        // back.
        KeyboardKeys.Press(_engine, NavigationKey.Tab);
        seen.Add(Shown());
        _pad.Press(PadButtons.East);
        _pad.Seconds(0.5f);
        seen.Add(Shown());
        _pad.Press(PadButtons.Start);
        _pad.Seconds(1.5f);
        seen.Add(Shown());
        _pad.Choose("Settings");
        _pad.Seconds(1f);
        seen.Add(Shown());
        // The settings panel is reached through the sound manager, not through the level's scene.
        // Closing it with the pointer hides the strip, although the pad had it showing a step
        // earlier.
        PointerTaps.Tap(_engine, SoundsManager.instance!.Settings!.FindInDescendants("OK")!);
        seen.Add(Shown());

        Assert.Equal(
        [
            "",
            "pad Pick up | pad Pause",
            "pad Put down | pad Put back",
            "Enter Put down | Esc Put back",
            "pad Pick up | pad Pause",
            "pad Choose | pad Resume",
            "pad Choose | pad Close",
            "",
        ], seen);
    }

    [Fact]
    public void In_the_menu_the_back_hint_says_exit_and_leaves_the_exit_prompt_and_on_the_map_it_says_back()
    {
        _engine.Scenes.Load(SceneNames.MainMenu);
        _pad.Seconds(2f);
        KeyboardKeys.Press(_engine, NavigationKey.Tab);
        var menu = Shown();
        // East answers the Exit hint and brings up the prompt, where only the Choose hint is left.
        _pad.Press(PadButtons.East);
        _pad.Seconds(1.5f);
        var prompt = Shown();

        _engine.Scenes.Load(SceneNames.LevelMap);
        _pad.Seconds(1f);
        _pad.Press(PadButtons.RightShoulder);

        Assert.Equal(("Enter Choose | Esc Exit", "pad Choose", "pad Choose | pad Back"), (menu, prompt, Shown()));
    }

    [Fact]
    public void While_the_sticker_panel_is_up_the_strip_stands_clear_above_it_and_its_ribbon_and_goes_back_down_while_paused()
    {
        _engine.Scenes.Load(SceneNames.GamePlay);
        _pad.Seconds(2f);
        _pad.Press(PadButtons.DpadDown);
        var hints = _engine.Scenes.Find("HintCanvas")!.GetComponent<ButtonHints>()!;
        var strip = hints.Strip!;
        // Measured while packing, as the place the strip must return to exactly once the pause
        // hides the stickers.
        var packing = ScreenSpan(strip);

        _pad.PressOnUntil(() => LevelHandler.instance!.PlacingStickers);
        _pad.Seconds(2f);
        _pad.Press(PadButtons.DpadRight);
        var chooser = LevelHandler.instance!.Stickers!;
        var (stripTop, stripFoot) = ScreenSpan(strip);
        var (promptTop, _) = ScreenSpan(chooser.FindInDescendants("Prompt")!);
        Assert.Equal("pad Choose | pad Pause", Shown());
        Assert.True(stripFoot < promptTop, $"the strip's foot at {stripFoot} is not above the ribbon's top at {promptTop}");

        // The pause dialog hides the stickers: the strip goes back to its own place below the dialog.
        _pad.Press(PadButtons.Start);
        _pad.Seconds(1.5f);
        Assert.Equal(("pad Choose | pad Resume", packing), (Shown(), ScreenSpan(strip)));
        _pad.Press(PadButtons.Start);
        _pad.Seconds(0.5f);
        // Resuming brings the stickers back, and the strip has to take up the same raised spot as
        // before the pause.
        Assert.Equal((stripTop, stripFoot), ScreenSpan(strip));
    }

    // The object's top and foot on screen (y grows downwards).
    private static (float Top, float Foot) ScreenSpan(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>()!;
        var canvas = Canvas.Of(obj)!;
        var (min, max) = rect.LocalRect;
        var a = canvas.ToScreen(Vector2.Transform(min, rect.CanvasMatrix))!.Value;
        var b = canvas.ToScreen(Vector2.Transform(max, rect.CanvasMatrix))!.Value;
        // Either corner may come out higher once on screen, so the two are sorted here instead of
        // assumed.
        return (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }
}
