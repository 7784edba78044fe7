using System.Numerics;

namespace PackedLunch.Platform.Input;

/// <summary>
/// Current and previous input frames, and what changed between them. The host hands input in one
/// of two ways. <see cref="Feed"/> sets the whole state of the next frame (tests and the bot do
/// this). <see cref="Push"/> queues what the window reported, event by event; each frame takes
/// events in order until the primary button or the back key would change a second time, or a
/// second navigation key comes, and leaves the rest for the next frame; command keys are taken
/// as they come, in order. So a press and a release
/// that came between two frames are both seen: the press in one frame, the release in the next,
/// however low the frame rate; and two quick key presses are two frames' keys.
/// A press outside the game view (over the bars a window of another shape leaves beside or above
/// it) is no press: the game sees the button up until it is let go, so nothing hidden under a bar
/// is pressed. A press inside the view is held and released wherever the pointer goes.
/// <para>
/// The gamepad is a state the host sets once a frame (<see cref="FeedPad"/>), kept until it sets
/// another. Its d-pad, left stick, shoulders and south button are the navigation keys (see
/// <see cref="GamepadNavigation"/>), taken in a frame the keyboard left without a key; its east
/// button is held as the back key is; its start button is the pause button.
/// </para>
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _events = new();
    private readonly List<KeyChord> _commands = [];
    private readonly GamepadNavigation _padNavigation = new();
    private readonly Queue<KeyPress> _padKeys = new();
    private GamepadState _padNext;
    private InputFrame _next;
    private bool _backSwallowed;
    private bool _backTakenWhileCovered;

    // What the host reported, before presses outside the view are left out.
    private InputFrame _reported;

    public InputFrame Current { get; private set; }

    public InputFrame Previous { get; private set; }

    public Vector2 PointerPosition => Current.Pointer;

    public bool PrimaryHeld => Current.PrimaryDown;

    public bool PrimaryPressedThisFrame => Current.PrimaryDown && !Previous.PrimaryDown;

    public bool PrimaryReleasedThisFrame => !Current.PrimaryDown && Previous.PrimaryDown;

    public bool BackHeld => Current.BackDown && !_backSwallowed;

    public bool BackPressedThisFrame => Current.BackDown && !Previous.BackDown && !_backSwallowed;

    public bool BackReleasedThisFrame => !Current.BackDown && Previous.BackDown && !_backSwallowed;

    /// <summary>The navigation key pressed in this frame, if any: at most one a frame.</summary>
    public KeyPress? KeyPressedThisFrame { get; private set; }

    /// <summary>The command keys pressed in this frame, in order (the editor's shortcuts).</summary>
    public IReadOnlyList<KeyChord> CommandsThisFrame => _commands;

    /// <summary>The gamepads as this frame sees them, and as the frame before saw them.</summary>
    public GamepadState Pad { get; private set; }

    public GamepadState PreviousPad { get; private set; }

    /// <summary>The gamepad's start button went down in this frame: the pause button.</summary>
    public bool PausePressedThisFrame => Pad.Holds(PadButtons.Start) && !PreviousPad.Holds(PadButtons.Start);

    /// <summary>A gamepad was unplugged (or lost its connection) in this frame.</summary>
    public bool PadUnpluggedThisFrame => Pad.Connected < PreviousPad.Connected;

    /// <summary>What the player pressed or pushed last; the pointer until anything else is used.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>True while the pointer is over a UI element that takes raycasts.</summary>
    public bool IsPointerOverUi { get; internal set; }

    /// <summary>Events pushed and not yet taken by a frame.</summary>
    public int QueuedEvents => _events.Count;

    /// <summary>The host (or a test, or the autoplay bot) sets the input for the next frame.</summary>
    public void Feed(InputFrame frame) => _next = frame;

    /// <summary>Queues one event the window reported; frames take them in order.</summary>
    public void Push(InputEvent input) => _events.Enqueue(input);

    public InputFrame Pending => _next;

    /// <summary>The host (or a test) sets the gamepads' state; frames read it until it is set again.</summary>
    public void FeedPad(GamepadState pad) => _padNext = pad;

    /// <summary>
    /// Keeps the back key's current press from the game: it reads as up from now until the frame
    /// after it is let go, so whatever answered it (putting a carried item back) is all it does.
    /// </summary>
    public void SwallowBack()
    {
        if (Current.BackDown)
        {
            _backSwallowed = true;
        }
    }

    /// <summary>
    /// What covered the game (a full-window advert) answered the back key's current press: when
    /// the game comes back with the key still held, that press and its release are swallowed.
    /// </summary>
    internal void TakeBackWhileCovered() => _backTakenWhileCovered = true;

    internal void BeginFrame(Vector2 viewSize, float realSeconds)
    {
        // A swallowed press stays swallowed through the frame of its release.
        if (_backSwallowed && !Current.BackDown)
        {
            _backSwallowed = false;
        }

        KeyPressedThisFrame = null;
        _commands.Clear();
        Previous = Current;
        var reported = _events.Count == 0 ? _next : TakeEvents(_reported);

        // A frame with nothing new keeps the state the events left.
        _next = reported;
        var pressed = reported.PrimaryDown && !_reported.PrimaryDown;
        var held = reported.PrimaryDown && (Previous.PrimaryDown || (pressed && Inside(reported.Pointer, viewSize)));
        var keyboardUsed = KeyPressedThisFrame is not null || (reported.BackDown && !_reported.BackDown);
        _reported = reported;
        var padUsed = TakePad(realSeconds);
        Current = reported with { PrimaryDown = held, BackDown = reported.BackDown || Pad.Holds(PadButtons.East) };
        NoteDevice(pointer: pressed, keyboardUsed, padUsed);
        if (_backTakenWhileCovered)
        {
            _backTakenWhileCovered = false;
            _backSwallowed |= Current.BackDown;
        }
    }

    private static bool Inside(Vector2 point, Vector2 viewSize) =>
        point.X >= 0f && point.Y >= 0f && point.X <= viewSize.X && point.Y <= viewSize.Y;

    /// <summary>
    /// A frame while something covers the game (a full-window advert): the input is taken as
    /// usual, but only for what covers the game. The game's own frames stand still, so when it
    /// comes back it compares the input of then with its last frame before the cover.
    /// </summary>
    internal InputFrame BeginCoveredFrame(float realSeconds)
    {
        KeyPressedThisFrame = null;
        _commands.Clear();
        if (_events.Count > 0)
        {
            _next = TakeEvents(_next);
        }

        var keyboardUsed = KeyPressedThisFrame is not null;
        NoteDevice(pointer: false, keyboardUsed, TakePad(realSeconds));
        return Pad.Holds(PadButtons.East) ? _next with { BackDown = true } : _next;
    }

    // The pad of this frame: its navigation keys wait their turn behind the keyboard's, one a frame.
    private bool TakePad(float realSeconds)
    {
        PreviousPad = Pad;
        Pad = _padNext;
        var used = _padNavigation.Step(PreviousPad, Pad, realSeconds, _padKeys);
        if (KeyPressedThisFrame is null && _padKeys.TryDequeue(out var key))
        {
            KeyPressedThisFrame = key;
        }

        return used;
    }

    private void NoteDevice(bool pointer, bool keyboard, bool pad)
    {
        if (pointer)
        {
            LastDevice = InputDevice.Pointer;
        }

        if (keyboard)
        {
            LastDevice = InputDevice.Keyboard;
        }

        if (pad)
        {
            LastDevice = InputDevice.Gamepad;
        }
    }

    private InputFrame TakeEvents(InputFrame state)
    {
        var primaryChanged = false;
        var backChanged = false;
        while (_events.TryPeek(out var input))
        {
            switch (input.Kind)
            {
                // After a press or release the pointer stays where it happened for this frame,
                // so the press is routed to what was under it.
                case InputEventKind.PointerMoved when primaryChanged:
                    return state;
                case InputEventKind.PointerMoved:
                    state = state with { Pointer = input.Pointer };
                    break;
                case InputEventKind.PrimaryDown or InputEventKind.PrimaryUp:
                    var down = input.Kind == InputEventKind.PrimaryDown;
                    if (down != state.PrimaryDown)
                    {
                        if (primaryChanged)
                        {
                            return state;
                        }

                        primaryChanged = true;
                        state = state with { PrimaryDown = down, Pointer = input.Pointer };
                    }

                    break;
                case InputEventKind.BackDown or InputEventKind.BackUp:
                    var backDown = input.Kind == InputEventKind.BackDown;
                    if (backDown != state.BackDown)
                    {
                        if (backChanged)
                        {
                            return state;
                        }

                        backChanged = true;
                        state = state with { BackDown = backDown };
                    }

                    break;
                case InputEventKind.KeyPressed:
                    if (KeyPressedThisFrame is not null)
                    {
                        return state;
                    }

                    KeyPressedThisFrame = input.Key;
                    break;
                case InputEventKind.CommandPressed:
                    _commands.Add(input.Chord);
                    break;
            }

            _events.Dequeue();
        }

        return state;
    }
}
