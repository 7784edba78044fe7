using System.Diagnostics;
using PackedLunch.Game.Sound;

namespace PackedLunch.Bench;

/// <summary>How long the game takes to make every clip, as the window does in the background at start.</summary>
internal static class SoundBench
{
    public const int Runs = 3;

    public static (double MedianMs, double SecondsOfSound) Run()
    {
        var took = new double[Runs];
        double seconds = 0;
        for (var i = 0; i < Runs; i++)
        {
            var clock = Stopwatch.StartNew();
            var clips = SoundLibrary.Synthesize();
            took[i] = clock.Elapsed.TotalMilliseconds;
            seconds = clips.Sum(c => c.Duration);
        }

        Array.Sort(took);
        return (took[Runs / 2], seconds);
    }
}
