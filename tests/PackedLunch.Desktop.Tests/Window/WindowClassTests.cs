/*
 * Starts the real game on the fixture's display and asks xdotool, again and again, for a window
 * that has both the game's process id and the class written in the desktop entry. The test is
 * skipped where there is no display or no xdotool. The display belongs to the class fixture, so
 * Dispose removes only the profile folder.
 */
using System.Globalization;
using PackedLunch.Desktop.Publishing;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Window;

/// <summary>A dock ties the running window to its launcher by the window's class, which the desktop entry names.</summary>
public sealed class WindowClassTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("packedlunch-class-").FullName;

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    [Fact]
    public void The_window_s_class_is_the_one_the_desktop_entry_names()
    {
        if (display.SkipReason is not null)
        {
            Assert.Skip(display.SkipReason);
        }

        var xdotool = ProcessTools.FindOnPath("xdotool");
        Assert.SkipWhen(xdotool is null, "xdotool is not installed (apt-get install xdotool), so the window's class cannot be read.");
        // Single throws unless exactly one line sets the class, and the range keeps what follows
        // the equals sign.
        var named = DesktopFiles.DesktopEntry("PackedLunch").Split('\n').Single(l => l.StartsWith("StartupWMClass=", StringComparison.Ordinal))["StartupWMClass=".Length..];

        using var game = GameProcess.Start(["--frames", "600", "--offline", "--profile", _profile], display.Name);
        try
        {
            var found = WindowOpensWithClass(xdotool!, game, named);
            // The error stream is read only once the game has ended, since reading it to its end
            // would block while the game runs.
            Assert.True(found, $"no window of the game came with the class '{named}'"
                + (game.HasExited ? $" (the game ended first, exit {game.ExitCode}: {game.StandardError.ReadToEnd()})" : ""));
        }
        finally
        {
            // The game must be gone before Dispose deletes the profile folder it was started with.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private bool WindowOpensWithClass(string xdotool, System.Diagnostics.Process game, string windowClass)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            // Both conditions at once (--all); xdotool takes the class as a pattern, so the whole of it is asked for.
            var (code, found) = ProcessTools.Run(
                xdotool, ["search", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--class", $"^{windowClass}$"], new Dictionary<string, string> { ["DISPLAY"] = display.Name ?? "" });
            if (code == 0 && found.Trim().Length > 0)
            {
                return true;
            }

            Thread.Sleep(200);
        }

        return false;
    }
}
