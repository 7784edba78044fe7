/*
 * Plays the offer made when time runs out: the player taps the watch button, answers a question,
 * and gets a reward or a no-internet notice. TimedOut brings a game to the popup and
 * AskForTheVideo answers yes; each test then decides how the video ends. Most run on the simulated
 * network, where adverts really cover the game and have to be closed. The last two use a recorder
 * instead, so that the outcome can be withheld or delivered late. What is checked is which panels
 * and buttons are active, and whether the controller counts the revive as rewarded.
 */
using PackedLunch.Game.Ads;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Ads;

/// <summary>The time-over popup's watch-a-video offer, played through the pointer against an ad service.</summary>
public class ReviveOfferTests
{
    /// <summary>A timed level of two seconds left to run out, the interstitial that the time-over asks for closed, and the popup's buttons in.</summary>
    private static GameplayHarness TimedOut(Func<IReachability, ILog, IAdMediation>? ads = null, bool online = true)
    {
        // The level is timed at 2 seconds, so the 2.5 stepped next are enough to run it out.
        var game = new GameplayHarness(timing: _ => (true, 2f), ads: ads ?? ((r, log) => new SimulatedAdNetwork(AdvertHand.QuickNetwork, r, log)), online: online)
            .ChooseLevel(1).Enter();
        game.Seconds(2.5f);
        // Does nothing when no advert covers the game, so the same path serves the offline and
        // recorder cases.
        AdvertHand.Close(game.Engine);

        // The popup lands in a second; its three buttons grow in one after another.
        game.Seconds(2.5f);
        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
        Assert.True(game.Dialog(4).ActiveSelf);
        return game;
    }

    /// <summary>
    /// Looked up through the current controller on each call, because a retry replaces the
    /// controller and its buttons.
    /// </summary>
    private static SceneObject WatchButton(GameplayHarness game) => game.Controller.WatchVideoBtn!;

    private static void AskForTheVideo(GameplayHarness game)
    {
        // The watch button hides as the question opens, so a second tap cannot start another
        // request. Later checks on the button depend on this.
        game.Tap(WatchButton(game));
        Assert.True(game.Controller.PermissionForAd!.ActiveSelf);
        Assert.False(WatchButton(game).ActiveSelf);
        game.Tap(game.Controller.PermissionForAd.FindInDescendants("Yes")!);
    }

    [Fact]
    public void A_video_watched_to_the_end_rewards_once_and_the_offer_is_gone()
    {
        var game = TimedOut();
        AskForTheVideo(game);
        Assert.Equal(OverlayKind.Rewarded, game.Engine.Services.Ads.Overlay?.Kind);

        // Waits for the reward as well as the close control. Closing as soon as the control shows
        // is the failing case in the next test.
        AdvertHand.Close(game.Engine, waitForReward: true);
        game.Frames(2);
        var controller = game.Controller;
        Assert.True(controller.youAreRewarded!.ActiveSelf);
        Assert.False(controller.PermissionForAd!.ActiveSelf);
        Assert.False(controller.CheckInternet!.ActiveSelf);
        Assert.True(controller.ReviveRewarded);

        game.Tap(controller.youAreRewarded.FindInDescendants("OK")!);
        Assert.False(controller.youAreRewarded.ActiveSelf);
        Assert.False(WatchButton(game).ActiveSelf);
        // The reward is recorded, but the level stays over and the watch button does not return,
        // so the offer cannot be taken twice.
        Assert.Equal(GameStatus.GameOver, controller.gameStatus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_closed_early_or_cut_off_by_the_connection_fails_and_the_offer_stays(bool connectionLost)
    {
        var game = TimedOut();
        AskForTheVideo(game);
        if (connectionLost)
        {
            // Half a second into the video the connection drops, and one frame later the advert
            // must no longer cover the game.
            game.Frames(30);
            game.Reachability.Current = NetworkReachability.NotReachable;
            game.Frames(1);
        }
        else
        {
            AdvertHand.Close(game.Engine);
        }

        game.Frames(2);
        var controller = game.Controller;
        Assert.False(game.Engine.Services.Ads.CoversGame);
        Assert.True(controller.CheckInternet!.ActiveSelf);
        Assert.False(controller.youAreRewarded!.ActiveSelf);
        Assert.False(controller.ReviveRewarded);

        game.Tap(controller.CheckInternet.FindInDescendants("OK")!);
        // Closing the notice alone does not bring the button back, because the question is still
        // open beneath it. Answering "No" closes that and restores the offer.
        Assert.False(WatchButton(game).ActiveSelf);
        game.Tap(controller.PermissionForAd!.FindInDescendants("No")!);
        Assert.True(WatchButton(game).ActiveSelf);
    }

    [Fact]
    public void Offline_the_question_gives_way_to_the_no_internet_notice_and_the_control_comes_back_after_it()
    {
        var game = TimedOut(online: false);
        AskForTheVideo(game);

        var controller = game.Controller;
        // No video was ever shown, so the question is already closed when the notice appears. That
        // is why "OK" alone brings the button back here, with no "No" needed.
        Assert.False(game.Engine.Services.Ads.CoversGame);
        Assert.True(controller.CheckInternet!.ActiveSelf);
        Assert.False(controller.PermissionForAd!.ActiveSelf);
        Assert.False(WatchButton(game).ActiveSelf);

        game.Tap(controller.CheckInternet.FindInDescendants("OK")!);
        Assert.True(WatchButton(game).ActiveSelf);
    }

    [Fact]
    public void A_video_that_never_reports_back_leaves_the_game_playable()
    {
        var recording = new RecordingAdMediation();
        var game = TimedOut(ads: (_, _) => recording);
        // Makes the recorder accept the show. It then reports nothing, so the request stays open
        // for the rest of the test.
        recording.RewardedReady = true;
        AskForTheVideo(game);
        Assert.Contains($"show rewarded {AdAccount.PlaceholderUnitId}", recording.Calls);

        game.Tap(game.Controller.PermissionForAd!.FindInDescendants("No")!);
        // Kept so that the check after the retry can tell a newly built controller from the old
        // one.
        var before = game.Controller;
        game.Tap(game.Dialog(4).FindInDescendants("Retry")!);
        game.Seconds(7.1f);
        Assert.NotSame(before, gameManager.instance);
        // The unanswered request must not block the retry: a new controller is in place and the
        // level is running.
        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
    }

    [Fact]
    public void A_reward_that_comes_after_its_scene_is_gone_touches_nothing_and_counts_nowhere()
    {
        var recording = new RecordingAdMediation();
        var game = TimedOut(ads: (_, _) => recording);
        // Lets the ads controller register its reward handlers. Without this the late reward would
        // reach nobody, and the checks on the panels would pass without testing anything.
        recording.SdkInitialized.Raise(h => h(new SdkConfiguration("ZZ", TestMode: false)));
        recording.RewardedReady = true;
        AskForTheVideo(game);
        var before = game.Controller;
        // Called directly, with the question still open and the request unanswered, so the popup
        // that asked is gone before its outcome arrives.
        before.Retry();
        game.Seconds(7.1f);
        Assert.NotSame(before, gameManager.instance);

        var info = new AdInfo("unit", AdFormat.Rewarded, "House", "art", 0);
        // Queued rather than raised here, so the reports arrive during the frames stepped below,
        // when the new scene is already running.
        recording.Later(() => recording.Rewarded.ReceivedReward.Raise(h => h("unit", new AdReward("Revive", 1), info)));
        recording.Later(() => recording.Rewarded.Hidden.Raise(h => h("unit", info)));
        game.Frames(2);

        Assert.False(game.Controller.youAreRewarded!.ActiveSelf);
        Assert.False(game.Controller.CheckInternet!.ActiveSelf);
        Assert.False(game.Controller.ReviveRewarded);
        // Proves that the reward did reach the ads controller, which outlives the scene. The
        // untouched panels are therefore due to the old request being ignored, not to a lost
        // report.
        Assert.True(AdsNetwork.instance!.IsHoldingReward);
    }
}
