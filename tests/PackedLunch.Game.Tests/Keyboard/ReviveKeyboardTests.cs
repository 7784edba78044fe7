/*
 * Plays one revive from time-over back to running play with Tab and Submit alone, on a simulated
 * advert network. The steps build on each other: the interstitial must be closed before the
 * time-over dialog is used, and the video must have earned its reward before it is closed. Until
 * waits for advert state frame by frame, while fixed waits cover the level clock and the dialogs.
 */
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Tests.Ads;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests.Keyboard;

/// <summary>The time-over popup's watch-a-video offer, with its adverts, played with the keyboard alone.</summary>
public class ReviveKeyboardTests
{
    [Fact]
    public void The_whole_revive_offer_and_its_adverts_are_played_with_keys()
    {
        var game = new GameplayHarness(timing: _ => (true, 2f), ads: (r, log) => new SimulatedAdNetwork(AdvertHand.QuickNetwork, r, log), online: true)
            .ChooseLevel(1).Enter();
        var engine = game.Engine;
        KeyboardKeys.Press(engine, NavigationKey.Tab);
        // The level's limit is 2 seconds, so 2.5 seconds carry it past time-over.
        game.Seconds(2.5f);

        // The interstitial that the time-over asks for: Enter closes it once its close control shows.
        Assert.True(engine.Services.Ads.CoversGame);
        Until(engine, () => engine.Services.Ads.Overlay is { CloseShown: true });
        KeyboardKeys.Press(engine, NavigationKey.Submit);
        engine.StepFrames(2);
        Assert.False(engine.Services.Ads.CoversGame);

        game.Seconds(3f);
        Assert.Equal("Retry", engine.Keyboard.Focused?.Name);
        // The loop ends only on WatchVideo, so that control must stay in the dialog's Tab round.
        while (engine.Keyboard.Focused?.Name != "WatchVideo")
        {
            KeyboardKeys.Press(engine, NavigationKey.Tab);
        }

        KeyboardKeys.Press(engine, NavigationKey.Submit);
        engine.StepFrames(2);
        Assert.True(game.Controller.PermissionForAd!.ActiveSelf);
        Assert.Equal("Yes", engine.Keyboard.Focused?.Name);
        KeyboardKeys.Press(engine, NavigationKey.Submit);
        engine.StepFrames(2);

        // The rewarded video, watched to its reward, then closed with Enter.
        Until(engine, () => engine.Services.Ads.Overlay is { CloseShown: true, RewardEarned: true });
        KeyboardKeys.Press(engine, NavigationKey.Submit);
        engine.StepFrames(3);
        Assert.True(game.Controller.youAreRewarded!.ActiveSelf);
        Assert.Equal("Go!", engine.Keyboard.Focused?.Name);
        KeyboardKeys.Press(engine, NavigationKey.Submit);
        engine.StepFrames(2);

        Assert.False(game.Controller.youAreRewarded.ActiveSelf);
        Assert.True(game.Controller.ReviveRewarded);
        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
    }

    /// <summary>
    /// Gives up after 60 * 30 = 1800 frames. The condition is evaluated again for the assertion, so
    /// it must have no side effects.
    /// </summary>
    private static void Until(Engine engine, Func<bool> condition)
    {
        for (var i = 0; i < 60 * 30 && !condition(); i++)
        {
            engine.StepFrames(1);
        }

        Assert.True(condition());
    }
}
