using PackedLunch.Game.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes;

/// <summary>
/// The ads controller's object as a scene holds it, its fields taken from the game's ad account
/// and application id. Build it before the scene's other controllers, so theirs find it at creation.
/// </summary>
public static class AdsNetworkObject
{
    public const string Name = "AdsNetwork";

    public static AdsNetwork Build()
    {
        var services = Engine.Current.Services;
        var account = services.AdAccount;
        var ads = new SceneObject(Name).AddComponent<AdsNetwork>();
        ads.PackageName = services.ApplicationId;
        ads.TestMode = account.TestMode;
        ads.bannerUnitId = account.BannerUnitId;
        ads.intersitialUnitId = account.InterstitialUnitId;
        ads.rewardedUnitId = account.RewardedUnitId;
        return ads;
    }
}
