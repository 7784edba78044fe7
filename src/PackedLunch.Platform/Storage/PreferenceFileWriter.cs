namespace PackedLunch.Platform.Storage;

/// <summary>What went wrong during a save, and at which step.</summary>
internal sealed record SaveFailure(string Step, Exception Error);

/// <summary>The files of one careful write: the folder, the file, the temporary file beside it, the backup if one is kept, and the file's name in messages.</summary>
internal sealed record WriteTarget(string Directory, string Main, string Temporary, string? Backup, string What);

/// <summary>
/// Replaces a file without ever leaving it half-written: the new content goes to a temporary file
/// that is forced to disk, the current file becomes the backup (the preferences keep one), and the
/// temporary file is renamed over the main one in a single atomic step. At every moment the main
/// file, or failing that the backup, is complete. The preferences and every file the game saves on
/// purpose (<see cref="Files.CarefulFile"/>) are written this way.
/// </summary>
internal static class PreferenceFileWriter
{
    public static bool TrySave(PreferencePaths paths, byte[] content, ISaveSteps steps, out SaveFailure? failure) =>
        TryWrite(new WriteTarget(paths.Directory, paths.Main, paths.Temporary, paths.Backup, "the preferences file"), content, steps, out failure);

    /// <summary>
    /// Writes <paramref name="content"/> to the target's main file by way of its temporary file in
    /// the same folder; with a backup named, the file that was there is kept under that name.
    /// </summary>
    public static bool TryWrite(WriteTarget target, byte[] content, ISaveSteps steps, out SaveFailure? failure)
    {
        var (directory, main, temporary, backup, what) = target;
        var step = "creating the folder";
        try
        {
            // Recreating the folder lets saving recover if the folder was removed meanwhile.
            steps.CreateFolder(directory);

            step = "writing the temporary file";
            steps.WriteNew(temporary, content);

            step = $"replacing {what}";
            if (backup is not null && steps.Exists(main))
            {
                steps.Replace(temporary, main, backup);
            }
            else
            {
                steps.Move(temporary, main);
            }

            steps.FlushFolder(directory);
            failure = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A partial temporary file is worthless and may be what filled the disk.
            TryDelete(temporary);
            failure = new SaveFailure(step, ex);
            return false;
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
