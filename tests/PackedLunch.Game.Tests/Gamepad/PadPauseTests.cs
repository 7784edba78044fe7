/*
 * Drives a scripted gamepad against the gameplay scene and checks when Start, or pulling the pad
 * out, changes the pause state. Each test enters level 1 through GameplayHarness, plugs a
 * ScriptedPad into the same engine, and then reads the controller's status, the pause dialog or
 * the recorded sounds. Nothing calls Pause directly, so the whole path from button to controller
 * is covered.
 */
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests.Gamepad;

public class PadPauseTests
{
    [Fact]
    public void Start_pauses_a_level_in_play_and_resumes_it_but_not_through_the_settings_over_the_pause_dialog()
    {
        var game = new GameplayHarness().ChooseLevel(1).WithControllers().Enter();
        var pad = new ScriptedPad(game.Engine).PlugIn();

        pad.Press(PadButtons.Start);
        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.Pause).ActiveSelf);

        // Settings now lies over the pause dialog, so the next Start must leave the level paused.
        // Only the press after CloseSettingsPanel resumes it.
        game.Controller.Setting();
        pad.Press(PadButtons.Start);
        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);

        game.Sound.CloseSettingsPanel();
        pad.Press(PadButtons.Start);
        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
        Assert.False(gameManager.gamePaused);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Start_after_the_level_ended_asks_for_nothing()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();
        var pad = new ScriptedPad(game.Engine).PlugIn();
        game.ReachStickerStage();
        game.Tap(game.Plan.TickButton!);
        game.Seconds(2f);

        pad.Press(PadButtons.Start);

        Assert.Equal(GameStatus.LevelComplete, game.Controller.gameStatus);
        Assert.False(gameManager.gamePaused);
        Assert.False(game.Controller.AdvertAskedOnExit);
    }

    /// <summary>
    /// The count of "ButtonSound" tells one pause from two. For "playing" the unplugging makes the
    /// only pause; for "paused" Start has already made it and unplugging adds none, so both expect
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("playing", GameStatus.Pause, 1)]
    [InlineData("paused", GameStatus.Pause, 1)]
    [InlineData("complete", GameStatus.LevelComplete, 0)]
    public void Unplugging_the_pad_pauses_a_level_in_play_as_losing_focus_does_and_nothing_else(string before, GameStatus after, int pauseClicks)
    {
        var game = new GameplayHarness().ChooseLevel(1).WithControllers().Enter();
        var pad = new ScriptedPad(game.Engine).PlugIn();
        if (before == "paused")
        {
            pad.Press(PadButtons.Start);
        }
        else if (before == "complete")
        {
            game.ReachStickerStage();
            game.Tap(game.Plan.TickButton!);
            game.Seconds(2f);
        }

        pad.Unplug();
        game.Seconds(1f);
        // Plugging the pad back in must not resume: the status is read a second after its return.
        pad.PlugIn();
        game.Seconds(1f);

        Assert.Equal(after, game.Controller.gameStatus);
        Assert.Equal(after == GameStatus.Pause, game.Dialog(DialogSlot.Pause).ActiveSelf);
        Assert.Equal(pauseClicks, game.Sound.Count("ButtonSound"));
    }
}
