using PackedLunch.Game.Levels;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Editor;

public enum SaveOutcome
{
    Saved,

    /// <summary>Nothing written: the level breaks rules and the file holds a good level; the designer is asked first.</summary>
    AskFirst,

    Failed,
}

public sealed record SaveResult(SaveOutcome Outcome, string Message);

/// <summary>
/// Saves a level to its file through the careful writer, in the shipped layout. A level the check
/// refuses is never written over a file that holds a good level unless the designer said so.
/// </summary>
public static class LevelSave
{
    /// <param name="log">Where the writer says what it had to move aside (a folder standing in the file's place).</param>
    public static SaveResult Save(string path, LevelData level, ILog log, bool overGoodLevel = false)
    {
        var name = Path.GetFileName(path);
        var problems = LevelValidator.Check(level with { Source = name }).Count;
        if (problems > 0 && !overGoodLevel && HoldsGoodLevel(path, name))
        {
            return new SaveResult(SaveOutcome.AskFirst, $"{name} holds a good level and this one has {Problems(problems)}: save over it anyway?");
        }

        if (CarefulFile.WriteRequested(path, LevelWriter.Bytes(level), log).Problem is { } failed)
        {
            return new SaveResult(SaveOutcome.Failed, failed);
        }

        return new SaveResult(SaveOutcome.Saved, problems == 0 ? $"saved {name}" : $"saved {name} with {Problems(problems)}");
    }

    private static bool HoldsGoodLevel(string path, string name) => LevelValidator.CheckFile(path, name).Problems.Count == 0;

    internal static string Problems(int count) => count == 1 ? "1 problem" : $"{count} problems";
}
