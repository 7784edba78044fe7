namespace PackedLunch.Platform.Files;

/// <summary>
/// The file operations one careful write is made of, one call per step, so that a test can make
/// any step fail the way a full disk, a refused permission or a write cut off half way would.
/// </summary>
internal interface ISaveSteps
{
    void CreateFolder(string path);

    /// <summary>Makes the file anew (nothing may stand at <paramref name="path"/>), writes it and forces it to disk.</summary>
    void WriteNew(string path, byte[] content);

    /// <summary>What stands at the path itself (a link as a link); null when nothing does.</summary>
    FileKind? KindAt(string path);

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
        // CreateNew refuses anything already there, a link included, so the bytes can only land in a file of our own.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    public FileKind? KindAt(string path) => FileKinds.At(path);

    // Hard-links (or copies) the current file to the backup, then renames the new one over it.
    public void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void FlushFolder(string path) => DirectorySync.Flush(path);
}
