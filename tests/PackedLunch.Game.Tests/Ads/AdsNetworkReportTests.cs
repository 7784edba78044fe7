/*
 * Raises ad service reports by hand and checks how the ads controller answers them with loads,
 * shows and outcomes for whoever asked. Each test starts from an initialised rig, whose start-up
 * has already recorded one load per format, so results are compared with a count taken beforehand.
 * Time passes only when the rig steps frames, which lets a test look just before and just after a
 * wait ends. Requests for a rewarded video carry two callbacks, and the tests collect what these
 * say in a list.
 */
using PackedLunch.Game.Ads;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Ads;

public class AdsNetworkReportTests
{
    private static readonly string InterLoad = $"load interstitial {AdsRig.Account.InterstitialUnitId}";
    private static readonly string RewardedLoad = $"load rewarded {AdsRig.Account.RewardedUnitId}";

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_show_request_shows_what_is_ready_and_otherwise_asks_for_a_load_and_shows_nothing(bool rewarded, bool ready)
    {
        var rig = new AdsRig().Initialized();
        rig.Sdk.InterstitialReady = rig.Sdk.RewardedReady = ready;
        // Start-up has already recorded calls, a load of each format among them, so only what
        // follows this count belongs to the request.
        var before = rig.Sdk.Calls.Count;

        if (rewarded)
        {
            rig.Ads.ShowRewardedAd();
        }
        else
        {
            rig.Ads.ShowInterstitial();
        }

        var (kind, unit) = rewarded ? ("rewarded", AdsRig.Account.RewardedUnitId) : ("interstitial", AdsRig.Account.InterstitialUnitId);
        Assert.Equal([ready ? $"show {kind} {unit}" : $"load {kind} {unit}"], rig.Sdk.Calls.Skip(before));
    }

    [Fact]
    public void Two_reward_reports_within_a_second_are_acted_on_once()
    {
        var rig = new AdsRig().Initialized();
        var loads = rig.Sdk.Count(RewardedLoad);
        Reward(rig);
        rig.Seconds(0.5f);
        Reward(rig);

        Assert.Equal(loads + 1, rig.Sdk.Count(RewardedLoad));
        Assert.True(rig.Ads.IsHoldingReward);

        // This lands 1.05 seconds after the first report but only 0.55 after the second. The hold
        // is over by then, so it runs from the first report and a repeat does not extend it.
        rig.Seconds(0.55f);
        Assert.False(rig.Ads.IsHoldingReward);
        Reward(rig);
        Assert.Equal(loads + 2, rig.Sdk.Count(RewardedLoad));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_ask_again_after_a_growing_pause_and_a_success_starts_it_over(AdFormat format)
    {
        var rig = new AdsRig().Initialized();
        // The cast gives both branches the shared base type, which carries the reports the two
        // formats have in common.
        var reports = format == AdFormat.Rewarded ? (FullScreenAdReports)rig.Sdk.Rewarded : rig.Sdk.Interstitial;
        var load = format == AdFormat.Rewarded ? RewardedLoad : InterLoad;
        // A local function and not a value, because the counter has to be read afresh at each
        // assertion.
        int Attempts() => format == AdFormat.Rewarded ? rig.Ads.retryAttemptRew : rig.Ads.retryAttemptInter;

        // Each failure in a row waits twice as long before the next load: 2, 4, 8 seconds.
        foreach (var pause in new[] { 2f, 4f, 8f })
        {
            var loads = rig.Sdk.Count(load);
            reports.LoadFailed.Raise(h => h("unit", AdsRig.NoFill));
            // Looks at both sides of the deadline: for a pause of 2 seconds, nothing has loaded
            // after 1.9 and one load has been made by 2.05.
            rig.Seconds(pause - 0.1f);
            Assert.Equal(loads, rig.Sdk.Count(load));
            rig.Seconds(0.15f);
            Assert.Equal(loads + 1, rig.Sdk.Count(load));
        }

        Assert.Equal(3, Attempts());
        reports.Loaded.Raise(h => h("unit", AdsRig.Info(format)));
        Assert.Equal(0, Attempts());

        var afterSuccess = rig.Sdk.Count(load);
        reports.LoadFailed.Raise(h => h("unit", AdsRig.NoFill));
        // A fourth failure in a row would have waited 16 seconds; a load within 2.05 shows that
        // the success reset the pause as well as the counter.
        rig.Seconds(2.05f);
        Assert.Equal(afterSuccess + 1, rig.Sdk.Count(load));
        Assert.Equal(1, Attempts());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failures_reported_while_a_retry_waits_do_not_pile_up_loads(AdFormat format)
    {
        var rig = new AdsRig().Initialized();
        var reports = format == AdFormat.Rewarded ? (FullScreenAdReports)rig.Sdk.Rewarded : rig.Sdk.Interstitial;
        var load = format == AdFormat.Rewarded ? RewardedLoad : InterLoad;
        var loads = rig.Sdk.Count(load);
        for (var i = 0; i < 5; i++)
        {
            reports.LoadFailed.Raise(h => h("unit", AdsRig.NoFill));
        }

        // Only the first failure started a wait, of 2 seconds, so by 3 seconds one load has gone
        // out. The counter still took in all five failures.
        rig.Seconds(3f);
        Assert.Equal(loads + 1, rig.Sdk.Count(load));
        Assert.Equal(5, format == AdFormat.Rewarded ? rig.Ads.retryAttemptRew : rig.Ads.retryAttemptInter);

        // The later failures started no waits of their own (of 4, 8, 16 and 32 s): one load in all.
        rig.Seconds(40f);
        Assert.Equal(loads + 1, rig.Sdk.Count(load));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_failed_show_or_a_closed_advert_asks_for_the_next_one_at_once(AdFormat format)
    {
        var rig = new AdsRig().Initialized();
        var reports = format == AdFormat.Rewarded ? (FullScreenAdReports)rig.Sdk.Rewarded : rig.Sdk.Interstitial;
        var load = format == AdFormat.Rewarded ? RewardedLoad : InterLoad;
        var loads = rig.Sdk.Count(load);

        reports.DisplayFailed.Raise(h => h("unit", AdsRig.NoFill, AdsRig.Info(format)));
        reports.Hidden.Raise(h => h("unit", AdsRig.Info(format)));
        reports.Displayed.Raise(h => h("unit", AdsRig.Info(format)));
        reports.Clicked.Raise(h => h("unit", AdsRig.Info(format)));

        // Two loads for four reports: the failed show and the closing ask for one each, while
        // displayed and clicked ask for none. No frame is stepped in between, so a load put off to
        // a later frame would not be counted.
        Assert.Equal(loads + 2, rig.Sdk.Count(load));
    }

    /// <summary>
    /// Needs no behaviour of its own: it gives a request an owner that lives and dies with its
    /// scene.
    /// </summary>
    private sealed class Asker : Behaviour;

    // Watched to the end, rewarded twice, closed early, failed to show, never reported back.
    public static TheoryData<string[], string[]> Outcomes => new()
    {
        { ["reward", "hidden"], ["rewarded"] },
        { ["reward", "reward", "hidden", "hidden"], ["rewarded"] },
        { ["hidden"], ["failed"] },
        { ["display failed"], ["failed"] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_rewarded_request_hears_its_outcome_once(string[] reports, string[] heard)
    {
        var rig = new AdsRig().Initialized();
        var asker = new SceneObject("Asker").AddComponent<Asker>();
        var outcomes = new List<string>();
        // Must be set before the request is made, since a request with no video ready fails at
        // once and would hear "failed" in every row.
        rig.Sdk.RewardedReady = true;
        rig.Ads.ShowRewardedAd(new RewardedAdRequest(asker, () => outcomes.Add("rewarded"), () => outcomes.Add("failed")));
        foreach (var report in reports)
        {
            Raise(rig, report);
        }

        // The first report that settles the request decides. After "reward", neither a second
        // reward nor the closing adds anything, while a closing with no reward before it is heard
        // as "failed".
        Assert.Equal(heard, outcomes);
    }

    [Fact]
    public void A_rewarded_request_fails_at_once_when_no_video_is_ready()
    {
        var rig = new AdsRig().Initialized();
        var asker = new SceneObject("Asker").AddComponent<Asker>();
        var outcomes = new List<string>();
        var loads = rig.Sdk.Count(RewardedLoad);
        rig.Ads.ShowRewardedAd(new RewardedAdRequest(asker, () => outcomes.Add("rewarded"), () => outcomes.Add("failed")));

        // No frame has been stepped since the request, so the failure was delivered inside the
        // call itself.
        Assert.Equal(["failed"], outcomes);
        Assert.Equal(RewardedLoad, rig.Sdk.Calls[^1]);

        // The start-up's own load came last before, so only the count shows that the request asked for one.
        Assert.Equal(loads + 1, rig.Sdk.Count(RewardedLoad));
    }

    [Fact]
    public void An_outcome_that_comes_after_its_asker_is_gone_calls_nobody()
    {
        var rig = new AdsRig().Initialized();
        var asker = new SceneObject("Asker").AddComponent<Asker>();
        var outcomes = new List<string>();
        rig.Sdk.RewardedReady = true;
        var request = new RewardedAdRequest(asker, () => outcomes.Add("rewarded"), () => outcomes.Add("failed"));
        rig.Ads.ShowRewardedAd(request);
        // Changing scene and stepping a frame destroys the asker, while the ads controller
        // outlives the change and can still receive the report.
        rig.Engine.Scenes.Load("Later");
        rig.Frames(1);

        Raise(rig, "reward");
        Assert.Empty(outcomes);
        // The request itself still records that it was settled with a reward; only the callbacks
        // are withheld.
        Assert.True(request.IsSettled);
        Assert.True(request.WasRewarded);
    }

    private static void Reward(AdsRig rig) => Raise(rig, "reward");

    /// <summary>
    /// Turns the names used in the outcome rows into reports on the rewarded format. An unknown
    /// name throws, because a misspelt one that raised nothing could pass unnoticed in a row that
    /// expects silence.
    /// </summary>
    private static void Raise(AdsRig rig, string report)
    {
        var info = AdsRig.Info(AdFormat.Rewarded);
        var rewarded = rig.Sdk.Rewarded;
        switch (report)
        {
            case "reward":
                rewarded.ReceivedReward.Raise(h => h("unit", new AdReward("Revive", 1), info));
                break;
            case "hidden":
                rewarded.Hidden.Raise(h => h("unit", info));
                break;
            case "display failed":
                rewarded.DisplayFailed.Raise(h => h("unit", AdsRig.NoFill, info));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(report), report, "no such report");
        }
    }
}
