namespace PackedLunch.Platform.Core;

/// <summary>
/// How much the game may move on screen. With motion reduced nothing shakes (the view, a control
/// that refuses a tap), no tween overshoots its end or bounces (its ease is taken without the
/// overshoot), nothing turns or swings for ever (endless tweens stand at their start), fewer
/// particles fly and nothing wobbles like jelly; what moves to say something (an item gliding
/// home, a tray sliding) still moves, in <see cref="ReducedLength"/> of its time.
/// </summary>
/// <remarks>
/// The player's choice wins; while there is none, the desktop's own setting holds, where the
/// host can read one; without either, motion is full.
/// </remarks>
public sealed class MotionPreference
{
    /// <summary>The share of its time a tween takes with motion reduced.</summary>
    public const float ReducedLength = 0.6f;

    /// <summary>The share of a burst's particles that fly with motion reduced (at least one).</summary>
    public const float ReducedParticleShare = 1f / 3f;

    /// <summary>What the desktop asks for: true where it asks for less motion; null until the host has read it, or where it cannot tell.</summary>
    public bool? Desktop { get; set; }

    /// <summary>What the player chose on the settings panel; null while they have not chosen.</summary>
    public bool? Chosen { get; set; }

    public bool Reduced => Chosen ?? Desktop ?? false;
}
