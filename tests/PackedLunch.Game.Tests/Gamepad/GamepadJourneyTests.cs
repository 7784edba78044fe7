using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Game.Tests.Gamepad;

/// <summary>
/// The whole game played with a gamepad alone, as the desktop installs it: from a first start
/// through every panel of the menu, the map, a level packed from the first item to the sticker,
/// the pause dialog and the settings over it, then the popups of a timed level run out of time,
/// its revive offer and video, and the last level's game-complete popup.
/// </summary>
public class GamepadJourneyTests
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly FixedReachability _reachability = new(NetworkReachability.ReachableViaLocalAreaNetwork);
    private readonly Engine _engine;
    private readonly ScriptedPad _pad;

    public GamepadJourneyTests()
    {
        _engine = InstalledGame.Start(_store, _reachability);
        _pad = new ScriptedPad(_engine);
    }

    private Platform.Scenes.SceneObject? Shown(string name) =>
        _engine.Scenes.Active.AllObjects().Concat(_engine.Scenes.Survivors.AllObjects()).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    [Fact]
    public void From_a_first_start_every_menu_panel_the_map_and_a_whole_level_are_played_with_the_pad_alone()
    {
        _pad.PlugIn();
        _pad.Seconds(7f);
        Assert.Equal(SceneNames.MainMenu, _engine.Scenes.ActiveSceneName);

        // The first press only shows the ring, on the privacy panel's main choice.
        _pad.Press(PadButtons.South);
        Assert.Equal("Accept", _pad.Focused);
        _pad.Press(PadButtons.South);
        _pad.Seconds(1f);
        Assert.Equal(1, _store.GetInt(PrefKeys.Privacy));

        // Rate us: a star lit, then closed with its no control.
        _pad.Choose("RateUs");
        _pad.Seconds(1.5f);
        _pad.Choose("Star3");
        Assert.True(Shown("RateUs") is not null);
        _pad.Choose("No");
        _pad.Seconds(1f);

        // Settings: the music switch flipped off and on again, closed with OK.
        _pad.Choose("Settings");
        _pad.Seconds(1.5f);
        Assert.Equal("MusicToggle", _pad.Focused);
        _pad.Press(PadButtons.South);
        Assert.Equal(0, _store.GetInt(PrefKeys.Music));
        _pad.Press(PadButtons.South);
        Assert.Equal(1, _store.GetInt(PrefKeys.Music));
        _pad.Choose("OK");
        _pad.Seconds(1f);
        Assert.False(SoundsManager.instance!.IsSettingsPanelOpen);

        // Privacy, opened from the menu and left by its back control.
        _pad.Choose("Privacy");
        _pad.Seconds(1.5f);
        _pad.Choose("Back");
        _pad.Seconds(1f);

        // The east button is the back key: the exit prompt, whose ring starts on No.
        _pad.Press(PadButtons.East);
        _pad.Seconds(1.5f);
        Assert.Equal("No", _pad.Focused);
        _pad.Press(PadButtons.South);
        _pad.Seconds(1f);
        Assert.False(_engine.Services.QuitRequested);

        _pad.Choose("Play");
        _pad.Seconds(1f);
        Assert.Equal(SceneNames.LevelMap, _engine.Scenes.ActiveSceneName);

        // The right stick pans the map; the ring starts on the newest open level.
        var camera = _engine.MainCamera!.Owner;
        var before = camera.Position.X;
        _pad.TiltRight(new Vector2(1f, 0f), 30);
        Assert.True(camera.Position.X > before + 3f, $"the camera moved from {before} to {camera.Position.X}");
        _pad.Choose("Level 1");
        Assert.Equal(1, _store.GetInt(PrefKeys.Level_Number));
        WaitFor(() => _engine.Scenes.ActiveSceneName == SceneNames.GamePlay, 10f);
        var game = gameManager.instance!;
        _pad.Seconds(1f);

        // Start pauses; the settings open from the pause dialog, the east button closes them and
        // then resumes the level.
        _pad.Press(PadButtons.Start);
        Assert.Equal(GameStatus.Pause, game.gameStatus);
        _pad.Seconds(1.5f);
        _pad.Choose("Settings");
        _pad.Seconds(1f);
        Assert.True(SoundsManager.instance!.IsSettingsPanelOpen);
        _pad.Press(PadButtons.East);
        Assert.False(SoundsManager.instance.IsSettingsPanelOpen);
        Assert.Equal(GameStatus.Pause, game.gameStatus);
        _pad.Press(PadButtons.Start);
        Assert.Equal(GameStatus.GamePlaying, game.gameStatus);

        Pack(game);
        Assert.True(game.IsLevelCompleted);
        _pad.Seconds(4f);
        Assert.Equal("Next", _pad.Focused);
        _pad.Press(PadButtons.South);
        WaitFor(() => gameManager.instance is { } next && next != game, 10f);
        Assert.Equal(2, _store.GetInt(PrefKeys.Level_Number));
        _pad.Seconds(1f);
        Assert.Equal(GameStatus.GamePlaying, gameManager.instance!.gameStatus);
    }

    [Fact]
    public void A_timed_level_run_out_of_time_its_revive_offer_every_notice_and_the_video_are_answered_with_the_pad_alone()
    {
        OpenLevels(3);
        _engine.Scenes.Load(SceneNames.LevelMap);
        _pad.PlugIn();
        _pad.Seconds(1f);
        _pad.Choose("Level 3");
        WaitFor(() => gameManager.instance is not null, 10f);
        var game = gameManager.instance!;

        // No connection: the offer says there is no video.
        _reachability.Current = NetworkReachability.NotReachable;
        WaitFor(() => game.TimeRanOut, 100f);
        _pad.Seconds(3f);
        Assert.Equal("Retry", _pad.Focused);
        _pad.Choose("WatchVideo");
        _pad.Seconds(0.5f);
        Assert.Equal("Yes", _pad.Focused);
        _pad.Press(PadButtons.South);
        _pad.Seconds(0.5f);
        Assert.True(game.CheckInternet!.ActiveSelf);
        _pad.Choose("OK");
        _reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        _pad.Seconds(2f);

        // A video closed as soon as it may be: nothing given, and the offer comes back.
        _pad.Choose("WatchVideo");
        _pad.Seconds(0.5f);
        _pad.Choose("Yes");
        WaitFor(() => _engine.Services.Ads.CoversGame, 3f);
        WaitFor(() => !_engine.Services.Ads.CoversGame, 3f);
        _pad.Seconds(0.5f);
        Assert.True(game.WatchToTheEnd!.ActiveSelf);
        _pad.Choose("OK");
        _pad.Seconds(0.5f);

        // Watched to its end, closed with the east button: the reward, and the level plays on.
        _pad.Choose("WatchVideo");
        _pad.Seconds(0.5f);
        _pad.Choose("Yes");
        WaitFor(() => _engine.Services.Ads.CoversGame, 3f);
        _pad.Seconds(2.5f);
        for (var i = 0; i < 120 && _engine.Services.Ads.CoversGame; i++)
        {
            _pad.Press(PadButtons.East);
        }

        _pad.Seconds(0.5f);
        Assert.True(game.youAreRewarded!.ActiveSelf);
        Assert.Equal("Go!", _pad.Focused);
        _pad.Press(PadButtons.South);
        Assert.Equal(GameStatus.GamePlaying, game.gameStatus);
        Assert.True(game.gameTime > 10f);

        // Out of time again, with no offer left: back to the menu.
        WaitFor(() => game.gameStatus == GameStatus.GameOver, 60f);
        _pad.Seconds(3f);
        Assert.False(_pad.FocusOn("WatchVideo", most: 6));
        _pad.Choose("Menu");
        WaitFor(() => _engine.Scenes.ActiveSceneName == SceneNames.MainMenu, 10f);
    }

    [Fact]
    public void The_last_level_packed_with_the_pad_shows_the_game_complete_popup_whose_menu_control_the_pad_presses()
    {
        OpenLevels(16);
        _engine.Scenes.Load(SceneNames.LevelMap);
        _pad.PlugIn();
        _pad.Seconds(1f);
        _pad.Choose("Level 16");
        WaitFor(() => gameManager.instance is not null, 10f);
        var game = gameManager.instance!;
        _pad.Seconds(1f);

        Pack(game);
        _pad.Seconds(1f);
        _pad.CloseAdvert();
        _pad.Seconds(3f);
        Assert.True(game.Dialog(DialogSlot.GameComplete)!.ActiveSelf);
        _pad.Choose("Menu");
        WaitFor(() => _engine.Scenes.ActiveSceneName == SceneNames.MainMenu, 10f);
    }

    private void OpenLevels(int count) => InstalledGame.OpenLevels(_store, count);

    // Picks up whatever the ring offers and puts it down where it offers, until the box is packed,
    // a sticker chosen and the tick pressed.
    private void Pack(gameManager game)
    {
        var plan = LevelHandler.instance!;
        var toPlace = FoodKinds.All.Sum(k => k.Get(plan)) + 1;
        Assert.Equal(toPlace, _pad.PressOnUntil(() => game.IsLevelCompleted));
    }

    // Steps until the condition holds, closing with the pad any advert that covers the game meanwhile.
    private void WaitFor(Func<bool> condition, float mostSeconds)
    {
        for (var frame = 0; frame < mostSeconds * 60f && !condition(); frame++)
        {
            if (_engine.Services.Ads.CoversGame)
            {
                _pad.Press(PadButtons.South);
            }
            else
            {
                _engine.StepFrames(1);
            }
        }

        Assert.True(condition(), $"still waiting after {mostSeconds} s, in {_engine.Scenes.ActiveSceneName}");
    }
}
