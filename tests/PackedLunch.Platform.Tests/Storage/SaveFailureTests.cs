/*
 * Follows JsonFilePreferenceStore through failing saves and back to working ones. SetInt saves at
 * once; SaveProblem then holds the current trouble, or null, and _log holds what was reported.
 * Break and Repair switch a fault on and off and must be given the same name, since each fault is
 * undone in its own way. The store under test gets _steps through Store(), while the stores that
 * read results back are built without it, so they show what really reached the disk.
 */
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.Tests.FaultSuites;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>
/// Saves that fail, and things in a save's way that must not make it fail. Tests run as root,
/// where permissions stop nothing, so the failures come from a file where the store needs a folder
/// and from a disk that reports itself full.
/// </summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempDirectory _outer = new();
    private readonly RecordingLog _log = new();
    private readonly FaultySaveSteps _steps = new();

    /// <summary>
    /// The profile is a subfolder so that Break can replace it with a file while _outer remains for
    /// the clean-up. It does not exist until the first save creates it.
    /// </summary>
    public SaveFailureTests() => Profile = Path.Combine(_outer.Path, "profile");

    public static TheoryData<string> Faults => ["profile folder replaced by a file", "disk full"];

    private string Profile { get; }

    private string MainFile => Path.Combine(Profile, "preferences.json");

    public void Dispose() => _outer.Dispose();

    [Theory]
    [MemberData(nameof(Faults))]
    public void FailedSaveKeepsOldFileLogsOnceShowsWhyAndNextSuccessfulSaveWritesEverything(string fault)
    {
        var store = Store();
        store.SetInt("level", 1);
        var goodFile = File.ReadAllBytes(MainFile);
        Assert.Null(store.SaveProblem);

        Break(fault);
        store.SetInt("level", 2);
        store.SetInt("coins", 30);
        store.SetInt("coins", 31);

        // A failed save must not roll back the values in memory, so play goes on with the new
        // ones.
        Assert.Equal(2, store.GetInt("level"));
        Assert.Equal(31, store.GetInt("coins"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("Could not save preferences", line);
        Assert.Contains(MainFile, line);
        // The exact wording is checked for the full disk only; for the other fault the next line
        // just asks for some text.
        Assert.Equal(fault == "disk full" ? "the disk is full" : store.SaveProblem, store.SaveProblem);
        Assert.False(string.IsNullOrEmpty(store.SaveProblem));
        // Replacing the folder deletes the main file with it, so the old content can be compared
        // only when the disk was full.
        if (File.Exists(MainFile))
        {
            Assert.Equal(goodFile, File.ReadAllBytes(MainFile));
        }

        Repair(fault);
        // Setting an unrelated key must also write level 2 and coins 31, whose own saves failed.
        store.SetInt("stars", 3);

        Assert.Null(store.SaveProblem);
        Assert.Equal(
            new Dictionary<string, int> { ["level"] = 2, ["coins"] = 31, ["stars"] = 3 },
            new JsonFilePreferenceStore(Profile, _log).Snapshot());
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void ValueUnchangedSinceAFailedSaveIsStillSavedOnceSavingWorksAgain()
    {
        var store = Store();
        store.SetInt("level", 1);

        Break("disk full");
        store.SetInt("level", 2);
        Repair("disk full");
        // The value equals the one in memory but never reached the disk, so the store must not
        // skip this save as unchanged.
        store.SetInt("level", 2);

        Assert.Equal(2, new JsonFilePreferenceStore(Profile, _log).GetInt("level"));
    }

    [Fact]
    public void EachDistinctKindOfFailureIsReportedOnce()
    {
        var store = Store();
        store.SetInt("level", 1);

        Break("profile folder replaced by a file");
        store.SetInt("level", 2);
        store.SetInt("level", 3);
        Repair("profile folder replaced by a file");
        Break("disk full");
        // Repair left no profile folder, so this save first creates it and then fails at the next
        // step, which gives the second message.
        store.SetInt("level", 4);
        store.SetInt("level", 5);

        Assert.Collection(
            _log.Lines,
            first => Assert.Contains("creating the folder", first),
            second => Assert.Contains("writing the temporary file", second));
    }

    public static TheoryData<string> InTheWay => ["folder as the temporary file", "folder holding files as the backup", "folder as the file itself"];

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void A_folder_in_a_saves_way_is_moved_aside_in_one_line_and_the_save_goes_through(string what)
    {
        var store = Store();
        store.SetInt("level", 1);
        store.SetInt("level", 2);
        var blocker = what switch
        {
            "folder as the temporary file" => MainFile + ".tmp",
            "folder holding files as the backup" => MainFile + ".bak",
            _ => MainFile,
        };
        if (what == "folder as the file itself")
        {
            // The earlier saves left a file here, and CreateDirectory throws where a file already
            // has the name.
            File.Delete(MainFile);
        }
        else if (Directory.Exists(blocker) || File.Exists(blocker))
        {
            File.Delete(blocker);
        }

        Directory.CreateDirectory(blocker);
        // The content makes the folder non-empty and lets the last check prove that it was moved
        // intact.
        File.WriteAllText(Path.Combine(blocker, "inside"), "kept");

        store.SetInt("level", 3);

        Assert.Null(store.SaveProblem);
        // Reading back uses a log of its own, so it cannot add to the single line expected in
        // _log.
        Assert.Equal(3, new JsonFilePreferenceStore(Profile, new RecordingLog()).GetInt("level"));
        var line = Assert.Single(_log.Lines);
        // The " (" after the path keeps the main file's path from matching a line about its .tmp
        // or .bak neighbour.
        Assert.Contains($"{blocker} (", line, StringComparison.Ordinal);
        Assert.Contains("was a folder, not a regular file; kept it as ", line, StringComparison.Ordinal);
        // The folder set aside stays within the profile and must be the only folder there, so
        // nothing is left at the blocked path.
        var kept = Assert.Single(Directory.GetDirectories(Profile));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(kept, "inside")));
    }

    private JsonFilePreferenceStore Store() => new(Profile, _log, TimeProvider.System, _steps);

    private void Break(string fault)
    {
        if (fault == "disk full")
        {
            _steps.DiskFull(true);
            return;
        }

        // Deletes the saved files too; the file then put at this path makes creating the folder
        // fail.
        Directory.Delete(Profile, recursive: true);
        File.WriteAllText(Profile, "not a folder");
    }

    private void Repair(string fault)
    {
        if (fault == "disk full")
        {
            _steps.DiskFull(false);
            return;
        }

        // Only the blocking file is removed, so the next save has to create the profile folder
        // again.
        File.Delete(Profile);
    }
}
