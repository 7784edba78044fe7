namespace PackedLunch.Platform.Storage;

/// <summary>What went wrong during a save, and at which step.</summary>
internal sealed record SaveFailure(string Step, Exception Error);

/// <summary>
/// Replaces the preferences file without ever leaving it half-written: the new content goes to a
/// temporary file that is forced to disk, the current file becomes the backup, and the temporary
/// file is renamed over the main one in a single atomic step. At every moment the main file, or
/// failing that the backup, is complete.
/// </summary>
internal static class PreferenceFileWriter
{
    public static bool TrySave(PreferencePaths paths, byte[] content, ISaveSteps steps, out SaveFailure? failure)
    {
        var step = "creating the folder";
        try
        {
            // Recreating the folder lets saving recover if the profile folder was removed during play.
            steps.CreateFolder(paths.Directory);

            step = "writing the temporary file";
            steps.WriteNew(paths.Temporary, content);

            step = "replacing the preferences file";
            if (steps.Exists(paths.Main))
            {
                steps.Replace(paths.Temporary, paths.Main, paths.Backup);
            }
            else
            {
                steps.Move(paths.Temporary, paths.Main);
            }

            steps.FlushFolder(paths.Directory);
            failure = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A partial temporary file is worthless and may be what filled the disk.
            TryDelete(paths.Temporary);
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
