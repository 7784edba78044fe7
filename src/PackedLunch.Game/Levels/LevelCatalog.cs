using System.Globalization;
using System.Text.RegularExpressions;

namespace PackedLunch.Game.Levels;

/// <summary>
/// The level files shipped with the game, in the folder "levels" beside the program, named
/// "level_01.json", "level_02.json" and so on; level N is the file numbered N.
/// </summary>
public static partial class LevelCatalog
{
    /// <summary>
    /// The folder of the shipped levels. The build copies them to "levels" beside the program,
    /// keeping the source folder "files" under it; either layout is accepted.
    /// </summary>
    public static string Folder
    {
        get
        {
            var levels = Path.Combine(AppContext.BaseDirectory, "levels");
            var nested = Path.Combine(levels, "files");
            return FilesIn(levels).Count == 0 && FilesIn(nested).Count > 0 ? nested : levels;
        }
    }

    /// <summary>The shipped files in level order.</summary>
    public static IReadOnlyList<string> Files => FilesIn(Folder);

    /// <summary>
    /// How many levels the game has: the gameplay scene plays this many, the level map shows this
    /// many stops, and the shipped folder holds one file for each. Every other count of levels reads this one.
    /// </summary>
    public const int Count = 16;

    /// <summary>The level index (level number minus one) of the last level: completing it completes the game.</summary>
    public const int LastLevelIndex = Count - 1;

    public static IReadOnlyList<string> FilesIn(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        return Directory.EnumerateFiles(folder, "level_*.json")
            .Select(path => (Path: path, Number: NumberInName(path)))
            .Where(f => f.Number is not null)
            .OrderBy(f => f.Number)
            .Select(f => f.Path)
            .ToArray();
    }

    public static string FileName(int number) => string.Create(CultureInfo.InvariantCulture, $"level_{number:00}.json");

    /// <summary>The file of level <paramref name="number"/> (in <paramref name="folder"/>, or the shipped one), or null when there is none.</summary>
    public static string? PathOf(int number, string? folder = null)
    {
        var path = Path.Combine(folder ?? Folder, FileName(number));
        return number >= 1 && (File.Exists(path) || Directory.Exists(path)) ? path : null;
    }

    /// <summary>Builds level <paramref name="number"/>; a missing or broken file builds nothing and says why.</summary>
    public static LevelLoadResult Load(int number, LevelBuild build, string? folder = null)
    {
        if (PathOf(number, folder) is not { } path)
        {
            return new LevelLoadResult(null, [new LevelProblem(FileName(number), "", $"no level {number} ships with the game")]);
        }

        return LevelLoader.Load(path, build, Path.GetFileName(path));
    }

    /// <summary>The level number a file's name gives ("level_07.json" is level 7), or null for a name of another form.</summary>
    public static int? NumberInName(string path)
    {
        var match = LevelFileName().Match(Path.GetFileName(path));
        return match.Success && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    [GeneratedRegex(@"^level_(\d{2,3})\.json$")]
    private static partial Regex LevelFileName();
}
