using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>
/// One level played on its own in the designer's mode: a level file given on the command line, or
/// the editor's level as it stands. The level is read again each time the gameplay scene is built,
/// so a retry plays what the file holds now. The table has as many places as the level's number,
/// the level in the last and empty ones before it, so the level shows its own number and story.
/// </summary>
/// <param name="source">Reads and checks the level; its problems keep it from being played.</param>
public sealed class SingleLevel(Func<LevelReadResult> source) : IGameplayLevels
{
    private LevelReadResult _read = new(null, []);
    private string _logged = "";

    /// <summary>The level a file holds, checked as the game checks its own (the name decides whether the number must match it).</summary>
    public static SingleLevel FromFile(string path) => new(() => LevelFileCache.CheckFile(path, Path.GetFileName(path)));

    /// <summary>The level number of the last reading; 1 when the level could not be read.</summary>
    public int Number => _read.Level?.Number is { } n and >= 1 and <= LevelLimits.MaxNumber ? n : 1;

    public int Count => Number;

    /// <summary>The gameplay scene that plays this level, read afresh at every build.</summary>
    public SceneDefinition Scene() => new(SceneNames.GamePlay, () => GameplayScene.Build(this, Refresh()));

    /// <summary>Reads the level again; returns its number.</summary>
    public int Refresh()
    {
        _read = source();
        return Number;
    }

    public LevelsData Build(int levelIndex, SceneObject levelParent, SceneObject stickerPanel, Action onTick)
    {
        if (levelIndex != Number - 1)
        {
            return LevelPlaces.Empty($"Level {levelIndex + 1:00} (not played)", levelParent);
        }

        var built = _read.Level is { } level
            ? LevelLoader.Load(level, new LevelBuild(levelParent, stickerPanel, onTick, Active: false))
            : new LevelLoadResult(null, _read.Problems);
        if (built.Level is { } ok)
        {
            return LevelPlaces.Built(ok);
        }

        // The same problems are logged once, however often the level is retried.
        var said = string.Join("\n", built.Problems);
        if (said != _logged)
        {
            _logged = said;
            foreach (var problem in built.Problems)
            {
                Engine.Current.Services.Log.Error(problem.ToString());
            }
        }

        return LevelPlaces.Unbuilt(Number, built.Problems, levelParent);
    }
}
