using PackedLunch.Platform.Storage;

namespace PackedLunch.Platform.Files;

/// <summary>
/// Saves a file the way the preferences are saved: the new content goes to a temporary file beside
/// it, is forced to disk and renamed over the old file in one step, and the folder is flushed, so
/// the file is at every moment either the old one or the new one, whole, however the run ends.
/// </summary>
public static class CarefulFile
{
    /// <summary>Writes <paramref name="content"/> at <paramref name="path"/>; null when written, else what went wrong, in one line.</summary>
    public static string? Write(string path, byte[] content)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{path}: not a usable path: {ex.Message}";
        }

        var folder = Path.GetDirectoryName(full) ?? full;
        var target = new WriteTarget(folder, full, full + ".tmp", Backup: null, Path.GetFileName(full));
        return PreferenceFileWriter.TryWrite(target, content, DiskSaveSteps.Instance, out var failure)
            ? null
            : $"{full}: could not be saved while {failure!.Step}: {failure.Error.Message}";
    }
}
