/*
 * Covers the window's saved place and size from file to screen. Save writes a WindowPlacement into
 * a folder, Load reads it back with a fallback width and height and logs what it cannot use, and
 * FitTo moves and shrinks the result to suit the screens present. WindowScale.FirstSize picks the
 * size when the window is first opened. Each test case gets its own temporary folder, so no file
 * carries over to the next.
 */
using System.Text;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Tests.Window;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// The second screen stands to the right and begins above the first, so its area runs from x
    /// 1920 to 3000 and from y -200 to 1720.
    /// </summary>
    private static readonly ScreenArea[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, -200, 1080, 1920)];

    private readonly string _folder = Directory.CreateTempSubdirectory("packedlunch-window-").FullName;

    // Typed as object only because the placement record is internal to the executable.
    public static TheoryData<string, object, object> Fits => new()
    {
        { "whole on the first screen", new WindowPlacement(100, 100, 540, 960, false), new WindowPlacement(100, 100, 540, 960, false) },
        { "whole on the second screen", new WindowPlacement(2000, 0, 540, 960, true), new WindowPlacement(2000, 0, 540, 960, true) },
        { "across both, mostly on the second", new WindowPlacement(1700, 100, 540, 960, false), new WindowPlacement(1920, 100, 540, 960, false) },
        { "hanging off the left", new WindowPlacement(-400, 100, 540, 960, false), new WindowPlacement(0, 100, 540, 960, false) },
        { "below the first screen but a strip", new WindowPlacement(100, 1075, 540, 960, false), new WindowPlacement(100, 120, 540, 960, false) },
        { "far larger than any screen", new WindowPlacement(100, 100, 5000, 5000, false), new WindowPlacement(0, 0, 1920, 1080, false) },
        { "far away from every screen", new WindowPlacement(100_000, 100_000, 540, 960, false), new WindowPlacement(2460, 760, 540, 960, false) },
        { "at the end of the int range", new WindowPlacement(int.MaxValue - 10, int.MinValue + 10, 540, 960, false), new WindowPlacement(2460, -200, 540, 960, false) },
        { "smaller than the window may be", new WindowPlacement(0, 0, 100, 100, false), new WindowPlacement(0, 0, 180, 320, false) },
        { "no place known", new WindowPlacement(null, null, 540, 960, false), new WindowPlacement(690, 60, 540, 960, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_saved_window_comes_back_whole_on_the_screens_there_are_now(string what, object saved, object expected)
    {
        // The last two arguments are the smallest size allowed. A window at x 1700 has 220 pixels
        // on the first screen and 320 on the second, so it moves to x 1920. One far from both ends
        // in the second's corner, at 3000 - 540 = 2460 and 1720 - 960 = 760. With no place known
        // it is centred on the first: (1920 - 540) / 2 = 690.
        var fitted = ((WindowPlacement)saved).FitTo(TwoScreens, 180, 320);

        Assert.True(expected.Equals(fitted), $"{what}: {fitted}");
    }

    [Fact]
    public void The_placement_is_kept_in_its_own_file_and_read_back()
    {
        var log = new RecordingLog();
        // The size differs from the 540 by 960 fallback given to Load, so fallback values cannot
        // pass for the saved ones.
        var placement = new WindowPlacement(12, 34, 600, 1066, Fullscreen: true);

        placement.Save(_folder, log);

        Assert.Equal(placement, WindowPlacement.Load(_folder, log, 540, 960));
        Assert.True(File.Exists(Path.Combine(_folder, WindowPlacement.FileName)));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each row holds the file's text, the placement expected and a piece of each log line. A bad
    /// width or height falls back on its own, but a bad X or Y drops both, since half a position
    /// places nothing. Missing and unknown members are passed over without a line, and text that is
    /// not a JSON object gives null.
    /// </summary>
    public static TheoryData<string, object?, string[]> Files => new()
    {
        { """{"X": 12, "Y": 34, "Width": 600, "Height": 1066, "Fullscreen": true, "Later": [1]}""", new WindowPlacement(12, 34, 600, 1066, true), [] },
        { """{"Width": 600, "Height": 1066}""", new WindowPlacement(null, null, 600, 1066, false), [] },
        { """{"X": 12, "Y": 34, "Width": 0, "Height": 1066, "Fullscreen": false}""", new WindowPlacement(12, 34, 540, 1066, false), ["Width is \"0\", not a width from 1 to"] },
        { """{"X": 12, "Y": 34, "Width": -5, "Height": 1066}""", new WindowPlacement(12, 34, 540, 1066, false), ["Width is \"-5\""] },
        { """{"X": 12, "Y": 34, "Width": 3000000000, "Height": 1066}""", new WindowPlacement(12, 34, 540, 1066, false), ["Width is \"3000000000\""] },
        { """{"X": 12, "Y": 34, "Width": 1e12, "Height": 1066}""", new WindowPlacement(12, 34, 540, 1066, false), ["Width is \"1e12\""] },
        { """{"X": 12, "Y": 34, "Width": "600", "Height": 1066}""", new WindowPlacement(12, 34, 540, 1066, false), ["Width is the text \"600\""] },
        { """{"X": 1.5, "Y": 34, "Width": 600, "Height": 1066}""", new WindowPlacement(null, null, 600, 1066, false), ["X is \"1.5\", not a whole number in int range; the window opens at its usual place"] },
        { """{"X": 12, "Y": 99999999999, "Width": 600, "Height": 1066}""", new WindowPlacement(null, null, 600, 1066, false), ["Y is \"99999999999\""] },
        { """{"X": 12, "Y": 34, "Width": 600, "Height": 1066, "Fullscreen": "yes"}""", new WindowPlacement(12, 34, 600, 1066, false), ["Fullscreen is the text \"yes\", not true or false"] },
        { """{"X": 12, "Y": 34, "Width": 0, "Height": -1}""", new WindowPlacement(12, 34, 540, 960, false), ["Width is", "Height is"] },
        { "", null, ["is not JSON text"] },
        { "{\"X\": 1, \"Y\":", null, ["is not JSON text"] },
        { "[1, 2, 3]", null, ["is not an object"] },
        { "\"window\"", null, ["is not an object"] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_value_that_cannot_be_a_window_is_named_in_one_line_and_only_it_is_left_out(string content, object? expected, string[] lines)
    {
        var log = new RecordingLog();
        File.WriteAllBytes(Path.Combine(_folder, WindowPlacement.FileName), Encoding.UTF8.GetBytes(content));

        Assert.Equal(expected, WindowPlacement.Load(_folder, log, 540, 960));
        // The count is compared first because Zip stops at the shorter list and would let a
        // missing or extra line through.
        Assert.Equal(lines.Length, log.Lines.Count);
        foreach (var (line, said) in log.Lines.Zip(lines))
        {
            Assert.Contains(Path.Combine(_folder, WindowPlacement.FileName), line, StringComparison.Ordinal);
            Assert.Contains(said, line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void No_file_is_no_placement_and_no_line()
    {
        var log = new RecordingLog();

        Assert.Null(WindowPlacement.Load(_folder, log, 540, 960));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The scaled size is held to nine tenths of the screen's height with its shape kept: at scale
    /// 2 on 1440 lines, 1920 becomes 1296 and the width 1296 * 540 / 960 = 729. A screen height of
    /// 0 sets no limit, leaving 810 by 1440.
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
