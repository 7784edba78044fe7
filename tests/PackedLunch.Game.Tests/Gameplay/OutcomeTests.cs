/*
 * Checks what happens when a level is completed, failed, retried or left: the popup shown, the
 * numbers stored, the adverts asked for and the level or menu loaded next. Tests start a level
 * through GameplayHarness, finish it with Complete or OnLevelFail, step the engine past the
 * delays, and compare the store and the controller. The stored Level_Number counts from 1 and the
 * controller's LevelNumber from 0, so stored 2 is LevelNumber 1. Next, Retry and Menu change scene
 * only after about seven seconds, so the new state must be read after that wait.
 */
using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Gameplay;

public class OutcomeTests
{
    private static GameplayHarness PlayingLevel(int number) => new GameplayHarness().ChooseLevel(number).WithControllers().Enter();

    /// <summary>
    /// Goes through a real tap on the tick button, so the sound and the completion both run. Popups
    /// and adverts follow over time, so callers step some seconds before they look for them.
    /// </summary>
    private static void Complete(GameplayHarness game)
    {
        game.ReachStickerStage();
        game.Tap(game.Plan.TickButton!);
    }

    [Fact]
    public void Completing_level_1_on_a_fresh_store_opens_level_2_and_nothing_else()
    {
        var game = PlayingLevel(1);
        Complete(game);
        game.Seconds(0.3f);

        // FirstPlay is left out because it says nothing about progress. The rest is compared as a
        // whole, so an unexpected extra key fails the test too. "levels_0_1" is the entry for
        // level 2, counted from 0.
        var progress = game.Engine.Store.Snapshot().Where(p => p.Key != PrefKeys.FirstPlay);
        Assert.Equal(
            new Dictionary<string, int> { ["levels_0_0"] = 1, ["levels_0_1"] = 1, [PrefKeys.Level_Number] = 2 },
            progress.ToDictionary());
        Assert.True(game.Dialog(DialogSlot.LevelComplete).ActiveSelf);
        Assert.Equal(GameStatus.LevelComplete, game.Controller.gameStatus);
    }

    [Fact]
    public void The_popup_lands_then_the_stars_pop_in_one_by_one()
    {
        var game = PlayingLevel(1);
        Complete(game);
        // By 1.4 seconds the panel has landed and the particles have played once; the stars are
        // given two seconds more to reach full size.
        game.Seconds(1.4f);
        var panel = PopUpsTweening.instance!.LevelCompletePanel!;
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        Assert.All(game.Controller.LevelCompleteParticles, p => Assert.Equal(1, p.PlayCount));

        game.Seconds(2f);
        Assert.All(game.Controller.LevelCompleteStars, s => Assert.Equal(Vector3.One, s.LocalScale));
    }

    [Fact]
    public void Next_after_a_completion_plays_the_next_level_seven_seconds_later()
    {
        var game = PlayingLevel(1);
        Complete(game);
        game.Seconds(1f);
        // Kept in a variable because game.Controller follows the current instance and would give
        // the new controller after the load.
        var first = game.Controller;
        var advertsBefore = game.Ads.Calls.Count;

        first.Next();
        // At seven seconds the old controller must still be there with the loading screen up; two
        // frames later it must be gone. The pair of checks pins the delay from both sides.
        game.Seconds(7f);
        Assert.Same(first, gameManager.instance);
        Assert.True(game.Find("Loading").ActiveSelf);

        game.Frames(2);
        Assert.NotSame(first, gameManager.instance);
        Assert.Equal(1, game.Controller.LevelNumber);
        // The completion asks for an interstitial of its own, so only calls made after Next are
        // looked at.
        Assert.DoesNotContain("interstitial", game.Ads.Calls.Skip(advertsBefore));
    }

    [Fact]
    public void Retry_after_a_completion_goes_back_to_the_completed_level_and_keeps_the_next_open()
    {
        var game = PlayingLevel(1);
        Complete(game);
        game.Seconds(1f);

        // The completion moved the stored number from 1 to 2, and the retry takes it back to 1
        // while level 2 stays unlocked.
        game.Controller.Retry();
        Assert.Equal(1, Prefs.Get(PrefKeys.Level_Number));
        Assert.True(LevelProgress.IsUnlocked(0));
        Assert.True(LevelProgress.IsUnlocked(1));

        // The retry opens nothing further: the progress keys are those the completion left.
        var progress = game.Engine.Store.Snapshot().Where(p => p.Key != PrefKeys.FirstPlay);
        Assert.Equal(
            new Dictionary<string, int> { ["levels_0_0"] = 1, ["levels_0_1"] = 1, [PrefKeys.Level_Number] = 1 },
            progress.ToDictionary());

        game.Seconds(7.1f);
        Assert.Equal(0, game.Controller.LevelNumber);
    }

    // "Level_Completed" moves with the level number only when it stands exactly one above it, read
    // before either moves; the completion then adds its own 1 to the number, and a retry after it
    // takes its own 1 off.
    [Theory]
    [InlineData(3, 4, 5, 5, 4, 5)]
    [InlineData(3, 5, 4, 5, 2, 4)]
    [InlineData(3, 0, 4, 0, 3, 0)]
    [InlineData(3, 3, 4, 3, 3, 3)]
    public void Level_Completed_moves_with_the_level_number_only_when_it_stands_one_above(
        int number, int completed, int numberAfterCompletion, int completedAfterCompletion, int numberAfterRetry, int completedAfterRetry)
    {
        var game = PlayingLevel(number);
        // With 3 and 5 stored, the completion finds 5 two above 3, so only the number moves, to 4.
        // The retry then finds 5 one above 4: both go down by one, to 3 and 4, and the retry's own
        // step leaves 2 and 4. With 3 and 4 the completion moves both, to 4 and 5, and its own
        // step makes the number 5; the retry then takes off only its own 1, leaving 4 and 5.
        Prefs.Set(PrefKeys.Level_Completed, completed);
        Complete(game);
        game.Seconds(1f);
        Assert.Equal((numberAfterCompletion, completedAfterCompletion), (Prefs.Get(PrefKeys.Level_Number), Prefs.Get(PrefKeys.Level_Completed)));

        game.Controller.Retry();
        Assert.Equal((numberAfterRetry, completedAfterRetry), (Prefs.Get(PrefKeys.Level_Number), Prefs.Get(PrefKeys.Level_Completed)));
    }

    [Fact]
    public void Retry_after_a_failure_writes_nothing_and_plays_the_same_level()
    {
        var game = PlayingLevel(3);
        game.Controller.OnLevelFail();
        game.Seconds(1f);
        Assert.True(game.Dialog(DialogSlot.LevelFail).ActiveSelf);
        Assert.False(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
        // Taken after the failure has settled, so the comparison below covers only what Retry
        // writes.
        var before = game.Engine.Store.Snapshot();

        game.Controller.Retry();
        Assert.Equal(before, game.Engine.Store.Snapshot());
        game.Seconds(7.1f);
        Assert.Equal(2, game.Controller.LevelNumber);
    }

    [Fact]
    public void The_last_level_shows_the_game_complete_popup_stores_nothing_and_retry_goes_to_11()
    {
        var game = PlayingLevel(16);
        // Taken before the completion, because finishing the last level must leave the whole store
        // as it was: there is no level 17 to open or to point at.
        var before = game.Engine.Store.Snapshot();
        Complete(game);
        game.Seconds(1f);

        Assert.True(game.Dialog(DialogSlot.GameComplete).ActiveSelf);
        Assert.False(game.Dialog(DialogSlot.LevelComplete).ActiveSelf);
        Assert.True(game.Controller.LastLevelCompleted);
        Assert.All(game.Controller.LevelCompleteParticles, p => Assert.True(p.PlayCount == 1 && p.Owner.ActiveInHierarchy));
        Assert.Equal(before, game.Engine.Store.Snapshot());

        // Retry after the last level does not replay 16. It stores 11, which loads as LevelNumber
        // 10.
        game.Controller.Retry();
        Assert.Equal(11, Prefs.Get(PrefKeys.Level_Number));
        game.Seconds(7.1f);
        Assert.Equal(10, game.Controller.LevelNumber);
    }

    [Fact]
    public void The_tick_pressed_twice_sounds_twice_but_completes_once()
    {
        var game = PlayingLevel(1);
        Complete(game);
        // The second tap comes after the level has ended. The jingle belongs to the tap and sounds
        // again, but the stored number must be 2 and not 3, and there must be only one
        // interstitial.
        game.Tap(game.Plan.TickButton!);
        game.Seconds(1f);

        Assert.Equal(2, game.Sound.Count("jingle"));
        Assert.Equal(2, Prefs.Get(PrefKeys.Level_Number));
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "interstitial"));
    }

    [Fact]
    public void A_failure_after_a_completion_is_refused()
    {
        var game = PlayingLevel(1);
        Complete(game);
        // Fails the level straight after the completion, before any popup has had time to appear.
        // The first outcome must stand, with no fail dialog and no vibration.
        game.Controller.OnLevelFail();
        game.Seconds(1f);

        Assert.Equal(GameStatus.LevelComplete, game.Controller.gameStatus);
        Assert.False(game.Dialog(DialogSlot.LevelFail).ActiveSelf);
        Assert.Equal(0, game.Sound.Count("vibrate"));
    }

    [Fact]
    public void Menu_from_the_pause_panel_while_online_shows_the_advert_title_and_loads_the_menu()
    {
        var game = PlayingLevel(2);
        // The connection comes up only after the level has started, so the title must follow the
        // network as it is when Menu is called.
        game.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.Controller.Pause();
        game.Controller.Menu();

        Assert.Equal("ui/LoadingAd", game.Controller.LoadingTitile!.SpriteId);
        Assert.False(gameManager.gamePaused);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        // Just past two seconds the interstitial and then the banner have been asked for, in that
        // order. The next 5.05 seconds bring the total to 7.1, when the menu has loaded.
        game.Seconds(2.05f);
        Assert.Equal(["interstitial", "banner"], game.Ads.Calls.TakeLast(2));
        game.Seconds(5.05f);
        Assert.Equal(SceneNames.MainMenu, game.Engine.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(17, 16)]
    [InlineData(int.MaxValue, 16)]
    public void A_stored_level_number_outside_the_table_plays_the_nearest_level_and_is_mended(int stored, int played)
    {
        var game = new GameplayHarness();
        // Written without ChooseLevel, so the raw number meets the scene as stored. 0 and -4 are
        // raised to 1, while 17 and int.MaxValue are lowered to 16.
        Prefs.Set(PrefKeys.Level_Number, stored);
        game.Enter();

        Assert.Equal(played - 1, game.Controller.LevelNumber);
        Assert.True(game.Controller.AllLevelsData[played - 1].Levels!.ActiveSelf);
        Assert.Equal(played, Prefs.Get(PrefKeys.Level_Number));
        // Single means that the mending is reported once, with both the old number and the new
        // one.
        Assert.Single(game.Log.Lines, l => l.Contains($"stored level number {stored} is outside 1 to 16; it is mended to {played}"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void A_level_number_never_stored_is_set_to_level_1_without_a_warning(int? designerLevel)
    {
        // Nothing is stored before Enter. A missing number is the normal first start and not a
        // damaged one, so the log must not mention it, unlike a stored 0.
        var game = new GameplayHarness(designerLevel: designerLevel).WithControllers();
        game.Enter();
        Complete(game);
        game.Seconds(1.5f);

        Assert.InRange(Prefs.Get(PrefKeys.Level_Number), 1, 2);
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains("level number"));
    }

    [Fact]
    public void From_a_stored_0_completing_level_1_and_next_plays_level_2()
    {
        var game = new GameplayHarness().WithControllers();
        // Entering mends 0 to 1 and the completion makes it 2. If 0 were left in the store, the
        // completion would only reach 1 and Next would play level 1 again.
        Prefs.Set(PrefKeys.Level_Number, 0);
        game.Enter();
        Complete(game);
        game.Seconds(1.5f);

        Assert.Equal(2, Prefs.Get(PrefKeys.Level_Number));
        game.Controller.Next();
        game.Seconds(7.1f);
        Assert.Equal(1, game.Controller.LevelNumber);
        Assert.True(game.Controller.AllLevelsData[1].Levels!.ActiveSelf);
    }

    [Fact]
    public void From_a_stored_20_level_16_ends_the_game_and_retry_goes_back_to_level_11()
    {
        var game = new GameplayHarness().WithControllers();
        // 20 is mended to 16. Completing the last level stores nothing, so 16 is still there until
        // Retry sets 11.
        Prefs.Set(PrefKeys.Level_Number, 20);
        game.Enter();
        Complete(game);
        game.Seconds(1.5f);

        Assert.True(game.Dialog(DialogSlot.GameComplete).ActiveSelf);
        Assert.Equal(16, Prefs.Get(PrefKeys.Level_Number));
        game.Controller.Retry();
        game.Seconds(7.1f);
        Assert.Equal(10, game.Controller.LevelNumber);
    }

    [Theory]
    [InlineData(int.MaxValue, 16)]
    [InlineData(int.MinValue, 2)]
    [InlineData(16, 16)]
    [InlineData(3, 4)]
    public void A_designer_run_that_completes_a_level_keeps_the_stored_number_within_the_levels(int stored, int after)
    {
        // Level 5 is played, but it is the stored number that moves: 3 becomes 4. int.MinValue
        // counts as 1 and becomes 2. 16 and int.MaxValue both end at 16, so the step must neither
        // pass the last level nor overflow.
        var game = new GameplayHarness(designerLevel: 5).WithControllers();
        Prefs.Set(PrefKeys.Level_Number, stored);
        game.Enter();
        Complete(game);
        game.Seconds(1.5f);

        Assert.Equal(after, Prefs.Get(PrefKeys.Level_Number));
    }

    [Fact]
    public void A_designer_run_that_retries_after_completing_never_stores_a_number_below_1()
    {
        var game = new GameplayHarness(designerLevel: 5).WithControllers();
        Prefs.Set(PrefKeys.Level_Number, 1);
        game.Enter();
        Complete(game);
        game.Seconds(1.5f);
        // The completion has raised the number to 2, so it is put back to 1. Taking one off for
        // the retry would then give 0, which must not be stored.
        Prefs.Set(PrefKeys.Level_Number, 1);

        game.Controller.Retry();

        Assert.Equal(1, Prefs.Get(PrefKeys.Level_Number));
    }

    [Fact]
    public void On_a_fresh_store_the_level_after_the_first_completion_is_level_2()
    {
        // No level is chosen here, so the store holds no number on entry. The completion must
        // still count from level 1, or Next would load level 1 again.
        var game = new GameplayHarness().WithControllers().Enter();
        Complete(game);
        game.Seconds(1f);

        game.Controller.Next();
        game.Seconds(8f);

        Assert.Equal(1, game.Controller.LevelNumber);
    }

    [Fact]
    public void The_designer_mode_plays_the_level_it_is_given_whatever_the_store_says()
    {
        var game = new GameplayHarness(designerLevel: 5);
        // The store says 2 but the designer level is 5, so LevelNumber must be 4.
        Prefs.Set(PrefKeys.Level_Number, 2);
        game.Enter();
        Assert.Equal(4, game.Controller.LevelNumber);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false)]
    public void Agreeing_to_watch_a_video_offline_shows_the_no_internet_notice(NetworkReachability network, bool notice)
    {
        var game = PlayingLevel(1);
        game.Reachability.Current = network;
        // Opens the question that WatchVideo_yes answers. Offline, the question gives way to the
        // notice; on either kind of network it stays open and no notice appears, so exactly one of
        // the two is active.
        game.Controller.WatchVideo();
        game.Controller.WatchVideo_yes();

        Assert.Equal(notice, game.Controller.CheckInternet!.ActiveSelf);
        Assert.Equal(!notice, game.Controller.PermissionForAd!.ActiveSelf);
    }
}
