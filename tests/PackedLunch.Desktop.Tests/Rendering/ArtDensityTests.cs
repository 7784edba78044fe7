/*
 * Checks how sharply sprites are painted for a set of screens: the tallest portrait view is found
 * first, and its height then picks the scale.
 */
using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Window;

namespace PackedLunch.Desktop.Tests.Rendering;

public class ArtDensityTests
{
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1400, 1f)]
    [InlineData(1920, 1f)]
    [InlineData(1940, 1f)]
    [InlineData(2160, 1.25f)]
    [InlineData(2880, 1.5f)]
    [InlineData(3840, 2f)]
    [InlineData(8640, 2f)]
    public void Sprites_are_painted_for_the_tallest_view_in_quarter_steps_from_1_to_2(int tallestView, float scale) =>
        Assert.Equal(scale, ArtDensity.ScaleFor(tallestView));

    [Theory]
    [InlineData(1f, 1080)]
    [InlineData(2f, 2160)]
    public void The_tallest_view_is_the_largest_portrait_view_any_screen_fits(float pixelsPerUnit, int expected)
    {
        // The 1080-high first screen wins over the 768 and 800 ones, and the result is in pixels:
        // 1080 at one pixel per unit, 2160 at two.
        ScreenArea[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 1024, 768), new(-600, 0, 600, 800)];
        Assert.Equal(expected, ArtDensity.TallestView(screens, pixelsPerUnit));
    }
}
