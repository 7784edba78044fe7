/*
 * Exercises what happens once an advert is asked to show: covering the game, countdown and
 * closing, reward, frequency cap, level threshold and loss of connection. Most tests start from a
 * rig with both formats loaded, then move time with Run and touch with Tap. The network queues its
 * reports while an advert covers the game, so a test closes the advert and steps at least one more
 * frame before it compares them. A show that is refused keeps the loaded advert, while one that
 * fails by ShowFailRate uses it up.
 */
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.UI;
using static PackedLunch.Platform.Tests.Ads.SimulatedNetworkLoadTests;

namespace PackedLunch.Platform.Tests.Ads;

public class SimulatedNetworkShowTests
{
    private const string Unit = NetworkRig.Unit;

    /// <summary>
    /// Leaves both formats ready and the report list empty, so a test sees the reports of its own
    /// show alone.
    /// </summary>
    private static NetworkRig Loaded()
    {
        var rig = new NetworkRig();
        rig.Initialize();
        rig.LoadBoth();
        rig.Reports.Clear();
        return rig;
    }

    [Fact]
    public void An_interstitial_covers_the_game_counts_down_and_closes_only_through_its_close_control()
    {
        var rig = Loaded();
        rig.Network.ShowInterstitial(Unit);

        Assert.True(rig.Network.CoversGame);
        Assert.Equal(OverlayKind.Interstitial, rig.Network.Overlay!.Kind);
        Assert.Equal("interstitial-art", rig.Network.Overlay.CreativeId);
        Assert.False(rig.Network.Overlay.CloseShown);
        Assert.False(rig.Network.IsInterstitialReady(Unit));

        // The close control is not there yet: a tap on its place does nothing.
        rig.Tap(AdLayout.Close.Center);
        rig.Run(2f);
        Assert.True(rig.Network.Overlay!.CloseShown);

        rig.Tap(AdLayout.Creative.Center);
        Assert.True(rig.Network.CoversGame);

        // Reports wait while the advert covers the game.
        Assert.Empty(rig.Reports);
        // The release that closes the advert falls in a frame that began covered, so the reports
        // are still held and come with the step below.
        rig.Tap(AdLayout.Close.Center);
        Assert.False(rig.Network.CoversGame);
        Assert.Null(rig.Network.Overlay);

        rig.Step();
        Assert.Equal(["interstitial displayed", "interstitial clicked", "interstitial hidden"], rig.Reports);
    }

    [Fact]
    public void A_press_on_the_close_control_let_go_elsewhere_keeps_the_advert()
    {
        var rig = Loaded();
        rig.Network.ShowInterstitial(Unit);
        rig.Run(2.1f);
        var network = rig.Network;
        var close = Canvas.CanvasToScreen(AdLayout.Close.Center, NetworkRig.ViewSize);
        var away = Canvas.CanvasToScreen(AdLayout.Creative.Center, NetworkRig.ViewSize);
        // Down on the control, dragged off while still down, then let go over the creative:
        // closing takes press and release both on the control.
        foreach (var frame in new[] { new InputFrame(close, true), new InputFrame(away, true), new InputFrame(away, false) })
        {
            network.Step(new AdFrame(NetworkRig.Frame, frame, NetworkRig.ViewSize, GameRuns: false));
        }

        Assert.True(network.CoversGame);
    }

    [Theory]
    [InlineData(false, new[] { "rewarded displayed", "rewarded revenue", "rewarded reward Revive 1", "rewarded hidden" })]
    [InlineData(true, new[] { "rewarded displayed", "rewarded hidden" })]
    public void A_rewarded_video_reports_its_reward_at_its_end_and_one_closed_early_none(bool closeEarly, string[] reports)
    {
        var rig = Loaded();
        rig.Network.ShowRewardedAd(Unit);
        // 66 frames are 1.1 s: past the one second before the close control shows, with about 2.9
        // of the 4 seconds left.
        rig.Run(1.1f);
        Assert.True(rig.Network.Overlay!.CloseShown);
        Assert.InRange(rig.Network.Overlay.SecondsLeft, 2.8f, 3f);

        if (!closeEarly)
        {
            // 4.1 s in all, so the video has run out and the reward is earned before the close.
            rig.Run(3f);
            Assert.True(rig.Network.Overlay!.RewardEarned);
            Assert.Equal(1f, rig.Network.Overlay.Progress);
        }

        rig.Tap(AdLayout.Close.Center);
        rig.Step();
        Assert.Equal(reports, rig.Reports);
    }

    [Fact]
    public void The_frequency_cap_counts_seconds_of_play_from_the_close_of_any_full_window_advert()
    {
        var rig = Loaded();
        rig.Network.ShowInterstitial(Unit);
        rig.Run(2.1f);
        rig.Tap(AdLayout.Close.Center);
        rig.Network.LoadInterstitial(Unit);
        // Long enough for the new load to finish, so that the cap, with about 8.9 of its 10
        // seconds left, is the one thing keeping the interstitial back.
        rig.Run(1.1f);
        rig.Reports.Clear();
        Assert.False(rig.Network.IsInterstitialReady(Unit));
        rig.Network.ShowInterstitial(Unit);
        rig.Step();
        Assert.Equal(["interstitial display failed FrequencyCapped"], rig.Reports);

        // Seconds under a rewarded video are no play; its close starts the cap again.
        var left = rig.Network.InterstitialCapLeft;
        rig.Network.ShowRewardedAd(Unit);
        rig.Run(4f);
        Assert.Equal(left, rig.Network.InterstitialCapLeft, 3);
        // Eight seconds in all under a four-second video: it does not close by itself at its end,
        // and the game stays covered until the tap.
        rig.Run(4f);
        rig.Tap(AdLayout.Close.Center);
        Assert.Equal(NetworkRig.Steady.InterstitialCapSeconds, rig.Network.InterstitialCapLeft, 3);

        // 9.9 s of play leave the cap just short; the 0.2 s after it go past ten. No new load is
        // needed, as the refused show left the interstitial loaded.
        rig.Run(NetworkRig.Steady.InterstitialCapSeconds - 0.1f);
        Assert.False(rig.Network.IsInterstitialReady(Unit));
        rig.Run(0.2f);
        Assert.True(rig.Network.IsInterstitialReady(Unit));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void A_player_who_has_completed_fewer_levels_than_the_setting_sees_no_interstitial_but_may_watch_a_rewarded_video(int? levelsCompleted, bool shows)
    {
        var rig = new NetworkRig(NetworkRig.Steady with { InterstitialMinLevels = 2 });
        rig.Initialize();
        rig.LoadBoth();
        rig.Reports.Clear();
        // Null stands for a player whose level count was never told, which counts as too few. The
        // adverts are loaded by now, so the setting bears on readiness and showing, not on
        // loading.
        if (levelsCompleted is { } told)
        {
            rig.Network.SetUserProperty(AdUserProperties.LevelsCompleted, told);
        }

        Assert.Equal(shows, rig.Network.IsInterstitialReady(Unit));
        rig.Network.ShowInterstitial(Unit);
        Assert.Equal(shows, rig.Network.Overlay?.Kind == OverlayKind.Interstitial);
        if (shows)
        {
            return;
        }

        rig.Step();
        // Too few levels is reported with the same code as the time cap.
        Assert.Equal(["interstitial display failed FrequencyCapped"], rig.Reports);
        Assert.True(rig.Network.IsRewardedAdReady(Unit));
        rig.Network.ShowRewardedAd(Unit);
        Assert.Equal(OverlayKind.Rewarded, rig.Network.Overlay?.Kind);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Offline_the_network_refuses_what_it_had_ready(AdFormat format)
    {
        var rig = Loaded();
        rig.Online = false;
        // Readiness follows the connection at once, with no step between, and comes back the same
        // way below.
        Assert.False(Ready(rig.Network, format, Unit));

        Show(rig.Network, format, Unit);
        rig.Step();
        Assert.False(rig.Network.CoversGame);
        Assert.Equal([$"{format.ToString().ToLowerInvariant()} display failed NoConnection"], rig.Reports);

        rig.Online = true;
        Assert.True(Ready(rig.Network, format, Unit));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void The_connection_going_during_a_show_closes_it_without_a_reward(AdFormat format)
    {
        var rig = Loaded();
        Show(rig.Network, format, Unit);
        // One second is short of both the interstitial's close control at 2 s and the reward at 4
        // s, so the lost connection is what ends the show.
        rig.Run(1f);
        rig.Online = false;
        rig.Step(gameRuns: false);

        Assert.False(rig.Network.CoversGame);
        // Five more seconds of play deliver the held reports and would bring out a late reward if
        // one were queued.
        rig.Run(5f);
        var name = format.ToString().ToLowerInvariant();
        Assert.Equal([$"{name} displayed", $"{name} hidden"], rig.Reports);
    }

    [Fact]
    public void A_show_with_nothing_loaded_or_with_another_advert_up_fails_to_display()
    {
        var rig = new NetworkRig();
        rig.Initialize();
        rig.Reports.Clear();
        rig.Network.ShowRewardedAd(Unit);
        rig.Step();
        Assert.Equal(["rewarded display failed NotReady"], rig.Reports);

        rig.LoadBoth();
        rig.Reports.Clear();
        rig.Network.ShowInterstitial(Unit);
        Assert.False(rig.Network.IsRewardedAdReady(Unit));
        // An advert is up, so this fails with DisplayFailed rather than NotReady, which is for
        // nothing loaded. The failure is queued between the interstitial's displayed and hidden.
        rig.Network.ShowRewardedAd(Unit);
        Assert.Equal(OverlayKind.Interstitial, rig.Network.Overlay!.Kind);
        rig.Run(2.1f);
        rig.Tap(AdLayout.Close.Center);
        rig.Step();
        Assert.Equal(["interstitial displayed", "rewarded display failed DisplayFailed", "interstitial hidden"], rig.Reports);
        Assert.True(rig.Network.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void A_show_can_fail_at_the_configured_rate_and_takes_the_advert_with_it()
    {
        var rig = new NetworkRig(NetworkRig.Steady with { ShowFailRate = 1 });
        rig.Initialize();
        rig.LoadBoth();
        rig.Reports.Clear();
        rig.Network.ShowRewardedAd(Unit);
        rig.Step();

        Assert.False(rig.Network.CoversGame);
        Assert.Equal(["rewarded display failed DisplayFailed"], rig.Reports);
        Assert.False(rig.Network.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void The_mediation_debugger_covers_the_game_with_the_network_state_until_closed()
    {
        var rig = Loaded();
        rig.Network.ShowMediationDebugger();
        var overlay = rig.Network.Overlay!;

        Assert.Equal(OverlayKind.MediationDebugger, overlay.Kind);
        Assert.True(overlay.CloseShown);
        Assert.Contains("Initialised: yes", overlay.Lines);
        Assert.Contains("Interstitial: ready", overlay.Lines);
        // The overlay's text names formats and states but must not contain the unit id.
        Assert.DoesNotContain(overlay.Lines, l => l.Contains(Unit, StringComparison.Ordinal));

        rig.Tap(AdLayout.Close.Center);
        rig.Step();
        Assert.False(rig.Network.CoversGame);
        Assert.Empty(rig.Reports);
    }
}
