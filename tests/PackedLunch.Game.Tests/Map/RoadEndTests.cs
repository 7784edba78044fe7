using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Scenes.Map;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Game.Tests.Map;

/// <summary>The town's road ends at the last level, in a little square, instead of running on off the map.</summary>
public class RoadEndTests
{
    private static readonly Lazy<RasterizedSprite> Meadow = new(() => SpriteRasterizer.Rasterize(SpriteLibrary.Get(MapArtIds.Meadow)));

    [Fact]
    public void The_road_opens_into_a_square_round_the_last_stop_and_never_reaches_the_right_edge()
    {
        var meadow = Meadow.Value;
        var last = MapLayout.Stops[^1].Button;

        // Round the last button, inside the square's paving, the ground is sand on every side
        // (but the right, where the finish flag stands).
        var unsanded = new List<string>();
        for (var degrees = 45; degrees <= 315; degrees += 30)
        {
            var at = last + (new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * (MapLayout.SquareRadius - 0.3f));
            if (!Sandy(meadow, at))
            {
                unsanded.Add($"{degrees} degrees round level {MapLayout.Stops[^1].Level}");
            }
        }

        Assert.Empty(unsanded);

        // Down the meadow's right edge, no band of sand as wide as a road: a flower's yellow heart is all that may show.
        var x = meadow.Width - 2;
        var (run, longest) = (0, 0);
        for (var y = 0; y < meadow.Height; y++)
        {
            run = Sandy(meadow, x, y) ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        Assert.True(longest < 0.4f * MapLayout.PixelsPerUnit, $"a band of sand {longest} pixels wide runs off the map's right edge");
    }

    private static bool Sandy(RasterizedSprite meadow, Vector2 world) =>
        Sandy(meadow, (int)((world.X - MapLayout.Left) * MapLayout.PixelsPerUnit), (int)((MapLayout.Top - world.Y) * MapLayout.PixelsPerUnit));

    // The road's sand is warm and pale: red over green over blue, unlike the meadow's greens and the sky.
    private static bool Sandy(RasterizedSprite meadow, int x, int y)
    {
        var i = ((y * meadow.Width) + x) * 4;
        var (r, g, b) = (meadow.Rgba[i], meadow.Rgba[i + 1], meadow.Rgba[i + 2]);
        return r > 200 && r >= g && g > b + 20;
    }
}
