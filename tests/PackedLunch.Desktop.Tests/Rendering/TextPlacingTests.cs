using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Tests.Rendering;

public class TextPlacingTests
{
    // A canvas drawn at its own size: one view pixel per canvas unit.
    private static readonly ViewMapping View = new(new Vector2(1080, 1920), Vector2.Zero);

    // Every character half as wide as the letters are high.
    private static Func<string, float> MeasureAt(float size) => s => s.Length * size * 0.5f;

    [Theory]
    [InlineData("Lunch", 200f, 40f, 40f)] // 100 px wide in 200: drawn at its size
    [InlineData("Lunchboxes", 180f, 40f, 36f)] // 200 px wide: the first step down that fits
    [InlineData("Lunchboxes", 130f, 40f, 28f)] // would need 26 px letters: stays at the smallest size
    [InlineData("pack the lunch", 160f, 62f, 28f)] // two lines, too high for the box until 28 px
    public void A_text_too_big_for_its_box_is_drawn_smaller_down_to_seven_tenths_of_its_size(string words, float width, float height, float expected)
    {
        var look = new TextLook(words, 40f, Vector4.One);
        var ratio = View.CanvasScale;

        var placed = TextDrawer.Place(look, Matrix3x2.Identity, new Vector2(-width / 2f, -height / 2f), new Vector2(width / 2f, height / 2f), View, MeasureAt);

        Assert.NotNull(placed);
        Assert.Equal(expected * ratio, placed.Value.PixelSize, 3);
    }
}
