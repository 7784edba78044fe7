/*
 * Checks that adverts are paced by the count of completed levels the game reports. The first test
 * enters one level over a service that records its calls and compares the whole list. The second
 * plays three levels over a simulated network and notes which of them end under an advert.
 */
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;

namespace PackedLunch.Game.Tests.Ads;

/// <summary>The game tells the ad service how far the player has come; the service's settings pace the adverts by it.</summary>
public class AdPacingTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(16, 15)]
    public void Each_level_tells_the_ad_service_the_levels_completed_before_it_starts(int number, int completed)
    {
        var game = new GameplayHarness().WithControllers();
        // Levels are unlocked from index 0, so number 3 unlocks 0, 1 and 2 before the level is
        // chosen.
        for (var i = 0; i < number; i++)
        {
            LevelProgress.Unlock(i);
        }

        Prefs.Set(PrefKeys.Level_Number, number);
        game.Enter();

        Assert.Equal([$"levels completed {completed}", "banner"], game.Ads.Calls);
    }

    [Fact]
    public void A_new_player_meets_no_interstitial_until_two_levels_are_behind_them()
    {
        var network = (SimulatedAdNetwork?)null;
        // With a cap of 0 seconds, the minimum of two levels alone can hold an advert back.
        var game = new GameplayHarness(
            ads: (r, log) => network = new SimulatedAdNetwork(AdvertHand.QuickNetwork with { InterstitialMinLevels = 2, InterstitialCapSeconds = 0 }, r, log),
            online: true).ChooseLevel(1).Enter();
        var covered = new List<bool>();
        for (var level = 1; level <= 3; level++)
        {
            game.Seconds(2f);
            game.ReachStickerStage();
            game.Tap(game.Plan.TickButton!);
            covered.Add(AdvertHand.WaitForCover(game.Engine, 60 * 2));
            AdvertHand.Close(game.Engine);
            game.Seconds(2f);
            var before = game.Controller;
            game.Controller.Next();
            game.Seconds(7.5f);
            Assert.NotSame(before, game.Controller);
        }

        Assert.Equal([false, false, true], covered);
        // Level 3 started with 2 reported; the last Next entered level 4, which reports 3.
        Assert.Equal(3, network!.UserProperty(AdUserProperties.LevelsCompleted));
    }
}
