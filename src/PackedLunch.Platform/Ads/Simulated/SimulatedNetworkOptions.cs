namespace PackedLunch.Platform.Ads.Simulated;

/// <summary>
/// How the simulated ad network behaves: its seed, its delays in real seconds, how often a load
/// fills, how long its adverts run, the frequency cap on interstitials, and the pictures of its
/// house adverts (sprite ids) for each format.
/// </summary>
public sealed record SimulatedNetworkOptions
{
    public int Seed { get; init; } = 20240615;

    public float InitializeSeconds { get; init; } = 1.5f;

    public float LoadSecondsMin { get; init; } = 1f;

    public float LoadSecondsMax { get; init; } = 3f;

    /// <summary>The share of loads (0 to 1) that bring an advert; the others fail with "no fill".</summary>
    public double FillRate { get; init; } = 0.85;

    /// <summary>The share of shows (0 to 1) of a ready advert that fail to display.</summary>
    public double ShowFailRate { get; init; }

    /// <summary>Seconds an interstitial counts down before its close control shows.</summary>
    public float InterstitialCloseSeconds { get; init; } = 5f;

    /// <summary>Seconds a rewarded video plays; the reward is reported at its end.</summary>
    public float RewardedSeconds { get; init; } = 8f;

    /// <summary>Seconds after which a rewarded video may be closed early, giving up the reward.</summary>
    public float RewardedCloseSeconds { get; init; } = 3f;

    /// <summary>Seconds of play after an interstitial closes before another may show, on every scene.</summary>
    public float InterstitialCapSeconds { get; init; } = 60f;

    /// <summary>Seconds between banner reloads, and before a banner tries again after a failed load.</summary>
    public float BannerRefreshSeconds { get; init; } = 30f;

    public AdReward Reward { get; init; } = new("Revive", 1);

    public IReadOnlyList<string> BannerCreatives { get; init; } = [];

    public IReadOnlyList<string> InterstitialCreatives { get; init; } = [];

    public IReadOnlyList<string> RewardedCreatives { get; init; } = [];

    /// <summary>Throws when a value cannot be meant: a negative or undefined time, a rate outside 0 to 1, a load range upside down.</summary>
    public SimulatedNetworkOptions Validated()
    {
        Seconds(InitializeSeconds, nameof(InitializeSeconds));
        Seconds(LoadSecondsMin, nameof(LoadSecondsMin));
        Seconds(LoadSecondsMax, nameof(LoadSecondsMax));
        Seconds(InterstitialCloseSeconds, nameof(InterstitialCloseSeconds));
        Seconds(RewardedSeconds, nameof(RewardedSeconds));
        Seconds(RewardedCloseSeconds, nameof(RewardedCloseSeconds));
        Seconds(InterstitialCapSeconds, nameof(InterstitialCapSeconds));
        Seconds(BannerRefreshSeconds, nameof(BannerRefreshSeconds));
        Rate(FillRate, nameof(FillRate));
        Rate(ShowFailRate, nameof(ShowFailRate));
        if (LoadSecondsMin > LoadSecondsMax)
        {
            throw new ArgumentException($"{nameof(LoadSecondsMin)} ({LoadSecondsMin}) is above {nameof(LoadSecondsMax)} ({LoadSecondsMax}).");
        }

        return this;
    }

    private static void Seconds(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentException($"{name} must be a number of seconds of 0 or more, not {value}.");
        }
    }

    private static void Rate(double value, string name)
    {
        if (!double.IsFinite(value) || value < 0 || value > 1)
        {
            throw new ArgumentException($"{name} must lie between 0 and 1, not {value}.");
        }
    }
}
