using System.Numerics;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Finds the texture for a sprite id. An id with no painting draws as a plain rectangle in its
/// tint, and is reported once, so a typo shows on screen and in the log without stopping the game.
/// </summary>
internal sealed class SpriteTextures(TextureCache cache, ILog log)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The texture to draw and its pixel size; the white texture for no sprite or a missing one.</summary>
    public (uint TextureId, Vector2 PixelSize, bool Found) Resolve(string? spriteId)
    {
        if (cache.TryGet(spriteId, out var texture))
        {
            return (texture.Id, new Vector2(texture.Width, texture.Height), true);
        }

        if (spriteId is not null && _reported.Add(spriteId))
        {
            log.Write($"No sprite named {spriteId}; it is drawn as a plain rectangle.");
        }

        return (QuadDrawer.WhiteTexture, Vector2.One, false);
    }
}
