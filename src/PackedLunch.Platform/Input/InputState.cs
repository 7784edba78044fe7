using System.Numerics;

namespace PackedLunch.Platform.Input;

/// <summary>
/// Current and previous input frames, and what changed between them. The host hands input in one
/// of two ways. <see cref="Feed"/> sets the whole state of the next frame (tests and the bot do
/// this). <see cref="Push"/> queues what the window reported, event by event; each frame takes
/// events in order until the primary button or the back key would change a second time, and leaves
/// the rest for the next frame. So a press and a release that came between two frames are both
/// seen: the press in one frame, the release in the next, however low the frame rate.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _events = new();
    private InputFrame _next;

    public InputFrame Current { get; private set; }

    public InputFrame Previous { get; private set; }

    public Vector2 PointerPosition => Current.Pointer;

    public bool PrimaryHeld => Current.PrimaryDown;

    public bool PrimaryPressedThisFrame => Current.PrimaryDown && !Previous.PrimaryDown;

    public bool PrimaryReleasedThisFrame => !Current.PrimaryDown && Previous.PrimaryDown;

    public bool BackHeld => Current.BackDown;

    public bool BackPressedThisFrame => Current.BackDown && !Previous.BackDown;

    public bool BackReleasedThisFrame => !Current.BackDown && Previous.BackDown;

    /// <summary>True while the pointer is over a UI element that takes raycasts.</summary>
    public bool IsPointerOverUi { get; internal set; }

    /// <summary>Events pushed and not yet taken by a frame.</summary>
    public int QueuedEvents => _events.Count;

    /// <summary>The host (or a test, or the autoplay bot) sets the input for the next frame.</summary>
    public void Feed(InputFrame frame) => _next = frame;

    /// <summary>Queues one event the window reported; frames take them in order.</summary>
    public void Push(InputEvent input) => _events.Enqueue(input);

    public InputFrame Pending => _next;

    internal void BeginFrame()
    {
        Previous = Current;
        if (_events.Count == 0)
        {
            Current = _next;
            return;
        }

        Current = TakeEvents(Current);

        // A frame with nothing new keeps the state the events left.
        _next = Current;
    }

    /// <summary>
    /// A frame while something covers the game (a full-window advert): the input is taken as
    /// usual, but only for what covers the game. The game's own frames stand still, so when it
    /// comes back it compares the input of then with its last frame before the cover.
    /// </summary>
    internal InputFrame BeginCoveredFrame()
    {
        if (_events.Count > 0)
        {
            _next = TakeEvents(_next);
        }

        return _next;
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
            }

            _events.Dequeue();
        }

        return state;
    }
}
