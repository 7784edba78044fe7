/*
 * Sets up an engine with the gameplay scene, test doubles for the services and cheap levels, so
 * tests can drive the real controller. A test constructs the harness, stores a level number with
 * ChooseLevel or Prefs, and then calls Enter, which loads the scene. After that it acts through
 * Controller, Plan, Tap and ReachStickerStage. Levels come from an IGameplayLevels: StandInLevels
 * by default, or DataLevels when real level data matters. RecordingSound and RecordingAds write
 * each call to a list that tests count or compare.
 */
using System.Numerics;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Gameplay;

/// <summary>
/// The real gameplay scene over small stand-in levels: each level is a packing plan with a
/// sticker chooser and a tick button, so the controller can be driven without packing food.
/// </summary>
internal sealed class GameplayHarness : SceneHarness<GameplayHarness>
{
    /// <param name="ads">The ad service, made for the harness's reachability; one that records its calls when null.</param>
    public GameplayHarness(
        int levelCount = LevelCatalog.Count,
        Func<int, (bool Timed, float Time)>? timing = null,
        int? designerLevel = null,
        Func<IReachability, ILog, IAdMediation>? ads = null,
        bool online = false,
        IGameplayLevels? levels = null)
        : this(new RecordingLog(), new FixedReachability { Current = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable },
            levels ?? new StandInLevels(levelCount, timing ?? (_ => (false, 0f))), designerLevel, ads)
    {
    }

    /// <summary>
    /// The log and the reachability arrive as parameters because the base call needs them before
    /// the body can set any property. The same objects then go to the engine and to the properties,
    /// so a test that changes Reachability.Current changes what the game sees.
    /// </summary>
    private GameplayHarness(
        RecordingLog log,
        FixedReachability reachability,
        IGameplayLevels levels,
        int? designerLevel,
        Func<IReachability, ILog, IAdMediation>? ads)
        : base(new Engine(new PlatformServices
        {
            Log = log,
            Reachability = reachability,
            PlatformCode = designerLevel is null ? PlatformServices.DesktopPlayerPlatform : PlatformServices.DesignerPlatform,
            Ads = ads?.Invoke(reachability, log) ?? new RecordingAdMediation(),
            AdAccount = new AdAccount { SdkKey = "test-key" },
        }).MakeCurrent())
    {
        Log = log;
        Reachability = reachability;
        Engine.Screen.Size = new Vector2(1080, 1920);
        // A single object is enough of a menu for tests that leave the level and check the active
        // scene's name.
        Engine.Scenes.Add(new SceneDefinition(SceneNames.MainMenu, () => _ = new SceneObject("MenuStandIn")));
        Engine.Scenes.Add(GameplayScene.Definition(levels, designerLevel));
    }

    public RecordingLog Log { get; }

    public FixedReachability Reachability { get; }

    /// <summary>
    /// Read from the static instance at each use, so after a reload it gives the new controller. A
    /// test that compares old with new must keep the old one in a variable.
    /// </summary>
    public gameManager Controller => gameManager.instance ?? throw new InvalidOperationException("No gameplay controller.");

    public LevelHandler Plan => LevelHandler.instance ?? throw new InvalidOperationException("No level running.");

    /// <summary>Stores what the level map stores for a tap on a level button.</summary>
    public GameplayHarness ChooseLevel(int number)
    {
        // Unlock takes an index from 0, while the stored number counts from 1: ChooseLevel(3)
        // opens index 0, stores 3, and the controller then reports LevelNumber 2. Call it before
        // Enter, which loads the scene that uses the number.
        LevelProgress.Unlock(0);
        Prefs.Set(PrefKeys.Level_Number, number);
        return this;
    }

    public GameplayHarness Enter()
    {
        Engine.Scenes.Load(SceneNames.GamePlay);
        // These frames let the loaded scene start, so callers can use Controller and Plan straight
        // away.
        Frames(2);
        return this;
    }

    /// <summary>Shows the sticker stage as the lid placement does.</summary>
    public void ReachStickerStage()
    {
        Plan.Stickers!.SetActive(true);
        Plan.PlacingStickers = true;
        // Puts the panel in place at once instead of waiting for a tween, because Tap goes through
        // the pointer and needs the button on the screen.
        PopUpsTweening.instance!.StickersPanle!.AnchoredPosition = Vector2.Zero;
        Plan.TickButton!.SetActive(true);
    }

    /// <summary>Taps a UI control through the pointer: down on it for a frame, then up.</summary>
    public void Tap(SceneObject control) => PointerTaps.Tap(Engine, control);

    public SceneObject Dialog(DialogSlot slot) => Controller.Dialog(slot)!;

    public SceneObject Find(string name) => Engine.Scenes.Find(name) ?? throw new InvalidOperationException($"No object {name}.");

    /// <summary>Real levels made from data, in the order given: level 1 is the first.</summary>
    internal sealed class DataLevels(params LevelData[] levels) : IGameplayLevels
    {
        public int Count => levels.Length;

        public LevelsData Build(int levelIndex, SceneObject levelParent, SceneObject stickerPanel, Action onTick)
        {
            var built = LevelLoader.Load(levels[levelIndex], new LevelBuild(levelParent, stickerPanel, onTick, Active: false));
            // A level that cannot be built throws with its list of problems, so the test fails
            // with the reason and not with a null later on.
            var level = built.Level ?? throw new InvalidOperationException($"the level did not build: {string.Join("; ", built.Problems)}");
            return LevelPlaces.Built(level);
        }

        /// <summary>A shipped level as its file holds it, changed as asked.</summary>
        public static LevelData Shipped(int number, Func<LevelData, LevelData>? change = null)
        {
            var level = LevelReader.ReadFile(LevelCatalog.PathOf(number)!).Level!;
            return change?.Invoke(level) ?? level;
        }
    }

    /// <summary>
    /// The timing function gets the level index counted from 0. The harness's default answers
    /// untimed for each level.
    /// </summary>
    internal sealed class StandInLevels(int count, Func<int, (bool Timed, float Time)> timing) : IGameplayLevels
    {
        public int Count => count;

        public LevelsData Build(int levelIndex, SceneObject levelParent, SceneObject stickerPanel, Action onTick)
        {
            var level = new SceneObject($"Level{levelIndex + 1}", levelParent);
            // Built switched off, as DataLevels does with Active: false, so that building the
            // whole table does not set the levels running.
            level.SetActive(false);
            var plan = level.AddComponent<LevelHandler>();
            // The chooser hangs under the shared sticker panel and not under the level, so it has
            // to be hidden separately from the level object.
            var chooser = UiFactory.Rect($"Stickers{levelIndex + 1}", stickerPanel, Vector2.Zero, new Vector2(1000, 400));
            chooser.SetActive(false);
            plan.Stickers = chooser;
            // The button carries the onTick it is given, so tapping it takes the same way into the
            // controller as finishing a packed level.
            var tick = UiFactory.Button("Tick", chooser, "ui/IconTick", null, new Vector2(380, 250), new Vector2(170, 170), onTick);
            tick.Owner.SetActive(false);
            plan.TickButton = tick.Owner;
            var (timed, time) = timing(levelIndex);
            return new LevelsData { IfLevelConsistTime = timed, LevelsTime = time };
        }
    }
}

/// <summary>
/// Keeps the sound calls in order and plays nothing. Play_Sound records the enum member's name,
/// such as "ButtonSound"; the other methods record a fixed word, such as "jingle" or "vibrate".
/// Count compares the whole string, so tests must use these exact words.
/// </summary>
internal sealed class RecordingSound : ISoundManager
{
    public List<string> Calls { get; } = [];

    public void Play_Sound(SoundsLocation Soundss) => Calls.Add(Soundss.ToString());

    public void PlayVibration() => Calls.Add("vibrate");

    public void SettingsPanel()
    {
        Calls.Add("settings");
        SettingsOpen = true;
    }

    /// <summary>
    /// Can be set directly, which changes the state without adding a "settings" call to the list.
    /// </summary>
    public bool SettingsOpen { get; set; }

    public bool IsSettingsPanelOpen => SettingsOpen;

    /// <summary>
    /// Tells the caller whether there was anything to close: the first call on an open panel
    /// returns true, a second one false.
    /// </summary>
    public bool CloseSettingsPanel()
    {
        var open = SettingsOpen;
        SettingsOpen = false;
        return open;
    }

    public void PlayLevelCompleteJingle() => Calls.Add("jingle");

    public void PlayButtonClick() => Calls.Add("click");

    public int Count(string call) => Calls.Count(c => c == call);
}

/// <summary>
/// Keeps the advert calls in order and shows nothing. A rewarded request is noted but never
/// answered, so no reward or failure callback comes from here. SetLevelsCompleted includes its
/// number, so 3 is recorded as "levels completed 3".
/// </summary>
internal sealed class RecordingAds : IAdsController
{
    public List<string> Calls { get; } = [];

    public void ShowBanner() => Calls.Add("banner");

    public void HideBanner() => Calls.Add("hide banner");

    public void ShowInterstitial() => Calls.Add("interstitial");

    public void InitializeAds() => Calls.Add("init");

    public void SetLevelsCompleted(int levelsCompleted) => Calls.Add($"levels completed {levelsCompleted}");

    public void ShowRewardedAd(RewardedAdRequest request) => Calls.Add("rewarded");
}
