using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.FaultSuites;

/// <summary>The real gameplay scene holding one level made from data, played by the bot as a designer's run would.</summary>
internal static class OneLevelGame
{
    /// <summary>Three minutes of play at 60 frames a second; the shipped levels take well under one.</summary>
    private const int FrameBudget = 60 * 180;

    /// <summary>The bot's lines; it completed the level when the last one says so.</summary>
    public static IReadOnlyList<string> Play(LevelData level)
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        engine.MakeCurrent();
        GameApp.RegisterSprites(engine.Sprites);
        engine.Scenes.Add(new SceneDefinition(SceneNames.MainMenu, () => new SceneObject("MenuStandIn")));
        engine.Scenes.Add(GameplayScene.Definition(new OneLevel(level), designerLevel: 1));
        engine.Scenes.Load(SceneNames.GamePlay);
        var bot = AutoplayBot.Start(engine, lastLevel: 1, () => 1);
        for (var frame = 0; frame < FrameBudget && !engine.Services.QuitRequested; frame++)
        {
            engine.Step(1f / 60f);
        }

        return bot.Reports;
    }

    private sealed class OneLevel(LevelData level) : IGameplayLevels
    {
        public int Count => 1;

        public LevelsData Build(int levelIndex, SceneObject levelParent, SceneObject stickerPanel, Action onTick)
        {
            var built = LevelLoader.Load(level, new LevelBuild(levelParent, stickerPanel, onTick, Active: false));
            var root = built.Level?.Root ?? throw new InvalidOperationException($"an accepted level did not build: {string.Join("; ", built.Problems)}");
            return new LevelsData { IfLevelConsistTime = level.IfLevelConsistTime, LevelsTime = level.LevelsTime, Levels = root };
        }
    }
}
