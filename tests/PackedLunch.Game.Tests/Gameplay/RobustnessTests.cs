/*
 * Drives the gameplay scene into awkward states, such as a short or empty level table, missing
 * dialogs and input while a scene is being left, and checks status, stored progress and dialogs
 * afterwards. A test builds a GameplayHarness, chooses a level and enters it, then moves simulated
 * time on between taps, key presses and controller calls. The static gameManager.gamePaused is
 * checked apart from the controller's gameStatus, because the two can differ.
 */
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;

namespace PackedLunch.Game.Tests.Gameplay;

public class RobustnessTests
{
    [Fact]
    public void Completing_the_last_entry_of_a_short_level_table_goes_on_quietly()
    {
        // Level 3 of 3 sits at index 2, so completing it leaves no following entry to go on to.
        var game = new GameplayHarness(levelCount: 3).ChooseLevel(3).WithControllers().Enter();
        game.ReachStickerStage();
        game.Tap(game.Plan.TickButton!);
        game.Seconds(3f);

        Assert.Equal(GameStatus.LevelComplete, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.LevelComplete).ActiveSelf);
    }

    [Fact]
    public void An_empty_level_table_starts_a_scene_with_nothing_to_play_instead_of_crashing()
    {
        var game = new GameplayHarness(levelCount: 0).ChooseLevel(1).Enter();
        game.Frames(10);
        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
    }

    [Fact]
    public void Missing_dialog_slots_are_skipped()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();
        // With no dialogs at all, pause, resume and fail must each change the status without a
        // popup to show or hide.
        game.Controller.Dialogs = [];
        game.Controller.Pause();
        game.Controller.Resume();
        game.Controller.OnLevelFail();
        game.Seconds(2f);

        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
    }

    [Fact]
    public void A_back_key_during_the_loading_screen_does_not_carry_a_pause_into_the_next_level()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();
        game.ReachStickerStage();
        game.Tap(game.Plan.TickButton!);
        game.Seconds(2f);
        game.Controller.Next();
        game.PressBack();
        Assert.False(gameManager.gamePaused);

        // By now the next level is running, so the same key must pause again: it was ignored
        // during loading, not disabled.
        game.Seconds(7.1f);
        game.PressBack();
        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.Pause).ActiveSelf);
    }

    [Fact]
    public void A_second_tap_on_retry_while_the_scene_is_being_left_changes_nothing_more()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();
        game.ReachStickerStage();
        game.Tap(game.Plan.TickButton!);
        game.Seconds(2f);

        game.Controller.Retry();
        game.Controller.Retry();
        game.Controller.Next();

        Assert.Equal(1, Prefs.Get(PrefKeys.Level_Number));
        // A key built from a negative level index would contain a minus sign.
        Assert.DoesNotContain(game.Engine.Store.Snapshot().Keys, k => k.Contains('-'));
        game.Seconds(7.1f);
        Assert.Equal(0, game.Controller.LevelNumber);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_menu_is_pressed_on_the_pause_dialog_the_level_stays_paused_until_the_menu_loads(bool byResumeButton)
    {
        var game = new GameplayHarness(timing: _ => (true, 30f)).ChooseLevel(1).Enter();
        game.PressBack();
        var pause = game.Dialog(DialogSlot.Pause);
        game.Tap(pause.FindInDescendants("Menu")!);
        var left = game.Controller.gameTime;

        if (byResumeButton)
        {
            game.Tap(pause.FindInDescendants("Resume")!);
        }
        else
        {
            game.PressBack();
        }

        // Three seconds fall inside the exit delay and 4.2 more pass its end, so the level is
        // checked while leaving and the menu after it.
        game.Seconds(3f);
        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);
        Assert.False(game.Controller.hud!.ActiveSelf);
        Assert.Equal(left, game.Controller.gameTime);
        Assert.False(gameManager.gamePaused);
        game.Seconds(4.2f);
        Assert.Equal(SceneNames.MainMenu, game.Engine.Scenes.ActiveSceneName);
    }
}
