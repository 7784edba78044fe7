using System.Numerics;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// The whole game as the desktop installs it, headless, over the simulated ad network with short
/// delays, on a store a player could have made. When the game quits (the menu's exit prompt), the
/// player starts it again on the same store, from the splash.
/// </summary>
internal sealed class MonkeyGame
{
    private readonly SessionStart _start;

    public MonkeyGame(SessionStart start)
    {
        _start = start;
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
        var network = new SimulatedAdNetwork(HouseAdverts.ServedBy(QuickNetwork(_start.Ads)), Reachability, Log);
        var engine = new Engine(
            new PlatformServices { Log = Log, Reachability = Reachability, Ads = network, AdAccount = new AdAccount { SdkKey = "monkey-sdk-key" } },
            Store).MakeCurrent();
        engine.Audio.KeepHistory = false;
        engine.Screen.Size = new Vector2(_start.ViewWidth, _start.ViewHeight);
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
