using System.Collections.Concurrent;
using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Art.Food;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Tests.Levels;

/// <summary>
/// Where a food's picture really is: the box round its painted pixels, without the soft shadow it
/// casts (which stays under the food's own coverage), in world units round the sprite's centre.
/// A sprite's canvas is larger than its food, so this is what a player sees touch or not.
/// </summary>
internal static class PaintedBounds
{
    private static readonly ConcurrentDictionary<string, RectData> Cache = new();

    /// <summary>The food of this kind at a place and a scale.</summary>
    public static RectData Of(string tag, Vector2 at, float scale = 1f)
    {
        var local = Cache.GetOrAdd(tag, Measure);
        return new RectData(at + (local.Center * scale), local.Size * scale);
    }

    private static RectData Measure(string tag)
    {
        var painting = SpriteLibrary.Get(LevelBoxBuilder.FoodSprite(tag));
        var sprite = SpriteRasterizer.Rasterize(painting);
        int left = sprite.Width, top = sprite.Height, right = -1, bottom = -1;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                if (sprite.Rgba[(((y * sprite.Width) + x) * 4) + 3] >= SlotArt.ShadowAlpha)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        // Pixels count from the top left; the world's y runs up from the sprite's centre.
        var unit = painting.PixelsPerUnit;
        var min = new Vector2(left - (sprite.Width / 2f), (sprite.Height / 2f) - (bottom + 1)) / unit;
        var max = new Vector2(right + 1 - (sprite.Width / 2f), (sprite.Height / 2f) - top) / unit;
        return new RectData((min + max) / 2f, max - min);
    }
}
