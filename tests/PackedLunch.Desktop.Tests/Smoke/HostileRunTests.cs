/*
 * Starts the built game in child processes under conditions it must refuse or recover from, and
 * judges it by exit code, printed text and, in one test, what is left in the profile folder. xUnit
 * creates a new instance for each test, so every test gets its own scratch folder, which Dispose
 * deletes. Runs go through GameProcess.Run, which throws once its time limit passes, so a game
 * that hangs fails the test. Only the two-copies test uses GameProcess.Start, because it needs one
 * game alive while another runs.
 */
using System.Diagnostics;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Desktop.Tests.Smoke;

/// <summary>The built game run as a hostile user would: two copies on one profile, a copy killed, damaged and special files.</summary>
public sealed class HostileRunTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-hostile-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void A_second_copy_on_a_profile_in_use_says_so_and_exits_1_and_a_killed_copy_leaves_no_stale_lock()
    {
        var profile = Path.Combine(_scratch, "profile");
        // The huge frame count keeps this copy running until it is killed below, and --verbose
        // makes it print the line that WaitUntilHeld needs.
        using var first = GameProcess.Start(["--headless", "--verbose", "--frames", "100000000", "--profile", profile], display: "");
        try
        {
            // Without this wait the second copy could reach the profile first, and the wrong
            // process would be refused.
            WaitUntilHeld(first);

            var (code, output, errors) = GameProcess.Run(["--headless", "--frames", "10", "--profile", profile], display: "");

            Assert.Equal(1, code);
            Assert.Equal(
                $"PackedLunch: the profile {profile} is in use by another copy of the game; close it first or start this one with --profile DIR.",
                Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.DoesNotContain("Start Function", output);
        }
        finally
        {
            // SIGKILL: the process gets no chance to let go of anything itself.
            first.Kill();
            // Kill returns before the process is gone, so the next run could otherwise still find
            // the profile held.
            first.WaitForExit();
        }

        var (after, afterOutput, afterErrors) = GameProcess.Run(["--headless", "--frames", "10", "--profile", profile], display: "");
        Assert.True(after == 0, $"exit {after}\n{afterOutput}\n{afterErrors}");
    }

    [Fact]
    public void Autoplay_into_a_level_that_cannot_be_built_says_why_and_exits_1()
    {
        // The damage goes into a private copy because the built level files are shared with other
        // tests.
        using var copy = new GameCopy();
        var bytes = File.ReadAllBytes(copy.Level(1));
        // The index is that of the opening quote, so adding 3 lands on the "n" of Donut; 0xFF can
        // occur nowhere in valid UTF-8.
        bytes[bytes.AsSpan().IndexOf("\"Donut\""u8) + 3] = 0xFF;
        File.WriteAllBytes(copy.Level(1), bytes);

        var (code, output, errors) = GameProcess.Run(
            ["--headless", "--autoplay", "--level", "1", "--profile", Path.Combine(_scratch, "profile")], display: "", gameDll: copy.GameDll);

        Assert.True(code == 1, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("level 1: autoplay gave up: the level could not be built: level_01.json: line ", output);
        Assert.Contains("byte 0xFF is not UTF-8 text", output);
    }

    [Fact]
    public void Checking_special_files_reports_each_at_once_and_goes_on_to_the_next()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "named pipes and /dev/zero are checked on Linux");
        var fifo = Path.Combine(_scratch, "level_02.json");
        SpecialFiles.MakeFifo(fifo);
        var good = Path.Combine(Path.GetDirectoryName(GameProcess.GameDll)!, "levels", "level_03.json");

        // The good file comes last, so its "ok" line proves that checking went on, while the exit
        // code stays 1 for the earlier two. Reading a pipe without a writer blocks and /dev/zero
        // never ends.
        var (code, output, _) = GameProcess.Run(["--check-levels", fifo, "/dev/zero", good]);

        Assert.Equal(1, code);
        Assert.Equal(
            [$"{fifo}: is a named pipe, not a regular file", "/dev/zero: is a device, not a regular file", $"{good}: ok"],
            output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_preferences_is_set_aside_and_the_game_starts()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "named pipes are made here on Linux");
        var profile = Directory.CreateDirectory(Path.Combine(_scratch, "profile")).FullName;
        SpecialFiles.MakeFifo(Path.Combine(profile, "preferences.json"));

        var (code, output, errors) = GameProcess.Run(["--headless", "--frames", "30", "--profile", profile], display: "");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("is a named pipe, not a regular file", errors);
        Assert.Contains(Directory.EnumerateFiles(profile), f => Path.GetFileName(f).StartsWith("preferences.json.broken-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Waits for the first line the game prints (with --verbose), which comes once it runs and so holds its profile.
    /// Probing the lock instead could take it for a moment just as the game starts.
    /// </summary>
    private static void WaitUntilHeld(Process game)
    {
        var line = game.StandardOutput.ReadLineAsync();
        // A null line means the output closed before anything was printed.
        if (!line.Wait(GameProcess.Limit) || line.Result is null)
        {
            // Errors are read only after an exit, since ReadToEnd would block while the game still
            // runs.
            Assert.Fail($"the first copy did not start: {(game.HasExited ? game.StandardError.ReadToEnd() : "no output")}");
        }
    }
}
