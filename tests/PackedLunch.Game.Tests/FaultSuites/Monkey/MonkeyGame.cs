using System.Collections;
using System.Numerics;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// The whole game as the desktop installs it, headless, over the simulated ad network with short
/// delays, on a store a player could have made. When the game quits (the menu's exit prompt), the
/// player starts it again on the same store, from the splash.
/// </summary>
internal sealed class MonkeyGame
{
    private readonly SessionStart _start;
    private readonly SimulatedNetworkOptions _network;
    private readonly Vector2 _view;

    public MonkeyGame(SessionStart start)
    {
        _start = start;
        (_network, _view) = ReadFiles(start);
        Store = new WatchedStore(SeededStore(start));
        Reachability = new FixedReachability(start.Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        Engine = Boot(start.Scene);
        if (start is { Scene: Opening.Level, ClockLeft: { } left })
        {
            RunClockDown(left);
        }
    }

    public Engine Engine { get; private set; }

    public WatchedStore Store { get; }

    /// <summary>The session began on a damaged store.</summary>
    public bool Damaged => _start.Damage is not null;

    public FixedReachability Reachability { get; }

    public TailLog Log { get; private set; } = new();

    /// <summary>How many times the game quit and was started again.</summary>
    public int Restarts { get; private set; }

    public SimulatedAdNetwork Ads => (SimulatedAdNetwork)Engine.Services.Ads;

    /// <summary>One frame, as the host runs it (a stall is one long frame); a game that quit is started again.</summary>
    public void Step(float? stall = null)
    {
        Engine.Step(stall ?? _start.FrameSeconds);
        if (Engine.Services.QuitRequested)
        {
            Restarts++;
            Engine = Boot(Opening.Splash);
        }
    }

    private Engine Boot(Opening opening)
    {
        Log = new TailLog();
        var network = new SimulatedAdNetwork(HouseAdverts.ServedBy(_network), Reachability, Log);
        var engine = new Engine(
            new PlatformServices { Log = Log, Reachability = Reachability, Ads = network, AdAccount = new AdAccount { SdkKey = "monkey-sdk-key" } },
            Store).MakeCurrent();
        engine.Audio.KeepHistory = false;
        engine.Screen.Size = _view;
        var options = new GameOptions { Headless = true, PrivacyPolicyUrl = "https://example.org/privacy", StoreWebPrefix = "https://store.example.org" };
        if (!GameApp.Install(engine, options))
        {
            throw new InvalidOperationException("The game did not install.");
        }

        switch (opening)
        {
            case Opening.Menu:
                engine.Scenes.Load(SceneNames.MainMenu);
                break;
            case Opening.Map:
                engine.Scenes.Load(SceneNames.LevelMap);
                break;
            case Opening.Level:
                engine.Scenes.Load(SceneNames.GamePlay);
                break;
        }

        return engine;
    }

    // A timed level whose clock has run most of the way down, so its end comes within the session.
    private void RunClockDown(float left)
    {
        Step();
        Step();
        if (gameManager.instance is { } controller && controller.AllLevelsData[controller.LevelNumber].IfLevelConsistTime)
        {
            controller.gameTime = Math.Min(controller.gameTime, left);
        }
    }

    /// <summary>
    /// The ad network's settings and the view, as the desktop makes them from the profile's files:
    /// the session's quick network as the shipped settings, a damaged player's file over them, and
    /// the window's place, damaged, fitted to a 1920 x 1080 screen. Without damage, the session's own.
    /// </summary>
    private static (SimulatedNetworkOptions Network, Vector2 View) ReadFiles(SessionStart start)
    {
        var quick = QuickNetwork(start.Ads);
        var view = new Vector2(start.ViewWidth, start.ViewHeight);
        if (start.Files is not { } files)
        {
            return (quick, view);
        }

        var folder = Directory.CreateTempSubdirectory("packedlunch-monkey-files-").FullName;
        try
        {
            var shipped = Directory.CreateDirectory(Path.Combine(folder, "shipped")).FullName;
            var profile = Directory.CreateDirectory(Path.Combine(folder, "profile")).FullName;
            var values = SimulatedNetworkOptions.Rules.Select(r => $"\"{r.Name}\": {SettingRule.Show(r.ValueIn(quick))}");
            File.WriteAllText(Path.Combine(shipped, AdSettings.FileName), "{ \"Network\": { " + string.Join(", ", values) + " } }");
            File.WriteAllBytes(Path.Combine(profile, AdSettings.FileName), files.AdSettings);
            File.WriteAllBytes(Path.Combine(profile, WindowPlacement.FileName), files.Window);
            var log = new RecordingLog();
            var network = AdSettings.Read(shipped, profile, log, new Hashtable()).Network;
            var placement = WindowPlacement.Load(profile, log, start.ViewWidth, start.ViewHeight)?.FitTo([new ScreenArea(0, 0, 1920, 1080)], 180, 320);
            return (network, placement is null ? view : new Vector2(placement.Width, placement.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static SimulatedNetworkOptions QuickNetwork(AdWeather weather) => new()
    {
        Seed = weather.Seed,
        InitializeSeconds = 0.5f,
        LoadSecondsMin = 0.2f,
        LoadSecondsMax = 1f,
        FillRate = weather.FillRate,
        ShowFailRate = weather.ShowFailRate,
        InterstitialCloseSeconds = 1f,
        RewardedSeconds = 2f,
        RewardedCloseSeconds = 1f,
        InterstitialCapSeconds = weather.CapSeconds,
        InterstitialMinLevels = weather.MinLevels,
        BannerRefreshSeconds = 5f,
    };

    private static Dictionary<string, int> SeededStore(SessionStart start)
    {
        var store = new Dictionary<string, int>(StringComparer.Ordinal);
        if (start.Scene == Opening.FirstRun)
        {
            return store;
        }

        store[PrefKeys.FirstTime] = 1;
        store[PrefKeys.FirstPlay] = 1;
        store[PrefKeys.Music] = start.Music ? 1 : 0;
        store[PrefKeys.Sound] = start.Sound ? 1 : 0;
        store[PrefKeys.Vibration] = start.Vibration ? 1 : 0;
        store[PrefKeys.Privacy] = start.PolicyAccepted ? 1 : 0;
        store[PrefKeys.Level_Number] = start.Level;
        if (start.Damage is not { } damage)
        {
            for (var index = 0; index < start.Unlocked; index++)
            {
                store[PrefKeys.LevelUnlock(0, index)] = 1;
            }

            return store;
        }

        store[PrefKeys.Level_Number] = damage.LevelNumber;
        store[PrefKeys.Level_Completed] = damage.LevelCompleted;
        store[PrefKeys.Music] = damage.Music;
        store[PrefKeys.Sound] = damage.Sound;
        store[PrefKeys.SceneNumber] = damage.SceneNumber;
        for (var index = 0; index < start.Unlocked; index++)
        {
            store[PrefKeys.LevelUnlock(damage.SceneNumber, index)] = 1;
        }

        store[PrefKeys.LevelUnlock(damage.SceneNumber, damage.OddUnlock)] = 2;
        return store;
    }
}

/// <summary>A log that keeps its last lines, to say what the game was saying when a check failed.</summary>
internal sealed class TailLog : ILog
{
    private const int Kept = 12;
    private readonly Queue<string> _lines = new();

    public IEnumerable<string> Lines => _lines;

    public void Write(string line)
    {
        // The timer's line of every frame of a timed level says nothing a failure needs.
        if (line == "Error Occured")
        {
            return;
        }

        if (_lines.Count == Kept)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue(line);
    }
}
