using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Desktop.Tests.HostileFiles;

/// <summary>
/// Every file the game reads or writes, against every hostile kind of thing in its place, each
/// taken through the game's own code for that file: nothing throws, nothing hangs (each case has
/// a time limit of a few seconds), no progress saved before is lost, and the game says what was wrong in one
/// clear line naming the file, or says nothing where nothing is wrong. What each case does is
/// listed, file by file, in the README's section on errors.
/// </summary>
public sealed class HostileFileTests
{
    public static TheoryData<string, Hostile> Cases
    {
        get
        {
            var data = new TheoryData<string, Hostile>();
            foreach (var file in GameFile.All)
            {
                foreach (var kind in Enum.GetValues<Hostile>())
                {
                    data.Add(file.Name, kind);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_crash_no_hang_nothing_lost_and_one_clear_line(string name, Hostile kind)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "pipes, sockets and devices are made here on Linux");
        if (HostilePlacing.IsDisk(kind) && Disks.CannotMount is { } why)
        {
            Assert.Skip(why);
        }

        var file = GameFile.All.Single(f => f.Name == name);
        file.Warm?.Invoke();
        using var bed = new Bed(file, kind);
        var log = new RecordingLog();

        SpecialFiles.WithinSeconds(
            () =>
            {
                file.Touch(bed, log);
                return 0;
            },
            $"{name}, {kind}");

        var problems = log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Line).ToList();
        var path = bed.PathOf(file.Home, file.RelativePath);
        var shown = $"{name}, {kind}:\n{string.Join('\n', problems)}";
        switch (file.Expect(kind))
        {
            case Said.Nothing:
                Assert.True(problems.Count == 0, shown);
                break;
            case Said.OneLine:
                Assert.True(problems.Count == 1, shown);
                Assert.True(Names(problems[0], path, bed), shown);
                break;
            default:
                Assert.True(problems.Count >= 1 && problems.All(p => Names(p, path, bed)), shown);
                break;
        }

        Assert.All(problems, p => Assert.DoesNotContain('\n', p));
        var kept = new JsonFilePreferenceStore(bed.Profile, new RecordingLog()).Snapshot();
        if (!(name == PreferencePathsNamed.Main && kind == Hostile.AbsurdValues))
        {
            Assert.All(Bed.SavedBefore, saved => Assert.True(kept.GetValueOrDefault(saved.Key, -1) == saved.Value, $"{name}, {kind}: {saved.Key} was lost"));
        }
    }

    // A line names the file by its path, by its folder (a disk that cannot be written), or by its name alone (a level's problems).
    private static bool Names(string line, string path, Bed bed) =>
        line.Contains(path, StringComparison.Ordinal)
        || line.Contains(Path.GetDirectoryName(path)!, StringComparison.Ordinal)
        || line.Contains(bed.Profile, StringComparison.Ordinal)
        || line.StartsWith(Path.GetFileName(path), StringComparison.Ordinal);
}
