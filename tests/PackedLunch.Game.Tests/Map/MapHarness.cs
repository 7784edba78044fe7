/*
 * Builds an engine with a recording log, an offline network and three registered scenes, so that
 * map tests can run the real map without the real menu or levels. A test constructs it, sets any
 * preferences, calls Open, and then drives the map through Tap, Drag or Pointer, all of which feed
 * input and step frames. The lookup properties search the loaded scenes anew at each read, so
 * those for map objects work only once the map is loaded.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Map;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Scenes.Map;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Map;

/// <summary>
/// The real level map between a stand-in menu and the real gameplay scene over stand-in levels,
/// on a 540 x 960 view (the default window), driven through the pointer.
/// </summary>
internal sealed class MapHarness : SceneHarness<MapHarness>
{
    public const string MenuStandIn = "MenuStandIn";

    public MapHarness(Vector2? screen = null)
        : this(new RecordingLog(), new FixedReachability { Current = NetworkReachability.NotReachable }, screen)
    {
    }

    /// <summary>
    /// Takes the log and reachability as parameters so that the instances handed to the engine are
    /// the same ones the properties expose. The engine is made current in the base call, before the
    /// body runs.
    /// </summary>
    private MapHarness(RecordingLog log, FixedReachability reachability, Vector2? screen)
        : base(new Engine(new PlatformServices { Log = log, Reachability = reachability }).MakeCurrent())
    {
        Log = log;
        Reachability = reachability;
        Engine.Screen.Size = screen ?? new Vector2(540, 960);
        GameApp.RegisterSprites(Engine.Sprites);
        // The menu scene holds one named object, so finding that name proves that the menu was
        // loaded.
        Engine.Scenes.Add(new SceneDefinition(SceneNames.MainMenu, () => _ = new SceneObject(MenuStandIn)));
        Engine.Scenes.Add(LevelMapScene.Definition());
        Engine.Scenes.Add(GameplayScene.Definition(new GameplayHarness.StandInLevels(LevelCatalog.Count, _ => (false, 0f))));
    }

    public RecordingLog Log { get; }

    public FixedReachability Reachability { get; }

    public levelManager Map => Engine.Scenes.Find("LevelManager")?.GetComponent<levelManager>()
        ?? throw new InvalidOperationException("The level map is not loaded.");

    public Vector3 CameraAt => Engine.MainCamera!.Owner.Position;

    public CameraControllerIndependentScript Pan => Engine.MainCamera!.Owner.GetComponent<CameraControllerIndependentScript>()!;

    /// <summary>The line that says why a locked level does not open.</summary>
    public NoticeLine Notice => Locked.Line!;

    /// <summary>
    /// Notice reads through this property, so both need the map scene to be loaded.
    /// </summary>
    public LockedLevelTap Locked => Engine.Scenes.Find("LockedLevelTap")!.GetComponent<LockedLevelTap>()!;

    /// <summary>Where a control of the map is on the view now.</summary>
    public Vector2 OnView(SceneObject control) => control.GetComponent<RectTransform>()!.ScreenCenter!.Value;

    /// <summary>
    /// Loads the map and steps one frame before returning; a test that needs the map settled has to
    /// step further time itself.
    /// </summary>
    public MapHarness Open()
    {
        Engine.Scenes.Load(SceneNames.LevelMap);
        Frames(1);
        return this;
    }

    /// <summary>
    /// Levels count from 1 and the array from 0, so level 5 is levelButton[4].
    /// </summary>
    public Button Button(int level) => Map.levelButton[level - 1]!;

    public SceneObject Building(int level) => Engine.Scenes.Find($"Building {level}")!;

    /// <summary>
    /// The filter runs when the result is enumerated, not when the property is read.
    /// </summary>
    public IEnumerable<string> ButtonLines => Log.Lines.Where(l => l.StartsWith("levels_", StringComparison.Ordinal));

    /// <summary>
    /// Uses one frame for the press and one for the release, both at the centre measured
    /// beforehand, so a control that starts moving on the press does not shift the release point.
    /// </summary>
    public void Tap(SceneObject control)
    {
        var at = control.GetComponent<RectTransform>()!.ScreenCenter
            ?? throw new InvalidOperationException($"{control.Name} cannot be seen.");
        Pointer(at, true);
        Pointer(at, false);
    }

    /// <summary>
    /// Input only takes effect when a frame is stepped, so each call feeds one pointer state and
    /// advances exactly one frame.
    /// </summary>
    public void Pointer(Vector2 screen, bool down)
    {
        Engine.Input.Feed(new InputFrame(screen, down));
        Frames(1);
    }

    /// <summary>Presses, moves in even steps one frame each, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        // With the default 10 steps a drag takes 12 frames: the press, ten moves and the release
        // at the end point.
        Pointer(from, true);
        for (var i = 1; i <= steps; i++)
        {
            Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        }

        Pointer(to, false);
    }
}
