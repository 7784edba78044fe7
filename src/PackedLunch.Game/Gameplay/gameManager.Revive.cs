using PackedLunch.Game.Ads;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Gameplay;

// The time-over popup's watch-a-video offer: a question, a rewarded video through the ads
// controller, then a thank-you or a notice that no video could be played. The popup's own
// watch-video control hides while one of these panels is up, and for good once rewarded.
public partial class gameManager
{
    private RewardedAdRequest? _reviveVideo;

    /// <summary>True once a rewarded video of this scene has paid out.</summary>
    public bool ReviveRewarded => _reviveVideo is { WasRewarded: true };

    public void WatchVideo()
    {
        buttonClick();
        PermissionForAd?.SetActive(true);
        ShowWatchVideoControl();
    }

    /// <summary>Online, the video is asked of the ads controller; offline, the no-internet notice replaces the question.</summary>
    public void WatchVideo_yes()
    {
        if (IsOnline())
        {
            if (ReviveRewarded)
            {
                return;
            }

            if (GameControllers.Ads is { } ads)
            {
                _reviveVideo = new RewardedAdRequest(this, RewardSuccessfull, RewardFailed);
                ads.ShowRewardedAd(_reviveVideo);
            }
            else
            {
                RewardFailed();
            }

            return;
        }

        CheckInternet?.SetActive(true);
        PermissionForAd?.SetActive(false);
        ShowWatchVideoControl();
    }

    public void WatchVideo_No()
    {
        buttonClick();
        PermissionForAd?.SetActive(false);
        CheckInternet?.SetActive(false);
        ShowWatchVideoControl();
    }

    public void RewardSuccessfull()
    {
        PermissionForAd?.SetActive(false);
        AdReward();
        ShowWatchVideoControl();
    }

    public void RewardFailed()
    {
        CheckInternet?.SetActive(true);
        ShowWatchVideoControl();
    }

    public void Ok_CheckInternet()
    {
        CheckInternet?.SetActive(false);
        buttonClick();
        ShowWatchVideoControl();
    }

    public void ok_RewardedPannel()
    {
        youAreRewarded?.SetActive(false);
        buttonClick();
        ShowWatchVideoControl();
    }

    private void AdReward() => youAreRewarded?.SetActive(true);

    /// <summary>Answers the offer's topmost notice as its own control would; false when none is up.</summary>
    private bool CloseReviveNotice()
    {
        if (youAreRewarded is { ActiveInHierarchy: true })
        {
            ok_RewardedPannel();
        }
        else if (CheckInternet is { ActiveInHierarchy: true })
        {
            Ok_CheckInternet();
        }
        else if (PermissionForAd is { ActiveInHierarchy: true })
        {
            WatchVideo_No();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Reachable through the mobile data network or, asking again, a local network.</summary>
    private bool IsOnline() =>
        Engine.Services.Reachability.Current == NetworkReachability.ReachableViaCarrierDataNetwork
        || Engine.Services.Reachability.Current == NetworkReachability.ReachableViaLocalAreaNetwork;

    // The control sits under the offer's panels; it shows only while none of them is up.
    private void ShowWatchVideoControl()
    {
        var panelUp = PermissionForAd is { ActiveSelf: true } || CheckInternet is { ActiveSelf: true } || youAreRewarded is { ActiveSelf: true };
        WatchVideoBtn?.SetActive(!panelUp && !ReviveRewarded);
    }
}
