using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>The levels that ship with the game, built from their files for the gameplay scene.</summary>
public sealed class ShippedLevels : IGameplayLevels
{
    /// <summary>The game has sixteen levels; a level whose file is missing or broken is an empty place.</summary>
    public const int Levels = 16;

    public int Count => Levels;

    public LevelsData Build(int levelIndex, SceneObject levelParent, SceneObject stickerPanel, Action onTick)
    {
        var number = levelIndex + 1;
        var result = LevelCatalog.Load(number, new LevelBuild(levelParent, stickerPanel, onTick, Active: false));
        if (result.Level is not { } level)
        {
            // A damaged file plays nothing: an empty place keeps the other levels at their index.
            foreach (var problem in result.Problems)
            {
                Engine.Current.Services.Log.Write(problem.ToString());
            }

            var empty = new SceneObject($"Level {number:00} (not loaded)", levelParent);
            empty.SetActive(false);
            return new LevelsData { Levels = empty };
        }

        return new LevelsData
        {
            IfLevelConsistTime = level.Data.IfLevelConsistTime,
            LevelsTime = level.Data.LevelsTime,
            Levels = level.Root,
        };
    }
}
