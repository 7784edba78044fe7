using System.ComponentModel.DataAnnotations;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Ads.Simulated;

/// <summary>
/// How the simulated ad network behaves: its seed, its delays in real seconds, how often a load
/// fills, how long its adverts run, the pacing of interstitials (a new player's first levels free
/// of them, then a frequency cap), and the pictures of its house adverts (sprite ids) for each
/// format. Every number has its range: countdowns and delays
/// stay short enough that every advert can be closed within seconds, and no wait runs for ever.
/// </summary>
public sealed record SimulatedNetworkOptions
{
    [Range(int.MinValue, int.MaxValue)]
    public int Seed { get; init; } = 20240615;

    [Range(0, 30)]
    public float InitializeSeconds { get; init; } = 1.5f;

    [Range(0, 60)]
    public float LoadSecondsMin { get; init; } = 1f;

    [Range(0, 60)]
    public float LoadSecondsMax { get; init; } = 3f;

    /// <summary>The share of loads (0 to 1) that bring an advert; the others fail with "no fill".</summary>
    [Range(0, 1)]
    public double FillRate { get; init; } = 0.85;

    /// <summary>The share of shows (0 to 1) of a ready advert that fail to display.</summary>
    [Range(0, 1)]
    public double ShowFailRate { get; init; }

    /// <summary>Seconds an interstitial counts down before its close control shows.</summary>
    [Range(0, 15)]
    public float InterstitialCloseSeconds { get; init; } = 5f;

    /// <summary>Seconds a rewarded video plays; the reward is reported at its end.</summary>
    [Range(0, 60)]
    public float RewardedSeconds { get; init; } = 8f;

    /// <summary>Seconds after which a rewarded video may be closed early, giving up the reward.</summary>
    [Range(0, 15)]
    public float RewardedCloseSeconds { get; init; } = 3f;

    /// <summary>Seconds of play after a full-window advert closes before an interstitial may show, on every scene.</summary>
    [Range(0, 3600)]
    public float InterstitialCapSeconds { get; init; } = 180f;

    /// <summary>
    /// Levels a player must have completed, as the game reports it (<see cref="AdUserProperties.LevelsCompleted"/>),
    /// before the first interstitial shows: a new player meets none while learning the game.
    /// </summary>
    [Range(0, 999)]
    public int InterstitialMinLevels { get; init; } = 2;

    /// <summary>Seconds between banner reloads, and before a banner tries again after a failed load.</summary>
    [Range(1, 600)]
    public float BannerRefreshSeconds { get; init; } = 30f;

    public AdReward Reward { get; init; } = new("Revive", 1);

    public IReadOnlyList<string> BannerCreatives { get; init; } = [];

    public IReadOnlyList<string> InterstitialCreatives { get; init; } = [];

    public IReadOnlyList<string> RewardedCreatives { get; init; } = [];

    /// <summary>The settings a file or the environment may give, each with its range.</summary>
    public static IReadOnlyList<SettingRule> Rules { get; } = SettingRule.Of<SimulatedNetworkOptions>();

    /// <summary>Throws when a value cannot be meant: one outside its range (or not a number), a load range upside down.</summary>
    public SimulatedNetworkOptions Validated()
    {
        foreach (var rule in Rules)
        {
            var value = rule.ValueIn(this);
            if (!rule.Accepts(value))
            {
                throw new ArgumentException($"{rule.Name} must be {rule.Allowed}, not {SettingRule.Show(value)}.");
            }
        }

        if (LoadSecondsMin > LoadSecondsMax)
        {
            throw new ArgumentException($"{nameof(LoadSecondsMin)} ({LoadSecondsMin}) is above {nameof(LoadSecondsMax)} ({LoadSecondsMax}).");
        }

        return this;
    }
}
