/*
 * Runs the game headless as a separate process and reads the files it leaves, to show that
 * designer runs and the editor keep away from the player's profile and from level files they were
 * not asked to save. Where no profile is named, the environment points the data and home folders
 * into a scratch folder, so both default profiles land there. Each test then judges by exit code,
 * output and the bytes on disk.
 */
namespace PackedLunch.Desktop.Tests.Smoke;

/// <summary>A designer's run (--level, --level-file) with no --profile keeps its own profile beside the player's.</summary>
public sealed class DesignerProfileTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-designer-").FullName;

    [Theory]
    [InlineData("--level")]
    [InlineData("--level-file")]
    public void A_level_played_in_designer_mode_leaves_the_players_progress_untouched(string option)
    {
        var data = Path.Combine(_scratch, "data");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data, ["HOME"] = Path.Combine(_scratch, "home") };
        var player = Path.Combine(data, "PackedLunch", "preferences.json");
        var designer = Path.Combine(data, "PackedLunch-designer", "preferences.json");

        // The ordinary run has to come first: it creates the player's preferences, and without
        // them there would be nothing to compare after the designer's run.
        var first = GameProcess.Run(["--headless", "--frames", "30"], display: "", environment);
        Assert.True(first.ExitCode == 0, first.Output + first.Errors);
        var before = File.ReadAllBytes(player);

        // A draft under a name of its own, holding level 2.
        var draft = Path.Combine(_scratch, "draft.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "levels", "level_02.json"), draft);
        // The level option takes a number and the file option a path, yet both play level 2, so
        // the same checks serve both cases.
        var designed = GameProcess.Run(["--headless", option, option == "--level" ? "2" : draft, "--autoplay"], display: "", environment);

        Assert.True(designed.ExitCode == 0, designed.Output + designed.Errors);
        Assert.Contains("level 2", designed.Output);
        Assert.Equal(before, File.ReadAllBytes(player));
        // Progress for level 2 did get saved, in the designer's profile, so the player's unchanged
        // bytes do not merely mean that nothing was written.
        Assert.Contains("\"levels_0_2\": 1", File.ReadAllText(designer));
    }

    [Fact]
    public void The_editor_opens_in_the_designers_profile_and_a_run_that_saves_nothing_writes_no_level()
    {
        var data = Path.Combine(_scratch, "data");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data, ["HOME"] = Path.Combine(_scratch, "home") };
        // This path is never created here, so finding a file there after the run would mean the
        // editor had saved without being told to.
        var draft = Path.Combine(_scratch, "level_20.json");

        var run = GameProcess.Run(["--headless", "--frames", "30", "--edit", draft], display: "", environment);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        Assert.False(Directory.Exists(Path.Combine(data, "PackedLunch")), "the player's profile was made");
        Assert.True(Directory.Exists(Path.Combine(data, "PackedLunch-designer")));
        Assert.False(File.Exists(draft));
    }

    [Fact]
    public void A_file_that_cannot_be_read_as_a_level_is_not_opened_and_each_problem_is_said()
    {
        var draft = Path.Combine(_scratch, "draft.json");
        // The JSON breaks off after its first property, so parsing fails; the same text is
        // compared at the end to show that the refused file was not rewritten.
        File.WriteAllText(draft, "{\"number\": 1,");

        var run = GameProcess.Run(["--headless", "--frames", "30", "--edit", draft, "--profile", Path.Combine(_scratch, "profile")], display: "");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("cannot be opened in the editor", run.Errors);
        Assert.Contains("draft.json: line", run.Errors);
        Assert.Equal("{\"number\": 1,", File.ReadAllText(draft));
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);
}
