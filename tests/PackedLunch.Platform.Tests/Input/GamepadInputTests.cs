/*
 * Feeds pad, keyboard and pointer states into an engine's input, frame by frame, and checks which
 * keys, back and pause signals and devices it reports. The tests share one rhythm: feed the state,
 * step the engine, then read what the input says of this frame. That order matters, because what
 * is fed shows only after the step. Most collect one entry a frame and compare the whole list, so
 * a press that comes early, late or twice shows up as well as a missing one.
 */
using System.Globalization;
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;

namespace PackedLunch.Platform.Tests.Input;

/// <summary>A scripted pad, frame by frame, read through the same input snapshot the host fills.</summary>
public class GamepadInputTests
{
    // An eighth of a second is exact in binary, so the repeat's timing is not blurred by rounding.
    private const float Frame = 0.125f;

    /// <summary>
    /// Made anew for each test case, so a held button or a running repeat can't leak from one
    /// script into the next.
    /// </summary>
    private readonly Engine _engine = new Engine().MakeCurrent();

    // Each frame of the pad, parts joined by '+': A south, B east, v ^ < > the d-pad, ] and [ the
    // right and left shoulders, s<x>,<y> the left stick, . nothing. What the frame presses: S Enter,
    // U D L R the arrows, T Tab, t Shift+Tab.
    public static TheoryData<string, string, string> Scripts => new()
    {
        { "the south button is Enter, once a press", "A A A . A", "S . . . S" },
        { "a held d-pad repeats after 0.4 s, then every 0.12 s", "v v v v v v v v .", "D . . . D D D D ." },
        { "a button pressed while another is held takes over", "v v v+> v+> v", "D . R . D" },
        { "the shoulders are Tab and Shift+Tab", "] . [ .", "T . t ." },
        { "a stick is pushed past 0.5 and let go below 0.3", "s0.6,0 s0.4,0 s0.2,0 s0.45,0 s0.7,0", "R . . . R" },
        { "a stick pushed aslant goes the way of its stronger axis", "s0.6,-0.7 . s-0.9,0.5", "U . L" },
        { "a stick held past the release point keeps repeating", "s0.8,0 s0.35,0 s0.35,0 s0.35,0 s0.35,0", "R . . . R" },
        { "Enter and an arrow in one frame are both pressed, one a frame", "A+v v .", "S D ." },
    };

    /// <summary>
    /// Worked through for the held d-pad: the press counts at 0 s, the frames at 0.125, 0.25 and
    /// 0.375 s fall short of 0.4, and the one at 0.5 s repeats. From then on each frame of 0.125 s
    /// is longer than the 0.12 s wait, so each repeats until the button is let go.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_pad_presses_the_navigation_keys_as_a_player_holds_it(string behaviour, string script, string expected)
    {
        var seen = new List<string>();
        foreach (var frame in script.Split(' '))
        {
            _engine.Input.FeedPad(Pad(frame));
            _engine.Step(Frame);
            seen.Add(Name(_engine.Input.KeyPressedThisFrame));
        }

        Assert.True(expected == string.Join(' ', seen), $"{behaviour}: expected {expected}, saw {string.Join(' ', seen)}");
    }

    [Fact]
    public void The_east_button_is_held_as_the_back_key_is_and_joins_the_keyboards_back_key()
    {
        var input = _engine.Input;
        var seen = new List<string>();
        // Feeds both devices each frame, because back is held while either of them holds it. Only
        // the first to go down presses and only the last to come up releases: escape joining in
        // the second frame and east leaving in the third both read as plain "held".
        void Frame(bool east, bool escape)
        {
            input.FeedPad(new GamepadState(1, east ? PadButtons.East : PadButtons.None));
            input.Feed(new InputFrame(Vector2.Zero, false, BackDown: escape));
            _engine.Step(1f / 60f);
            seen.Add($"{(input.BackPressedThisFrame ? "pressed" : "")}{(input.BackReleasedThisFrame ? "released" : "")}{(input.BackHeld ? "held" : "up")}");
        }

        Frame(east: true, escape: false);
        Frame(east: true, escape: true);
        Frame(east: false, escape: true);
        Frame(east: false, escape: false);
        Frame(east: false, escape: false);

        Assert.Equal(["pressedheld", "held", "held", "releasedup", "up"], seen);
    }

    [Fact]
    public void Start_is_the_pause_button_once_a_press_and_an_unplugged_pad_is_seen_for_one_frame()
    {
        var input = _engine.Input;
        var seen = new List<string>();
        // The first number decides what counts as unplugged: going from 1 to 2 is silent, while 2
        // to 1 and 1 to None each report it for a single frame. Start held for a second frame
        // doesn't pause again.
        foreach (var pad in new[]
        {
            new GamepadState(1), new GamepadState(1, PadButtons.Start), new GamepadState(1, PadButtons.Start),
            new GamepadState(2), new GamepadState(1), new GamepadState(1), GamepadState.None,
        })
        {
            input.FeedPad(pad);
            _engine.Step(1f / 60f);
            seen.Add(input.PausePressedThisFrame ? "pause" : input.PadUnpluggedThisFrame ? "unplugged" : ".");
        }

        Assert.Equal([".", "pause", ".", ".", "unplugged", ".", "unplugged"], seen);
    }

    [Fact]
    public void A_key_from_the_keyboard_and_one_from_the_pad_in_the_same_frame_are_both_pressed_the_keyboards_first()
    {
        // Both presses are in before the first step, yet a frame shows one key at a time, so the
        // pad's Enter waits for the second step.
        _engine.Input.Push(InputEvent.Pressed(NavigationKey.Tab));
        _engine.Input.FeedPad(new GamepadState(1, PadButtons.South));

        _engine.Step(1f / 60f);
        var first = _engine.Input.KeyPressedThisFrame;
        _engine.Step(1f / 60f);

        Assert.Equal((new KeyPress(NavigationKey.Tab), new KeyPress(NavigationKey.Submit)), (first, _engine.Input.KeyPressedThisFrame));
    }

    [Fact]
    public void The_last_device_used_is_what_was_pressed_last_and_a_stick_at_rest_uses_nothing()
    {
        var input = _engine.Input;
        var seen = new List<InputDevice>();
        // Runs one feed and one frame, then notes the device, so the list in the assertion lines
        // up with the calls below.
        void Then(Action feed)
        {
            feed();
            _engine.Step(1f / 60f);
            seen.Add(input.LastDevice);
        }

        Then(() => input.Feed(new InputFrame(Vector2.One, true)));
        // Both sticks are slightly off centre, as a resting stick may be, and the pointer stays
        // the last device. The right stick at 0.9 two calls later does count.
        Then(() => input.FeedPad(new GamepadState(1, LeftStick: new Vector2(0.1f, -0.05f), RightStick: new Vector2(0.2f, 0f))));
        Then(() => input.Feed(new InputFrame(Vector2.One, false)));
        Then(() => input.FeedPad(new GamepadState(1, RightStick: new Vector2(0f, 0.9f))));
        // The pad isn't fed again here, so a stick last seen pushed doesn't take the title back
        // from a newer key press.
        Then(() => input.Push(InputEvent.Pressed(NavigationKey.Down)));
        Then(() => input.FeedPad(new GamepadState(1, PadButtons.Select)));
        Then(() => input.Feed(new InputFrame(Vector2.One, true)));

        Assert.Equal(
            [InputDevice.Pointer, InputDevice.Pointer, InputDevice.Pointer, InputDevice.Gamepad, InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Pointer],
            seen);
    }

    /// <summary>
    /// Turns one frame of a script into a pad state: "A+v" gives south and down together,
    /// "s0.6,-0.7" a left stick at x 0.6 and y -0.7. Negative y is up, as the row that expects U
    /// shows.
    /// </summary>
    private static GamepadState Pad(string frame)
    {
        var buttons = PadButtons.None;
        var stick = Vector2.Zero;
        foreach (var part in frame.Split('+'))
        {
            if (part.StartsWith('s'))
            {
                // Parsed with the invariant culture, so "0.6" means the same on a machine whose
                // decimal sign is a comma.
                var xy = part[1..].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                stick = new Vector2(xy[0], xy[1]);
                continue;
            }

            // A part not listed here, "." among them, adds no button and raises no error, so a
            // mistyped script reads as an idle frame.
            buttons |= part switch
            {
                "A" => PadButtons.South,
                "B" => PadButtons.East,
                "v" => PadButtons.DpadDown,
                "^" => PadButtons.DpadUp,
                "<" => PadButtons.DpadLeft,
                ">" => PadButtons.DpadRight,
                "]" => PadButtons.RightShoulder,
                "[" => PadButtons.LeftShoulder,
                _ => PadButtons.None,
            };
        }

        return new GamepadState(1, buttons, stick);
    }

    /// <summary>
    /// Enter and Tab need arms of their own, and Tab with Shift has to come before plain Tab. The
    /// arrows fall through to the first letter of their name, so Down becomes "D".
    /// </summary>
    private static string Name(KeyPress? key) => key switch
    {
        null => ".",
        { Key: NavigationKey.Submit } => "S",
        { Key: NavigationKey.Tab, Shift: true } => "t",
        { Key: NavigationKey.Tab } => "T",
        { Key: var k } => k.ToString()[..1],
    };
}
