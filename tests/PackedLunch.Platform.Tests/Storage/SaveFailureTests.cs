/*
 * Makes JsonFilePreferenceStore fail on purpose and checks the values it still returns, the lines
 * it logs and what a second store reads back from disk. Break plants an obstacle at a path the
 * store uses, and Repair removes it again. Both select by the same fault text, so a test has to
 * pass the same string to each. One RecordingLog serves all stores of a test, so its line count
 * also covers the stores opened for reading back.
 */
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>
/// Saves that fail on a real file system. Tests run as root, where permissions stop nothing, so the
/// failures come from folders standing where the store needs files and a file where it needs a folder.
/// </summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempDirectory _outer = new();
    private readonly RecordingLog _log = new();

    /// <summary>
    /// Only the outer folder exists at this point, so the store has to create the profile folder
    /// itself. Nesting it also lets a fault replace the whole folder with a file while Dispose can
    /// still clean up from above.
    /// </summary>
    public SaveFailureTests() => Profile = Path.Combine(_outer.Path, "profile");

    public static TheoryData<string> Faults => ["temporary file blocked", "backup blocked", "profile folder replaced by a file"];

    private string Profile { get; }

    private string MainFile => Path.Combine(Profile, "preferences.json");

    public void Dispose() => _outer.Dispose();

    [Theory]
    [MemberData(nameof(Faults))]
    public void FailedSaveKeepsOldFileLogsOnceAndNextSuccessfulSaveWritesEverything(string fault)
    {
        var store = new JsonFilePreferenceStore(Profile, _log);
        store.SetInt("level", 1);
        var goodFile = File.ReadAllBytes(MainFile);

        Break(fault);
        store.SetInt("level", 2);
        store.SetInt("coins", 30);
        // The third change made under the same fault; all three together may add only one log
        // line.
        store.SetInt("coins", 31);

        Assert.Equal(2, store.GetInt("level"));
        Assert.Equal(31, store.GetInt("coins"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("Could not save preferences", line);
        Assert.Contains(MainFile, line);
        // The fault that replaces the folder deletes the main file too, so there is nothing to
        // compare in that case.
        if (File.Exists(MainFile))
        {
            Assert.Equal(goodFile, File.ReadAllBytes(MainFile));
        }

        Repair(fault);
        // Only "stars" changes after the repair, yet "level" and "coins" must reach the disk as
        // well, so a save has to write the full set of values.
        store.SetInt("stars", 3);

        Assert.Equal(
            new Dictionary<string, int> { ["level"] = 2, ["coins"] = 31, ["stars"] = 3 },
            new JsonFilePreferenceStore(Profile, _log).Snapshot());
        // The store opened for the snapshot uses this log too, so loading must not have added a
        // line either.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void ValueUnchangedSinceAFailedSaveIsStillSavedOnceSavingWorksAgain()
    {
        var store = new JsonFilePreferenceStore(Profile, _log);
        store.SetInt("level", 1);

        Break("temporary file blocked");
        store.SetInt("level", 2);
        Repair("temporary file blocked");
        // Memory already holds 2 while the file still holds 1. Skipping this call because the
        // value looks unchanged would leave 1 on disk.
        store.SetInt("level", 2);

        Assert.Equal(2, new JsonFilePreferenceStore(Profile, _log).GetInt("level"));
    }

    [Fact]
    public void EachDistinctKindOfFailureIsReportedOnce()
    {
        var store = new JsonFilePreferenceStore(Profile, _log);
        store.SetInt("level", 1);

        Break("temporary file blocked");
        store.SetInt("level", 2);
        store.SetInt("level", 3);
        Repair("temporary file blocked");
        Break("backup blocked");
        store.SetInt("level", 4);
        store.SetInt("level", 5);

        // Four failed saves give two lines, one for each step that failed.
        Assert.Collection(
            _log.Lines,
            first => Assert.Contains("writing the temporary file", first),
            second => Assert.Contains("replacing the preferences file", second));
    }

    private void Break(string fault)
    {
        switch (fault)
        {
            case "temporary file blocked":
                Directory.CreateDirectory(Path.Combine(Profile, "preferences.json.tmp"));
                break;
            case "backup blocked":
                // A non-empty folder cannot be removed to make way for the new backup.
                var blocker = Path.Combine(Profile, "preferences.json.bak");
                Directory.CreateDirectory(blocker);
                File.WriteAllText(Path.Combine(blocker, "inside"), "x");
                break;
            default:
                // The folder must go first, since a file cannot be created at a path that a folder
                // occupies.
                Directory.Delete(Profile, recursive: true);
                File.WriteAllText(Profile, "not a folder");
                break;
        }
    }

    private void Repair(string fault)
    {
        switch (fault)
        {
            case "temporary file blocked":
                // No recursive flag is needed, because Break leaves this folder empty.
                Directory.Delete(Path.Combine(Profile, "preferences.json.tmp"));
                break;
            case "backup blocked":
                Directory.Delete(Path.Combine(Profile, "preferences.json.bak"), recursive: true);
                break;
            default:
                // This leaves nothing at the profile path, so the next save has to create the
                // folder again.
                File.Delete(Profile);
                break;
        }
    }
}
