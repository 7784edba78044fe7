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
        var hand = WindowHand.On(_display.Name);
        Assert.SkipWhen(hand is null, "xdotool is not installed (apt-get install xdotool), so the window cannot be resized from outside.");

        var resizedShot = Path.Combine(_scratch, "resized.png");
        using (var game = GameProcess.Start(ArgsFor("resized", resizedShot), _display.Name))
        {
            var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
            var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            var window = hand!.WaitForWindow(game);
            Thread.Sleep(1000);
            hand.Resize(window, 800, 700);
            Thread.Sleep(1500);
            hand.Resize(window, Final.Width, Final.Height);

            // By now the menu shows, with its banner advert over the top.
            Thread.Sleep(4000);
            hand.PressKey(window, "F11");
            Thread.Sleep(2000);
            hand.PressKey(window, "F11");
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
}
