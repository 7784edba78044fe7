/*
 * Follows keyboard and mouse events from the window to the engine. Most tests build WindowEvent
 * values by hand, pass them through WindowInput.Forward, then step the engine a frame at a time
 * and read what its input reports for that frame; Forward itself returns how many times fullscreen
 * is to be switched. Others ask WindowKeys directly what a single event means. The last covers
 * PolledWindowEvents, which works out presses and releases from a key's state and a count.
 */
using System.Numerics;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using Raylib_cs;

namespace PackedLunch.Desktop.Tests.Window;

public class WindowInputTests
{
    /// <summary>
    /// A view of 540 by 960 that starts 530 pixels into the window, so window x 800 is view x 270.
    /// </summary>
    private static readonly ViewRect Pillarbox = new(530, 0, 540, 960);

    [Fact]
    public void A_quick_click_and_an_escape_tap_reported_in_one_poll_reach_the_engine_as_two_presses_and_releases()
    {
        var engine = new Engine().MakeCurrent();
        engine.Screen.Size = Pillarbox.Size;
        var click = new Vector2(800, 400);
        WindowEvent[] events =
        [
            new(WindowEventKind.ButtonDown, click),
            new(WindowEventKind.ButtonUp, click),
            new(WindowEventKind.KeyDown, click, KeyboardKey.Escape),
            new(WindowEventKind.KeyUp, click, KeyboardKey.Escape),
        ];

        // The second argument is where the mouse is after all the events. It reaches the engine
        // last, as 1500 - 530 = 970, which is past the view's right edge and is not clamped.
        WindowInput.Forward(events, new Vector2(1500, 900), Pillarbox, engine.Input, toEngine: true);

        // The queue spreads over three frames, so that no press shares a frame with its own
        // release: button down, then button up with Escape down, then Escape up with the final
        // mouse position.
        engine.StepFrames(1);
        Assert.True(engine.Input.PrimaryPressedThisFrame);
        Assert.Equal(new Vector2(270, 400), engine.Input.PointerPosition);
        engine.StepFrames(1);
        Assert.True(engine.Input.PrimaryReleasedThisFrame);
        Assert.True(engine.Input.BackPressedThisFrame);
        Assert.Equal(new Vector2(270, 400), engine.Input.PointerPosition);
        engine.StepFrames(1);
        Assert.True(engine.Input.BackReleasedThisFrame);
        Assert.Equal(new Vector2(970, 900), engine.Input.PointerPosition);
    }

    [Fact]
    public void While_the_bot_plays_the_window_leaves_the_input_alone_but_still_switches_fullscreen()
    {
        var input = new Engine().MakeCurrent().Input;
        WindowEvent[] events = [new(WindowEventKind.ButtonDown, Vector2.Zero), new(WindowEventKind.KeyDown, Vector2.Zero, KeyboardKey.F11)];

        var toggles = WindowInput.Forward(events, Vector2.Zero, Pillarbox, input, toEngine: false);

        // The toggle count comes from the F11 press even with toEngine false, while the button
        // press leaves nothing in the engine's queue.
        Assert.Equal(1, toggles);
        Assert.Equal(0, input.QueuedEvents);
    }

    /// <summary>
    /// F11 works with or without Alt, either Enter key needs Alt, and a release never switches, so
    /// one tap cannot switch twice.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F11, false, true, true)]
    [InlineData(KeyboardKey.F11, true, true, true)]
    [InlineData(KeyboardKey.Enter, true, true, true)]
    [InlineData(KeyboardKey.KpEnter, true, true, true)]
    [InlineData(KeyboardKey.Enter, false, true, false)]
    [InlineData(KeyboardKey.Enter, true, false, false)]
    [InlineData(KeyboardKey.F11, false, false, false)]
    [InlineData(KeyboardKey.Escape, true, true, false)]
    public void F11_and_alt_enter_switch_fullscreen_on_the_press(KeyboardKey key, bool alt, bool down, bool toggles)
    {
        var kind = down ? WindowEventKind.KeyDown : WindowEventKind.KeyUp;
        Assert.Equal(toggles, WindowKeys.TogglesFullscreen(new WindowEvent(kind, Vector2.Zero, key, alt)));
    }

    /// <summary>
    /// The letters stand for down, repeat and up. Enter submits on its first press only, so holding
    /// it does not submit again, and with Alt it is left to the fullscreen switch. Escape is no
    /// navigation key because it goes to the engine as Back.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Tab, 'D', false, NavigationKey.Tab)]
    [InlineData(KeyboardKey.Tab, 'R', false, NavigationKey.Tab)]
    [InlineData(KeyboardKey.Left, 'R', false, NavigationKey.Left)]
    [InlineData(KeyboardKey.Down, 'D', false, NavigationKey.Down)]
    [InlineData(KeyboardKey.Space, 'D', false, NavigationKey.Submit)]
    [InlineData(KeyboardKey.KpEnter, 'D', false, NavigationKey.Submit)]
    [InlineData(KeyboardKey.Enter, 'R', false, null)]
    [InlineData(KeyboardKey.Enter, 'D', true, null)]
    [InlineData(KeyboardKey.Tab, 'U', false, null)]
    [InlineData(KeyboardKey.Escape, 'D', false, null)]
    public void The_keys_of_play_without_the_mouse_press_once_and_only_tab_and_the_arrows_repeat(KeyboardKey key, char change, bool alt, NavigationKey? expected)
    {
        var kind = change switch { 'D' => WindowEventKind.KeyDown, 'R' => WindowEventKind.KeyRepeat, _ => WindowEventKind.KeyUp };
        Assert.Equal(expected, WindowKeys.NavigationOf(new WindowEvent(kind, Vector2.Zero, key, alt)));
    }

    /// <summary>
    /// Repeats count as commands here, so a held Ctrl+Shift+Z keeps coming. Any key held with Alt
    /// gives none, and the keypad's plus comes out as the same "=" name that a main key would have.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Z, 'D', "ctrl", "Ctrl+Z")]
    [InlineData(KeyboardKey.Z, 'R', "ctrl shift", "Ctrl+Shift+Z")]
    [InlineData(KeyboardKey.Delete, 'D', "", "Delete")]
    [InlineData(KeyboardKey.Seven, 'D', "", "7")]
    [InlineData(KeyboardKey.KpAdd, 'D', "", "=")]
    [InlineData(KeyboardKey.F5, 'D', "shift", "Shift+F5")]
    [InlineData(KeyboardKey.F12, 'D', "", "F12")]
    [InlineData(KeyboardKey.S, 'U', "ctrl", null)]
    [InlineData(KeyboardKey.S, 'D', "alt", null)]
    [InlineData(KeyboardKey.F11, 'D', "", null)]
    [InlineData(KeyboardKey.Tab, 'D', "", null)]
    [InlineData(KeyboardKey.Escape, 'D', "", null)]
    public void Command_keys_reach_the_engine_with_ctrl_and_shift_and_leave_alt_fullscreen_and_the_play_keys_alone(KeyboardKey key, char change, string held, string? expected)
    {
        var kind = change switch { 'D' => WindowEventKind.KeyDown, 'R' => WindowEventKind.KeyRepeat, _ => WindowEventKind.KeyUp };
        // The modifiers are found by substring, so "ctrl shift" sets both and an empty string sets
        // none.
        var e = new WindowEvent(kind, Vector2.Zero, key, Alt: held.Contains("alt"), Shift: held.Contains("shift"), Ctrl: held.Contains("ctrl"));
        var engine = new Engine().MakeCurrent();

        WindowInput.Forward([e], Vector2.Zero, Pillarbox, engine.Input, toEngine: true);
        engine.StepFrames(1);

        Assert.Equal(expected, WindowKeys.CommandOf(e)?.ToString());
        // The same expectation is checked twice, on the mapping alone and at the far end of
        // Forward and one engine frame, where null means that no command arrived.
        Assert.Equal(expected is null ? [] : [expected], engine.Input.CommandsThisFrame.Select(c => c.ToString()));
    }

    [Fact]
    public void Shift_tab_and_enter_reach_the_engine_as_key_presses_in_order_and_alt_enter_only_switches_fullscreen()
    {
        var engine = new Engine().MakeCurrent();
        WindowEvent[] events =
        [
            new(WindowEventKind.KeyDown, Vector2.Zero, KeyboardKey.Tab, Shift: true),
            new(WindowEventKind.KeyUp, Vector2.Zero, KeyboardKey.Tab),
            new(WindowEventKind.KeyDown, Vector2.Zero, KeyboardKey.Enter, Alt: true),
            new(WindowEventKind.KeyDown, Vector2.Zero, KeyboardKey.Enter),
        ];

        var toggles = WindowInput.Forward(events, Vector2.Zero, Pillarbox, engine.Input, toEngine: true);

        Assert.Equal(1, toggles);
        // Each frame hands over one key press, so Tab and Enter from the same poll need two steps.
        // The third frame is empty, which shows that Alt+Enter was not queued as a Submit.
        engine.StepFrames(1);
        Assert.Equal(new KeyPress(NavigationKey.Tab, Shift: true), engine.Input.KeyPressedThisFrame);
        engine.StepFrames(1);
        Assert.Equal(new KeyPress(NavigationKey.Submit), engine.Input.KeyPressedThisFrame);
        engine.StepFrames(1);
        Assert.Null(engine.Input.KeyPressedThisFrame);
    }

    // A key's presses queued since the last frame, with its state then and now, become every down and up in order.
    [Theory]
    [InlineData(false, 0, false, "")]
    [InlineData(false, 0, true, "D")]
    [InlineData(true, 0, false, "U")]
    [InlineData(false, 1, false, "DU")]
    [InlineData(false, 1, true, "D")]
    [InlineData(false, 2, false, "DUDU")]
    [InlineData(true, 1, true, "UD")]
    [InlineData(true, 2, false, "UDUDU")]
    public void The_fallback_key_queue_rebuilds_every_press_and_release(bool wasDown, int presses, bool isDown, string expected)
    {
        // A key already down must go up before each queued press, and a last change is added if
        // the state then differs from isDown. Held, two presses, now up gives U D, U D, then a
        // closing U.
        var changes = PolledWindowEvents.KeyChanges(wasDown, presses, isDown);
        Assert.Equal(expected, string.Concat(changes.Select(down => down ? 'D' : 'U')));
    }
}
