using System.Numerics;

namespace PackedLunch.Platform.Ads;

/// <summary>
/// An ad service that only writes down what it was asked, for tests and runs without adverts.
/// Readiness is set by hand; reports are raised by hand through the report groups, or queued
/// with <see cref="Later"/> to arrive in the next frame in which the game runs, as a real
/// service delivers them.
/// </summary>
public sealed class RecordingAdMediation : IAdMediation
{
    private readonly List<string> _calls = [];
    private readonly Queue<Action> _queued = new();

    public AdReport<Action<SdkConfiguration>> SdkInitialized { get; } = new();

    public BannerReports Banner { get; } = new();

    public InterstitialReports Interstitial { get; } = new();

    public RewardedReports Rewarded { get; } = new();

    /// <summary>Every call in order, as "load interstitial UNIT"; the key itself is kept apart in <see cref="SdkKey"/>.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public string? SdkKey { get; private set; }

    public string? UserId { get; private set; }

    public bool InterstitialReady { get; set; }

    public bool RewardedReady { get; set; }

    public bool CoversGame { get; set; }

    public int Count(string call) => _calls.Count(c => c == call);

    public void Later(Action report) => _queued.Enqueue(report);

    public void Step(AdFrame frame)
    {
        if (!frame.GameRuns)
        {
            return;
        }

        while (_queued.TryDequeue(out var report))
        {
            report();
        }
    }

    /// <summary>A banner set by hand shows in its usual place; the recording notes every click on it.</summary>
    public BannerView? VisibleBanner { get; set; }

    public AdOverlayView? Overlay { get; set; }

    public bool HitsBanner(Vector2 canvasPoint) => VisibleBanner is { } banner && AdLayout.BannerAt(banner.Position).Contains(canvasPoint);

    public void ClickBanner(Vector2 canvasPoint) => _calls.Add("banner clicked");

    public void SetSdkKey(string sdkKey)
    {
        SdkKey = sdkKey;
        _calls.Add("set sdk key");
    }

    public void SetUserId(string userId)
    {
        UserId = userId;
        _calls.Add($"set user id {userId}");
    }

    public void SetUserProperty(string name, int value) => _calls.Add($"set user property {name} {value}");

    public void InitializeSdk() => _calls.Add("initialize");

    public void ShowMediationDebugger() => _calls.Add("mediation debugger");

    public void CreateBanner(string adUnitId, BannerPosition position) => _calls.Add($"create banner {adUnitId} {position}");

    public void ShowBanner(string adUnitId) => _calls.Add($"show banner {adUnitId}");

    public void HideBanner(string adUnitId) => _calls.Add($"hide banner {adUnitId}");

    public void LoadInterstitial(string adUnitId) => _calls.Add($"load interstitial {adUnitId}");

    public bool IsInterstitialReady(string adUnitId) => InterstitialReady;

    public void ShowInterstitial(string adUnitId) => _calls.Add($"show interstitial {adUnitId}");

    public void LoadRewardedAd(string adUnitId) => _calls.Add($"load rewarded {adUnitId}");

    public bool IsRewardedAdReady(string adUnitId) => RewardedReady;

    public void ShowRewardedAd(string adUnitId) => _calls.Add($"show rewarded {adUnitId}");
}
