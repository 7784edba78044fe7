using System.Numerics;

namespace PackedLunch.Platform.Input;

/// <summary>Current and previous input frames, and what changed between them.</summary>
public sealed class InputState
{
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

    /// <summary>The host (or a test, or the autoplay bot) sets the input for the next frame.</summary>
    public void Feed(InputFrame frame) => _next = frame;

    public InputFrame Pending => _next;

    internal void BeginFrame()
    {
        Previous = Current;
        Current = _next;
    }
}
