/*
 * Checks the numeric rules behind text sizes, premultiplied colours and the screen shake by
 * calling each class directly, without a scene or a window.
 */
using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Window;

namespace PackedLunch.Desktop.Tests.Rendering;

public class PixelRulesTests
{
    [Theory]
    [InlineData(1f, 8)]
    [InlineData(8f, 8)]
    [InlineData(24f, 25)]
    [InlineData(48.5f, 49)]
    [InlineData(104f, 108)]
    [InlineData(5000f, 300)] // past the ladder: the largest, scaled up
    public void Text_is_drawn_from_the_nearest_font_size_at_or_above_it(float pixelSize, int rung) =>
        Assert.Equal(rung, FontCache.RungFor(pixelSize));

    /// <summary>
    /// With RungFor choosing the rung at or above a size, a step of at most 1.15 means text between
    /// two rungs shrinks to no less than about 87% of the rung it is drawn from.
    /// </summary>
    [Fact]
    public void Neighbouring_font_sizes_are_close_enough_to_scale_down_cleanly()
    {
        var ladder = FontCache.Ladder;

        Assert.All(ladder.Zip(ladder.Skip(1)), pair => Assert.InRange(pair.Second / (double)pair.First, 1.0, 1.15));
    }

    [Theory]
    [InlineData(255, 128, 0, 255, 255, 128, 0)] // opaque stays as it is
    [InlineData(255, 128, 0, 128, 128, 64, 0)] // half transparent halves the colour
    [InlineData(200, 200, 200, 0, 0, 0, 0)] // fully transparent is black: no fringe when filtered
    public void Textures_are_premultiplied_before_upload(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        byte[] pixel = [r, g, b, a];

        // Apply rewrites the array in place and returns whether the pixel was opaque, so both
        // results are checked.
        var opaque = Premultiplied.Apply(pixel);

        Assert.Equal([pr, pg, pb, a], pixel);
        Assert.Equal(a == 255, opaque);
    }

    [Fact]
    public void Tints_are_premultiplied_and_held_to_range()
    {
        // Blue is held to 1 before alpha multiplies it, giving 128; multiplying first would give 2
        // * 0.5 = 1, so 255.
        var color = Premultiplied.Of(new Vector4(1f, 0.5f, 2f, 0.5f));

        Assert.Equal((128, 64, 128, 128), (color.R, color.G, color.B, color.A));
    }

    [Fact]
    public void A_vibration_shakes_the_view_for_a_moment_then_it_rests()
    {
        var shake = new ScreenShake();
        Assert.Equal(Vector2.Zero, shake.Offset(960f));

        shake.Vibrate();
        shake.Advance(0.05f);
        var early = shake.Offset(960f);
        shake.Advance(ScreenShake.Duration);

        // The factor 1.5 leaves room for full amplitude on both axes at once, about 1.41 times
        // one.
        Assert.InRange(early.Length(), 0.5f, ScreenShake.Amplitude * 960f * 1.5f);
        Assert.Equal(Vector2.Zero, shake.Offset(960f));
        Assert.Equal(1, shake.Count);
    }

    [Fact]
    public void With_motion_reduced_a_vibration_is_felt_but_never_moves_the_view_and_the_view_shakes_again_once_motion_is_full()
    {
        var motion = new PackedLunch.Platform.Core.MotionPreference { Chosen = true };
        var shake = new ScreenShake(motion);

        shake.Vibrate();
        var offsets = new List<Vector2>();
        // The shake must still run out while it moves nothing, or this loop would not end.
        while (shake.Active)
        {
            shake.Advance(1f / 60f);
            offsets.Add(shake.Offset(960f));
        }

        Assert.Equal(1, shake.Count);
        Assert.NotEmpty(offsets);
        Assert.All(offsets, offset => Assert.Equal(Vector2.Zero, offset));

        // The same shake reads the changed preference, so no new one has to be made.
        motion.Chosen = false;
        shake.Vibrate();
        shake.Advance(0.05f);
        Assert.NotEqual(Vector2.Zero, shake.Offset(960f));
    }
}
