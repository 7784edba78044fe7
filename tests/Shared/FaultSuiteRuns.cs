using CsCheck;

namespace PackedLunch.Tests.Shared;

/// <summary>
/// How long a fault suite runs. CI runs the default count; CsCheck's own environment variables
/// run it longer or replay a failure: CsCheck_Iter (a count), CsCheck_Time (seconds) and
/// CsCheck_Seed (the seed a failure printed).
/// </summary>
internal static class FaultSuiteRuns
{
    public const string Category = "FaultSuite";

    public static long Iterations(long inCi) =>
        Environment.GetEnvironmentVariable("CsCheck_Iter") is { Length: > 0 } ? Check.Iter : inCi;

    public static int Time => Check.Time;

    /// <summary>True when a printed seed is being replayed: the run is then one chosen case, not a survey.</summary>
    public static bool Replaying => Environment.GetEnvironmentVariable("CsCheck_Seed") is { Length: > 0 };
}
