/*
 * Checks the level clock, the pause dialog and what happens when time runs out, mostly through a
 * GameplayHarness stepped at 60 frames a second. The controller's gameTime counts down while the
 * level runs and must hold still during a pause and from the lid onwards. Sound, advert and log
 * recordings show whether an effect happened once or kept repeating. The last test instead
 * installs the shipped game and lets the autoplay bot play a timed level to its end.
 */
using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Gameplay;

public class TimerAndPauseTests
{
    /// <summary>
    /// Gives just the entry at index 0 a time limit, which is the one ChooseLevel(1) selects. The
    /// scene is not entered yet, so a test can decide how its first frames run.
    /// </summary>
    private static GameplayHarness TimedLevel(float seconds = 90f) =>
        new GameplayHarness(timing: i => (i == 0, seconds)).ChooseLevel(1).WithControllers();

    [Fact]
    public void A_90_second_level_shows_01_29_on_its_first_frame()
    {
        var game = TimedLevel();
        // Loads the scene directly and steps one frame by hand, to read the clock on its very
        // first frame. One step of 1/60 s takes 90 to about 89.98, which shows as 01:29.
        game.Engine.Scenes.Load("04GamePlay");
        game.Frames(1);

        Assert.True(game.Controller.TimeUi!.ActiveSelf);
        Assert.StartsWith("01:29:", game.Controller.gamePlayTime!.Value);
    }

    [Fact]
    public void The_time_runs_out_once_showing_00_00_and_the_time_over_popup()
    {
        var game = TimedLevel(2f).Enter();
        game.Seconds(2.2f);

        Assert.StartsWith("00:00:", game.Controller.gamePlayTime!.Value);
        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
        Assert.False(game.Dialog(DialogSlot.LevelFail).ActiveSelf);
        Assert.True(game.Controller.TimeRanOut);

        // Three more seconds in the lost state would reveal a timeout handled again on later
        // frames; the vibration, sound and advert must each still count one.
        game.Seconds(3f);
        Assert.Equal(1, game.Sound.Count("vibrate"));
        Assert.Equal(1, game.Sound.Count("LevelFail"));
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "interstitial"));
    }

    [Fact]
    public void A_level_with_a_limit_of_0_fails_on_its_first_timer_step()
    {
        // No stepping is needed after Enter, since entering already runs the first timer step.
        var game = TimedLevel(0f).Enter();
        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Error_Occured_is_logged_every_frame_of_a_running_timed_level_only(bool timed)
    {
        var game = new GameplayHarness(timing: _ => (timed, 60f)).ChooseLevel(1).Enter();
        game.Frames(30);
        var logged = game.Log.Lines.Count(l => l == "Error Occured");
        // One line is logged per running frame: the 30 stepped here and two already logged while
        // entering make 32. An untimed level logs none.
        Assert.Equal(timed ? 32 : 0, logged);
        Assert.Equal(timed, game.Controller.TimeUi!.ActiveSelf);

        game.PressBack();
        // Counted after the key press, so lines logged before the pause took hold do not disturb
        // the comparison.
        var whilePaused = game.Log.Lines.Count(l => l == "Error Occured");
        game.Frames(30);
        Assert.Equal(whilePaused, game.Log.Lines.Count(l => l == "Error Occured"));
    }

    [Fact]
    public void The_back_key_pauses_and_on_the_pause_dialog_resumes_and_the_timer_goes_on()
    {
        var game = TimedLevel().Enter();
        game.PressBack();
        var left = game.Controller.gameTime;

        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.Pause).ActiveSelf);
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
        Assert.False(game.Controller.hud!.ActiveSelf);
        Assert.True(gameManager.gamePaused);

        // Sixty frames would take a full second off a running clock, so an unchanged gameTime
        // shows that the pause holds it.
        game.Frames(60);
        Assert.Equal(left, game.Controller.gameTime);
        Assert.Equal(1, game.Sound.Count("ButtonSound"));

        game.PressBack();
        Assert.Equal(2, game.Sound.Count("ButtonSound"));
        game.Frames(60);
        Assert.False(game.Dialog(DialogSlot.Pause).ActiveSelf);
        Assert.True(game.Controller.hud.ActiveSelf);
        Assert.False(gameManager.gamePaused);
        // The 60 frames since resuming are one second at 60 frames a second. The time spent paused
        // must not be charged, so the expected value starts from the reading taken during the
        // pause.
        Assert.Equal(left - 1f, game.Controller.gameTime, 2);
    }

    [Fact]
    public void Pausing_in_the_sticker_stage_hides_the_chooser_and_resuming_shows_it()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();
        game.ReachStickerStage();

        game.Controller.Pause();
        Assert.False(game.Plan.Stickers!.ActiveSelf);
        game.Controller.Resume();
        Assert.True(game.Plan.Stickers.ActiveSelf);
    }

    [Fact]
    public void A_pause_refused_after_the_level_ended_still_marks_the_exit_for_an_advert()
    {
        var game = new GameplayHarness().ChooseLevel(1).WithControllers().Enter();
        game.ReachStickerStage();
        game.Tap(game.Plan.TickButton!);
        game.Seconds(2f);

        // The status stays LevelComplete and no dialog opens, yet the key still sets gamePaused
        // and AdvertAskedOnExit. Next then clears the first, while the request for an advert lives
        // on until the exit.
        game.PressBack();
        Assert.True(gameManager.gamePaused);
        Assert.True(game.Controller.AdvertAskedOnExit);
        Assert.False(game.Dialog(DialogSlot.Pause).ActiveSelf);
        Assert.Equal(GameStatus.LevelComplete, game.Controller.gameStatus);

        game.Controller.Next();
        Assert.False(gameManager.gamePaused);
        // Completing the level may already have shown an interstitial, so the exit is measured as
        // a difference. The banner must be the last call, hence after that interstitial.
        var before = game.Ads.Calls.Count(c => c == "interstitial");
        game.Seconds(2.1f);
        Assert.Equal(before + 1, game.Ads.Calls.Count(c => c == "interstitial"));
        Assert.Equal("banner", game.Ads.Calls[^1]);
    }

    [Fact]
    public void From_the_lid_on_the_time_stands_still_and_running_out_can_no_longer_lose_the_packed_box()
    {
        var game = TimedLevel(2f).Enter();
        game.Seconds(1f);
        game.ReachStickerStage();
        // One frame lets the sticker stage take effect before the reference time is read.
        game.Frames(1);
        var left = game.Controller.gameTime;

        // At most one second of the two is left, so five seconds would lose the level if the clock
        // still ran.
        game.Seconds(5f);
        Assert.Equal(left, game.Controller.gameTime);
        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
        Assert.False(game.Dialog(DialogSlot.TimeOver).ActiveSelf);

        game.Tap(game.Plan.TickButton!);
        Assert.Equal(GameStatus.LevelComplete, game.Controller.gameStatus);
    }

    [Fact]
    public void In_a_shipped_timed_level_the_clock_stops_in_the_frame_the_lid_lands_and_stays_stopped_to_the_tick()
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        Assert.True(GameApp.Install(engine, new GameOptions { Level = 3, Autoplay = true, Headless = true }));
        float? atLid = null;
        var framesAfterLid = 0;
        // Allows at most 7200 steps, which is 120 simulated seconds, and stops sooner when the bot
        // asks to quit.
        for (var frame = 0; frame < 60 * 120 && !engine.Services.QuitRequested; frame++)
        {
            engine.Step(1f / 60f);
            var controller = gameManager.instance!;
            // Level 3 is at index 2. It has to be timed, or a clock standing still would prove
            // nothing.
            Assert.True(controller.AllLevelsData[2].IfLevelConsistTime);
            if (LevelHandler.instance is { PlacingStickers: true } && controller.gameStatus == GameStatus.GamePlaying)
            {
                // Keeps the time of the first frame in the sticker stage; that frame and the later
                // ones are compared with it.
                atLid ??= controller.gameTime;
                framesAfterLid++;
                Assert.Equal(atLid.Value, controller.gameTime);
            }
        }

        Assert.True(gameManager.instance!.IsLevelCompleted, AutoplayBot.instance?.CurrentStep?.Describe());
        Assert.NotNull(atLid);
        // Time must be left at the lid, since a clock already at zero would also stand still. More
        // than 30 frames then make the comparison span over half a second.
        Assert.True(atLid > 0f);
        Assert.True(framesAfterLid > 30, $"only {framesAfterLid} frames from the lid to the tick");
    }
}
