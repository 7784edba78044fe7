/*
 * Runs the game as a separate process to install and remove its desktop entry, with the home and
 * data folders pointed at a temporary directory, then looks at the files left there. The remaining
 * tests call the publishing code directly, for the published entry, the quoting of the Exec line
 * and the choice of data folder. AssertValid hands an entry to the system's validator and skips
 * the test where that tool is not installed.
 */
using PackedLunch.Desktop.Publishing;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Publishing;

/// <summary>The launcher a player installs from the unpacked folder, and the desktop entries checked by the desktop's own validator.</summary>
public sealed class DesktopInstallTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("packedlunch-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private string DataHome => Path.Combine(_home, "data");

    [Fact]
    public void Installing_puts_a_valid_entry_that_starts_this_game_and_every_icon_size_into_the_user_s_folders_and_uninstalling_takes_them_out()
    {
        // Both variables are replaced so that the child process writes under the temporary home
        // and leaves the real user's launchers alone.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = DataHome, ["HOME"] = _home };

        var (installed, output, errors) = GameProcess.Run(["--install-desktop-entry"], display: "", environment: environment);

        Assert.True(installed == 0, output + errors);
        var entry = Path.Combine(DataHome, "applications", DesktopFiles.DesktopEntryName);
        var lines = File.ReadAllLines(entry);
        // Run through the .NET host here, so the entry starts the host with the game's assembly.
        Assert.Contains(lines, l => l.StartsWith("Exec=", StringComparison.Ordinal) && l.EndsWith(" " + DesktopEntryText.Exec([GameProcess.GameDll]), StringComparison.Ordinal));
        Assert.Contains("StartupWMClass=Packed Lunch", lines);
        Assert.All(DesktopFiles.IconSizes, size => Assert.True(File.Exists(Path.Combine(DataHome, "icons", "hicolor", $"{size}x{size}", "apps", "packedlunch.png")), $"no {size} px icon"));
        AssertValid(entry);

        var (removed, removedOutput, removedErrors) = GameProcess.Run(["--uninstall-desktop-entry"], display: "", environment: environment);

        Assert.True(removed == 0, removedOutput + removedErrors);
        // Only files are counted, so empty folders may stay behind after uninstalling.
        Assert.Empty(Directory.EnumerateFiles(DataHome, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_published_entry_is_valid()
    {
        DesktopFiles.Write(_home, new PackedLunch.Platform.Services.RecordingLog());

        AssertValid(Path.Combine(_home, DesktopFiles.DesktopEntryName));
    }

    /// <summary>
    /// Two layers of escaping add up here. Inside the quotes $, `, " and \ each get a backslash,
    /// and then every backslash is doubled: $ ends up with two in front of it, and a single
    /// backslash becomes four. A percent sign is doubled, since a lone one would start a field
    /// code.
    /// </summary>
    [Theory]
    [InlineData("/opt/Packed Lunch/PackedLunch", "\"/opt/Packed Lunch/PackedLunch\"")]
    [InlineData("/home/a/100%/PackedLunch", "\"/home/a/100%%/PackedLunch\"")]
    [InlineData("/home/$USER/`id`/\"x\"/PackedLunch", "\"/home/\\\\$USER/\\\\`id\\\\`/\\\\\"x\\\\\"/PackedLunch\"")]
    [InlineData("/home/a\\b/PackedLunch", "\"/home/a\\\\\\\\b/PackedLunch\"")]
    public void Exec_runs_the_program_s_path_as_it_stands_whatever_it_holds(string program, string exec)
    {
        Assert.Equal(exec, DesktopEntryText.Exec([program]));
    }

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME is ignored in favour of .local/share under the
    /// home folder; only an absolute path is used.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/p/.local/share")]
    [InlineData("", "/home/p/.local/share")]
    [InlineData("relative/data", "/home/p/.local/share")]
    [InlineData("/srv/data", "/srv/data")]
    public void The_user_s_data_folder_follows_the_base_directory_rules(string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DesktopInstall.DataHome(name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/p"));
    }

    private static void AssertValid(string entry)
    {
        var validator = ProcessTools.FindOnPath("desktop-file-validate");
        Assert.SkipWhen(validator is null, "desktop-file-validate is not installed (apt-get install desktop-file-utils).");
        var (code, said) = ProcessTools.Run(validator!, [entry]);
        // Output counts as a failure even with exit code 0, so the validator's warnings are caught
        // too.
        Assert.True(code == 0 && said.Trim().Length == 0, said);
    }
}
