using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Gameplay;

/// <summary>
/// The gameplay scene's controller: it picks the stored level, activates its object, owns the
/// game state, runs the timer of timed levels, pauses and resumes, and ends the level with its
/// outcomes and exits (the other parts of this partial class).
/// </summary>
public partial class gameManager : Behaviour
{
    public static gameManager? instance
    {
        get => SingleInstance<gameManager>.Value;
        set => SingleInstance<gameManager>.Value = value;
    }

    /// <summary>True while the game is paused; item drags ignore the pointer then. Survives scene loads.</summary>
    public static bool gamePaused
    {
        get => ClassWide<gameManager>.Get<bool>(nameof(gamePaused));
        set => ClassWide<gameManager>.Set(nameof(gamePaused), value);
    }

    public GameStatus gameStatus;
    public Text? gamePlayTime;
    public Text? LevelCountTxt;
    public string? TimeOverSprite;
    public string? LoadingAd;
    public Image? GameOverTitile; // Kept on purpose: the designers' spelling.
    public Image? LoadingTitile; // Kept on purpose: the designers' spelling.
    public Canvas[] ControlHuds = [];
    public float gameTime;
    private float miliseconds; // Kept on purpose: the designers' spelling.
    private float seconds;
    private float minutes;

    /// <summary>The level index being played: the stored level number minus one.</summary>
    public int LevelNumber;
    public float speedMultiplier;
    private bool isGameOver;

    private bool IsTimeOver;
    private bool isLevelCompButRetry;
    public bool IsGameStart;
    private bool IsLastLevel;
    public bool FirstTimeOnLoad;
    public float letterPause = 0.1f;
    public AudioSource? sound;
    public Text? textComp;
    public string[] StoryTxt = [];
    public SceneObject? hud;
    public SceneObject? StickersPanel;
    public SceneObject? PopUpBG;
    public SceneObject? RotatingBG;
    public SceneObject? PopUpBGPanel;
    public SceneObject[] LevelCompleteStars = [];
    public SceneObject[] GameCompleteStars = [];
    public ParticleEffect[] LevelCompleteParticles = [];
    public ParticleEffect[] LevelFailedParticles = [];
    public ParticleEffect[] TimeOverParticles = [];
    public Text? Gameplay_Instruction_Text;
    public SceneObject? Story;
    public SceneObject? timeAlarm;
    public SceneObject? LevelParent;
    public SceneObject? TimeUi;
    public SceneObject?[] Dialogs = new SceneObject?[DialogSlots.Count];
    public SceneObject[] EnvContainer = [];
    public SceneObject[] ModeContainer = [];
    public SceneObject[] ModePositionContainer = [];
    public SceneObject? Loading;
    private bool showad;

    // Set when an exit (next, retry, menu) starts leaving the scene.
    private bool isLeaving;
    public LevelsData[] AllLevelsData = [];
    private bool IsCompleted;
    public SceneObject? CheckInternet;
    public SceneObject? PermissionForAd;
    public SceneObject? youAreRewarded;

    /// <summary>The notice that a rewarded video closed before its end gives nothing.</summary>
    public SceneObject? WatchToTheEnd;
    public SceneObject? WatchVideoBtn;

    /// <summary>The level this scene plays has ended, by completion or failure.</summary>
    public bool HasEnded => IsCompleted || isGameOver;

    public bool IsLevelCompleted => IsCompleted;

    public bool IsLevelFailed => isGameOver;

    public bool TimeRanOut => IsTimeOver;

    public bool LastLevelCompleted => IsLastLevel;

    public bool AdvertAskedOnExit => showad;

    /// <summary>The level being played, or null when the table has no entry at the level index.</summary>
    private LevelsData? CurrentLevel => LevelNumber >= 0 && LevelNumber < AllLevelsData.Length ? AllLevelsData[LevelNumber] : null;

    public override void OnCreate()
    {
        gameStatus = GameStatus.Start;
        if (Prefs.Get(PrefKeys.FirstPlay) == 0)
        {
            Prefs.Set(PrefKeys.FirstPlay, 1);
        }

        Engine.Clock.TimeScale = 1f;
        Engine.Clock.TargetFrameRate = 60;

        // The stored number is mended as it is read, so the level played is the level stored and
        // completing it goes on to the next one (a stored 0 would otherwise play level 1 for ever).
        if (Engine.Services.PlatformCode != PlatformServices.DesignerPlatform)
        {
            LevelNumber = LevelProgress.StoredLevelNumber(AllLevelsData.Length) - 1;
        }

        LevelNumber = KeepInTable(LevelNumber);
        if (instance is null)
        {
            instance = this;
        }
    }

    // Kept on purpose: the time scale is set to 1 here twice (and at creation before), and the
    // state and start flag more than once, as the designers' controller does.
    public override void OnStart()
    {
        Engine.Clock.TimeScale = 1f;
        IsCompleted = false;
        foreach (var dialog in Dialogs)
        {
            dialog?.SetActive(false);
        }

        TimeUi?.SetActive(false);
        for (var i = 0; i < AllLevelsData.Length && LevelParent is not null && i < LevelParent.ChildCount; i++)
        {
            AllLevelsData[i].Levels = LevelParent.GetChild(i);
        }

        IsGameStart = true;
        Engine.Clock.TimeScale = 1f;
        OK_Objective();
        SayReviveSeconds();
        GameControllers.Sound?.Play_Sound(Sound.SoundsLocation.GamePlayMusic);

        // The ad service paces its adverts by how far the player has come; it hears this as each
        // level starts, so the level in play is never counted before it has been played.
        GameControllers.Ads?.SetLevelsCompleted(LevelProgress.CompletedLevels(AllLevelsData.Length));
        GameControllers.Ads?.ShowBanner();
        gameStatus = GameStatus.GamePlaying;
        SetPanelImage(false);
        IsGameStart = true;
    }

    public override void OnUpdate()
    {
        if (CurrentLevel is { IfLevelConsistTime: true } && IsGameStart)
        {
            // Kept on purpose: the designers' line, logged on every frame of a timed level, even after it ended.
            Engine.Services.Log.Write("Error Occured");
            if (gameStatus == GameStatus.GamePlaying)
            {
                GameTimer();
            }
        }

        var input = Engine.Input;
        if (input.BackReleasedThisFrame)
        {
            BackKey();
        }

        if (input.PausePressedThisFrame)
        {
            PauseButton();
        }

        if (input.PadUnpluggedThisFrame)
        {
            PlayerAway();
        }
    }

    /// <summary>
    /// A gamepad's start button is the pause button: it pauses a level in play and resumes it from
    /// the pause dialog, when nothing (the settings panel) lies over that dialog.
    /// </summary>
    private void PauseButton()
    {
        if (gameStatus == GameStatus.GamePlaying)
        {
            Pause();
        }
        else if (gameStatus == GameStatus.Pause && GameControllers.Sound?.IsSettingsPanelOpen != true)
        {
            Resume();
        }
    }

    /// <summary>
    /// The back key closes what lies on top first: the settings panel, then a notice of the revive
    /// offer. Only with nothing over it does the pause dialog resume (as desktop players expect
    /// of Escape), and a level in play pause.
    /// </summary>
    private void BackKey()
    {
        if (GameControllers.Sound?.CloseSettingsPanel() == true || CloseReviveNotice())
        {
            return;
        }

        if (gameStatus == GameStatus.Pause)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    /// <summary>What the back key would do now: close what lies on top, pause, resume, or nothing once the level has ended or is being left.</summary>
    public Frontend.BackKeyAction BackKeyDoes =>
        isLeaving ? Frontend.BackKeyAction.Nothing
        : GameControllers.Sound?.IsSettingsPanelOpen == true || IsReviveNoticeOpen ? Frontend.BackKeyAction.Close
        : gameStatus switch
        {
            GameStatus.Start or GameStatus.GamePlaying => Frontend.BackKeyAction.Pause,
            GameStatus.Pause => Frontend.BackKeyAction.Resume,
            _ => Frontend.BackKeyAction.Nothing,
        };

    /// <summary>
    /// A level in play pauses when the window loses focus or is minimised, and when a gamepad is
    /// unplugged; it waits on the pause dialog for the player to come back.
    /// </summary>
    public override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            PlayerAway();
        }
    }

    private void PlayerAway()
    {
        if (gameStatus == GameStatus.GamePlaying)
        {
            Pause();
        }
    }

    /// <summary>Starts the chosen level: its time, the heads-up display and its object.</summary>
    public void OK_Objective()
    {
        gameTime = CurrentLevel?.LevelsTime ?? 0f;
        IsGameStart = true;
        hud?.SetActive(true);
        onControlsHud(true);
        CurrentLevel?.Levels?.SetActive(true);
        gameStatus = GameStatus.GamePlaying;
    }

    public void buttonClick() => GameControllers.Sound?.Play_Sound(Sound.SoundsLocation.ButtonSound);

    public void DisableCanvasComponents() => hud?.SetActive(false);

    public void EnableCanvasComponents() => hud?.SetActive(true);

    private void onControlsHud(bool IsActive)
    {
        foreach (var canvas in ControlHuds)
        {
            canvas.Enabled = IsActive;
        }
    }

    /// <summary>Switches the dimming image behind the pause and failure popups.</summary>
    private void SetPanelImage(bool on)
    {
        if (PopUpBGPanel?.GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
        }
    }

    private static LevelHandler? Plan => LevelHandler.instance;

    /// <summary>The dialog in a slot, or null when the scene gives fewer slots.</summary>
    public SceneObject? Dialog(DialogSlot slot) => (int)slot < Dialogs.Length ? Dialogs[(int)slot] : null;

    private static void HideStickers() => Plan?.Stickers?.SetActive(false);

    /// <summary>A level index outside the table (a designer's number, a short table) plays the nearest level, and is logged.</summary>
    private int KeepInTable(int index)
    {
        if (AllLevelsData.Length == 0 || (index >= 0 && index < AllLevelsData.Length))
        {
            return index;
        }

        var kept = Math.Clamp(index, 0, AllLevelsData.Length - 1);
        Engine.Services.Log.Warn(
            $"Level number {index + 1} is outside 1 to {AllLevelsData.Length}; playing level {kept + 1} instead.");
        return kept;
    }
}
