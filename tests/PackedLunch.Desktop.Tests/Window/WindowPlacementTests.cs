/*
 * Checks where the game's window opens: whether a remembered placement is still visible on the
 * present screens, whether it survives Save and Load, and how large a first window should be. The
 * file tests write to a temporary folder made for each test, and use a RecordingLog to see whether
 * a problem was reported.
 */
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Tests.Window;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// The second screen stands right of the first and covers x 1920 to 3000 and y -200 to 1720.
    /// </summary>
    private static readonly ScreenArea[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, -200, 1080, 1920)];

    private readonly string _folder = Directory.CreateTempSubdirectory("packedlunch-window-").FullName;

    /// <summary>
    /// At x 1700 the window straddles both screens, 220 pixels on one and 320 on the other, and is
    /// accepted. At y -300 most of it is visible but its top is not, so it is refused; at y 1075
    /// only 5 rows show.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 540, 960, true)]
    [InlineData(2000, 0, 540, 960, true)]
    [InlineData(1700, 100, 540, 960, true)]
    [InlineData(-200, 100, 540, 960, true)]
    [InlineData(-400, 100, 540, 960, false)]
    [InlineData(100, -300, 540, 960, false)]
    [InlineData(3100, 100, 540, 960, false)]
    [InlineData(100, 1075, 540, 960, false)]
    [InlineData(100, 100, 0, 960, false)]
    public void A_window_comes_back_only_where_a_screen_still_shows_its_top_and_a_quarter_of_it(int x, int y, int w, int h, bool onScreen) =>
        Assert.Equal(onScreen, new WindowPlacement(x, y, w, h, false).IsOnAnyScreen(TwoScreens));

    [Fact]
    public void The_placement_is_kept_in_its_own_file_and_read_back()
    {
        var log = new RecordingLog();
        var placement = new WindowPlacement(12, 34, 600, 1066, Fullscreen: true);

        placement.Save(_folder, log);

        Assert.Equal(placement, WindowPlacement.Load(_folder, log));
        Assert.True(File.Exists(Path.Combine(_folder, WindowPlacement.FileName)));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"X\": 1, \"Y\":")]
    [InlineData("[1, 2, 3]")]
    public void A_missing_or_damaged_file_opens_the_window_as_usual(string? content)
    {
        var log = new RecordingLog();
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), content);
        }

        Assert.Null(WindowPlacement.Load(_folder, log));
        // A missing file is normal on a first start and logs nothing, while an unusable one logs
        // one line.
        Assert.Equal(content is null ? 0 : 1, log.Lines.Count);
    }

    /// <summary>
    /// The expected sizes fit a limit of nine tenths of the screen's height with the shape kept:
    /// 1440 allows 1296, and 1296 * 540 / 960 = 729. A screen height of 0 sets no limit, so only
    /// the scale applies.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 1080, 540, 960)]
    [InlineData(540, 960, 2f, 2160, 1080, 1920)]
    [InlineData(540, 960, 2f, 1440, 729, 1296)]
    [InlineData(540, 960, 1f, 768, 389, 691)]
    [InlineData(540, 960, 1.5f, 0, 810, 1440)]
    public void The_first_window_is_the_usual_size_at_the_screens_scale_and_fits_its_height(int w, int h, float scale, int screenHeight, int expectedW, int expectedH) =>
        Assert.Equal((expectedW, expectedH), WindowScale.FirstSize(w, h, scale, screenHeight));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
