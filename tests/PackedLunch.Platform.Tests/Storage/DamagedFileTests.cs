/*
 * Checks how JsonFilePreferenceStore starts when its files are damaged, or when something other
 * than a file is in their place. The store loads in its constructor, so a test first prepares
 * _folder, then builds a store and compares its values, the log and the file names left behind. A
 * second store on the same folder plays the part of a restart. Stores share _clock, which no test
 * moves, so the names of files set aside can be predicted.
 */
using System.Text;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.Tests.ServicesTests;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>Whatever is on disk at start-up, play goes on and a damaged file is kept for later study.</summary>
public sealed class DamagedFileTests : IDisposable
{
    /// <summary>
    /// The main file's name, ".broken-" and the time of ManualClock in UTC down to the millisecond.
    /// Moving the clock or changing its start time breaks each test that uses this name.
    /// </summary>
    private const string KeptName = "preferences.json.broken-20260314T150926535Z";
    /// <summary>
    /// Both values differ from 0, which GetInt gives for a missing key, so a test can tell a loaded
    /// backup from defaults.
    /// </summary>
    private const string GoodBackup = """{"level": 3, "coins": 250}""";

    /// <summary>
    /// Each entry must be refused as a whole, even where "level": 3 could be picked out, as in
    /// "trailing comma". The range entries lie one step outside int: 2147483648 is int.MaxValue + 1
    /// and -2147483649 is int.MinValue - 1. "exponent" equals the whole number 300 but is refused
    /// for its notation.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Damage = new()
    {
        ["empty"] = [],
        ["zero bytes"] = new byte[64],
        ["truncated"] = Utf8("""{"level": 3, "coi"""),
        ["cut after a value"] = Utf8("""{"level": 3"""),
        ["not JSON"] = Utf8("level=3"),
        ["string value"] = Utf8("""{"level": "3"}"""),
        ["fraction"] = Utf8("""{"level": 3.5}"""),
        ["exponent"] = Utf8("""{"level": 3e2}"""),
        ["above int range"] = Utf8("""{"level": 2147483648}"""),
        ["below int range"] = Utf8("""{"level": -2147483649}"""),
        ["null value"] = Utf8("""{"level": null}"""),
        ["true value"] = Utf8("""{"level": true}"""),
        ["nested object"] = Utf8("""{"level": {"value": 3}}"""),
        ["array value"] = Utf8("""{"level": [3]}"""),
        ["array"] = Utf8("[3, 250]"),
        ["bare number"] = Utf8("3"),
        ["bare null"] = Utf8("null"),
        ["repeated key"] = Utf8("""{"level": 3, "level": 4}"""),
        ["trailing text"] = Utf8("""{"level": 3} and more"""),
        ["two objects"] = Utf8("""{"level": 3}{"coins": 1}"""),
        ["trailing comma"] = Utf8("""{"level": 3,}"""),
        ["comment"] = Utf8("""{"level": 3 /* note */}"""),
        ["invalid UTF-8 key"] = [.. Utf8("{\""), 0xFF, 0xFE, .. Utf8("\": 3}")],
        ["valid file then zeros"] = [.. Utf8("""{"level": 3}"""), .. new byte[16]],
    };

    private readonly TempDirectory _folder = new();
    private readonly RecordingLog _log = new();
    private readonly ManualClock _clock = new();

    /// <summary>
    /// Passes the names of the entries and not their bytes, so the test looks the content up in
    /// Damage. Each entry runs once with a backup and once without.
    /// </summary>
    public static TheoryData<string, bool> Cases
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var name in Damage.Keys)
            {
                data.Add(name, true);
                data.Add(name, false);
            }

            return data;
        }
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void DamagedMainFileIsKeptAsideReportedOnceAndReplacedByBackupOrDefaults(string damage, bool hasBackup)
    {
        var bad = Damage[damage];
        File.WriteAllBytes(_folder.MainFile, bad);
        if (hasBackup)
        {
            _folder.Write("preferences.json.bak", GoodBackup);
        }

        var store = new JsonFilePreferenceStore(_folder.Path, _log, _clock);

        var expected = hasBackup
            ? new Dictionary<string, int> { ["level"] = 3, ["coins"] = 250 }
            : [];
        // Without a backup the snapshot must be empty, which shows that no value was salvaged from
        // the damaged text.
        Assert.Equal(expected, store.Snapshot());
        var line = Assert.Single(_log.Lines);
        Assert.Contains(_folder.MainFile, line);
        Assert.Contains(KeptName, line);
        Assert.Contains(hasBackup ? "loaded the backup" : "started from defaults", line);
        // Compared as bytes, since some entries are not valid UTF-8 and would change if read as
        // text.
        Assert.Equal(bad, File.ReadAllBytes(_folder.File(KeptName)));

        // The next save writes a good file again, and a restart reads it without complaint.
        store.SetInt("level", 4);
        var reread = new JsonFilePreferenceStore(_folder.Path, _log, _clock);
        Assert.Equal(4, reread.GetInt("level"));
        // Only "level" was set after loading, so finding 250 here shows that a save writes the
        // values taken from the backup as well.
        Assert.Equal(hasBackup ? 250 : 0, reread.GetInt("coins"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void ReasonNamesWhatWasWrong()
    {
        _folder.Write("preferences.json", """{"level": 2147483648}""");

        _ = new JsonFilePreferenceStore(_folder.Path, _log, _clock);

        // 2147483648 is a whole number but one above int.MaxValue, so the message has to mention
        // the range.
        Assert.Contains("\"level\" is not a whole number in int range", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// A leading byte order mark, white space around the tokens, and -0, which is a valid JSON
    /// integer equal to 0.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"level\": 3}")]
    [InlineData("  \n{ \"level\" : 3 }\n\n")]
    [InlineData("{\"level\":3,\"coins\":-0}")]
    public void UnusualButValidFilesLoadWithoutComplaint(string text)
    {
        _folder.Write("preferences.json", text);

        var store = new JsonFilePreferenceStore(_folder.Path, _log, _clock);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Empty(_log.Lines);
        // Loading a good file must not create a backup, a temporary file or a kept copy.
        Assert.Equal(["preferences.json"], _folder.FileNames());
    }

    [Fact]
    public void LaterDamageIsKeptBesideEarlierDamageWithoutOverwritingIt()
    {
        // The clock stands still, so both kept files want the same name.
        _folder.Write("preferences.json", "first damage");
        _ = new JsonFilePreferenceStore(_folder.Path, _log, _clock);
        _folder.Write("preferences.json", "second damage");
        _ = new JsonFilePreferenceStore(_folder.Path, _log, _clock);

        Assert.Equal("first damage", File.ReadAllText(_folder.File(KeptName)));
        // The plain name is taken by the first file, so the second gets "-1" at its end.
        Assert.Equal("second damage", File.ReadAllText(_folder.File(KeptName + "-1")));
        Assert.Equal(2, _log.Lines.Count);
    }

    [Fact]
    public void DamagedMainAndBackupAreBothKeptAsideAndPlayStartsFromDefaults()
    {
        // "[]" is valid JSON but not an object, while "{" is cut off, so the two files fail for
        // different reasons.
        _folder.Write("preferences.json", "[]");
        _folder.Write("preferences.json.bak", "{");

        var store = new JsonFilePreferenceStore(_folder.Path, _log, _clock);

        Assert.Empty(store.Snapshot());
        Assert.Equal(2, _log.Lines.Count);
        Assert.Contains(_log.Lines, line => line.Contains("started from defaults", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, line => line.Contains("backup", StringComparison.Ordinal) && line.Contains("preferences.json.bak.broken-", StringComparison.Ordinal));
        // The exact list shows that both originals were moved rather than copied, and that
        // starting from defaults writes no new file.
        Assert.Equal(
            ["preferences.json.bak.broken-20260314T150926535Z", KeptName],
            _folder.FileNames());
    }

    [Theory]
    [InlineData("folder", "a folder")]
    [InlineData("named pipe", "a named pipe")]
    [InlineData("link to a named pipe", "a named pipe")]
    [InlineData("link to an endless device", "a device")]
    public void SomethingOtherThanAFileInItsPlaceIsSetAsideAtOnceAndSavingWorksAgain(string what, string named)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "named pipes and /dev are Unix's");
        switch (what)
        {
            case "folder":
                // The inner folder makes the outer one non-empty, so it could not be removed by a
                // plain, non-recursive delete.
                Directory.CreateDirectory(Path.Combine(_folder.MainFile, "inside"));
                break;
            case "named pipe":
                SpecialFiles.MakeFifo(_folder.MainFile);
                break;
            case "link to a named pipe":
                SpecialFiles.MakeFifo(_folder.File("pipe"));
                // The log must name what the link leads to, a named pipe, and not the link.
                File.CreateSymbolicLink(_folder.MainFile, _folder.File("pipe"));
                break;
            default:
                File.CreateSymbolicLink(_folder.MainFile, "/dev/zero");
                break;
        }

        _folder.Write("preferences.json.bak", GoodBackup);

        // Opening a pipe that has no writer can block, and /dev/zero never ends, so the time limit
        // turns a hang into a failed test.
        var store = SpecialFiles.WithinSeconds(() => new JsonFilePreferenceStore(_folder.Path, _log, _clock), "opening the store");
        store.SetInt("level", 9);

        var line = Assert.Single(_log.Lines);
        Assert.Contains(named, line, StringComparison.Ordinal);
        Assert.Contains("loaded the backup", line, StringComparison.Ordinal);
        Assert.Contains(KeptName, line, StringComparison.Ordinal);
        var reread = SpecialFiles.WithinSeconds(() => new JsonFilePreferenceStore(_folder.Path, _log, _clock), "reopening the store");
        // 9 comes from the save above and 250 from the backup, so the save kept both.
        Assert.Equal((9, 250), (reread.GetInt("level"), reread.GetInt("coins")));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void ANamedPipeInTheTemporaryFilesPlaceNeverHoldsUpASave()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "named pipes are Unix's");
        var store = new JsonFilePreferenceStore(_folder.Path, _log, _clock);
        // The pipe is made after the store has loaded, so the save is the first to meet it.
        SpecialFiles.MakeFifo(_folder.File("preferences.json.tmp"));

        // The returned 0 has no meaning; it only gives WithinSeconds a function with a result.
        SpecialFiles.WithinSeconds(() => { store.SetInt("level", 5); return 0; }, "saving");

        Assert.Equal(5, new JsonFilePreferenceStore(_folder.Path, _log, _clock).GetInt("level"));
        Assert.Contains("was a named pipe, not a regular file; kept it as preferences.json.tmp.moved-", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the entries hold exactly the text shown.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
