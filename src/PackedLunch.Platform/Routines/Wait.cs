namespace PackedLunch.Platform.Routines;

/// <summary>
/// What a timed routine waits for. Yield <c>null</c> or <see cref="NextFrame"/> to resume in the
/// next frame; a wait of 0 seconds does the same, also while the time scale is 0.
/// </summary>
public abstract class Wait
{
    public static Wait NextFrame { get; } = new FrameWait();

    /// <summary>Seconds of scaled time: stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);

    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new RealWait(seconds);

    internal abstract bool IsDone(WaitStart start, Core.Clock clock);

    internal sealed class FrameWait : Wait
    {
        internal override bool IsDone(WaitStart start, Core.Clock clock) => clock.Frame > start.Frame;
    }

    internal sealed class ScaledWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;

        internal override bool IsDone(WaitStart start, Core.Clock clock) =>
            clock.Frame > start.Frame && clock.Time - start.Time >= Duration - Tolerance;
    }

    internal sealed class RealWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;

        internal override bool IsDone(WaitStart start, Core.Clock clock) =>
            clock.Frame > start.Frame && clock.UnscaledTime - start.UnscaledTime >= Duration - Tolerance;
    }

    // Sixty steps of 1/60 s add up to a hair under one second in floating point; a wait of
    // one second must still end on the sixtieth frame.
    private const double Tolerance = 1e-5;
}

internal readonly record struct WaitStart(long Frame, double Time, double UnscaledTime);
