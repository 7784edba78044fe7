using System.Globalization;
using System.Text.RegularExpressions;

namespace PackedLunch.Bench;

/// <summary>
/// The bot playing the whole game headless, from the splash through all sixteen levels, on a new
/// profile: game time played (the run's own closing line) against the wall time from launch to exit.
/// </summary>
internal static partial class AutoplayBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Seconds of game time and seconds of wall time of one whole run.</summary>
    public static (double GameSeconds, double WallSeconds) Run()
    {
        var profile = Programs.EmptyProfile();
        try
        {
            using var game = Launched.Start(Programs.Game, "", ["--headless", "--autoplay", "--offline", "--profile", profile]);
            var line = game.WaitFor(Finished(), Patience) ?? throw new InvalidOperationException("The headless run did not report its end.");
            if (!game.WaitForExit(Patience))
            {
                throw new InvalidOperationException("The headless run did not end.");
            }

            var wall = game.SinceLaunchMs / 1000.0;
            if (game.ExitCode != 0)
            {
                throw new InvalidOperationException($"The headless run failed with exit code {game.ExitCode}.");
            }

            return (double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture), wall);
        }
        finally
        {
            Programs.Remove(profile);
        }
    }

    [GeneratedRegex(@"Headless run: \d+ frames, ([\d.]+) s of game time")]
    private static partial Regex Finished();
}
