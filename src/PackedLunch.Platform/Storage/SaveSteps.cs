namespace PackedLunch.Platform.Storage;

/// <summary>
/// The file operations one save is made of, one call per step, so that a test can make any step
/// fail the way a full disk, a refused permission or a write cut off half way would.
/// </summary>
internal interface ISaveSteps
{
    void CreateFolder(string path);

    /// <summary>Removes whatever stands at <paramref name="path"/>, makes the file anew, writes it and forces it to disk.</summary>
    void WriteNew(string path, byte[] content);

    bool Exists(string path);

    /// <summary>Keeps <paramref name="destination"/> as <paramref name="backup"/> and renames <paramref name="source"/> over it.</summary>
    void Replace(string source, string destination, string backup);

    void Move(string source, string destination);

    void FlushFolder(string path);
}

/// <summary>The steps on the real disk.</summary>
internal sealed class DiskSaveSteps : ISaveSteps
{
    public static readonly DiskSaveSteps Instance = new();

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void WriteNew(string path, byte[] content)
    {
        // Opening a named pipe or a link left in the temporary file's place for writing would
        // wait on it or write elsewhere, so it goes first and the file is made anew.
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    public bool Exists(string path) => File.Exists(path);

    // Hard-links (or copies) the current file to the backup, then renames the new one over it.
    public void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void FlushFolder(string path) => DirectorySync.Flush(path);
}
