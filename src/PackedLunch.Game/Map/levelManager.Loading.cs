using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Map;

// The map's loading screen into the gameplay scene: shown at once with the banner, an
// interstitial asked for after two seconds, the scene loaded after the time asked for.
public partial class levelManager
{
    /// <summary>Starts the loading screen on this controller and returns at once.</summary>
    public void LoadingScreen(string SceneName, float TimeToLoad) => StartRoutine(LoadingWait(SceneName, TimeToLoad));

    private IEnumerator<Wait?> LoadingWait(string SceneName, float TimeToLoad)
    {
        Loading?.SetActive(true);
        SetLoadingText();
        GameControllers.Ads?.ShowBanner();
        yield return Wait.Seconds(2f);
        GameControllers.Ads?.ShowInterstitial();
        yield return Wait.Seconds(TimeToLoad);
        Engine.Scenes.Load(SceneName);
    }

    /// <summary>Shows the advert title, at its own size, when the internet is reachable.</summary>
    public void SetLoadingText()
    {
        if (Engine.Services.Reachability.IsInternetReachable() && LoadingTitile is not null)
        {
            LoadingTitile.SpriteId = LoadingAd;
            LoadingTitile.SetNativeSize();
        }
    }
}
