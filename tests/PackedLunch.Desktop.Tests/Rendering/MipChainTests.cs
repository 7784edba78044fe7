/*
 * Checks the chain of ever smaller copies of a picture, stored one after another in a single
 * array, four bytes a pixel, with the full size first.
 */
using PackedLunch.Desktop.Rendering;

namespace PackedLunch.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 3, 3)] // 5x3, 2x1, 1x1
    [InlineData(1125, 2000, 11)]
    public void The_chain_runs_down_to_one_pixel(int width, int height, int levels)
    {
        var chain = MipChain.Build("s", width, height, new byte[width * height * 4]);

        Assert.Equal(levels, chain.Levels);
        var expectedBytes = 0;
        // Each side halves rounding down and stops at 1, so 5 x 3 takes 60 + 8 + 4 = 72 bytes.
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            expectedBytes += w * h * 4;
        }

        Assert.Equal(expectedBytes, chain.Data.Length);
    }

    [Fact]
    public void Each_level_averages_premultiplied_blocks_so_a_transparent_half_only_fades_the_edge()
    {
        // 2 x 1: an opaque red pixel beside a transparent one (premultiplied, so all zero).
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0];

        // The second level is one pixel, the mean of both: 255 / 2 rounds to 128 in red and alpha
        // alike.
        var chain = MipChain.Build("edge", 2, 1, pixels);

        Assert.Equal(pixels, chain.Data[..8]);
        Assert.Equal([128, 0, 0, 128], chain.Data[8..12]); // half-covered red, not a darkened red
    }

    [Fact]
    public void Odd_edges_repeat_the_last_row_and_column_rather_than_reading_past_them()
    {
        var pixels = new byte[3 * 3 * 4];
        Array.Fill(pixels, (byte)200);

        var chain = MipChain.Build("odd", 3, 3, pixels);

        // Skips the full-size level. A read outside the picture that brought in other values would
        // pull the average away from 200.
        Assert.All(chain.Data[(3 * 3 * 4)..], b => Assert.Equal(200, b));
    }
}
