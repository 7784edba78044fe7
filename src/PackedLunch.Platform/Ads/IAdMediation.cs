namespace PackedLunch.Platform.Ads;

/// <summary>
/// The ad-mediation service as the game calls it: start-up with a key and a user id, the
/// mediation debugger, and the set-up, loading and showing of banners, interstitials and
/// rewarded videos. Everything is asynchronous: outcomes come later as reports, always on
/// the main thread, during a frame step. The engine drives the service through
/// <see cref="IAdSurface"/>.
/// </summary>
public interface IAdMediation : IAdSurface
{
    /// <summary>Reported once initialisation has finished.</summary>
    AdReport<Action<SdkConfiguration>> SdkInitialized { get; }

    BannerReports Banner { get; }

    InterstitialReports Interstitial { get; }

    RewardedReports Rewarded { get; }

    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    /// <summary>
    /// Tells the service a fact about the player (see <see cref="AdUserProperties"/>), which its
    /// own settings may pace adverts by; may be called at any time.
    /// </summary>
    void SetUserProperty(string name, int value);

    /// <summary>Starts initialisation; <see cref="SdkInitialized"/> reports its end.</summary>
    void InitializeSdk();

    /// <summary>Opens the service's diagnostic screen.</summary>
    void ShowMediationDebugger();

    void CreateBanner(string adUnitId, BannerPosition position);

    /// <summary>May be called at any time, also before the banner exists.</summary>
    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);

    /// <summary>True only when an interstitial is loaded and may be shown now.</summary>
    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);
}
