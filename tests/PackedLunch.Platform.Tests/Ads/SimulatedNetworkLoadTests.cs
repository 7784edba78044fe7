/*
 * Checks how the simulated ad network initialises and loads, by stepping a NetworkRig at 1/60 s a
 * frame and comparing the lines it has noted. A test usually stops just short of a delay, finds
 * nothing reported, then steps past it and compares the whole list. Since initialisation adds a
 * line of its own, tests that compare load reports clear the list first. The static helpers at the
 * end choose the interstitial or rewarded call by format and are shared with the show tests.
 */
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;

namespace PackedLunch.Platform.Tests.Ads;

public class SimulatedNetworkLoadTests
{
    private const string Unit = NetworkRig.Unit;

    [Fact]
    public void Initialisation_is_reported_once_after_its_delay_and_only_in_a_frame_in_which_the_game_runs()
    {
        var rig = new NetworkRig();
        rig.Network.SetSdkKey("key");
        rig.Network.InitializeSdk();
        rig.Network.InitializeSdk();
        rig.Run(0.95f);
        Assert.Empty(rig.Reports);

        // 57 frames have run; these ten bring the total to 67, about 1.12 s, so the one-second
        // delay is over and only the covered game holds the report back.
        for (var i = 0; i < 10; i++)
        {
            rig.Step(gameRuns: false);
        }

        Assert.Empty(rig.Reports);
        rig.Step();
        Assert.Equal(["initialized"], rig.Reports);
        Assert.True(rig.Network.IsInitialized);
    }

    [Fact]
    public void Initialisation_waits_for_the_connection()
    {
        var rig = new NetworkRig(online: false);
        rig.Network.SetSdkKey("key");
        rig.Network.InitializeSdk();
        rig.Run(5f);
        Assert.Empty(rig.Reports);

        // The one-second delay ran out long ago while offline, so a single connected frame is
        // enough.
        rig.Online = true;
        rig.Step();
        Assert.Equal(["initialized"], rig.Reports);
    }

    [Fact]
    public void Without_a_key_the_network_stays_off_and_says_so_once_without_naming_anything()
    {
        var rig = new NetworkRig();
        rig.Network.InitializeSdk();
        rig.Network.InitializeSdk();
        rig.Run(3f);

        Assert.Empty(rig.Reports);
        Assert.False(rig.Network.IsInitialized);
        Assert.Single(rig.Log.Lines, l => l.Contains("without an SDK key", StringComparison.Ordinal));
    }

    public static TheoryData<AdFormat, double, bool, bool, string> LoadCases => new()
    {
        { AdFormat.Interstitial, 1.0, true, true, "interstitial loaded" },
        { AdFormat.Rewarded, 1.0, true, true, "rewarded loaded" },
        { AdFormat.Interstitial, 0.0, true, true, "interstitial load failed NoFill" },
        { AdFormat.Rewarded, 1.0, false, true, "rewarded load failed NoConnection" },
        { AdFormat.Interstitial, 1.0, true, false, "interstitial load failed NotInitialized" },
    };

    [Theory]
    [MemberData(nameof(LoadCases))]
    public void A_load_fills_or_fails_after_its_delay(AdFormat format, double fillRate, bool online, bool initialized, string outcome)
    {
        var rig = new NetworkRig(NetworkRig.Steady with { FillRate = fillRate });
        if (initialized)
        {
            rig.Initialize();
        }

        rig.Reports.Clear();
        // Set after initialising, because the network would not initialise offline and the load
        // would then be tested against the wrong failure.
        rig.Online = online;
        Load(rig.Network, format, Unit);
        rig.Run(0.95f);
        Assert.Empty(rig.Reports);

        // 57 frames were 0.95 s; six more make 1.05 s, past the one-second delay. Failures wait
        // out the same delay as fills.
        rig.Run(0.1f);
        Assert.Equal([outcome], rig.Reports);
        Assert.Equal(outcome.EndsWith("loaded", StringComparison.Ordinal), Ready(rig.Network, format, Unit));
    }

    [Fact]
    public void Loads_take_between_the_shortest_and_the_longest_delay()
    {
        var rig = new NetworkRig(NetworkRig.Steady with { LoadSecondsMin = 1f, LoadSecondsMax = 3f });
        rig.Initialize();
        var start = rig.Network.Now;
        for (var i = 0; i < 30; i++)
        {
            // A unit of its own for each load, since a second load of a unit under way starts
            // nothing.
            rig.Network.LoadInterstitial($"unit-{i}");
        }

        var readyAt = new double?[30];
        while (rig.Network.Now - start < 3.2)
        {
            rig.Step();
            for (var i = 0; i < 30; i++)
            {
                // The first time a unit is seen ready is kept; later frames leave it alone.
                readyAt[i] ??= rig.Network.IsInterstitialReady($"unit-{i}") ? rig.Network.Now - start : null;
            }
        }

        // Readiness is looked at once a frame, hence the extra frame at the top. A unit that never
        // got ready is still null and fails here.
        Assert.All(readyAt, t => Assert.InRange(t!.Value, 1.0, 3.0 + NetworkRig.Frame));
        Assert.True(readyAt.Distinct().Count() > 10, "the delays should spread over the range");
    }

    [Fact]
    public void The_same_seed_plays_the_same_run_and_another_seed_another()
    {
        static List<string> Run(int seed)
        {
            // Both the fill and the delay are left to chance, and the timeline holds the delivery
            // times, so a difference in either shows.
            var rig = new NetworkRig(NetworkRig.Steady with { Seed = seed, FillRate = 0.5, LoadSecondsMin = 0.5f, LoadSecondsMax = 2f });
            rig.Initialize();
            for (var i = 0; i < 30; i++)
            {
                rig.Network.LoadRewardedAd($"unit-{i}");
            }

            rig.Run(2.5f);
            return rig.Timeline;
        }

        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void A_load_under_way_is_not_started_twice_and_a_load_while_one_waits_hears_it_is_loaded()
    {
        var rig = new NetworkRig();
        rig.Initialize();
        rig.Reports.Clear();
        rig.Network.LoadInterstitial(Unit);
        rig.Run(0.5f);
        rig.Network.LoadInterstitial(Unit);
        // Now 66 frames, or 1.1 s, since the first call. Had the second call restarted the delay,
        // the report would be due at 1.5 s and missing here.
        rig.Run(0.6f);
        Assert.Equal(["interstitial loaded"], rig.Reports);

        rig.Network.LoadInterstitial(Unit);
        rig.Step();
        Assert.Equal(["interstitial loaded", "interstitial loaded"], rig.Reports);
    }

    // A negative or undefined delay, rates outside 0 to 1, a load range upside down, a negative count of levels.
    public static TheoryData<SimulatedNetworkOptions> BadOptions =>
    [
        new SimulatedNetworkOptions { InitializeSeconds = -1f },
        new SimulatedNetworkOptions { RewardedSeconds = float.NaN },
        new SimulatedNetworkOptions { FillRate = 1.5 },
        new SimulatedNetworkOptions { ShowFailRate = -0.1 },
        new SimulatedNetworkOptions { LoadSecondsMin = 4f, LoadSecondsMax = 2f },
        new SimulatedNetworkOptions { InterstitialMinLevels = -1 },
    ];

    /// <summary>
    /// The refusal comes from the network's constructor, which the rig calls. Assert.Throws wants
    /// exactly ArgumentException, so a derived type would fail the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadOptions))]
    public void Options_that_cannot_be_meant_are_refused(SimulatedNetworkOptions options) =>
        Assert.Throws<ArgumentException>(() => new NetworkRig(options));

    /// <summary>
    /// Any format other than Rewarded is treated as an interstitial, here and in the two helpers
    /// below.
    /// </summary>
    internal static void Load(IAdMediation network, AdFormat format, string unit)
    {
        if (format == AdFormat.Rewarded)
        {
            network.LoadRewardedAd(unit);
        }
        else
        {
            network.LoadInterstitial(unit);
        }
    }

    internal static bool Ready(IAdMediation network, AdFormat format, string unit) =>
        format == AdFormat.Rewarded ? network.IsRewardedAdReady(unit) : network.IsInterstitialReady(unit);

    internal static void Show(IAdMediation network, AdFormat format, string unit)
    {
        if (format == AdFormat.Rewarded)
        {
            network.ShowRewardedAd(unit);
        }
        else
        {
            network.ShowInterstitial(unit);
        }
    }
}
