/*
 * Starts the real game process with different command lines and judges it by exit code, console
 * text and the files it writes. The tests that open a window need the shared X display and are
 * skipped when it gives a reason; the rest run headless or end without drawing. Screenshots are
 * decoded and their colours sampled, which tells a drawn frame from a blank one without comparing
 * against a stored picture.
 */
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Smoke;

public sealed class DesktopSmokeTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder, deleted again in
    /// Dispose, while the display fixture is shared by the whole class.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-smoke-").FullName;

    [Fact]
    public void The_window_opens_draws_the_game_and_saves_its_last_frame_keeping_its_trace_in_the_log_file_and_the_console_quiet()
    {
        if (display.SkipReason is not null)
        {
            // Skipping throws, so nothing below runs without a display.
            Assert.Skip(display.SkipReason);
        }
        var shot = Path.Combine(_scratch, "shot.png");

        var profile = Path.Combine(_scratch, "profile");

        var (exitCode, output, errors) = GameProcess.Run(["--frames", "120", "--screenshot", shot, "--profile", profile], display.Name);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        // A healthy run says nothing on the console, with or without a sound card; the log file has it all.
        Assert.Equal("", output + errors);
        var logged = File.ReadAllText(Path.Combine(profile, "logs", "PackedLunch.log"));
        // The quiet console alone would also fit a run that logged nothing, so these lines must be
        // found in the profile's log, from the first scene to the saved screenshot.
        Assert.All(["[INF] Start Function   01Splash", "[INF] First frame drawn", "[INF] raylib Info: ", "[INF] Screenshot saved to"], line => Assert.Contains(line, logged));
        Assert.DoesNotContain("ALSA lib", logged);
        using var picture = SKBitmap.Decode(shot);
        Assert.NotNull(picture);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(DistinctColours(picture) >= 16, "the frame is (nearly) one colour: nothing was drawn");
    }

    [Fact]
    public void The_level_editor_opens_in_the_window_draws_the_level_and_its_panels_and_leaves_the_file_as_it_was()
    {
        if (display.SkipReason is not null)
        {
            Assert.Skip(display.SkipReason);
        }

        var shot = Path.Combine(_scratch, "editor.png");
        var level = Path.Combine(_scratch, "level_05.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "levels", "level_05.json"), level);
        // The bytes are taken before the editor opens the copy, so even a rewrite that only
        // changed the formatting would fail the comparison.
        var before = File.ReadAllBytes(level);

        var (exitCode, output, errors) = GameProcess.Run(["--edit", level, "--frames", "60", "--screenshot", shot, "--profile", Path.Combine(_scratch, "profile")], display.Name);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        Assert.Equal("", output + errors);
        Assert.Equal(before, File.ReadAllBytes(level));
        using var picture = SKBitmap.Decode(shot);
        Assert.NotNull(picture);

        // The panels' flat dark brown down the left, the level's table in the middle.
        Assert.True(DistinctColours(picture) >= 64, "the editor's frame is (nearly) one colour: nothing was drawn");
        // Both points scale with the picture: at 540 x 960 they are (45, 12), in the panel at the
        // left, and (270, 384), in the level's table. Moving the editor's layout can put them on
        // other things.
        var side = picture.GetPixel(picture.Width / 12, picture.Height / 80);
        var middle = picture.GetPixel(picture.Width / 2, picture.Height * 40 / 100);
        Assert.NotEqual(side, middle);
    }

    [Fact]
    public void Headless_runs_its_frames_without_a_window_and_exits_cleanly()
    {
        var (exitCode, output, errors) = GameProcess.Run(
            ["--headless", "--frames", "600", "--profile", Path.Combine(_scratch, "profile")], display: "");

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        // Both phrases belong to a run with a window and sound, so their absence shows that
        // headless opened neither.
        Assert.DoesNotContain("First frame drawn", output);
        Assert.DoesNotContain("audio device", output);
    }

    [Fact]
    public void The_sound_report_writes_every_clip_as_a_wav_and_finds_none_clipping()
    {
        var folder = Path.Combine(_scratch, "wavs");

        var (exitCode, output, errors) = GameProcess.Run(["--write-sounds", folder], display: "");

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        var written = Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).Order().ToArray();
        // Both lists are sorted and compared whole, so a missing clip fails as surely as an extra
        // file.
        Assert.Equal(PackedLunch.Game.Sound.SoundLibrary.All.Select(c => c.Id).Order(), written);
        // The space after the id keeps a clip whose name begins with another's from matching the
        // wrong report line.
        Assert.All(written, id => Assert.Contains(output.Split('\n'), line => line.StartsWith(id + " ", StringComparison.Ordinal) && line.Contains("no clipping")));
        Assert.Equal(2, output.Split('\n').Count(line => line.Contains("seam ")));
    }

    [Fact]
    public void A_bad_command_line_exits_with_2_and_says_why()
    {
        var (exitCode, _, errors) = GameProcess.Run(["--frames", "many"]);

        // The exit code 2 marks a command line the game refuses, here because "many" is not a
        // number; the message must also point to the help option.
        Assert.Equal(2, exitCode);
        Assert.Contains("--frames needs a whole number", errors);
        Assert.Contains("--help", errors);
    }

    [Fact]
    public void A_level_that_does_not_ship_exits_with_2_and_says_so()
    {
        var (exitCode, output, errors) = GameProcess.Run(
            ["--headless", "--level", "99", "--frames", "10", "--profile", Path.Combine(_scratch, "profile")], display: "");

        Assert.Equal(2, exitCode);
        Assert.Contains("There is no level 99", errors);
        // The refusal goes to the error stream only, and comes before the run has printed
        // anything.
        Assert.Equal("", output);
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    /// <summary>
    /// Looks at every seventh pixel both ways, 78 x 138 = 10764 samples in a 540 x 960 picture, and
    /// counts the different packed colour values. A colour found only between the sampled points is
    /// missed, so the count is a lower bound, which suits the callers' "at least" checks.
    /// </summary>
    private static int DistinctColours(SKBitmap picture)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < picture.Height; y += 7)
        {
            for (var x = 0; x < picture.Width; x += 7)
            {
                seen.Add((uint)picture.GetPixel(x, y));
            }
        }

        return seen.Count;
    }
}
