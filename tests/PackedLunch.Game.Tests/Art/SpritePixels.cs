/*
 * Turns pixel positions into offsets in the flat byte array, four bytes to a pixel with alpha
 * last.
 */
using PackedLunch.Game.Art;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Game.Tests.Art;

/// <summary>Reads rasterised sprites the way the renderer's textures will: straight RGBA, rows top down.</summary>
internal static class SpritePixels
{
    public static byte Alpha(this RasterizedSprite sprite, int x, int y) => sprite.Rgba[(y * sprite.Width + x) * 4 + 3];

    public static (byte R, byte G, byte B, byte A) At(this RasterizedSprite sprite, int x, int y)
    {
        // In a picture 2 wide, (1, 0) starts at byte 4 and (0, 1) at byte 8. An x past the width
        // reads from the next row instead of failing.
        int i = (y * sprite.Width + x) * 4;
        return (sprite.Rgba[i], sprite.Rgba[i + 1], sprite.Rgba[i + 2], sprite.Rgba[i + 3]);
    }

    public static int CountAlpha(this RasterizedSprite sprite, Func<byte, bool> match)
    {
        int count = 0;
        for (int i = 3; i < sprite.Rgba.Length; i += 4)
        {
            if (match(sprite.Rgba[i]))
            {
                count++;
            }
        }
        return count;
    }
}
