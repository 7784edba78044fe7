using System.Numerics;
using PackedLunch.Desktop.Window;

namespace PackedLunch.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // the opening size: no bars
    [InlineData(1280, 1400, 246, 0, 788, 1400)] // landscape-ish: bars left and right
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // a wide monitor in fullscreen
    [InlineData(540, 1200, 0, 120, 540, 960)] // taller than 9:16: bars above and below
    [InlineData(541, 961, 0, 0, 541, 961)] // a hair too wide: the width rounds back to the whole window
    [InlineData(777, 1001, 107, 0, 563, 1001)] // odd sizes round to the nearest whole pixel
    [InlineData(0, 0, 0, 0, 1, 1)] // a minimised window still gives a usable view
    public void Fits_the_largest_portrait_view_centred(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var view = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new ViewRect(x, y, width, height), view);
    }

    [Theory]
    [InlineData(1280, 1400, 246, 0, 0, 0)] // the view's top-left corner
    [InlineData(1280, 1400, 640, 700, 394, 700)] // the window's centre is the view's centre
    [InlineData(1280, 1400, 100, 50, -146, 50)] // over the left bar: outside the view, not clamped onto its edge
    [InlineData(540, 1200, 270, 1080, 270, 960)] // just below the view in a tall window
    public void Maps_the_mouse_into_view_pixels(int windowWidth, int windowHeight, float mouseX, float mouseY, float viewX, float viewY)
    {
        var view = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new Vector2(viewX, viewY), Letterbox.WindowToView(new Vector2(mouseX, mouseY), view));
    }

    [Theory]
    [InlineData(1280, 1400)]
    [InlineData(333, 1500)]
    [InlineData(2560, 1440)]
    public void Keeps_the_nine_by_sixteen_aspect_within_a_pixel(int windowWidth, int windowHeight)
    {
        var view = Letterbox.Fit(windowWidth, windowHeight);

        Assert.InRange(view.Width * 16.0 / 9.0, view.Height - 1.0, view.Height + 1.0);
        Assert.True(view.Width == windowWidth || view.Height == windowHeight);
    }
}
