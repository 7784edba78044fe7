using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Tests.HostileFiles;

/// <summary>
/// A folder for one case: a profile with progress saved before (twice, so its backup holds it
/// too), the program's own folder with its ad settings and first level, and a folder a command
/// writes into. For a disk case the file's folder is a small tmpfs of its own, filled or made
/// read-only once the good files are in place.
/// </summary>
internal sealed class Bed : IDisposable
{
    /// <summary>Progress saved before the hostile act, which nothing may lose.</summary>
    public static readonly IReadOnlyDictionary<string, int> SavedBefore = new Dictionary<string, int>
    {
        ["Level_Number"] = 5,
        ["levels_0_4"] = 1,
        ["Music"] = 0,
    };

    private readonly string _root = Directory.CreateTempSubdirectory("packedlunch-hostile-files-").FullName;
    private string? _mounted;

    public Bed(GameFile file, Hostile kind)
    {
        if (HostilePlacing.IsDisk(kind))
        {
            _mounted = Folder(file.Home);
            Disks.Mount(_mounted);
        }

        Directory.CreateDirectory(Profile);
        Directory.CreateDirectory(Shipped);
        Directory.CreateDirectory(Output);
        var store = new JsonFilePreferenceStore(Profile, new RecordingLog());
        foreach (var (key, value) in SavedBefore)
        {
            store.SetInt(key, value);
        }

        // The last save goes to the main file; the one before it, holding everything saved before, is the backup.
        store.SetInt("Marker", 1);
        var shipped = Path.GetDirectoryName(GameProcess.GameDll)!;
        File.Copy(Path.Combine(shipped, "adsettings.json"), Path.Combine(Shipped, "adsettings.json"));
        Directory.CreateDirectory(Path.Combine(Shipped, "levels"));
        File.Copy(Path.Combine(shipped, "levels", "level_01.json"), Path.Combine(Shipped, "levels", "level_01.json"));

        var path = PathOf(file.Home, file.RelativePath);
        if (file.Good is { Length: > 0 } good)
        {
            File.WriteAllText(path, good);
        }

        if (kind == Hostile.DiskFull)
        {
            Disks.Fill(_mounted!);
        }
        else if (kind == Hostile.Unwritable)
        {
            Disks.MakeReadOnly(_mounted!);
        }
        else if (kind != Hostile.Missing || File.Exists(path))
        {
            HostilePlacing.Place(kind, path, file.Wrong);
        }
    }

    public string Profile => Path.Combine(_root, "profile");

    public string Shipped => Path.Combine(_root, "shipped");

    public string Output => Path.Combine(_root, "output");

    public string PathOf(Home home, string relative) => Path.Combine(Folder(home), relative);

    public void Dispose()
    {
        if (_mounted is not null)
        {
            Disks.Unmount(_mounted);
        }

        Directory.Delete(_root, recursive: true);
    }

    private string Folder(Home home) => home switch
    {
        Home.Profile => Profile,
        Home.Shipped => Shipped,
        _ => Output,
    };
}
