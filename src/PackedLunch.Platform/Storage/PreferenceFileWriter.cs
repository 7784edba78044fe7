using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Storage;

/// <summary>
/// Replaces the preferences file without ever leaving it half-written, through the game's careful
/// writer: the new content goes to a temporary file that is forced to disk, the current file
/// becomes the backup, and the temporary file is renamed over the main one in a single atomic
/// step. At every moment the main file, or failing that the backup, is complete.
/// </summary>
internal static class PreferenceFileWriter
{
    public static FileWriteResult Save(PreferencePaths paths, byte[] content, ISaveSteps steps, ILog log, TimeProvider time) =>
        CarefulFile.Write(paths.Main, content, log, paths.Backup, steps, time);
}
