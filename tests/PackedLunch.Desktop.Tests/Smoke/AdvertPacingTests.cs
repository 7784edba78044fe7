using System.Globalization;
using System.Text.RegularExpressions;

namespace PackedLunch.Desktop.Tests.Smoke;

/// <summary>
/// A new player's whole game, played headless by the bot against the simulated ad network with
/// the settings the game ships: the bot says when each level starts and when it sees each
/// full-window advert, in seconds of game time.
/// </summary>
public sealed partial class AdvertPacingTests : IDisposable
{
    private const double ThreeMinutes = 180;

    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-pacing-").FullName;

    [Fact]
    public void On_a_fresh_profile_no_advert_covers_the_game_before_level_3_and_then_at_most_one_each_three_minutes()
    {
        var (exitCode, output, errors) = GameProcess.Run(
            ["--headless", "--autoplay", "--online", "--profile", Path.Combine(_scratch, "fresh")], display: "");

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        var starts = LevelStart().Matches(output).ToDictionary(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m => Seconds(m.Groups[2]));
        var adverts = AdvertSeen().Matches(output).Select(m => (What: m.Groups[1].Value, At: Seconds(m.Groups[2]))).ToList();
        Assert.Equal(Enumerable.Range(1, 16), starts.Keys.Order());

        // The pacing lets adverts through once the player is past the first levels.
        Assert.NotEmpty(adverts);
        Assert.All(adverts, a => Assert.True(a.At > starts[3], $"{a.What} at {a.At} s, before level 3 started at {starts[3]} s\n{output}"));
        foreach (var (earlier, later) in adverts.Zip(adverts.Skip(1)))
        {
            Assert.True(later.At - earlier.At >= ThreeMinutes, $"{earlier.What} at {earlier.At} s, then {later.What} at {later.At} s\n{output}");
        }
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    private static double Seconds(Group group) => double.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^level (\d+) starts at ([\d.]+) s of game time$", RegexOptions.Multiline)]
    private static partial Regex LevelStart();

    [GeneratedRegex(@"^autoplay sees (an interstitial|a rewarded video) at ([\d.]+) s of game time$", RegexOptions.Multiline)]
    private static partial Regex AdvertSeen();
}
