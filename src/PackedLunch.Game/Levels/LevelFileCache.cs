using System.Collections.Concurrent;

namespace PackedLunch.Game.Levels;

/// <summary>
/// What checking a level file found, kept while the file stays as it was: the gameplay scene
/// builds every level each time it loads, and reading and checking the same files again
/// on every retry or next level was most of what a scene change cost. A file that changes
/// (another size or time of writing) is read again; one that cannot be looked at is never kept.
/// </summary>
internal static class LevelFileCache
{
    private static readonly ConcurrentDictionary<(string Path, string? Name), (long Length, DateTime Written, LevelReadResult Result)> Checked = new();

    public static LevelReadResult CheckFile(string path, string? displayName)
    {
        if (Stamp(path) is not { } stamp)
        {
            return LevelValidator.CheckFile(path, displayName);
        }

        var key = (Path.GetFullPath(path), displayName);
        if (Checked.TryGetValue(key, out var kept) && kept.Length == stamp.Length && kept.Written == stamp.Written)
        {
            return kept.Result;
        }

        var result = LevelValidator.CheckFile(path, displayName);
        Checked[key] = (stamp.Length, stamp.Written, result);
        return result;
    }

    // Only a regular file has a size and a time that say whether it changed.
    private static (long Length, DateTime Written)? Stamp(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && (file.Attributes & (FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint)) == 0
                ? (file.Length, file.LastWriteTimeUtc)
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
