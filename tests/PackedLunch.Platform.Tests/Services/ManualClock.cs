/*
 * Gives tests a clock that starts at a fixed UTC instant and moves when Advance is called, so time
 * stamps in file names can be predicted.
 */
namespace PackedLunch.Platform.Tests.ServicesTests;

/// <summary>A clock that only moves when a test moves it.</summary>
internal sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    public ManualClock()
        : this(new DateTimeOffset(2026, 3, 14, 15, 9, 26, 535, TimeSpan.Zero))
    {
    }

    public DateTimeOffset Now { get; private set; } = start;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>
    /// Uses the unit of TimestampFrequency, so elapsed time matches Advance.
    /// </summary>
    public override long GetTimestamp() => Now.UtcTicks;

    public void Advance(TimeSpan by) => Now += by;
}
