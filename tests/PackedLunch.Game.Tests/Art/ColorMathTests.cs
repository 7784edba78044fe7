using PackedLunch.Game.Art;
using SkiaSharp;

namespace PackedLunch.Game.Tests.Art;

/// <summary>
/// The two kinds of shade: a share of the way to black or white (darker copies gain a little
/// saturation), and the food's step of lightness that keeps the saturation; both keep hue and alpha.
/// </summary>
public class ColorMathTests
{
    // A half-saturated orange at HSL (30, 60, 50), half transparent.
    private static readonly SKColor Orange = SKColor.FromHsl(30, 60, 50, 128);

    [Theory]
    [InlineData("darken", 0f, 60f, 50f)]
    [InlineData("darken", 0.2f, 63.6f, 40f)]
    [InlineData("darken", 1f, 78f, 0f)]
    [InlineData("lighten", 0.2f, 60f, 60f)]
    [InlineData("lighten", 1f, 60f, 100f)]
    [InlineData("shift", 0.2f, 60f, 70f)]
    [InlineData("shift", -0.2f, 60f, 30f)]
    [InlineData("shift", 0.9f, 60f, 100f)]
    [InlineData("shift", -0.9f, 60f, 0f)]
    public void Shades_move_lightness_their_own_way_and_keep_hue_and_alpha(string kind, float amount, float saturation, float lightness)
    {
        var shaded = kind switch
        {
            "darken" => Orange.Darken(amount),
            "lighten" => Orange.Lighten(amount),
            _ => Orange.ShiftLightness(amount),
        };

        shaded.ToHsl(out var h, out var s, out var l);
        Assert.Equal(128, shaded.Alpha);
        Assert.InRange(l, lightness - 0.6f, lightness + 0.6f);
        if (lightness is > 0f and < 100f)
        {
            // Black and white have no hue or saturation left to keep.
            Assert.InRange(h, 28f, 32f);
            Assert.InRange(s, saturation - 2f, saturation + 2f);
        }
    }

    [Theory]
    [InlineData(255, 0.5f, 128)]
    [InlineData(128, 0.5f, 64)]
    [InlineData(128, 2f, 128)]
    [InlineData(128, -1f, 0)]
    public void Fade_scales_the_opacity_a_colour_already_has(byte alpha, float fade, byte expected) =>
        Assert.Equal(expected, SKColors.Red.WithAlpha(alpha).Fade(fade).Alpha);

    [Fact]
    public void Hex_reads_red_green_blue_and_is_opaque() =>
        Assert.Equal(new SKColor(0x12, 0x34, 0x56, 0xFF), ColorMath.Hex(0x123456));
}
