using System.Numerics;
using PackedLunch.Desktop.Rendering;

namespace PackedLunch.Desktop.Tests.Rendering;

public class ArtScaleTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.499f, 0.5f)] // a hair below a step is the step: no repaint for rounding
    [InlineData(0.52f, 0.5946f)]
    [InlineData(0.624f, 0.7071f)]
    [InlineData(0.96f, 1f)]
    [InlineData(1.125f, 1.1892f)]
    [InlineData(3f, 2f)] // never past the largest
    [InlineData(0f, 0.0625f)]
    [InlineData(float.NaN, 0.0625f)]
    public void Scales_go_up_in_quarter_octaves_between_the_smallest_and_the_largest(float need, float step) =>
        Assert.Equal(step, ArtScale.StepAtOrAbove(need), 3);

    [Theory]
    [InlineData(1f, 960f, 0.5f)] // UI at half the reference height: half its own size
    [InlineData(1f, 1920f, 1f)]
    [InlineData(1f, 2160f, 1.1892f)] // a tall fullscreen view gets sharper art than its own size
    [InlineData(100f, 960f, 0.5f)] // a world sprite of 100 pixels a unit, 48 units a pixel on screen
    [InlineData(50f, 960f, 1f)]
    [InlineData(48f, 960f, 1f)]
    public void A_sprite_is_first_painted_at_its_own_size_on_this_view(float pixelsPerUnit, float viewHeight, float scale) =>
        Assert.Equal(scale, ArtScale.FirstFor(pixelsPerUnit, viewHeight), 3);

    [Theory]
    [InlineData(0f, 1f, 2f)] // drawn at twice the size
    [InlineData(37f, 1f, 2f)] // turned: still twice
    [InlineData(0f, 0.25f, 2f)] // a quarter filled: the part shown is drawn at the same scale
    public void A_shape_needs_the_scale_it_is_drawn_at(float degrees, float fill, float need)
    {
        var own = new Vector2(100, 50);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        TexturedVertex At(float x, float y) => new(Vector2.Transform(new Vector2(x * fill * 200, y * 100), turn), new Vector2(x * fill, y));
        var shape = new TexturedShape(At(0, 0), At(0, 1), At(1, 1), At(1, 0));

        Assert.Equal(need, ArtScale.Need(shape, own), 3);
    }

    [Fact]
    public void A_shape_showing_no_pixels_asks_for_nothing()
    {
        var point = new TexturedVertex(new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var shape = new TexturedShape(point, point with { Position = new Vector2(90, 10) }, point with { Position = new Vector2(90, 90) }, point);

        Assert.Equal(0f, ArtScale.Need(shape, new Vector2(100, 100)));
    }
}
