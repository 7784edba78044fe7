using System.Diagnostics;
using System.Text.RegularExpressions;

namespace PackedLunch.Bench;

/// <summary>
/// Peak resident memory (the kernel's high-water mark, read every few milliseconds) of the game
/// against the bare window: over a run of 120 frames, the game's from its splash screen on; after
/// a minute on the menu; and after five levels played by the bot, from the splash of a new player
/// on. For the two long figures the bare window runs beside the game for as long, since resident
/// memory does not depend on how busy the machine is.
/// </summary>
internal sealed partial class MemoryBench(string display)
{
    public const int Frames = 120;
    public const int LevelsPlayed = 5;
    public static readonly TimeSpan OnMenu = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PlayingPatience = TimeSpan.FromMinutes(8);

    /// <summary>Peak resident MiB over 120 frames: the game, then the bare window.</summary>
    public (double Game, double Bare) Frames120()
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

    /// <summary>Peak resident MiB after a minute on the menu (a returning player's), and of the bare window over that minute.</summary>
    public (double Game, double Bare) MinuteOnMenu()
    {
        var profile = Programs.ReturningPlayerProfile();
        try
        {
            using var game = Launched.Start(Programs.Game, display, ["--verbose", "--profile", profile, "--offline"]);
            if (game.WaitFor(Programs.Scene("02MainMenu"), Patience) is null)
            {
                throw new InvalidOperationException("The game did not reach the menu.");
            }

            return Beside(game, until: () => false, OnMenu);
        }
        finally
        {
            Programs.Remove(profile);
        }
    }

    /// <summary>Peak resident MiB once the bot has played five levels from a new player's start, and of the bare window for as long.</summary>
    public (double Game, double Bare) FiveLevels()
    {
        var profile = Programs.EmptyProfile();
        try
        {
            using var game = Launched.Start(Programs.Game, display, ["--verbose", "--profile", profile, "--offline", "--autoplay"]);
            var played = 0;
            var lines = Task.Run(() =>
            {
                while (played < LevelsPlayed && game.WaitFor(LevelCompleted(), PlayingPatience) is not null)
                {
                    Interlocked.Increment(ref played);
                }
            });
            var peaks = Beside(game, until: () => lines.IsCompleted, PlayingPatience);
            return Volatile.Read(ref played) >= LevelsPlayed ? peaks : throw new InvalidOperationException($"The bot played {played} levels, not {LevelsPlayed}.");
        }
        finally
        {
            Programs.Remove(profile);
        }
    }

    // Both peaks, the bare window started now beside the game, once the time is up or the game's part is over.
    private (double Game, double Bare) Beside(Launched game, Func<bool> until, TimeSpan longest)
    {
        using var bare = Launched.Start(Programs.BareWindow, display, []);
        var clock = Stopwatch.StartNew();
        var peaks = (Game: 0.0, Bare: 0.0);
        while (clock.Elapsed < longest && !until())
        {
            if (game.HasExited || bare.HasExited)
            {
                throw new InvalidOperationException("A program ended while its memory was being measured.");
            }

            peaks = (Math.Max(peaks.Game, game.PeakResidentMib()), Math.Max(peaks.Bare, bare.PeakResidentMib()));
            Thread.Sleep(5);
        }

        return (Math.Max(peaks.Game, game.PeakResidentMib()), Math.Max(peaks.Bare, bare.PeakResidentMib()));
    }

    private double Peak(string assembly, string[] args)
    {
        using var program = Launched.Start(assembly, display, args);
        var peak = 0.0;
        var clock = Stopwatch.StartNew();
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

    [GeneratedRegex(@"^level \d+ completed")]
    private static partial Regex LevelCompleted();
}
