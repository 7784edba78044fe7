using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Files;

/// <summary>
/// Readies a file that something else appends to (the log, through its library's file sink): its
/// folder is made, whatever stands in the place of the file or of one of its rolled-over copies
/// that is not a regular file (a folder, a pipe that would hold the writer up, a socket, a link
/// that would send the lines elsewhere) is moved aside in one line, and the file is opened once for
/// appending, so a file that cannot be written is known before the first line is lost.
/// </summary>
public static class AppendFile
{
    /// <summary>Null when the file is ready; else why it cannot be written, in a few words.</summary>
    public static string? Prepare(string path, ILog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            var pattern = Path.GetFileNameWithoutExtension(full) + "*" + Path.GetExtension(full);
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder, pattern).Prepend(full).Distinct())
            {
                if (FileKinds.At(entry) is { } kind && kind != FileKind.Regular)
                {
                    var (moved, said) = FileAside.Move(entry, "moved", TimeProvider.System);
                    log.Warn($"{entry} was {FileKinds.Describe(kind)}, not a regular file; {said}.");
                    if (!moved && entry == full)
                    {
                        return $"{FileKinds.Describe(kind)} stands in its place";
                    }
                }
            }

            using var probe = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return FileProblems.Reason(ex);
        }
    }
}
