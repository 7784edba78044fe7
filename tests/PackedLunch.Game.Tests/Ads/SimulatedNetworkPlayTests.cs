/*
 * Plays the game's ads controller over a SimulatedAdNetwork instead of a hand-written double, so
 * that capping, start-up and failures are exercised together. Each test builds its own AdsRig,
 * moves time on with Seconds or Frames, calls the controller through rig.Ads, and reads the
 * outcome from the service, the network or the log.
 */
using PackedLunch.Game.Ads;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;

namespace PackedLunch.Game.Tests.Ads;

/// <summary>The ads controller over the simulated network, across scenes, as a run plays them.</summary>
public class SimulatedNetworkPlayTests
{
    [Fact]
    public void The_frequency_cap_holds_across_scenes()
    {
        var rig = new AdsRig(sdk: (r, log) => new SimulatedAdNetwork(AdvertHand.QuickNetwork, r, log));
        rig.Seconds(1.2f);
        rig.Ads.ShowInterstitial();
        Assert.True(AdvertHand.Close(rig.Engine));

        rig.Engine.Scenes.Load("Later");
        rig.Seconds(30f);
        rig.Ads.ShowInterstitial();
        Assert.False(rig.Service.CoversGame);

        // 59.5 seconds have now been played since the close and the cap must still hold; one
        // second more, at 60.5, must lift it. The two refused requests must not restart the count.
        rig.Seconds(29.5f);
        rig.Ads.ShowInterstitial();
        Assert.False(rig.Service.CoversGame);

        rig.Seconds(1f);
        rig.Ads.ShowInterstitial();
        Assert.True(rig.Service.CoversGame);
    }

    [Fact]
    public void Neither_the_key_nor_an_ad_unit_ever_reaches_the_log()
    {
        // Low fill and frequent show failures bring the error paths into the log as well, and a
        // zero cap lets every round ask for an interstitial.
        var shaky = AdvertHand.QuickNetwork with { FillRate = 0.3, ShowFailRate = 0.3, InterstitialCapSeconds = 0f };
        var rig = new AdsRig(online: false, configure: a => a.TestMode = true, sdk: (r, log) => new SimulatedAdNetwork(shaky, r, log));
        rig.Seconds(6f);
        rig.Online = true;
        rig.Seconds(6f);
        // The result is ignored, because an unreliable network may have nothing on screen to
        // close.
        AdvertHand.Close(rig.Engine);
        for (var i = 0; i < 20; i++)
        {
            rig.Ads.ShowInterstitial();
            AdvertHand.Close(rig.Engine);
            rig.Ads.ShowRewardedAd();
            AdvertHand.Close(rig.Engine, waitForReward: true);
            rig.Seconds(3f);
        }

        // Without this, a service that never started would pass with an almost empty log.
        Assert.True(rig.Ads.initialized);
        var account = AdsRig.Account;
        var secrets = new[] { account.SdkKey, account.BannerUnitId, account.InterstitialUnitId, account.RewardedUnitId };
        Assert.DoesNotContain(rig.Log.Lines, line => secrets.Any(s => line.Contains(s, StringComparison.Ordinal)));
        Assert.DoesNotContain(account.SdkKey, account.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_banner_hidden_while_the_service_starts_stays_hidden_once_it_has_started()
    {
        var rig = new AdsRig(sdk: (r, log) => new SimulatedAdNetwork(AdvertHand.QuickNetwork, r, log));
        var network = (SimulatedAdNetwork)rig.Service;
        rig.Frames(1);

        // The menu asks for the banner, and the player is on the level map, which hides it, before the service is up.
        rig.Ads.ShowBanner();
        rig.Ads.HideBanner();
        rig.Seconds(3f);
        Assert.True(rig.Ads.initialized);
        Assert.Null(network.VisibleBanner);

        // Showing it again proves that the null above came from the hiding, not from a network
        // without banners.
        rig.Ads.ShowBanner();
        rig.Seconds(1f);
        Assert.NotNull(network.VisibleBanner);
    }
}
