using System.Collections.Concurrent;
using PackedLunch.Platform.Files;

namespace PackedLunch.Platform.Languages;

/// <summary>
/// The language files of a folder ("*.json", one language each), read through the safe reader.
/// A file is read once and kept while its size and time stay the same, so the many engines of a
/// test run, or a second start of a scene, never read it again.
/// </summary>
public static class LanguageFiles
{
    /// <summary>Far beyond a table of the game's texts (about 10 KB); a bigger file is not one of ours.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private static readonly ConcurrentDictionary<(string Path, long Length, DateTime Written), StringTableRead> Read = new();

    /// <summary>Every file of the folder with what reading it gave, by file name; none when the folder is not there.</summary>
    public static IReadOnlyList<(string File, StringTableRead Read)> In(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        return Directory.EnumerateFiles(folder, "*.json")
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetFileName(path), ReadFile(path)))
            .ToArray();
    }

    public static StringTableRead ReadFile(string path)
    {
        var info = new FileInfo(path);
        var key = (Path.GetFullPath(path), info.Exists ? info.Length : -1, info.Exists ? info.LastWriteTimeUtc : default);
        return Read.GetOrAdd(key, _ =>
        {
            var file = SmallFile.Read(path, MaxFileBytes);
            return file.Outcome == SmallFileOutcome.Read
                ? StringTableReader.Read(file.Content)
                : new StringTableRead(null, [$"the file {file.Problem}"]);
        });
    }
}
