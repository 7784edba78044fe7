using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.HostileFiles;

/// <summary>
/// The built game started as a hostile user would start it: with nothing to end a headless run,
/// on a profile that cannot be written, with its console on a full disk, with every file of its
/// profile replaced by a folder. It refuses in one line (exit 2) or plays on; it never crashes.
/// </summary>
public sealed class HostileStartTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-hostile-start-").FullName;
    private string? _mounted;

    public void Dispose()
    {
        if (_mounted is not null)
        {
            Disks.Unmount(_mounted);
        }

        Directory.Delete(_scratch, recursive: true);
    }

    [Theory]
    [InlineData("nothing to end a headless run", "give --frames N or --autoplay")]
    [InlineData("a profile named that is a file", "the folder cannot be written")]
    [InlineData("a profile named on a read-only disk", "the folder cannot be written (the disk is read-only)")]
    public void A_start_that_cannot_go_well_is_refused_in_one_line_with_exit_2(string what, string said)
    {
        string[] args = ["--headless"];
        if (what.EndsWith("is a file", StringComparison.Ordinal))
        {
            var file = Path.Combine(_scratch, "a file");
            File.WriteAllText(file, "x");
            args = ["--headless", "--frames", "10", "--profile", file];
        }
        else if (what.Contains("read-only", StringComparison.Ordinal))
        {
            Assert.SkipWhen(Disks.CannotMount is not null, Disks.CannotMount ?? "");
            _mounted = Path.Combine(_scratch, "disk");
            Disks.Mount(_mounted);
            Disks.MakeReadOnly(_mounted);
            args = ["--headless", "--frames", "10", "--profile", Path.Combine(_mounted, "profile")];
        }

        var (code, output, errors) = GameProcess.Run(args, display: "");

        Assert.True(code == 2, $"{what}: exit {code}\n{output}\n{errors}");
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(line.Contains(said, StringComparison.Ordinal), line);
    }

    [Fact]
    public void The_players_own_folder_on_a_full_disk_plays_on_and_says_so()
    {
        Assert.SkipWhen(Disks.CannotMount is not null, Disks.CannotMount ?? "");
        _mounted = Path.Combine(_scratch, "disk");
        Disks.Mount(_mounted);
        Disks.Fill(_mounted);

        var (code, output, errors) = GameProcess.Run(
            ["--headless", "--frames", "120"], display: "", new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _mounted });

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains($"The profile folder {Path.Combine(_mounted, "PackedLunch")} cannot be written (the disk is full)", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_console_on_a_full_disk_does_not_end_the_run()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "/dev/full is a Linux device");
        var profile = Path.Combine(_scratch, "profile");

        // The shell hands the game both streams on /dev/full and prints only the game's exit code.
        var (code, output) = ProcessTools.Run(
            "sh",
            ["-c", "\"$0\" \"$@\" >/dev/full 2>/dev/full; echo \"exit=$?\"", ProcessTools.DotnetHost(), GameProcess.GameDll, "--headless", "--verbose", "--frames", "60", "--profile", profile]);

        Assert.Equal(0, code);
        Assert.Equal("exit=0", output.Trim());
    }

    [Fact]
    public void Every_file_of_the_profile_a_folder_at_once_and_the_game_plays_on()
    {
        var profile = Directory.CreateDirectory(Path.Combine(_scratch, "profile")).FullName;
        string[] files = ["preferences.json", "preferences.json.bak", "preferences.json.tmp", "profile.lock", "adsettings.json", "window.json", Path.Combine("logs", "PackedLunch.log")];
        foreach (var file in files)
        {
            Directory.CreateDirectory(Path.Combine(profile, file, "inside"));
        }

        var (code, output, errors) = GameProcess.Run(["--headless", "--frames", "120", "--profile", profile], display: "");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // The window's place is kept only by a window; the table of files takes it through its own code.
        Assert.All(
            files.Where(f => f is not ("adsettings.json" or "window.json")),
            file => Assert.False(Directory.Exists(Path.Combine(profile, file, "inside")), $"{file} was left in the way\n{errors}"));
        Assert.Contains($"{Path.Combine(profile, "adsettings.json")} are left out", errors.Replace("The ad settings in ", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }
}
