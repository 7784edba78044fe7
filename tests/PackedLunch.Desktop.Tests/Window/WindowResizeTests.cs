using System.Diagnostics;
using System.Globalization;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Window;

/// <summary>
/// A window resized while the game runs (here by xdotool, as a window manager would), or switched
/// to fullscreen and back, keeps running
/// and ends up showing exactly what a window opened at that size shows. On Mesa's software
/// renderer only changed areas are copied to the window, so a resize that the copies miss leaves
/// stale or empty strips in the picture, or ends the game with an X error.
/// </summary>
public sealed class WindowResizeTests : IDisposable
{
    private const int Frames = 840;
    private static readonly (int Width, int Height) Final = (480, 853);

    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-resize-").FullName;

    // A wide, low screen: fullscreen there is both wider and lower than the window.
    private readonly XDisplay _display = XDisplay.WithScreen("1700x1000x24");

    [Fact]
    public async Task A_window_grown_shrunk_and_taken_to_fullscreen_and_back_while_running_shows_the_same_frame_as_one_opened_at_its_size()
    {
        if (_display.SkipReason is not null)
        {
            Assert.Skip(_display.SkipReason);
        }
        var xdotool = ProcessTools.FindOnPath("xdotool");
        Assert.SkipWhen(xdotool is null, "xdotool is not installed (apt-get install xdotool), so the window cannot be resized from outside.");

        var resizedShot = Path.Combine(_scratch, "resized.png");
        using (var game = GameProcess.Start(ArgsFor("resized", resizedShot), _display.Name))
        {
            var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
            var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            var window = WaitForWindow(xdotool!, _display.Name, game);
            Thread.Sleep(1000);
            Resize(xdotool!, _display.Name, window, 800, 700);
            Thread.Sleep(1500);
            Resize(xdotool!, _display.Name, window, Final.Width, Final.Height);

            // By now the menu shows, with its banner advert over the top.
            Thread.Sleep(4000);
            PressKey(xdotool!, _display.Name, window, "F11");
            Thread.Sleep(2000);
            PressKey(xdotool!, _display.Name, window, "F11");
            Assert.True(game.WaitForExit(GameProcess.Limit), "the game did not finish its frames");
            var (said, complained) = (await output, await errors);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{said}\n{complained}");
            Assert.DoesNotContain("refused a copy", said);
        }

        var freshShot = Path.Combine(_scratch, "fresh.png");
        new WindowPlacement(0, 0, Final.Width, Final.Height, Fullscreen: false).Save(Profile("fresh"), new RecordingLog());
        var (exitCode, freshOutput, freshErrors) = GameProcess.Run(ArgsFor("fresh", freshShot), _display.Name);
        Assert.True(exitCode == 0, $"exit {exitCode}\n{freshOutput}\n{freshErrors}");

        using var resized = SKBitmap.Decode(resizedShot);
        using var fresh = SKBitmap.Decode(freshShot);
        Assert.Equal(Final, (resized.Width, resized.Height));
        Assert.Equal(Final, (fresh.Width, fresh.Height));
        var differing = Pictures.DifferingShare(resized, fresh);
        Assert.True(differing < 0.005, $"{differing:P1} of the resized window's pixels differ from a fresh window's");
    }

    public void Dispose()
    {
        _display.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    private string Profile(string name) => Directory.CreateDirectory(Path.Combine(_scratch, name)).FullName;

    // A fixed step makes the frame number fix the picture, the banner advert's among it.
    private string[] ArgsFor(string profile, string shot) =>
        ["--fixed-step", "--online", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--profile", Profile(profile)];

    private static string WaitForWindow(string xdotool, string? display, Process game)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            var (code, found) = XdoTool(xdotool, display, "search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture));
            if (code == 0 && found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is { } window)
            {
                return window.Trim();
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The game's window did not appear.");
    }

    private static void Resize(string xdotool, string? display, string window, int width, int height)
    {
        var (code, output) = XdoTool(xdotool, display, "windowsize", "--sync", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"xdotool could not resize the window: {output}");
    }

    private static void PressKey(string xdotool, string? display, string window, string key)
    {
        var (code, output) = XdoTool(xdotool, display, "key", "--window", window, key);
        Assert.True(code == 0, $"xdotool could not press {key}: {output}");
    }

    private static (int ExitCode, string Output) XdoTool(string xdotool, string? display, params string[] args) =>
        ProcessTools.Run(xdotool, args, new Dictionary<string, string> { ["DISPLAY"] = display ?? "" });
}
