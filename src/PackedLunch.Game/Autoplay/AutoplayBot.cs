using System.Globalization;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Autoplay;

/// <summary>
/// Plays the game through the pointer, as a player would: it presses, drags and taps by
/// feeding the engine one input frame per frame, so everything it does goes through the same
/// path as the mouse. It survives scene loads, writes one line per completed level, and asks
/// the game to quit after the last level it was asked to play.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    /// <summary>A level that takes longer than this (scaled seconds) has the bot stuck; it gives up.</summary>
    public const float GiveUpSeconds = 300f;

    /// <summary>Real seconds the bot waits in a scene for a level to appear before it gives up.</summary>
    public const float NoLevelSeconds = 20f;

    private readonly Queue<BotStep> _steps = new();
    private readonly List<IBotPlanner> _planners = [];
    private readonly List<string> _reports = [];
    private LevelHandler? _level;
    private LevelHandler? _announced;
    private int _levelNumber;
    private double _levelStart;
    private long _levelStartFrame;
    private double _waitingSince;
    private bool _finished;

    public static AutoplayBot? instance
    {
        get => SingleInstance<AutoplayBot>.Value;
        private set => SingleInstance<AutoplayBot>.Value = value;
    }

    public BotPointer Pointer { get; private set; } = null!;

    /// <summary>The bot's hand on full-window adverts, which the bot's own steps cannot reach while they cover the game.</summary>
    public AdCloser Adverts { get; private set; } = null!;

    /// <summary>After completing this level number the bot asks the game to quit.</summary>
    public int LastLevel { get; set; }

    /// <summary>Tells the bot which level number is being played.</summary>
    public Func<int> LevelNumber { get; set; } = () => 0;

    /// <summary>The lines written so far, one per completed level (and one if it gave up).</summary>
    public IReadOnlyList<string> Reports => _reports;

    /// <summary>The game time and frames the last completed level took, once one is completed.</summary>
    public (double Seconds, long Frames)? LastCompletion { get; private set; }

    /// <summary>The level being played, once its plan has started.</summary>
    public LevelHandler? Level => _level is { IsAlive: true } ? _level : null;

    public BotStep? CurrentStep => _steps.Count > 0 ? _steps.Peek() : null;

    public static AutoplayBot Start(Engine engine, int lastLevel, Func<int> levelNumber)
    {
        var obj = new SceneObject("Autoplay", engine);
        engine.Scenes.KeepAcrossScenes(obj);
        var bot = obj.AddComponent<AutoplayBot>();
        bot.LastLevel = lastLevel;
        bot.LevelNumber = levelNumber;
        bot.AddPlanner(new PackingPlanner());
        return bot;
    }

    public override void OnCreate()
    {
        instance = this;
        Pointer = new BotPointer(Engine);
        Adverts = new AdCloser(Engine);
        Engine.BeforeStep += Adverts.BeforeStep;
        _waitingSince = Engine.Clock.UnscaledTime;
    }

    /// <summary>Each scene on the way to a level (splash, menu) gets the full wait of its own.</summary>
    public override void OnSceneLoaded(string sceneName) => _waitingSince = Engine.Clock.UnscaledTime;

    public override void OnDestroyed() => Engine.BeforeStep -= Adverts.BeforeStep;

    /// <summary>Planners added later are asked after the ones already there.</summary>
    public void AddPlanner(IBotPlanner planner) => _planners.Add(planner);

    public void Enqueue(IEnumerable<BotStep> steps)
    {
        foreach (var step in steps)
        {
            _steps.Enqueue(step);
        }
    }

    /// <summary>Called by a planner when the level it played is done: writes its line, and quits after the last.</summary>
    public void LevelCompleted()
    {
        if (_level is null || _finished)
        {
            return;
        }

        var seconds = Engine.Clock.Time - _levelStart;
        var frames = Engine.Clock.Frame - _levelStartFrame;
        LastCompletion = (seconds, frames);
        Report(string.Create(CultureInfo.InvariantCulture, $"level {_levelNumber} completed in {seconds:0.0} s ({frames} frames)"));
        _level = null;
        _waitingSince = Engine.Clock.UnscaledTime;
        if (_levelNumber >= LastLevel)
        {
            Finish();
        }
    }

    public override void OnUpdate()
    {
        if (_finished)
        {
            return;
        }

        TrackLevel();
        if (_steps.Count == 0)
        {
            _ = _planners.Any(p => p.TryPlan(this));
        }

        if (_steps.TryPeek(out var step))
        {
            // A step may end the run and empty the queue itself.
            if (step.Advance(Pointer) && _steps.TryPeek(out var front) && front == step)
            {
                _steps.Dequeue();
            }
        }
        else
        {
            Pointer.Down = false;
        }

        if (_finished)
        {
            return;
        }

        Engine.Input.Feed(new InputFrame(Pointer.Screen, Pointer.Down));
        GiveUpIfStuck();
    }

    // A new plan instance means a new level has started; its clock starts with it.
    private void TrackLevel()
    {
        if (LevelHandler.instance is not { } plan || plan == _level || _finished)
        {
            return;
        }

        if (_level is not null && _level.IsAlive)
        {
            return;
        }

        _level = plan;
        _levelNumber = LevelNumber();
        _levelStart = Engine.Clock.Time;
        _levelStartFrame = Engine.Clock.Frame;
        _steps.Clear();

        // A completed level's plan is taken up again until its scene goes; only a new one is a level starting.
        if (plan != _announced)
        {
            _announced = plan;
            Engine.Services.Log.Output(string.Create(CultureInfo.InvariantCulture, $"level {_levelNumber} starts at {Engine.Clock.RealTime:0.0} s of game time"));
        }
    }

    private void GiveUpIfStuck()
    {
        if (Level is not null && Engine.Clock.Time - _levelStart > GiveUpSeconds)
        {
            Report($"level {_levelNumber}: autoplay gave up after {GiveUpSeconds:0} s at \"{CurrentStep?.Describe() ?? "nothing to do"}\"");
            Finish(failed: true);
        }
        else if (Level is null && UnbuiltLevelNotice.instance?.Shown is { } why)
        {
            Report($"level {LevelNumber()}: autoplay gave up: the level could not be built: {why}");
            Finish(failed: true);
        }
        else if (Level is null && Engine.Clock.UnscaledTime - _waitingSince > NoLevelSeconds)
        {
            Report($"autoplay gave up: no level started within {NoLevelSeconds:0} s");
            Finish(failed: true);
        }
    }

    private void Report(string line)
    {
        _reports.Add(line);
        Engine.Services.Log.Output(line);
    }

    /// <summary>Ends the run: lets go of the pointer and asks the game to quit, with exit code 1 when the bot could not finish.</summary>
    public void Finish(bool failed = false)
    {
        _finished = true;
        _steps.Clear();
        Engine.Input.Feed(new InputFrame(Pointer.Screen, false));
        Engine.Services.Quit(failed ? 1 : 0);
    }
}
