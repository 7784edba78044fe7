using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Window;

/// <summary>
/// In a window of another shape than the game's, the bars beside (or above and below) the view
/// show the scene's backdrop, softened and dimmed, instead of a plain colour: in the saved frame
/// every bar pixel carries the backdrop, none as bright as the game's own picture.
/// </summary>
public sealed class BarBackdropWindowTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-bars-").FullName;
    private readonly XDisplay _display = XDisplay.WithScreen("1700x1400x24");

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(800, 1280)]
    public void The_bars_show_the_scenes_backdrop_softened_and_dimmed(int width, int height)
    {
        Assert.SkipWhen(_display.SkipReason is not null, _display.SkipReason ?? "");
        var profile = Directory.CreateDirectory(Path.Combine(_scratch, $"{width}x{height}")).FullName;
        new WindowPlacement(0, 0, width, height, Fullscreen: false).Save(profile, new RecordingLog());
        var shot = Path.Combine(_scratch, $"{width}x{height}.png");

        var (exitCode, output, errors) = GameProcess.Run(["--fixed-step", "--frames", "90", "--screenshot", shot, "--profile", profile], _display.Name);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        using var frame = SKBitmap.Decode(shot);
        Assert.Equal((width, height), (frame.Width, frame.Height));
        var view = Letterbox.Fit(width, height);
        var bars = Pixels(frame).Where(p => p.X < view.X || p.X >= view.X + view.Width || p.Y < view.Y || p.Y >= view.Y + view.Height).ToList();
        var inView = Pixels(frame).Where(p => p.X >= view.X && p.X < view.X + view.Width && p.Y >= view.Y && p.Y < view.Y + view.Height).ToList();
        Assert.NotEmpty(bars);

        var plain = FrameRenderer.BarColor;
        var leftPlain = bars.Count(p => Math.Abs(p.Colour.Red - plain.R) + Math.Abs(p.Colour.Green - plain.G) + Math.Abs(p.Colour.Blue - plain.B) < 12);
        Assert.True(leftPlain < bars.Count / 100, $"{leftPlain} of {bars.Count} bar pixels are the plain bar colour");
        Assert.True(bars.Select(p => p.Colour).Distinct().Count() > 20, "the bars are one flat colour");
        Assert.True(Brightness(bars) < 0.8 * Brightness(inView), $"the bars ({Brightness(bars):F0}) are not dimmer than the view ({Brightness(inView):F0})");
    }

    public void Dispose()
    {
        _display.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    private static double Brightness(List<(int X, int Y, SKColor Colour)> pixels) =>
        pixels.Average(p => (p.Colour.Red + p.Colour.Green + p.Colour.Blue) / 3.0);

    // Every fourth pixel each way is plenty to judge a picture this soft, and keeps the test quick.
    private static IEnumerable<(int X, int Y, SKColor Colour)> Pixels(SKBitmap frame)
    {
        for (var y = 0; y < frame.Height; y += 4)
        {
            for (var x = 0; x < frame.Width; x += 4)
            {
                yield return (x, y, frame.GetPixel(x, y));
            }
        }
    }
}
