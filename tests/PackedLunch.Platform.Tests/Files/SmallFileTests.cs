/*
 * Reads one path of each kind through SmallFile.Read with a small cap and checks the outcome, the
 * stated problem and the bytes. Cases names each kind with what is expected of it, and Place turns
 * the name into something on disk and returns the path to read. The two are joined only by the
 * text of the name, so a new row needs a matching case in Place.
 */
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Tests.StorageTests;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Platform.Tests.Files;

public sealed class SmallFileTests : IDisposable
{
    /// <summary>
    /// The row for a file that is too large spells this number out in "at most 64", so change both
    /// together. A file of 64 bytes is read; one of 65 is refused.
    /// </summary>
    private const int Cap = 64;
    private readonly TempDirectory _folder = new();

    /// <summary>
    /// The third column is a fragment the problem must contain. Links are judged by what they lead
    /// to: a link to a pipe is reported as a named pipe, not as a link.
    /// </summary>
    public static TheoryData<string, SmallFileOutcome, string> Cases => new()
    {
        { "regular file", SmallFileOutcome.Read, "" },
        { "file exactly at the cap", SmallFileOutcome.Read, "" },
        { "empty file", SmallFileOutcome.Read, "" },
        { "link to a regular file", SmallFileOutcome.Read, "" },
        { "nothing there", SmallFileOutcome.Missing, "no such file" },
        { "inside a missing folder", SmallFileOutcome.Missing, "no such file" },
        { "file one byte over the cap", SmallFileOutcome.TooLarge, "at most 64" },
        { "folder", SmallFileOutcome.NotRegular, "a folder" },
        { "named pipe", SmallFileOutcome.NotRegular, "a named pipe" },
        { "link to a named pipe", SmallFileOutcome.NotRegular, "a named pipe" },
        { "endless device", SmallFileOutcome.NotRegular, "a device" },
        { "link to an endless device", SmallFileOutcome.NotRegular, "a device" },
        { "empty device", SmallFileOutcome.NotRegular, "a device" },
    };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_regular_file_within_the_cap_is_read_and_nothing_else_blocks_or_fills_memory(string what, SmallFileOutcome expected, string problem)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "named pipes and /dev are Unix's");
        var path = Place(what);

        // Opening a pipe that has no writer can block for good and /dev/zero never ends, so the
        // read runs under a time limit; a wrong read then fails the test instead of hanging the
        // run.
        var read = SpecialFiles.WithinSeconds(() => SmallFile.Read(path, Cap), what);

        Assert.Equal(expected, read.Outcome);
        Assert.Contains(problem, read.Problem, StringComparison.Ordinal);
        if (expected == SmallFileOutcome.Read)
        {
            // File.ReadAllBytes follows links too, so for the link row this compares with the
            // bytes of the linked file.
            Assert.Equal(File.Exists(path) ? File.ReadAllBytes(path) : [], read.Content);
        }
        else
        {
            // A refused read hands back no part of the file: at 65 bytes the content is empty, not
            // the first 64.
            Assert.Empty(read.Content);
        }
    }

    private string Place(string what)
    {
        var path = _folder.File("target");
        switch (what)
        {
            case "regular file":
                File.WriteAllText(path, "{\"a\": 1}");
                break;
            case "file exactly at the cap":
                File.WriteAllBytes(path, new byte[Cap]);
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
            case "link to a regular file":
                File.WriteAllText(_folder.File("real"), "linked");
                File.CreateSymbolicLink(path, _folder.File("real"));
                break;
            case "nothing there":
                break;
            case "inside a missing folder":
                // Neither the folder "missing" nor the file is created, so the parent is absent as
                // well; the outcome is the same as for a missing file.
                return _folder.File(Path.Combine("missing", "target"));
            case "file one byte over the cap":
                File.WriteAllBytes(path, new byte[Cap + 1]);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "named pipe":
                SpecialFiles.MakeFifo(path);
                break;
            case "link to a named pipe":
                SpecialFiles.MakeFifo(_folder.File("pipe"));
                File.CreateSymbolicLink(path, _folder.File("pipe"));
                break;
            case "endless device":
                // The devices are the system's own and are only read, so the path returned lies
                // outside the test's folder.
                return "/dev/zero";
            case "link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "empty device":
                return "/dev/null";
            default:
                // Makes a row whose name has no case fail by name, instead of being tested as
                // "nothing there".
                throw new ArgumentOutOfRangeException(nameof(what), what, null);
        }

        return path;
    }
}
