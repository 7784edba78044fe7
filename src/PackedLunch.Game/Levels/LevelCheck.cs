namespace PackedLunch.Game.Levels;

/// <summary>
/// The level check of the command line: reads and checks level files and prints one line per
/// file that passes ("level_01.json: ok") and one line per problem of a file that does not.
/// </summary>
public static class LevelCheck
{
    /// <summary>Checks <paramref name="files"/>, or every shipped level when none are given; 0 when all pass.</summary>
    public static int Run(IReadOnlyList<string> files, TextWriter output)
    {
        var shipped = files.Count == 0;
        var paths = shipped ? LevelCatalog.Files : files;
        if (paths.Count == 0)
        {
            output.WriteLine($"no level files found in {LevelCatalog.Folder}");
            return 1;
        }

        var failed = 0;
        foreach (var path in paths)
        {
            var result = LevelValidator.CheckFile(path, shipped ? Path.GetFileName(path) : path);
            if (result.Problems.Count == 0)
            {
                output.WriteLine($"{result.Level!.Source}: ok");
                continue;
            }

            failed++;
            foreach (var problem in result.Problems)
            {
                output.WriteLine(problem.ToString());
            }
        }

        return failed == 0 ? 0 : 1;
    }
}
