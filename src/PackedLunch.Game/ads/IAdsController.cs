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
}
