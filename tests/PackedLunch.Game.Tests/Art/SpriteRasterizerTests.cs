/*
 * Pins the byte layout and scaling rules of SpriteRasterizer. A tiny hand-made painting with known
 * pixels proves channel order, row order and straight alpha exactly, while real library sprites
 * show that a doubled picture keeps its shapes in place. The remaining tests cover the ends of the
 * scale range: values that must be refused and one so small that the size would vanish.
 */
using PackedLunch.Game.Art;
using SkiaSharp;

namespace PackedLunch.Game.Tests.Art;

public class SpriteRasterizerTests
{
    /// <summary>
    /// A 2 x 2 fixture: opaque red top left, half-transparent blue top right, bottom row empty.
    /// Channel order, row order and straight alpha all show in these four pixels.
    /// </summary>
    private static readonly SpritePainting Quad = new("test/Quad", 2, 2, 1f, canvas =>
    {
        // With antialiasing off, each 1 x 1 rectangle fills exactly one pixel, so the expected
        // bytes are known.
        using var paint = new SKPaint { IsAntialias = false };
        paint.Color = new SKColor(255, 0, 0, 255);
        canvas.DrawRect(0, 0, 1, 1, paint);
        paint.Color = new SKColor(0, 0, 255, 128);
        canvas.DrawRect(1, 0, 1, 1, paint);
    });

    [Fact]
    public void Pixels_are_rgba_rows_top_down_with_straight_alpha()
    {
        var sprite = SpriteRasterizer.Rasterize(Quad);

        Assert.Equal(("test/Quad", 2, 2, 16), (sprite.Id, sprite.Width, sprite.Height, sprite.Rgba.Length));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), sprite.At(0, 0));
        var blue = sprite.At(1, 0);
        Assert.Equal(128, blue.A);
        // Premultiplied storage would halve the blue channel.
        Assert.InRange(blue.B, 253, 255);
        Assert.Equal((0, 0), (blue.R, blue.G));
        Assert.Equal(0, sprite.Alpha(0, 1));
        Assert.Equal(0, sprite.Alpha(1, 1));
    }

    [Theory]
    [InlineData("ui/IconPlay")]
    [InlineData("fx/Confetti")]
    [InlineData("ui/Dim")]
    [InlineData("scene/HandHint")]
    public void Scale_two_doubles_the_pixel_size_and_keeps_the_picture_in_place(string id)
    {
        var painting = SpriteLibrary.Get(id);
        var single = SpriteRasterizer.Rasterize(painting);
        var twice = SpriteRasterizer.Rasterize(painting, 2f);

        Assert.Equal((painting.Width * 2, painting.Height * 2), (twice.Width, twice.Height));
        Assert.Equal(twice.Width * twice.Height * 4, twice.Rgba.Length);
        // Where the normal-size sprite is solid or empty, the large one is too at the matching spot.
        for (int y = 0; y < single.Height; y += 3)
        {
            for (int x = 0; x < single.Width; x += 3)
            {
                // Each third pixel in both directions is sampled, about one in nine, and partly
                // transparent ones are not compared.
                byte a = single.Alpha(x, y);
                // Pixel (3, 6) becomes the block from (6, 12) to (7, 13) at scale two.
                var block = new[] { twice.Alpha(2 * x, 2 * y), twice.Alpha(2 * x + 1, 2 * y), twice.Alpha(2 * x, 2 * y + 1), twice.Alpha(2 * x + 1, 2 * y + 1) };
                if (a == 255)
                {
                    // One strong pixel of the four is enough, and below one faint pixel is,
                    // because an edge may fall inside the block once it is drawn more finely.
                    Assert.True(block.Max() > 200, $"{id}: solid at {x},{y} but not when doubled");
                }
                else if (a == 0)
                {
                    Assert.True(block.Min() < 60, $"{id}: empty at {x},{y} but not when doubled");
                }
            }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_scale_that_is_not_a_positive_number_is_refused(float scale)
    {
        // NaN answers false to each ordered comparison, so a check for scale <= 0 alone would let
        // it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteRasterizer.Rasterize(Quad, scale));
    }

    [Fact]
    public void A_tiny_scale_still_gives_at_least_one_pixel()
    {
        var sprite = SpriteRasterizer.Rasterize(Quad, 0.01f);
        // 2 x 0.01 is 0.02 of a pixel, which must be raised to 1 in each direction, leaving one
        // pixel of 4 bytes.
        Assert.Equal((1, 1, 4), (sprite.Width, sprite.Height, sprite.Rgba.Length));
    }
}
