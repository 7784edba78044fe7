/*
 * Reduces the rounds of a benchmark to one console line: medians first, then the raw rounds, so
 * that an outlier stays visible. Ratio and Speed both reduce their rounds through Median and
 * format through Invariant, and nothing is kept between calls. A verdict is only printed text: a
 * missed goal throws nothing and returns nothing to the caller.
 */
using System.Globalization;

namespace PackedLunch.Bench;

/// <summary>Prints a figure per line: the game's median, the bare window's, their ratio against its goal, and every round.</summary>
internal static class Figures
{
    public static void Ratio(string name, string unit, IReadOnlyList<(double Game, double Bare)> rounds, double goal)
    {
        var game = Median(rounds.Select(r => r.Game));
        var bare = Median(rounds.Select(r => r.Bare));
        // Divides the two medians rather than taking the median of the rounds' ratios: 2/1, 3/3
        // and 10/2 give 3 / 2 = 1.50x. The verdict uses the unrounded value, so 1.504 against a
        // goal of 1.5 prints as 1.50x and OVER.
        var ratio = game / bare;
        var verdict = ratio <= goal ? "within" : "OVER";
        var each = string.Join(", ", rounds.Select(r => $"{Show(r.Game)}/{Show(r.Bare)}"));
        Console.WriteLine(Invariant(
            $"{name,-36} game {Show(game),7} {unit,-3}  bare {Show(bare),7} {unit,-3}  ratio {ratio,5:0.00}x  (goal at most {goal:0.0}x: {verdict})   rounds game/bare: {each}"));
    }

    /// <summary>A ratio without a goal: reported for what it shows.</summary>
    public static void Ratio(string name, string unit, IReadOnlyList<(double Game, double Bare)> rounds)
    {
        var game = Median(rounds.Select(r => r.Game));
        var bare = Median(rounds.Select(r => r.Bare));
        var each = string.Join(", ", rounds.Select(r => $"{Show(r.Game)}/{Show(r.Bare)}"));
        Console.WriteLine(Invariant(
            $"{name,-36} game {Show(game),7} {unit,-3}  bare {Show(bare),7} {unit,-3}  ratio {game / bare,5:0.00}x  (reported)                  rounds game/bare: {each}"));
    }

    public static void Speed(string name, IReadOnlyList<(double GameSeconds, double WallSeconds)> runs, double goal)
    {
        // Speed is worked out per run before the median is taken, so it need not equal the printed
        // game time over the printed wall time.
        var speeds = runs.Select(r => r.GameSeconds / r.WallSeconds).ToArray();
        var median = Median(speeds);
        var verdict = median >= goal ? "within" : "UNDER";
        var played = Median(runs.Select(r => r.GameSeconds));
        var wall = Median(runs.Select(r => r.WallSeconds));
        var each = string.Join(", ", runs.Select(r => $"{r.WallSeconds:0.00} s"));
        Console.WriteLine(Invariant(
            $"{name,-36} {played:0} s of game time in {wall:0.00} s  {median,5:0}x real time  (goal at least {goal:0}x: {verdict})   runs: {each}"));
    }

    public static double Median(IEnumerable<double> values)
    {
        // Needs at least one value, since an empty sequence would index -1 and throw. An even
        // count averages the middle pair: 1, 2, 4, 9 gives 3.
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2.0;
    }

    private static string Show(double value) => value >= 100 ? value.ToString("0", CultureInfo.InvariantCulture) : value.ToString("0.00", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
