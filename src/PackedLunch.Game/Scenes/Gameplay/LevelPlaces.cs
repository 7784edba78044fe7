using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>The entries of the level table: a built level, a level that could not be built, and an empty place.</summary>
internal static class LevelPlaces
{
    public static LevelsData Built(BuiltLevel level) => new()
    {
        IfLevelConsistTime = level.Data.IfLevelConsistTime,
        LevelsTime = level.Data.LevelsTime,
        ReviveSeconds = level.Data.ReviveSecondsOrDefault,
        Levels = level.Root,
    };

    /// <summary>An empty place that keeps the other levels at their index; played, it says why it is empty.</summary>
    public static LevelsData Unbuilt(int number, IReadOnlyList<LevelProblem> problems, SceneObject levelParent)
    {
        var empty = Empty($"Level {number:00} (not loaded)", levelParent);
        var unbuilt = empty.Levels!.AddComponent<UnbuiltLevel>();
        unbuilt.Number = number;
        unbuilt.Problems = problems;
        return empty;
    }

    /// <summary>A place in the table that is never played.</summary>
    public static LevelsData Empty(string name, SceneObject levelParent)
    {
        var place = new SceneObject(name, levelParent);
        place.SetActive(false);
        return new LevelsData { Levels = place };
    }
}
