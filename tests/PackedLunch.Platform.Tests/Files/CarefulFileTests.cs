/*
 * Saves a few bytes into a real folder and checks the result handed back, the lines logged and
 * what is left on disk. The two ways in differ when something other than a plain file stands at
 * the target or at its temporary name: Write renames it aside and goes on, while WriteRequested
 * refuses and leaves it there. xUnit makes a new instance for each test case, so the cases share
 * neither folder nor log.
 */
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Tests.StorageTests;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Platform.Tests.Files;

public sealed class CarefulFileTests : IDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The old content is longer than the new on purpose: three bytes written over it in place,
    /// without cutting the rest, would leave "new old and much longer…" and fail the comparison.
    /// </summary>
    [Theory]
    [InlineData("a new file", false)]
    [InlineData("over a file that was there", true)]
    public void The_file_holds_exactly_the_new_content_and_no_temporary_file_is_left(string what, bool existed)
    {
        var path = Path.Combine(_folder.Path, "level.json");
        if (existed)
        {
            File.WriteAllText(path, "the old and much longer content of the file");
        }

        var result = CarefulFile.Write(path, "new"u8.ToArray(), _log);

        Assert.True(result.Written, $"{what}: {result.Problem}");
        Assert.Equal("new", File.ReadAllText(path));
        // Lists the whole folder instead of probing for one name, so a leftover temporary file or
        // backup of any name fails the test.
        Assert.Equal(["level.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        var path = Path.Combine(_folder.Path, "drafts", "new", "level.json");

        Assert.True(CarefulFile.Write(path, "{}"u8.ToArray(), _log).Written);

        Assert.Equal("{}", File.ReadAllText(path));
    }

    [Fact]
    public void A_save_that_cannot_be_made_says_why_in_one_line_and_leaves_what_was_there()
    {
        var folder = Path.Combine(_folder.Path, "levels");
        var path = Path.Combine(folder, "level.json");
        // A plain file now has the name the folder needs, so the folder can't be made and the save
        // has to fail before it writes anything.
        File.WriteAllText(folder, "old");

        var result = SpecialFiles.WithinSeconds(() => CarefulFile.Write(path, "new"u8.ToArray(), _log), "a file in the folder's place");

        Assert.False(result.Written);
        Assert.DoesNotContain('\n', result.Problem!);
        // The problem opens with the path that was asked for, not with the path of the "levels"
        // file that caused the failure.
        Assert.StartsWith(path, result.Problem, StringComparison.Ordinal);
        Assert.Equal("old", File.ReadAllText(folder));
    }

    /// <summary>
    /// The second column chooses which path is blocked, and the same words are looked for in the
    /// log line, so they must match the wording CarefulFile logs.
    /// </summary>
    public static TheoryData<string, string> InTheWay => new()
    {
        { "folder", "the file" },
        { "named pipe", "the file" },
        { "socket", "the file" },
        { "link loop", "the file" },
        { "link to a device", "the file" },
        { "link to a file elsewhere", "the file" },
        { "folder", "its temporary file" },
        { "named pipe", "its temporary file" },
        { "link to a file elsewhere", "its temporary file" },
    };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void Anything_but_a_file_in_the_way_is_moved_aside_in_one_line_and_the_file_written(string what, string where)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "pipes, sockets and devices are made here on Linux");
        var path = Path.Combine(_folder.Path, "sheet.png");
        var blocked = where == "the file" ? path : path + CarefulFile.TemporarySuffix;
        var elsewhere = Path.Combine(_folder.Path, "elsewhere");
        File.WriteAllText(elsewhere, "not to be touched");
        // PlaceInTheWay isn't told where elsewhere is, so when it returns false the test makes
        // that link itself.
        if (!SpecialFiles.PlaceInTheWay(what, blocked))
        {
            File.CreateSymbolicLink(blocked, elsewhere);
        }

        var result = SpecialFiles.WithinSeconds(() => CarefulFile.Write(path, "new"u8.ToArray(), _log), what);

        Assert.True(result.Written, result.Problem);
        Assert.Equal(FileKind.Regular, FileKinds.At(path));
        Assert.Equal("new", File.ReadAllText(path));
        // Shows that the link itself was renamed: a write that followed it would have put "new"
        // into elsewhere.
        Assert.Equal("not to be touched", File.ReadAllText(elsewhere));
        var line = Assert.Single(_log.Lines);
        Assert.Contains($"{blocked} ({where}) was ", line, StringComparison.Ordinal);
        Assert.Contains($"kept it as {Path.GetFileName(blocked)}.moved-", line, StringComparison.Ordinal);
        // Matters most when the temporary name was the blocked one: the obstacle has gone to its
        // .moved- name and the new temporary file has become the target, so nothing may stand
        // here.
        Assert.Null(FileKinds.At(path + CarefulFile.TemporarySuffix));
    }

    public static TheoryData<string, string> NamedInTheWay => new()
    {
        { "device", "the file" },
        { "folder", "the file" },
        { "named pipe", "the file" },
        { "socket", "the file" },
        { "link to a device", "the file" },
        { "link to a file elsewhere", "the file" },
        { "device", "its temporary file" },
        { "named pipe", "its temporary file" },
    };

    // A screenshot or an art sheet named on the command line as /dev/null must not rename the
    // system's null device aside and put a file in its place (as root, that breaks the machine).
    [Theory]
    [MemberData(nameof(NamedInTheWay))]
    public void A_file_a_command_names_is_refused_in_one_line_and_what_stands_there_is_left_alone(string what, string where)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "pipes, sockets and devices are made here on Linux");
        var path = Path.Combine(_folder.Path, "sheet.png");
        var blocked = where == "the file" ? path : path + CarefulFile.TemporarySuffix;
        var elsewhere = Path.Combine(_folder.Path, "elsewhere");
        File.WriteAllText(elsewhere, "not to be touched");
        if (what == "device")
        {
            // The device node is made inside the test's own folder, so the machine's real null
            // device is never at stake.
            Assert.SkipUnless(SpecialFiles.TryMakeNullDevice(blocked), "only root can make a device node");
        }
        else if (!SpecialFiles.PlaceInTheWay(what, blocked))
        {
            File.CreateSymbolicLink(blocked, elsewhere);
        }

        // Taken before the call for two uses: the refusal must describe this kind, and the same
        // kind must still stand there afterwards.
        var before = FileKinds.At(blocked);
        var result = SpecialFiles.WithinSeconds(() => CarefulFile.WriteRequested(path, "new"u8.ToArray(), _log), what);

        Assert.False(result.Written);
        Assert.StartsWith(path, result.Problem, StringComparison.Ordinal);
        Assert.Contains(FileKinds.Describe(before!.Value), result.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', result.Problem!);
        Assert.Equal(before, FileKinds.At(blocked));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.moved-*"));
        Assert.Equal("not to be touched", File.ReadAllText(elsewhere));
        // A refusal is told through the result alone; Write, by contrast, logs a line when it
        // moves something aside.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_a_command_names_is_written_carefully_when_nothing_is_in_the_way()
    {
        // The folder "out" doesn't exist yet, so this also shows that WriteRequested makes missing
        // folders.
        var path = Path.Combine(_folder.Path, "out", "sheet.png");

        var result = CarefulFile.WriteRequested(path, "new"u8.ToArray(), _log);

        Assert.True(result.Written, result.Problem);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Null(FileKinds.At(path + CarefulFile.TemporarySuffix));
    }
}
