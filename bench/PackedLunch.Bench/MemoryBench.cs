namespace PackedLunch.Bench;

/// <summary>
/// The peak resident memory of a run of 120 frames, the game's from its splash screen on: the
/// kernel's high-water mark, read every few milliseconds until the program ends.
/// </summary>
internal sealed class MemoryBench(string display)
{
    public const int Frames = 120;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Peak resident MiB: the game, then the bare window.</summary>
    public (double Game, double Bare) Round()
    {
        var profile = Programs.ReturningPlayerProfile();
        try
        {
            return (Peak(Programs.Game, ["--frames", $"{Frames}", "--profile", profile]), Peak(Programs.BareWindow, ["--frames", $"{Frames}"]));
        }
        finally
        {
            Programs.Remove(profile);
        }
    }

    private double Peak(string assembly, string[] args)
    {
        using var program = Launched.Start(assembly, display, args);
        var peak = 0.0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!program.HasExited)
        {
            peak = Math.Max(peak, program.PeakResidentMib());
            if (clock.Elapsed > Patience)
            {
                throw new InvalidOperationException($"{assembly} did not end after {Frames} frames.");
            }

            Thread.Sleep(5);
        }

        return peak;
    }
}
