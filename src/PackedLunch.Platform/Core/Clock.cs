namespace PackedLunch.Platform.Core;

/// <summary>
/// Two clocks, scaled and real. The real delta of a frame is capped so a long stall
/// (a breakpoint, a dragged window) cannot push the game several seconds ahead at once.
/// </summary>
public sealed class Clock
{
    public const float DefaultMaxDelta = 1f / 3f;

    public float MaxDelta { get; set; } = DefaultMaxDelta;
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, after the cap.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start; double so long sessions keep waits exact.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds the engine has run, those in which something covered the game (a full-window advert) too.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of the current frame; the first stepped frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>A real delta as a frame takes it: never negative or undefined, and at most <see cref="MaxDelta"/>.</summary>
    public float Capped(float realDelta) =>
        float.IsFinite(realDelta) && realDelta > 0f ? MathF.Min(realDelta, MaxDelta) : 0f;

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Capped(realDelta);
        var scale = float.IsFinite(TimeScale) && TimeScale > 0f ? TimeScale : 0f;
        DeltaTime = UnscaledDeltaTime * scale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        RealTime += UnscaledDeltaTime;
        Frame++;
    }

    /// <summary>A frame in which the game stands still under a cover: only the real time moves on.</summary>
    internal float AdvanceCovered(float realDelta)
    {
        var seconds = Capped(realDelta);
        RealTime += seconds;
        return seconds;
    }
}
