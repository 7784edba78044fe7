using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

/// <summary>A property for tweens to drive, counting how often they read and write it.</summary>
internal sealed class Cell<T>(T value)
{
    public T Value { get; set; } = value;

    public int Reads { get; private set; }

    public int Writes { get; private set; }

    public T Get()
    {
        Reads++;
        return Value;
    }

    public void Set(T value)
    {
        Writes++;
        Value = value;
    }
}

internal static class RunnerSteps
{
    /// <summary>Steps game time and real time alike, as at time scale 1.</summary>
    public static void Step(this TweenRunner runner, float seconds) => runner.Step(seconds, seconds);

    /// <summary>Steps in frames of <paramref name="frame"/> seconds for <paramref name="count"/> frames.</summary>
    public static void StepFrames(this TweenRunner runner, int count, float frame = 1f / 64f)
    {
        for (var i = 0; i < count; i++)
        {
            runner.Step(frame);
        }
    }
}
