/*
 * Starts the built game without --headless where no usable window can be had: no display
 * variables, a display number nobody serves, and an X server lacking GLX. Each test expects exit
 * code 1 and exactly one non-empty error line naming the cause. Every test has its own scratch
 * folder for the profile, removed by Dispose.
 */
namespace PackedLunch.Desktop.Tests.Smoke;

/// <summary>The built game, started where it can have no window, says why in one line and exits 1.</summary>
public sealed class NoWindowTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-nowindow-").FullName;

    private string[] Args => ["--frames", "30", "--profile", Path.Combine(_scratch, "profile")];

    [Fact]
    public void With_no_display_at_all_the_game_says_so_in_one_line_and_exits_1()
    {
        // Null values remove both variables from the child's environment, so a display inherited
        // from the session running the tests cannot be used.
        var (exitCode, output, errors) = GameProcess.Run(
            Args, environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, exitCode);
        var line = Assert.Single(Lines(errors));
        Assert.Contains("no display found", line);
        Assert.Contains("xvfb-run", line);
        Assert.Contains("--headless", line);
        Assert.DoesNotContain("WARNING", output);
    }

    [Fact]
    public void A_display_that_cannot_be_reached_is_one_line_and_exit_1_not_a_crash()
    {
        var (exitCode, output, errors) = GameProcess.Run(Args, display: ":" + UnusedDisplayNumber());

        Assert.True(exitCode == 1, $"exit {exitCode}\n{output}\n{errors}");
        var line = Assert.Single(Lines(errors));
        Assert.Contains("could not open the game window", line);
        Assert.Contains("display", line);
    }

    [Fact]
    public void A_display_without_opengl_is_one_line_and_exit_1_not_a_crash()
    {
        using var display = XDisplay.WithoutOpenGl();
        // Assert.Skip throws, so nothing below runs without a server, and the using declaration
        // still disposes the display.
        if (display.SkipReason is not null)
        {
            Assert.Skip(display.SkipReason);
        }

        var (exitCode, output, errors) = GameProcess.Run(Args, display.Name);

        Assert.True(exitCode == 1, $"exit {exitCode}\n{output}\n{errors}");
        var line = Assert.Single(Lines(errors));
        Assert.Contains("could not open the game window", line);
        Assert.Contains("OpenGL", line);
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static int UnusedDisplayNumber()
    {
        var number = 900;
        // Either a socket or a lock file marks a number as taken: if only X900 exists, the result
        // is 901 and the game is given ":901". Nothing reserves the number.
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
        {
            number++;
        }

        return number;
    }
}
