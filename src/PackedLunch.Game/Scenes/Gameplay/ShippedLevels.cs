using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>The levels that ship with the game, built from their files for the gameplay scene.</summary>
/// <param name="folder">Where the level files are; the folder beside the program unless a test gives its own.</param>
public sealed class ShippedLevels(string? folder = null) : IGameplayLevels
{
    private readonly HashSet<int> _reported = [];

    /// <summary>Every level of the game; a level whose file is missing or broken is an empty place that says so.</summary>
    public int Count => LevelCatalog.Count;

    public LevelsData Build(int levelIndex, SceneObject levelParent, SceneObject stickerPanel, Action onTick)
    {
        var number = levelIndex + 1;
        var result = LevelCatalog.Load(number, new LevelBuild(levelParent, stickerPanel, onTick, Active: false), folder);
        if (result.Level is not { } level)
        {
            // A damaged file is reported once a run, though the scene is built anew for every level played.
            if (_reported.Add(number))
            {
                foreach (var problem in result.Problems)
                {
                    Engine.Current.Services.Log.Error(problem.ToString());
                }
            }

            return LevelPlaces.Unbuilt(number, result.Problems, levelParent);
        }

        return LevelPlaces.Built(level);
    }
}
