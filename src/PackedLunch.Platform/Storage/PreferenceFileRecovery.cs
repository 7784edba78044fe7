using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Storage;

/// <summary>
/// Loads the stored preferences at start-up and copes with whatever is on disk. A damaged file is
/// renamed aside (never deleted, never overwriting an earlier one) so it can be looked at later, and
/// the game falls back to the backup or to defaults. Nothing here throws.
/// </summary>
internal static class PreferenceFileRecovery
{
    private enum Outcome
    {
        Missing,
        Good,
        Unusable,
    }

    public static Dictionary<string, int> Load(PreferencePaths paths, ILog log, TimeProvider time)
    {
        // Left behind only by a save that was interrupted; the main file or backup still holds that data.
        if (FileKinds.At(paths.Temporary) == FileKind.Regular)
        {
            CarefulFile.TryDelete(paths.Temporary);
        }

        var (mainOutcome, mainValues, mainProblem) = Read(paths.Main);
        if (mainOutcome == Outcome.Good)
        {
            return mainValues;
        }

        var (backupOutcome, backupValues, backupProblem) = Read(paths.Backup);
        var fallback = backupOutcome == Outcome.Good ? "loaded the backup" : "started from defaults";

        if (mainOutcome == Outcome.Unusable)
        {
            log.Warn($"Preferences file {paths.Main} is unusable ({mainProblem}); {SetAside(paths.Main, time)}; {fallback}.");
        }

        if (backupOutcome == Outcome.Unusable)
        {
            log.Warn($"Preferences backup {paths.Backup} is unusable ({backupProblem}); {SetAside(paths.Backup, time)}.");
        }

        return backupOutcome == Outcome.Good ? backupValues : new Dictionary<string, int>(StringComparer.Ordinal);
    }

    private static (Outcome Outcome, Dictionary<string, int> Values, string Problem) Read(string path)
    {
        var none = new Dictionary<string, int>(StringComparer.Ordinal);

        // A named pipe or a device in the file's place is refused without waiting on it or reading it for ever.
        var file = SmallFile.Read(path, PreferenceFileFormat.MaxFileBytes);
        switch (file.Outcome)
        {
            case SmallFileOutcome.Missing:
                return (Outcome.Missing, none, string.Empty);
            case SmallFileOutcome.Read:
                break;
            default:
                return (Outcome.Unusable, none, "it " + file.Problem);
        }

        return PreferenceFileFormat.TryParse(file.Content, out var values, out var problem)
            ? (Outcome.Good, values, string.Empty)
            : (Outcome.Unusable, none, problem);
    }

    /// <summary>Renames a damaged file to a name of its own and says what happened, for the log.</summary>
    private static string SetAside(string path, TimeProvider time) => FileAside.Move(path, "broken", time).Said;
}
