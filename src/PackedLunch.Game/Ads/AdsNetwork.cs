using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Ads;

/// <summary>
/// The ads controller: the game's only contact with the ad service. One serves the whole run:
/// the first one created survives every scene change and later copies remove themselves at
/// once. It starts the service as soon as the internet is reachable (trying again every 5 s of
/// real time while it is not), then sets up the banner at the top centre, interstitials and
/// rewarded videos, and keeps one interstitial and one rewarded video loading or loaded. Its
/// report handlers are in the other parts of this class.
/// </summary>
public sealed partial class AdsNetwork : Behaviour, IAdsController
{
    public const string UserId = "USER_ID";

    /// <summary>Seconds of real time between two tries to start the service while offline.</summary>
    public const float OfflineRetrySeconds = 5f;

    public bool TestMode;
    public string PackageName = "";
    public bool initialized;
    public bool initializedCalled;
    public bool bannerUsed = true;
    public bool intersitialUsed = true; // Kept on purpose: the designers' spelling.
    public bool rewardedAdUsed = true;
    public string bannerUnitId = AdAccount.PlaceholderUnitId;
    public string intersitialUnitId = AdAccount.PlaceholderUnitId; // Kept on purpose: the designers' spelling.
    public string rewardedUnitId = AdAccount.PlaceholderUnitId;

    /// <summary>Failed loads in a row per format; a successful load sets it back to 0.</summary>
    public int retryAttemptInter;
    public int retryAttemptRew;

    private bool once;

    // A scene has hidden the banner since it was last asked for (the level map hides it).
    private bool bannerHidden;
    private RoutineHandle? _interRetry;
    private RoutineHandle? _rewardedRetry;

    public static AdsNetwork? instance
    {
        get => GameControllers.Ads as AdsNetwork;
        private set => GameControllers.Ads = value;
    }

    /// <summary>True for a second after a reward report was acted on.</summary>
    public bool IsHoldingReward => once;

    private IAdMediation Sdk => Engine.Services.Ads;

    private bool InternetReachable => Engine.Services.Reachability.Current != NetworkReachability.NotReachable;

    public override void OnCreate()
    {
        if (GameControllers.Ads is null)
        {
            Engine.Scenes.KeepAcrossScenes(Owner);
            instance = this;
        }
        else
        {
            // A copy in a later scene goes before any step of it runs; its fields are ignored.
            Engine.DestroyNow(Owner);
        }
    }

    public override void OnStart()
    {
        if (instance is { initialized: false })
        {
            Engine.Services.Log.Write(PackageName.Length == 0
                ? "Enter a valid package name in inspector view!"
                : "Package Name IS :" + PackageName);
        }

        InitializeAds();
    }

    public void InitializeAds()
    {
        if (initialized)
        {
            return;
        }

        if (!InternetReachable)
        {
            StartRoutine(InitializeWithTimeDelay());
            return;
        }

        Sdk.SdkInitialized.Register(OnSdkInitializedEvent);
        Sdk.SetSdkKey(Engine.Services.AdAccount.SdkKey);
        Sdk.SetUserId(UserId);
        Sdk.InitializeSdk();
        if (TestMode)
        {
            Sdk.ShowMediationDebugger();
        }
    }

    public IEnumerator<Wait?> InitializeWithTimeDelay()
    {
        if (initializedCalled)
        {
            yield return Wait.Seconds(0f);
            yield break;
        }

        initializedCalled = true;
        yield return Wait.RealSeconds(OfflineRetrySeconds);
        initializedCalled = false;
        InitializeAds();
    }

    // The formats are set up once: a service that reports its start twice changes nothing more.
    private void OnSdkInitializedEvent(SdkConfiguration sdkConfiguration)
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        if (bannerUsed)
        {
            InitializeBannerAds();
        }

        if (intersitialUsed)
        {
            InitializeInterstitialAds();
        }

        if (rewardedAdUsed)
        {
            InitializeRewardedAds();
        }
    }

    public void InitializeBannerAds()
    {
        Sdk.CreateBanner(bannerUnitId, BannerPosition.TopCenter);
        var banner = Sdk.Banner;
        banner.Loaded.Register(OnBannerAdLoadedEvent);
        banner.LoadFailed.Register(OnBannerAdLoadFailedEvent);
        banner.Clicked.Register(OnBannerAdClickedEvent);
        banner.RevenuePaid.Register(OnBannerAdRevenuePaidEvent);
        banner.Expanded.Register(OnBannerAdExpandedEvent);
        banner.Collapsed.Register(OnBannerAdCollapsedEvent);

        // A service that comes up late (a slow start, a connection that came back) finds the
        // player where the game left the banner: the level map hid it, so it stays hidden there.
        if (!bannerHidden)
        {
            ShowBanner();
        }
    }

    public void InitializeInterstitialAds()
    {
        var reports = Sdk.Interstitial;
        reports.Loaded.Register(OnInterstitialLoadedEvent);
        reports.LoadFailed.Register(OnInterstitialLoadFailedEvent);
        reports.Displayed.Register(OnInterstitialDisplayedEvent);
        reports.Clicked.Register(OnInterstitialClickedEvent);
        reports.Hidden.Register(OnInterstitialHiddenEvent);
        reports.DisplayFailed.Register(OnInterstitialAdFailedToDisplayEvent);
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        var reports = Sdk.Rewarded;
        reports.Loaded.Register(OnRewardedAdLoadedEvent);
        reports.LoadFailed.Register(OnRewardedAdLoadFailedEvent);
        reports.Displayed.Register(OnRewardedAdDisplayedEvent);
        reports.Clicked.Register(OnRewardedAdClickedEvent);
        reports.RevenuePaid.Register(OnRewardedAdRevenuePaidEvent);
        reports.Hidden.Register(OnRewardedAdHiddenEvent);
        reports.DisplayFailed.Register(OnRewardedAdFailedToDisplayEvent);
        reports.ReceivedReward.Register(OnRewardedAdReceivedRewardEvent);
        LoadRewardedAd();
    }

    public void ShowBanner()
    {
        bannerHidden = false;
        Sdk.ShowBanner(bannerUnitId);
    }

    public void HideBanner()
    {
        bannerHidden = true;
        Sdk.HideBanner(bannerUnitId);
    }

    public void SetLevelsCompleted(int levelsCompleted) => Sdk.SetUserProperty(AdUserProperties.LevelsCompleted, levelsCompleted);

    public void LoadInterstitial() => Sdk.LoadInterstitial(intersitialUnitId);

    /// <summary>Shows a ready interstitial; otherwise asks for one and shows nothing. The caller goes on at once.</summary>
    public void ShowInterstitial()
    {
        if (Sdk.IsInterstitialReady(intersitialUnitId))
        {
            Sdk.ShowInterstitial(intersitialUnitId);
        }
        else
        {
            LoadInterstitial();
        }
    }

    /// <summary>Opens the store application's page of the game.</summary>
    public void RateUs() => Engine.Services.Urls.Open("market" + "://" + "details?id=" + PackageName);

    /// <summary>Asks again for an advert that failed to load, once the back-off for this many failures in a row has passed.</summary>
    private RoutineHandle? RetryLoad(RoutineHandle? waiting, int failuresInARow, Action load) =>
        waiting is { IsRunning: true } ? waiting : StartRoutine(LoadAfter(LoadRetry.DelaySeconds(failuresInARow), load));

    private static IEnumerator<Wait?> LoadAfter(float seconds, Action load)
    {
        yield return Wait.RealSeconds(seconds);
        load();
    }
}
