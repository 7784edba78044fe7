/*
 * Plays the offer of more time for a watched video from the moment a level's time runs out.
 * TimedOut brings a level to the time-over popup and AskForTheVideo taps through the question;
 * each test then decides how the video ends: watched, closed early, cut off, or never reported.
 * Most tests use a simulated network that runs adverts on the engine's clock. Those that need a
 * late or missing report use a recording service, which reports only what the test raises.
 */
using System.Numerics;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Ads;

/// <summary>The time-over popup's watch-a-video offer, played through the pointer against an ad service.</summary>
public class ReviveOfferTests
{
    /// <summary>A timed level of two seconds left to run out, the interstitial that the time-over asks for closed, and the popup's buttons in.</summary>
    private static GameplayHarness TimedOut(Func<IReachability, ILog, IAdMediation>? ads = null, bool online = true)
    {
        var game = new GameplayHarness(timing: _ => (true, 2f), ads: ads ?? ((r, log) => new SimulatedAdNetwork(AdvertHand.QuickNetwork, r, log)), online: online)
            .ChooseLevel(1).Enter();
        // Half a second more than the level's two seconds, so that time has certainly run out.
        game.Seconds(2.5f);
        // Does nothing when no advert covers the game, so the same steps serve the offline and
        // recording services, which show none here.
        AdvertHand.Close(game.Engine);

        // The popup lands in a second; its three buttons grow in one after another.
        game.Seconds(2.5f);
        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
        return game;
    }

    private static SceneObject WatchButton(GameplayHarness game) => game.Controller.WatchVideoBtn!;

    /// <summary>
    /// Checks on the way that the question hides the watch button. Tests rely on this when they
    /// later look for the button to come back.
    /// </summary>
    private static void AskForTheVideo(GameplayHarness game)
    {
        game.Tap(WatchButton(game));
        Assert.True(game.Controller.PermissionForAd!.ActiveSelf);
        Assert.False(WatchButton(game).ActiveSelf);
        game.Tap(game.Controller.PermissionForAd.FindInDescendants("Yes")!);
    }

    /// <summary>The first tray's first item put in a free slot of its kind, with the keys as a player would.</summary>
    private static void PlaceOneItem(GameplayHarness game)
    {
        var engine = game.Engine;
        // Tab moves to an item, the first Submit picks it up, and the second puts it down in the
        // slot the keyboard then points to. The carried item is checked at both ends, so a press
        // that did nothing fails here and not later in the test.
        KeyboardKeys.Press(engine, NavigationKey.Tab);
        KeyboardKeys.Press(engine, NavigationKey.Submit);
        Assert.NotNull(engine.Keyboard.Carried);
        KeyboardKeys.Press(engine, NavigationKey.Submit);
        game.Frames(5);
        Assert.Null(engine.Keyboard.Carried);
    }

    /// <summary>
    /// Adds up, over the food kinds, what the plan still needs; one item placed lowers the sum by
    /// one.
    /// </summary>
    private static int LeftToPlace(GameplayHarness game) => FoodKinds.All.Sum(k => k.Get(game.Plan));

    [Fact]
    public void A_video_watched_to_the_end_gives_the_level_back_where_it_stood_with_the_levels_seconds_once()
    {
        // The 20 seconds differ from the level's own 6 and from the 30 that other tests here see,
        // so the messages and the clock can only have taken them from this level.
        var level = GameplayHarness.DataLevels.Shipped(3, l => l with { LevelsTime = 6, ReviveSeconds = 20 });
        var game = new GameplayHarness(levels: new GameplayHarness.DataLevels(level), ads: (r, log) => new SimulatedAdNetwork(AdvertHand.QuickNetwork, r, log), online: true)
            .ChooseLevel(1).Enter();
        game.Seconds(2f);
        PlaceOneItem(game);
        // Taken after the first item is placed, as the baseline for showing that the revival
        // neither loses nor repeats any packing.
        var left = LeftToPlace(game);
        var placed = game.Plan.Owner.SelfAndDescendants().Where(o => o.GetComponent<CollisionDetection>() is { IsPlaced: true }).ToList();
        Assert.Single(placed);

        // With the 2 seconds already played this makes at least 6.5, past the level's 6.
        game.Seconds(4.5f);
        AdvertHand.Close(game.Engine);
        game.Seconds(2.5f);
        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
        AskForTheVideo(game);
        Assert.Equal("Watch a short video for 20 more seconds?", Message(game.Controller.PermissionForAd!));
        // The close control shows after 1 second but the reward takes 2, so without waiting for
        // the reward this would close the video too early.
        AdvertHand.Close(game.Engine, waitForReward: true);
        game.Frames(2);
        var controller = game.Controller;
        Assert.True(controller.youAreRewarded!.ActiveSelf);
        Assert.Equal("Here are 20 more seconds. Keep packing!", Message(controller.youAreRewarded));
        // The reward alone does not restart play; the level stays over until the player taps
        // "Go!", so no time is lost while reading the notice.
        Assert.Equal(GameStatus.GameOver, controller.gameStatus);

        game.Tap(controller.youAreRewarded.FindInDescendants("Go!")!);
        Assert.Equal(GameStatus.GamePlaying, controller.gameStatus);
        Assert.True(controller.Revived);
        Assert.True(controller.hud!.ActiveSelf);
        Assert.False(gameManager.gamePaused);
        game.Seconds(0.5f);
        Assert.False(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
        Assert.False(controller.PopUpBG!.ActiveSelf);
        // Half a second of the 20 has been played; the comparison is to one decimal, which leaves
        // room for a stray frame.
        Assert.Equal(19.5f, controller.gameTime, 1);
        Assert.StartsWith("00:19:", controller.gamePlayTime!.Value);

        // The level stands where it stood, and goes on taking food.
        Assert.Equal(left, LeftToPlace(game));
        Assert.All(placed, slot => Assert.True(slot.GetComponent<CollisionDetection>()!.IsPlaced));
        PlaceOneItem(game);
        Assert.Equal(left - 1, LeftToPlace(game));

        // A second time over comes with no offer: the video gives time back once per level.
        game.Seconds(20f);
        AdvertHand.Close(game.Engine);
        game.Seconds(2.5f);
        Assert.Equal(GameStatus.GameOver, controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
        // The popup has come to rest, so the missing button is really withheld and not merely
        // still on its way in.
        Assert.Equal(Vector2.Zero, PopUpsTweening.instance!.TimeOverPanel!.AnchoredPosition);
        Assert.False(WatchButton(game).ActiveSelf);
        // Called directly because the button is hidden: the handler itself must also refuse a
        // second video.
        controller.WatchVideo_yes();
        Assert.False(game.Engine.Services.Ads.CoversGame);
    }

    [Fact]
    public void A_video_closed_before_its_end_says_so_in_its_own_words_and_leaves_no_question_behind()
    {
        var game = TimedOut();
        AskForTheVideo(game);
        // Closes as soon as the control shows, at 1 second of the 2 that the reward takes, so no
        // reward is earned.
        AdvertHand.Close(game.Engine);
        game.Frames(2);

        var controller = game.Controller;
        Assert.False(game.Engine.Services.Ads.CoversGame);
        Assert.True(controller.WatchToTheEnd!.ActiveSelf);
        Assert.Equal("Watch to the end to get your 30 seconds", Message(controller.WatchToTheEnd));
        Assert.False(controller.CheckInternet!.ActiveSelf);
        Assert.False(controller.PermissionForAd!.ActiveSelf);
        Assert.False(controller.ReviveRewarded);

        game.Tap(controller.WatchToTheEnd.FindInDescendants("OK")!);
        Assert.False(controller.WatchToTheEnd.ActiveSelf);
        Assert.False(controller.PermissionForAd.ActiveSelf);
        // Tapping OK leads straight back to the offer, so the player can try the video again.
        Assert.True(WatchButton(game).ActiveSelf);
        Assert.Equal(GameStatus.GameOver, controller.gameStatus);
    }

    [Fact]
    public void A_video_cut_off_by_the_connection_shows_the_no_internet_notice_over_the_question()
    {
        var game = TimedOut();
        AskForTheVideo(game);
        // Half a second in, the video is running and cannot be closed yet, so the lost connection
        // is what ends it.
        game.Frames(30);
        game.Reachability.Current = NetworkReachability.NotReachable;
        game.Frames(3);

        var controller = game.Controller;
        Assert.False(game.Engine.Services.Ads.CoversGame);
        Assert.True(controller.CheckInternet!.ActiveSelf);
        Assert.False(controller.WatchToTheEnd!.ActiveSelf);
        Assert.False(controller.youAreRewarded!.ActiveSelf);
        Assert.False(controller.ReviveRewarded);

        game.Tap(controller.CheckInternet.FindInDescendants("OK")!);
        // The question is still open beneath the notice, so the button stays hidden until that is
        // answered with "No" as well.
        Assert.False(WatchButton(game).ActiveSelf);
        game.Tap(controller.PermissionForAd!.FindInDescendants("No")!);
        Assert.True(WatchButton(game).ActiveSelf);
    }

    private static string Message(SceneObject notice) => notice.FindInDescendants("Message")!.GetComponent<Text>()!.Value;

    [Fact]
    public void Offline_the_question_gives_way_to_the_no_internet_notice_and_the_control_comes_back_after_it()
    {
        var game = TimedOut(online: false);
        AskForTheVideo(game);

        var controller = game.Controller;
        Assert.False(game.Engine.Services.Ads.CoversGame);
        Assert.True(controller.CheckInternet!.ActiveSelf);
        // Unlike a video cut off midway, a request that fails at once closes the question, so the
        // notice's OK alone brings the button back.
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
        // Without a ready video the request would fail at once, and the case of a missing report
        // would not be reached.
        recording.RewardedReady = true;
        AskForTheVideo(game);
        Assert.Contains($"show rewarded {AdAccount.PlaceholderUnitId}", recording.Calls);

        game.Tap(game.Controller.PermissionForAd!.FindInDescendants("No")!);
        var before = game.Controller;
        game.Tap(game.Dialog(DialogSlot.TimeOver).FindInDescendants("Retry")!);
        // Leaves time for the retry to load the level again; the new controller compared below
        // shows that it did.
        game.Seconds(7.1f);
        Assert.NotSame(before, gameManager.instance);
        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
    }

    [Fact]
    public void A_reward_that_comes_after_its_scene_is_gone_touches_nothing_and_counts_nowhere()
    {
        var recording = new RecordingAdMediation();
        var game = TimedOut(ads: (_, _) => recording);
        // The recording service does not report its own start, and the controller sets up the
        // rewarded format only after that report.
        recording.SdkInitialized.Raise(h => h(new SdkConfiguration("ZZ", TestMode: false)));
        recording.RewardedReady = true;
        AskForTheVideo(game);
        var before = game.Controller;
        // Leaves the level while the video is still unanswered, so the request outlives the scene
        // that made it.
        before.Retry();
        game.Seconds(7.1f);
        Assert.NotSame(before, gameManager.instance);

        var info = new AdInfo("unit", AdFormat.Rewarded, "House", "art", 0);
        // Both reports are queued and delivered as the frames below are stepped, the reward before
        // the closing, as for a video watched to its end.
        recording.Later(() => recording.Rewarded.ReceivedReward.Raise(h => h("unit", new AdReward("Revive", 1), info)));
        recording.Later(() => recording.Rewarded.Hidden.Raise(h => h("unit", info)));
        game.Frames(2);

        Assert.False(game.Controller.youAreRewarded!.ActiveSelf);
        Assert.False(game.Controller.CheckInternet!.ActiveSelf);
        Assert.False(game.Controller.ReviveRewarded);
        // Shows that the reward did reach the ads controller, which outlived the scene, so the
        // untouched notices above do not come from a lost report. Two frames are well within the
        // second for which a reward is held.
        Assert.True(AdsNetwork.instance!.IsHoldingReward);
    }
}
