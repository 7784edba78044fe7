/*
 * Follows a banner on the simulated network through creating, loading, showing, clicking and
 * failing. Each test steps a NetworkRig by hand and reads VisibleBanner, HitsBanner or the rig's
 * written reports. The Steady options load in one second, so a run of 1.05 s carries a load just
 * past its end.
 */
using System.Numerics;
using PackedLunch.Platform.Ads;

namespace PackedLunch.Platform.Tests.Ads;

public class SimulatedNetworkBannerTests
{
    private const string Unit = NetworkRig.Unit;

    [Fact]
    public void A_banner_asked_for_before_it_exists_shows_at_the_top_centre_once_loaded_and_hides_when_asked()
    {
        var rig = new NetworkRig();
        // The wish to show is kept from before the banner exists, so no second ShowBanner is
        // needed after the load.
        rig.Network.ShowBanner(Unit);
        rig.Initialize();
        rig.Network.CreateBanner(Unit, BannerPosition.TopCenter);
        Assert.Null(rig.Network.VisibleBanner);

        rig.Run(1.05f);
        Assert.Equal(new BannerView("banner-art", BannerPosition.TopCenter), rig.Network.VisibleBanner);
        Assert.Equal(["initialized", "banner loaded", "banner revenue"], rig.Reports);
        Assert.Equal(1920f, AdLayout.Banner.Max.Y);
        Assert.Equal(540f, AdLayout.Banner.Center.X);

        rig.Network.HideBanner(Unit);
        Assert.Null(rig.Network.VisibleBanner);
        rig.Network.ShowBanner(Unit);
        rig.Online = false;
        // Losing the connection takes the banner away at once, with no frame stepped, though it
        // was just asked to show.
        Assert.Null(rig.Network.VisibleBanner);
    }

    [Fact]
    public void A_press_on_the_banner_is_the_banners_and_is_reported_as_a_click()
    {
        var rig = new NetworkRig();
        rig.Initialize();
        rig.Network.CreateBanner(Unit, BannerPosition.TopCenter);
        Assert.False(rig.Network.HitsBanner(AdLayout.Banner.Center));

        rig.Network.ShowBanner(Unit);
        rig.Run(1.05f);
        rig.Reports.Clear();
        Assert.True(rig.Network.HitsBanner(AdLayout.Banner.Center));
        // Canvas y grows upwards, so this point is 80 units below the centre, just off the banner.
        Assert.False(rig.Network.HitsBanner(AdLayout.Banner.Center - new Vector2(0, 80)));

        rig.Network.ClickBanner(AdLayout.Banner.Center);
        rig.Step();
        Assert.Equal(["banner clicked"], rig.Reports);
    }

    [Fact]
    public void A_banner_that_fails_to_load_tries_again_after_the_refresh_period()
    {
        var rig = new NetworkRig(NetworkRig.Steady with { FillRate = 0 });
        rig.Initialize();
        rig.Reports.Clear();
        rig.Network.CreateBanner(Unit, BannerPosition.TopCenter);
        // The repeated call must not start a second load, or two failures would be reported.
        rig.Network.CreateBanner(Unit, BannerPosition.TopCenter);
        rig.Run(1.05f);
        Assert.Equal(["banner load failed NoFill"], rig.Reports);

        // The first failure comes about 1 s in. These runs end at 5.95 s and 6.15 s, so the second
        // falls near 6 s, one refresh period of 5 s after the first.
        rig.Run(4.9f);
        Assert.Single(rig.Reports);
        rig.Run(0.2f);
        Assert.Equal(["banner load failed NoFill", "banner load failed NoFill"], rig.Reports);
    }
}
