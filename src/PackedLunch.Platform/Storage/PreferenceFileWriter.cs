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
    public static bool TrySave(PreferencePaths paths, byte[] content, out SaveFailure? failure)
    {
        var step = "creating the folder";
        try
        {
            // Recreating the folder lets saving recover if the profile folder was removed during play.
            Directory.CreateDirectory(paths.Directory);

            step = "writing the temporary file";
            WriteToDisk(paths.Temporary, content);

            step = "replacing the preferences file";
            if (File.Exists(paths.Main))
            {
                // Hard-links (or copies) the current file to the backup, then renames the new one over it.
                File.Replace(paths.Temporary, paths.Main, paths.Backup, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(paths.Temporary, paths.Main, overwrite: true);
            }

            DirectorySync.Flush(paths.Directory);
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

    private static void WriteToDisk(string path, byte[] content)
    {
        // Whatever stands in the temporary file's place goes first, and the file is then made anew:
        // opening a named pipe or a link left there for writing would wait on it or write elsewhere.
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }
}
