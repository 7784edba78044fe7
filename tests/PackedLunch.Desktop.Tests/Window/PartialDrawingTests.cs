using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;
using PackedLunch.Desktop.Window;
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Window;

/// <summary>
/// On Mesa's software renderer a frame is drawn only where it changed, its still bottom copied
/// from a picture kept off screen and outlined text drawn from pictures of its own. A picture
/// kept too long, or an area missed, shows as stale art. Each screen here is shot at a fixed frame
/// twice, drawn that way and drawn whole, and the two must match but for resampled letters.
/// </summary>
public sealed class PartialDrawingTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-partial-").FullName;
    private readonly XDisplay _display = new();

    public static TheoryData<string, string[]> Screens() => new()
    {
        { "the menu, its sun turning, clouds drifting and play button pulsing", ["--frames", "480"] },
        { "level 1 while the bot drags an item", ["--level", "1", "--autoplay", "--frames", "200"] },
        { "the level map as its buildings grow in", ["--autoplay", "--frames", "400"] },
        { "the level-complete popup over its turning rays", ["--autoplay", "--frames", "1500"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_frame_drawn_where_it_changed_is_the_frame_drawn_whole(string screen, string[] args)
    {
        if (_display.SkipReason is not null)
        {
            Assert.Skip(_display.SkipReason);
        }

        using var partial = Shot("partial", args, whole: false);
        using var whole = Shot("whole", args, whole: true);

        var differing = Pictures.DifferingShare(partial, whole);
        Assert.True(differing < 0.002, $"{screen}: {differing:P2} of the pixels differ from the frame drawn whole");
    }

    public void Dispose()
    {
        _display.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    private SKBitmap Shot(string name, string[] args, bool whole)
    {
        var profile = Directory.CreateDirectory(Path.Combine(_scratch, name)).FullName;
        GameProcess.WriteReturningPlayer(profile);
        var shot = Path.Combine(_scratch, name + ".png");
        var environment = new Dictionary<string, string?> { [FramePresenter.DrawWholeVariable] = whole ? "1" : null };
        var (exitCode, output, errors) = GameProcess.Run(["--verbose", "--profile", profile, "--offline", "--fixed-step", "--screenshot", shot, .. args], _display.Name, environment);
        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        Assert.Equal(whole, output.Contains($"{FramePresenter.DrawWholeVariable}=1", StringComparison.Ordinal));
        return SKBitmap.Decode(shot);
    }
}
