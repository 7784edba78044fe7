namespace PackedLunch.Desktop.Tests.Smoke;

/// <summary>
/// A private copy of the built game whose level files a test may damage: the program's own files
/// are copied (the runtime finds the program's folder through them), its other folders are
/// linked, and the level folder is a copy of its own.
/// </summary>
internal sealed class GameCopy : IDisposable
{
    public GameCopy()
    {
        Folder = Directory.CreateTempSubdirectory("packedlunch-copy-").FullName;
        var built = Path.GetDirectoryName(GameProcess.GameDll)!;
        foreach (var file in Directory.EnumerateFiles(built))
        {
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.EnumerateDirectories(built).Where(d => Path.GetFileName(d) != "levels"))
        {
            Directory.CreateSymbolicLink(Path.Combine(Folder, Path.GetFileName(folder)), folder);
        }

        var levels = Directory.CreateDirectory(Path.Combine(Folder, "levels")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(built, "levels"), "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
        }
    }

    public string Folder { get; }

    public string GameDll => Path.Combine(Folder, Path.GetFileName(GameProcess.GameDll));

    public string Level(int number) => Path.Combine(Folder, "levels", $"level_{number:00}.json");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
