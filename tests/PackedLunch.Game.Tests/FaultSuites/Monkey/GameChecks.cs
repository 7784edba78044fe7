using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Map;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using static PackedLunch.Game.Tests.FaultSuites.Monkey.MonkeyFault;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// What must hold after every frame, whatever the player did: the store keeps to the rules of
/// progress (unlocks only grow, numbers in range), the clock runs unless a level is paused, a
/// press outside the view presses nothing and the keyboard's focus leaves what hid, the splash and
/// the loading screens move on, the gameplay controller moves only along the game's states and
/// shows the dialog and heads-up display of the state it is in, the level played is open and its
/// books balance (<see cref="LevelLedger"/>), the map opens the levels the store opens, keeps the
/// banner off and its camera over the town, and the sound follows the settings.
/// </summary>
internal sealed class GameChecks(MonkeyGame game)
{
    private static readonly HashSet<(GameStatus, GameStatus)> Moves =
    [
        (GameStatus.Start, GameStatus.GamePlaying),
        (GameStatus.Start, GameStatus.Pause),
        (GameStatus.GamePlaying, GameStatus.Pause),
        (GameStatus.Pause, GameStatus.GamePlaying),
        (GameStatus.GamePlaying, GameStatus.LevelComplete),
        (GameStatus.GamePlaying, GameStatus.GameOver),
    ];

    /// <summary>Seconds by which a loading screen or the splash has moved on: the longest waits 7 s.</summary>
    private const float SecondsToMoveOn = 8f;

    /// <summary>The longest an advert's countdown may be before its close control shows.</summary>
    private const float MostSecondsToClose = 15f;

    private Scene? _scene;
    private levelManager? _map;
    private int _framesInScene;
    private float _secondsLoading;
    private SceneObject? _focusHidden;
    private gameManager? _controller;
    private int _played;
    private GameStatus _status;
    private bool _leaving;
    private bool _revivedSeen;
    private LevelLedger? _ledger;
    private SoundsManager? _sound;

    public void AfterFrame()
    {
        var engine = game.Engine;
        Expect(game.Store.Broken.Count == 0, game.Store.Broken.Count > 0 ? game.Store.Broken[0] : "");

        // Whatever the settings files held, every advert can be closed within seconds.
        Expect(engine.Services.Ads.Overlay is not { CloseShown: false } overlay || overlay.CloseIn <= MostSecondsToClose, "an advert's close control is far away");
        if (engine.Services.Ads.CoversGame)
        {
            // The game stands still under a full-window advert.
            return;
        }

        PointerAndKeys(engine);
        var scene = engine.Scenes.ActiveSceneName;
        MovesOn(engine);
        var clock = engine.Clock.TimeScale;
        Expect(clock is 0f or 1f, $"time scale {clock}");
        Expect(!gameManager.gamePaused || scene == SceneNames.GamePlay, $"the game is flagged paused in {scene}");
        if (scene == SceneNames.GamePlay && gameManager.instance is { } controller)
        {
            Gameplay(engine, controller);
        }
        else
        {
            Expect(clock == 1f, $"time stands still in {scene}");
        }

        if (scene == SceneNames.LevelMap)
        {
            Map(engine);
        }

        Sound(engine);
    }

    private void PointerAndKeys(Engine engine)
    {
        var input = engine.Input;
        var (x, y) = (input.PointerPosition.X, input.PointerPosition.Y);
        var outside = x < 0 || y < 0 || x > engine.Screen.Width || y > engine.Screen.Height;
        Expect(!input.PrimaryPressedThisFrame || !outside || (engine.Pointer.PressedObject is null && engine.Pointer.SelectedUi is null),
            $"a press at ({x}, {y}), outside the view, pressed {engine.Pointer.PressedObject?.Name ?? engine.Pointer.SelectedUi?.Owner.Name}");

        // The focus moves on in the frame after its target hid. While an item is carried the rings
        // show the item and where it would go, and the focus waits for the carry to end.
        var hidden = engine.Keyboard is { Carried: null, Focused: { ActiveInHierarchy: false } focus } ? focus : null;
        Expect(hidden is null || hidden != _focusHidden, $"the keyboard's focus stays on {hidden?.Name}, which is hidden");
        _focusHidden = hidden;
    }

    private void Gameplay(Engine engine, gameManager controller)
    {
        var status = controller.gameStatus;
        var leaving = controller.Loading is { ActiveSelf: true };
        if (controller != _controller)
        {
            // The level index moves on to the next level when a level is completed; the level played stays.
            (_controller, _played) = (controller, controller.LevelNumber);
            _ledger = null;
            _revivedSeen = false;

            // A damaged store can name any level; the map is what keeps a player to the open ones.
            Expect(game.Damaged || LevelProgress.IsUnlocked(controller.LevelNumber), $"level {controller.LevelNumber + 1} is played but locked");
        }
        else if (status != _status)
        {
            Expect(!_leaving, $"{_status} -> {status} while the scene is being left");
            // A rewarded video watched to its end gives a timed-out level back, once.
            var revived = (_status, status) == (GameStatus.GameOver, GameStatus.GamePlaying) && controller.Revived && !_revivedSeen;
            _revivedSeen |= revived;
            Expect(Moves.Contains((_status, status)) || revived, $"{_status} -> {status}");
        }

        (_status, _leaving) = (status, leaving);
        ShowsItsState(engine, controller, status, leaving);
        LevelInPlay(engine, controller, status);
    }

    // The pause flag, the clock, the dialogs and the heads-up display say what the state says.
    private static void ShowsItsState(Engine engine, gameManager controller, GameStatus status, bool leaving)
    {
        var clock = engine.Clock.TimeScale;
        var pause = controller.Dialog(DialogSlot.Pause)!;
        Expect(status != GameStatus.GamePlaying || leaving || (!gameManager.gamePaused && clock == 1f),
            $"playing with the paused flag {gameManager.gamePaused} and time scale {clock}");
        Expect(status != GameStatus.Pause || leaving || (gameManager.gamePaused && clock == 0f && pause.ActiveSelf),
            $"paused with the flag {gameManager.gamePaused}, time scale {clock}, pause dialog {(pause.ActiveSelf ? "up" : "down")}");
        Expect(clock == 1f || (status == GameStatus.Pause && !leaving), $"time stands still in {status}{(leaving ? " while leaving" : "")}");
        Expect(!pause.ActiveSelf || status == GameStatus.Pause, $"the pause dialog is up in {status}");
        foreach (var slot in DialogSlots.All.Where(s => s != DialogSlot.Pause))
        {
            Expect(!controller.Dialog(slot)!.ActiveSelf || status is GameStatus.LevelComplete or GameStatus.GameOver, $"dialog {slot} is up in {status}");
        }

        var hudUp = controller.hud!.ActiveSelf;
        Expect(status == GameStatus.GamePlaying ? hudUp || leaving : !hudUp, $"the heads-up display is {(hudUp ? "up" : "down")} in {status}");
        Expect(controller.youAreRewarded is not { ActiveSelf: true } || controller.ReviveRewarded, "the reward notice shows without a reward");
    }

    private void LevelInPlay(Engine engine, gameManager controller, GameStatus status)
    {
        var level = controller.AllLevelsData[_played];
        var most = controller.Revived ? Math.Max(level.LevelsTime, level.ReviveSeconds) : level.LevelsTime;
        Expect(controller.gameTime <= most, $"{controller.gameTime} s left of a {level.LevelsTime} s level{(controller.Revived ? $" revived with {level.ReviveSeconds} s" : "")}");
        Expect(status != GameStatus.GameOver || (level.IfLevelConsistTime && controller.gameTime <= 0f && controller.TimeRanOut),
            $"the level failed with {controller.gameTime} s left{(level.IfLevelConsistTime ? "" : " of an untimed level")}");
        var shown = controller.LevelParent!.Children.Where(l => l.ActiveSelf).ToList();
        Expect(shown.Count == 1 && shown[0] == level.Levels, $"{shown.Count} level objects are active, not level {_played + 1} alone");

        if (LevelHandler.instance is { IsAlive: true } plan && plan.Owner.ActiveInHierarchy)
        {
            if (_ledger?.Plan != plan)
            {
                _ledger = new LevelLedger(plan);
            }

            _ledger.Check(engine);
        }
    }

    // The splash and every loading screen lead to the next scene in their own time.
    private void MovesOn(Engine engine)
    {
        if (engine.Scenes.Active != _scene)
        {
            (_scene, _framesInScene, _secondsLoading) = (engine.Scenes.Active, 0, 0f);
            _map = engine.Scenes.ActiveSceneName == SceneNames.LevelMap ? engine.Scenes.Find("LevelManager")?.GetComponent<levelManager>() : null;
        }

        _framesInScene++;
        var loading = engine.Scenes.ActiveSceneName == SceneNames.Splash
            || gameManager.instance?.Loading is { ActiveSelf: true }
            || _map?.Loading is { ActiveSelf: true };
        _secondsLoading = loading ? _secondsLoading + engine.Clock.UnscaledDeltaTime : 0f;
        Expect(_secondsLoading <= SecondsToMoveOn, $"{engine.Scenes.ActiveSceneName} has shown its loading screen for {_secondsLoading:0.0} s");
    }

    private void Map(Engine engine)
    {
        // The map hides the banner; its loading screen shows it again on the way to the level.
        var loading = _map?.Loading is { ActiveSelf: true };
        Expect(_framesInScene < 2 || loading || game.Ads.VisibleBanner is null, "the banner shows over the level map");
        if (_map is { } map)
        {
            for (var index = 0; index < map.levelButton.Length; index++)
            {
                if (map.levelButton[index] is { } button)
                {
                    Expect(button.Interactable == LevelProgress.IsUnlocked(index),
                        $"level button {index + 1} open {button.Interactable}, its unlock key {Prefs.Get(PrefKeys.LevelUnlock(Prefs.Get(PrefKeys.SceneNumber), index))}");
                }
            }
        }

        if (engine.MainCamera?.Owner.GetComponent<CameraControllerIndependentScript>() is { } pan && pan.minimum_CameraX <= pan.maximum_CameraX)
        {
            var at = pan.Owner.Position;
            Expect(at.X >= pan.minimum_CameraX - 0.001f && at.X <= pan.maximum_CameraX + 0.001f, $"the map's camera at x {at.X}, outside {pan.minimum_CameraX} to {pan.maximum_CameraX}");
        }
    }

    // From the second frame of a sound manager on, its settings are applied.
    private void Sound(Engine engine)
    {
        var manager = SoundsManager.instance;
        if (manager != _sound)
        {
            _sound = manager;
            return;
        }

        if (manager is null)
        {
            return;
        }

        // A stored setting other than 0 or 1 is left as it is, and its switch as it was.
        var sound = Prefs.Get(PrefKeys.Sound);
        if (sound is 0 or 1)
        {
            Expect(engine.Audio.Volume == sound, $"listener volume {engine.Audio.Volume} with sound {sound}");
            Expect(manager.SoundToggle?.IsOn == (sound == 1), $"the sound switch shows {manager.SoundToggle?.IsOn} with sound {sound}");
        }

        var music = Prefs.Get(PrefKeys.Music);
        if (music is 0 or 1)
        {
            Expect(manager.MusicToggle?.IsOn == (music == 1), $"the music switch shows {manager.MusicToggle?.IsOn} with music {music}");
            Expect(music == 1 || manager.MusicSource is not { IsPlaying: true, IsPaused: false }, "music plays with music off");
        }

        var vibration = Prefs.Get(PrefKeys.Vibration);
        Expect(manager.VibrationToggle?.IsOn == (vibration == 1), $"the vibration switch shows {manager.VibrationToggle?.IsOn} with vibration {vibration}");
    }
}
