namespace PackedLunch.Platform.Ads;

/// <summary>The reports about banners.</summary>
public sealed class BannerReports
{
    public AdReport<Action<string, AdInfo>> Loaded { get; } = new();

    public AdReport<Action<string, AdError>> LoadFailed { get; } = new();

    public AdReport<Action<string, AdInfo>> Clicked { get; } = new();

    public AdReport<Action<string, AdInfo>> RevenuePaid { get; } = new();

    public AdReport<Action<string, AdInfo>> Expanded { get; } = new();

    public AdReport<Action<string, AdInfo>> Collapsed { get; } = new();
}

/// <summary>The reports about full-window adverts, which interstitials and rewarded videos share.</summary>
public class FullScreenAdReports
{
    public AdReport<Action<string, AdInfo>> Loaded { get; } = new();

    public AdReport<Action<string, AdError>> LoadFailed { get; } = new();

    public AdReport<Action<string, AdInfo>> Displayed { get; } = new();

    public AdReport<Action<string, AdError, AdInfo>> DisplayFailed { get; } = new();

    public AdReport<Action<string, AdInfo>> Clicked { get; } = new();

    /// <summary>The advert was closed, by the player or because it could not go on.</summary>
    public AdReport<Action<string, AdInfo>> Hidden { get; } = new();
}

public sealed class InterstitialReports : FullScreenAdReports;

/// <summary>The reports about rewarded videos: those of every full-window advert, the revenue and the reward.</summary>
public sealed class RewardedReports : FullScreenAdReports
{
    public AdReport<Action<string, AdInfo>> RevenuePaid { get; } = new();

    public AdReport<Action<string, AdReward, AdInfo>> ReceivedReward { get; } = new();
}
