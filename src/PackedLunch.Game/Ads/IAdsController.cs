namespace PackedLunch.Game.Ads;

/// <summary>
/// What the other controllers ask of the run-long ads controller. Callers reach it through
/// <see cref="GameControllers.Ads"/> and skip the call while no ads controller exists.
/// </summary>
public interface IAdsController
{
    void ShowBanner();

    void HideBanner();

    void ShowInterstitial();

    void InitializeAds();

    /// <summary>Tells the ad service how many levels the player has completed; its settings pace the adverts by it.</summary>
    void SetLevelsCompleted(int levelsCompleted);

    /// <summary>
    /// Shows a rewarded video for a control that waits for its outcome: the request hears
    /// "rewarded", "closed early" or "failed" once, and only while its owner lives. When no video is ready the
    /// request fails at once and a load is asked for.
    /// </summary>
    void ShowRewardedAd(RewardedAdRequest request);
}
