using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Routines;

namespace PackedLunch.Game.Ads;

// The service's reports. A failed load asks again after a growing pause; a failed show or a
// closed advert asks for the next one at once. None of the handlers reads its arguments.
public sealed partial class AdsNetwork
{
    public void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnBannerAdLoadFailedEvent(string adUnitId, AdError errorInfo)
    {
    }

    public void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnBannerAdExpandedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnBannerAdCollapsedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttemptInter = 0;

    public void OnInterstitialLoadFailedEvent(string adUnitId, AdError errorInfo)
    {
        retryAttemptInter++;
        _interRetry = RetryLoad(_interRetry, retryAttemptInter, LoadInterstitial);
    }

    public void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo) => LoadInterstitial();

    public void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo) => LoadInterstitial();

    public void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttemptRew = 0;

    public void OnRewardedAdLoadFailedEvent(string adUnitId, AdError errorInfo)
    {
        retryAttemptRew++;
        _rewardedRetry = RetryLoad(_rewardedRetry, retryAttemptRew, LoadRewardedAd);
    }

    public void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo)
    {
        LoadRewardedAd();
        EndRewardRequest()?.Failed();
    }

    public void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    /// <summary>
    /// A closed video: the next one is asked for. One closed before its reward was closed early
    /// by the player, unless the connection went, which cut it off.
    /// </summary>
    public void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        LoadRewardedAd();
        if (EndRewardRequest() is { } request)
        {
            if (InternetReachable)
            {
                request.ClosedEarly();
            }
            else
            {
                request.Failed();
            }
        }
    }

    /// <summary>At most one reward report a second is acted on: the next video is asked for and the reward handed on.</summary>
    public void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        if (once)
        {
            return;
        }

        once = true;
        LoadRewardedAd();
        StartRoutine(ResetBool());
        EndRewardRequest()?.Rewarded();
    }

    public void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public IEnumerator<Wait?> ResetBool()
    {
        yield return Wait.Seconds(1f);
        once = false;
    }
}
