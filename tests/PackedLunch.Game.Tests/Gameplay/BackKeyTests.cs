/*
 * Checks what the back key closes or answers while a level is paused, over, or covered by an
 * advert. The tests run level 1 with a short or long time limit, bring up a dialog, press back,
 * and read which objects are still active and whether the game counts as paused. Most go through
 * PressBack; the advert test pushes the press and the release as separate input events, because
 * there the two halves meet different screens.
 */
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Sound;
using PackedLunch.Game.Tests.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests.Gameplay;

/// <summary>In a level the back key closes what lies on top first; only with nothing over the pause dialog does it resume.</summary>
public class BackKeyTests
{
    /// <summary>
    /// Only index 0, which is level 1, is timed. A short limit such as 1 second is the way these
    /// tests reach the time over popup.
    /// </summary>
    private static GameplayHarness TimedLevel(float seconds = 90f) =>
        new GameplayHarness(timing: i => (i == 0, seconds)).ChooseLevel(1).Enter();

    [Fact]
    public void With_settings_open_from_the_pause_dialog_the_back_key_closes_settings_and_the_level_stays_paused()
    {
        var game = TimedLevel();
        game.Seconds(1f);
        game.PressBack();
        var settings = SoundsManager.instance!.Settings!;
        game.Tap(game.Dialog(DialogSlot.Pause).FindInDescendants("Settings")!);
        Assert.True(settings.ActiveSelf);
        var left = game.Controller.gameTime;

        game.PressBack();
        Assert.False(settings.ActiveSelf);
        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.Pause).ActiveSelf);
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
        // Three seconds of frames at time scale 0 must take nothing off the level's clock.
        game.Seconds(3f);
        Assert.Equal(left, game.Controller.gameTime);

        // With nothing over the pause dialog, the next press resumes.
        game.PressBack();
        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
        Assert.False(game.Dialog(DialogSlot.Pause).ActiveSelf);
        game.Seconds(1f);
        // Compared to one decimal place, because the frames around the key press and the float
        // steps do not add up to exactly one second.
        Assert.Equal(left - 1f, game.Controller.gameTime, 1);
    }

    [Fact]
    public void On_the_time_over_popup_the_back_key_answers_the_revive_question_no_and_leaves_the_popup_up()
    {
        var game = TimedLevel(1f);
        // The one-second limit runs out within these four seconds, so the time over popup is up
        // before the revive question is asked.
        game.Seconds(4f);
        game.Controller.WatchVideo();
        Assert.True(game.Controller.PermissionForAd!.ActiveSelf);

        game.PressBack();
        Assert.False(game.Controller.PermissionForAd.ActiveSelf);
        Assert.True(game.Controller.WatchVideoBtn!.ActiveSelf);
        Assert.True(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
        Assert.Equal(GameStatus.GameOver, game.Controller.gameStatus);
        Assert.False(gameManager.gamePaused);
    }

    [Fact]
    public void Offline_the_back_key_closes_the_no_internet_notice_without_leaving_the_question_behind()
    {
        var game = TimedLevel(1f);
        game.Seconds(4f);
        game.Controller.WatchVideo();
        // The harness starts offline unless told otherwise, so saying yes brings the no internet
        // notice instead of an advert.
        game.Controller.WatchVideo_yes();
        Assert.True(game.Controller.CheckInternet!.ActiveSelf);

        game.PressBack();
        Assert.False(game.Controller.CheckInternet.ActiveSelf);
        Assert.False(game.Controller.PermissionForAd!.ActiveSelf);
        Assert.True(game.Controller.WatchVideoBtn!.ActiveSelf);
        Assert.False(gameManager.gamePaused);
    }

    [Fact]
    public void A_back_key_that_closes_an_advert_is_not_also_a_pause_when_it_is_let_go_in_the_level()
    {
        var game = new GameplayHarness(timing: i => (i == 0, 3f), ads: (r, log) => new SimulatedAdNetwork(AdvertHand.QuickNetwork, r, log), online: true)
            .ChooseLevel(1).Enter();
        Assert.True(AdvertHand.WaitForCover(game.Engine, 60 * 5), "the time over asks for an interstitial");
        // Waits at most 300 frames for the advert's close control. Running out does not fail here;
        // the CoversGame check below would then catch it.
        for (var i = 0; i < 60 * 5 && game.Engine.Services.Ads.Overlay is not { CloseShown: true }; i++)
        {
            game.Frames(1);
        }

        // The press closes the advert and the release comes 12 frames later, over the uncovered
        // level. A release handled on its own as a back key would set gamePaused.
        game.Engine.Input.Push(InputEvent.Back(true));
        game.Frames(12);
        Assert.False(game.Engine.Services.Ads.CoversGame);
        game.Engine.Input.Push(InputEvent.Back(false));
        game.Frames(2);
        Assert.False(gameManager.gamePaused);
        Assert.True(game.Dialog(DialogSlot.TimeOver).ActiveSelf);
    }
}
