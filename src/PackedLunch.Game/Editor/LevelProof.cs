using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Editor;

/// <summary>What the bot made of a level: whether it completed it, in how much game time, and its line.</summary>
public sealed record ProofResult(bool Completed, double GameSeconds, long Frames, string Line);

/// <summary>
/// Proves a level can be completed: the bot plays it in the real gameplay scene, as a designer's
/// run would, on an engine of its own with no window, no sound, no profile and no network, frame
/// after frame as fast as the machine goes. Safe on another thread beside the running game.
/// </summary>
public static class LevelProof
{
    /// <summary>Five minutes of play at 60 frames a second, as long as the bot itself waits before it gives up.</summary>
    public const int FrameBudget = 60 * (int)AutoplayBot.GiveUpSeconds;

    public static ProofResult Run(LevelData level, int frameBudget = FrameBudget)
    {
        var problems = LevelValidator.Check(level);
        if (problems.Count > 0)
        {
            return new ProofResult(false, 0, 0, $"not played: {Count(problems.Count)} to fix first");
        }

        // Played on a pool thread: the engine is current only while it steps, so nothing is left on the thread.
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesignerPlatform });
        GameApp.RegisterSprites(engine.Sprites);
        var single = new SingleLevel(() => LevelValidator.Checked(level));
        engine.Scenes.Add(new SceneDefinition(SceneNames.MainMenu, () => _ = new SceneObject("MenuStandIn")));
        engine.Scenes.Add(single.Scene());
        engine.Scenes.Load(SceneNames.GamePlay);
        var bot = AutoplayBot.Start(engine, lastLevel: single.Refresh(), () => (gameManager.instance?.LevelNumber ?? -1) + 1);
        for (var frame = 0; frame < frameBudget && !engine.Services.QuitRequested; frame++)
        {
            engine.Step(1f / 60f);
        }

        if (bot.LastCompletion is { } done)
        {
            return new ProofResult(true, done.Seconds, done.Frames, bot.Reports[^1]);
        }

        var why = bot.Reports.Count > 0 ? bot.Reports[^1] : $"not completed within {frameBudget / 60} s of game time";
        return new ProofResult(false, engine.Clock.Time, engine.Clock.Frame, why);
    }

    private static string Count(int problems) => problems == 1 ? "1 problem" : $"{problems} problems";
}
