/*
 * Rasterises painted sprites and checks their pixels: size, transparency, coverage, brightness and
 * difference. Each test fetches a painting by id from SpriteLibrary, hands it to SpriteRasterizer
 * and reads the result through Alpha, At, CountAlpha or the raw Rgba bytes. The tests share no
 * changing state, so they can run in any order.
 */
using PackedLunch.Game.Art;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Game.Tests.Art;

/// <summary>Checks on what the sprites actually look like once rasterised.</summary>
public class SpritePictureTests
{
    /// <summary>Pictures meant to cover the whole screen (or the whole map, or the window's bars); every other sprite has a see-through surround.</summary>
    private static readonly HashSet<string> FullScreen =
    [
        "scene/TableTop", "ui/LoadingBackground", "ui/Dim", "menu/Meadow", "ui/SplashBackground", "map/Meadow",
        "bars/Splash", "bars/Menu", "bars/Map", "bars/Table",
    ];

    /// <summary>
    /// Feeds the theory from the library itself, so a new painting is checked without being named
    /// here; one that fills its whole picture must also be added to FullScreen, or the demand for a
    /// transparent pixel fails.
    /// </summary>
    public static TheoryData<string> AllIds() => [.. SpriteLibrary.All.Select(p => p.Id)];

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Each_sprite_rasterises_to_its_size_with_something_visible(string id)
    {
        var painting = SpriteLibrary.Get(id);
        var sprite = SpriteRasterizer.Rasterize(painting);

        Assert.Equal((painting.Width, painting.Height), (sprite.Width, sprite.Height));
        Assert.Equal(painting.Width * painting.Height * 4, sprite.Rgba.Length);
        int total = sprite.Width * sprite.Height;
        int visible = sprite.CountAlpha(a => a > 24);
        int clear = sprite.CountAlpha(a => a == 0);
        // Alpha of 24 or less counts as invisible, and more than a twentieth must show: a 100 by
        // 100 sprite needs at least 501 visible pixels.
        Assert.True(visible > total / 20, $"{id}: only {visible} of {total} pixels are visible");
        if (FullScreen.Contains(id))
        {
            Assert.Equal(total, sprite.CountAlpha(a => a == 255));
        }
        else
        {
            Assert.True(clear > 0, $"{id}: no transparent pixel, so it would paint a box around itself");
        }
    }

    [Fact]
    public void The_lid_covers_every_solid_pixel_of_the_box()
    {
        var box = SpriteRasterizer.Rasterize(SpriteLibrary.Get("scene/LunchBox"));
        var lid = SpriteRasterizer.Rasterize(SpriteLibrary.Get("scene/Lid"));
        Assert.Equal((box.Width, box.Height), (lid.Width, lid.Height));
        int uncovered = 0;
        for (int y = 0; y < box.Height; y++)
        {
            for (int x = 0; x < box.Width; x++)
            {
                // Counts only fully opaque box pixels, so the box's soft edge may stick out; the
                // lid may be slightly see-through, as alpha 240 still covers.
                if (box.Alpha(x, y) == 255 && lid.Alpha(x, y) < 240)
                {
                    uncovered++;
                }
            }
        }
        Assert.Equal(0, uncovered);
    }

    [Fact]
    public void The_hint_hand_points_up_and_to_the_left()
    {
        var hand = SpriteRasterizer.Rasterize(SpriteLibrary.Get("scene/HandHint"));
        // Row by row from the top, the first solid pixel is on the highest row; column by column,
        // it is in the leftmost column.
        var (topX, _) = FirstSolid(hand, rowsFirst: true);
        var (_, leftY) = FirstSolid(hand, rowsFirst: false);
        Assert.True(topX < hand.Width / 2, $"the highest point is at x = {topX}, not in the left half");
        Assert.True(leftY < hand.Height / 2, $"the leftmost point is at y = {leftY}, not in the top half");
    }

    [Theory]
    [InlineData("fx/Sparkle")]
    [InlineData("fx/Confetti")]
    [InlineData("fx/Star")]
    public void Particle_pictures_are_light_so_a_tint_gives_its_own_colour(string id)
    {
        var sprite = SpriteRasterizer.Rasterize(SpriteLibrary.Get(id));
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                var (r, g, b, a) = sprite.At(x, y);
                if (a > 128)
                {
                    // The darkest of the three channels decides: (255, 190, 255) fails although
                    // two channels are full.
                    Assert.True(Math.Min(r, Math.Min(g, b)) >= 200, $"{id} has a dark pixel ({r},{g},{b}) at {x},{y}");
                }
            }
        }
    }

    /// <summary>Pairs that share a layout but must be told apart at a glance.</summary>
    [Theory]
    [InlineData("ui/LoadingTitle", "ui/LoadingAd")]
    [InlineData("ui/ToggleOn", "ui/ToggleOff")]
    [InlineData("ui/LevelButton", "ui/LevelButtonLocked")]
    [InlineData("ui/Star", "ui/StarEmpty")]
    [InlineData("ui/ButtonGreen", "ui/ButtonBlue")]
    [InlineData("ui/IconPlay", "ui/IconNext")]
    public void Look_alike_sprites_clearly_differ(string first, string second)
    {
        var a = SpriteRasterizer.Rasterize(SpriteLibrary.Get(first));
        var b = SpriteRasterizer.Rasterize(SpriteLibrary.Get(second));
        int differing = 0;
        // Steps over four bytes, one RGBA pixel, and reads both arrays at the same index, so a
        // pair must have the same size.
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1])
                + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) + Math.Abs(a.Rgba[i + 3] - b.Rgba[i + 3]);
            // The differences of the four channels are added up: 20 on three channels makes 60 and
            // does not count, 21 on three makes 63 and does.
            if (d > 60)
            {
                differing++;
            }
        }
        Assert.True(differing > a.Width * a.Height / 50, $"{first} and {second} differ in only {differing} pixels");
    }

    /// <summary>
    /// Returns the first pixel in scan order with alpha above 200, and throws when there is none,
    /// so a blank picture cannot pass as a point at 0, 0.
    /// </summary>
    private static (int X, int Y) FirstSolid(RasterizedSprite sprite, bool rowsFirst)
    {
        int outer = rowsFirst ? sprite.Height : sprite.Width;
        int inner = rowsFirst ? sprite.Width : sprite.Height;
        for (int o = 0; o < outer; o++)
        {
            for (int i = 0; i < inner; i++)
            {
                var (x, y) = rowsFirst ? (i, o) : (o, i);
                if (sprite.Alpha(x, y) > 200)
                {
                    return (x, y);
                }
            }
        }
        throw new InvalidOperationException($"{sprite.Id} has no solid pixel");
    }
}
