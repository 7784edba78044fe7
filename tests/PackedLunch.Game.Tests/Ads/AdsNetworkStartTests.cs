/*
 * Covers the start of the ads controller: waiting for a connection, asking the service to
 * initialise, and setting up each advert format once the service reports back. A rig steps one
 * frame to start the controller; some tests stop there, with the report still outstanding, and
 * others raise it themselves or through Initialized. What the controller did is read from the
 * calls, log lines and opened addresses that the rig records. The order of the recorded calls
 * matters in several tests, not only their number.
 */
using PackedLunch.Game.Ads;

namespace PackedLunch.Game.Tests.Ads;

public class AdsNetworkStartTests
{
    [Fact]
    public void An_offline_launch_retries_every_five_seconds_of_real_time_and_starts_at_the_first_retry_after_the_connection_comes()
    {
        var rig = new AdsRig(online: false);
        rig.Frames(1);

        // Paused play does not hold the retry up: it waits in real time.
        rig.Engine.Clock.TimeScale = 0f;
        double? askedAt = null;
        while (rig.Engine.Clock.UnscaledTime < 20)
        {
            // The connection comes at 12 seconds, between the retries at 10 and 15, so the service
            // is first asked at 15. Setting it before the step lets that frame see it.
            rig.Online = rig.Engine.Clock.UnscaledTime >= 12;
            rig.Frames(1);
            if (askedAt is null && rig.Sdk.Count("initialize") > 0)
            {
                askedAt = rig.Engine.Clock.UnscaledTime;
            }
        }

        // The margin of 0.05 seconds is three frames, room for a wait that ends on a frame
        // boundary.
        Assert.InRange(askedAt!.Value, 15.0, 15.05);
        Assert.Equal(1, rig.Sdk.Count("initialize"));
        Assert.Equal("set user id USER_ID", rig.Sdk.Calls[1]);
        Assert.Equal(AdsRig.Account.SdkKey, rig.Sdk.SdkKey);
    }

    [Fact]
    public void While_a_retry_waits_further_calls_start_no_second_one()
    {
        var rig = new AdsRig(online: false);
        rig.Frames(1);
        for (var i = 0; i < 5; i++)
        {
            rig.Ads.InitializeAds();
        }

        rig.Frames(2);
        Assert.True(rig.Ads.initializedCalled);
        // Five more calls while offline leave a single routine running in the whole engine, which
        // is the first wait.
        Assert.Equal(1, rig.Engine.Routines.Count);
    }

    [Fact]
    public void A_second_controller_removes_itself_before_any_of_its_steps_and_its_fields_are_ignored()
    {
        var rig = new AdsRig().Initialized();
        var first = rig.Ads;
        // The later scene builds a second controller while the first, having survived the change,
        // still holds the static instance.
        rig.Engine.Scenes.Load("Later");
        rig.Frames(2);

        Assert.Same(first, AdsNetwork.instance);
        Assert.True(rig.Copy!.Owner.IsDestroyed);
        // The package line is logged during start-up, so finding it once shows that the copy never
        // got that far.
        Assert.Single(rig.Log.Lines, l => l.StartsWith("Package Name IS :", StringComparison.Ordinal));
        first.ShowBanner();
        Assert.Equal($"show banner {AdsRig.Account.BannerUnitId}", rig.Sdk.Calls[^1]);
        Assert.DoesNotContain(rig.Sdk.Calls, c => c.Contains("copy", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", "Enter a valid package name in inspector view!")]
    [InlineData("com.packedlunch.game", "Package Name IS :com.packedlunch.game")]
    public void The_start_up_names_the_package_or_asks_for_one(string package, string line)
    {
        var rig = new AdsRig(configure: a => a.PackageName = package);
        rig.Frames(1);
        Assert.Contains(line, rig.Log.Lines);
    }

    [Fact]
    public void Until_the_service_reports_each_call_asks_it_again_and_after_that_none_does()
    {
        var rig = new AdsRig();
        rig.Frames(1);
        // The first frame has already asked once; with no report yet, this call asks again and
        // makes two.
        rig.Ads.InitializeAds();
        Assert.Equal(2, rig.Sdk.Count("initialize"));
        Assert.Equal(2, rig.Sdk.SdkInitialized.Registrations);

        // However often it registered, the report reaches the controller once.
        Assert.Equal(1, rig.Sdk.SdkInitialized.HandlerCount);
        rig.Sdk.SdkInitialized.Raise(h => h(AdsRig.Configuration));
        // A repeated report must not set the formats up twice: one banner and one load of each
        // kind are expected below.
        rig.Sdk.SdkInitialized.Raise(h => h(AdsRig.Configuration));
        rig.Ads.InitializeAds();

        Assert.True(rig.Ads.initialized);
        Assert.Equal(2, rig.Sdk.Count("initialize"));
        Assert.Equal(1, rig.Sdk.Count($"create banner {AdsRig.Account.BannerUnitId} TopCenter"));
        Assert.Equal(1, rig.Sdk.Count($"load interstitial {AdsRig.Account.InterstitialUnitId}"));
        Assert.Equal(1, rig.Sdk.Count($"load rewarded {AdsRig.Account.RewardedUnitId}"));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_format_switched_off_is_never_set_up_but_its_requests_still_reach_the_service(bool banner, bool inter, bool rewarded)
    {
        // The switches are set while the scene is being built, before the first frame, so they are
        // in place when the controller starts.
        var rig = new AdsRig(configure: a => (a.bannerUsed, a.intersitialUsed, a.rewardedAdUsed) = (banner, inter, rewarded)).Initialized();
        var account = AdsRig.Account;

        Assert.Equal(banner, rig.Sdk.Calls.Contains($"create banner {account.BannerUnitId} TopCenter"));
        // Counting handlers shows that a format switched off does not even listen for reports,
        // besides making no calls.
        Assert.Equal(banner ? 1 : 0, rig.Sdk.Banner.Loaded.HandlerCount);
        Assert.Equal(inter, rig.Sdk.Calls.Contains($"load interstitial {account.InterstitialUnitId}"));
        Assert.Equal(inter ? 1 : 0, rig.Sdk.Interstitial.Hidden.HandlerCount);
        Assert.Equal(rewarded, rig.Sdk.Calls.Contains($"load rewarded {account.RewardedUnitId}"));
        Assert.Equal(rewarded ? 1 : 0, rig.Sdk.Rewarded.ReceivedReward.HandlerCount);

        rig.Ads.HideBanner();
        rig.Ads.ShowInterstitial();
        // Nothing is ready in this rig, so the interstitial request becomes a load. Both calls
        // arrive even in the rows where their format is off.
        Assert.Equal([$"hide banner {account.BannerUnitId}", $"load interstitial {account.InterstitialUnitId}"], rig.Sdk.Calls.TakeLast(2));
    }

    [Fact]
    public void Test_mode_opens_the_mediation_debugger_after_asking_to_initialise()
    {
        var rig = new AdsRig(configure: a => a.TestMode = true);
        rig.Frames(1);
        // The whole list is compared, so it also shows that no format is set up before the service
        // has reported.
        Assert.Equal(["set sdk key", "set user id USER_ID", "initialize", "mediation debugger"], rig.Sdk.Calls);
    }

    [Fact]
    public void Rate_us_opens_the_store_application_on_the_game()
    {
        var rig = new AdsRig(configure: a => a.PackageName = "com.packedlunch.game");
        rig.Frames(1);
        rig.Ads.RateUs();
        Assert.Equal(["market://details?id=com.packedlunch.game"], rig.Urls.Opened);
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "hide" }, false)]
    [InlineData(new[] { "hide", "show" }, true)]
    [InlineData(new[] { "show", "hide" }, false)]
    public void A_service_that_starts_late_shows_the_banner_unless_the_game_hid_it_last(string[] askedBefore, bool shown)
    {
        // Initialized is not used here, because the requests below have to come before the
        // service's report.
        var rig = new AdsRig();
        rig.Frames(1);
        foreach (var asked in askedBefore)
        {
            if (asked == "hide")
            {
                rig.Ads.HideBanner();
            }
            else
            {
                rig.Ads.ShowBanner();
            }
        }

        var show = $"show banner {AdsRig.Account.BannerUnitId}";
        // Requests made before the report may already have reached the service, so only a show
        // added by the report counts.
        var shows = rig.Sdk.Count(show);
        rig.Sdk.SdkInitialized.Raise(h => h(AdsRig.Configuration));

        // The last request decides: "hide" then "show" gives one more show, "show" then "hide"
        // gives none, and no request at all counts as wanting the banner.
        Assert.Equal(shown ? shows + 1 : shows, rig.Sdk.Count(show));
    }
}
