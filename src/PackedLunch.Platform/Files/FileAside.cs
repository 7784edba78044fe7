using System.Globalization;

namespace PackedLunch.Platform.Files;

/// <summary>
/// Renames what stands in a file's place to a name of its own beside it (never deleting it, never
/// over anything else), so the game can go on while whatever was there stays to be looked at.
/// </summary>
public static class FileAside
{
    /// <summary>
    /// Moves <paramref name="path"/> to "&lt;path&gt;.&lt;label&gt;-&lt;time&gt;"; the words for the log line
    /// ("kept it as …" or "could not set it aside: …") and whether it moved.
    /// </summary>
    public static (bool Moved, string Said) Move(string path, string label, TimeProvider? time = null)
    {
        var stamp = (time ?? TimeProvider.System).GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var baseName = $"{path}.{label}-{stamp}";
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var candidate = attempt == 0 ? baseName : string.Create(CultureInfo.InvariantCulture, $"{baseName}-{attempt}");
            if (FileKinds.At(candidate) is not null)
            {
                continue;
            }

            try
            {
                FileKinds.Rename(path, candidate);
                return (true, $"kept it as {Path.GetFileName(candidate)}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                if (FileKinds.At(candidate) is not null)
                {
                    // Another start-up claimed this name a moment ago; try the next one.
                    continue;
                }

                return (false, "could not set it aside: " + FileProblems.Reason(ex));
            }
        }

        return (false, "could not set it aside: no free name");
    }
}
