namespace PackedLunch.Platform.Core;

/// <summary>
/// Whether the game window has the player's attention: focused and not minimised. The host reports
/// what it sees every frame; a change reaches the behaviours once, in the next frame's focus step.
/// </summary>
public sealed class WindowFocus
{
    private bool _reported = true;

    public bool HasFocus { get; private set; } = true;

    public void Report(bool hasFocus) => _reported = hasFocus;

    /// <summary>The new state when it changed since the last frame; null otherwise.</summary>
    internal bool? TakeChange()
    {
        if (_reported == HasFocus)
        {
            return null;
        }

        HasFocus = _reported;
        return HasFocus;
    }
}
