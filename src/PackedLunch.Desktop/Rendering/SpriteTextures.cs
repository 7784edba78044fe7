using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Finds the texture for a sprite id and draws shapes with it, telling the cache how large each
/// is drawn. An id with no painting draws as a plain rectangle in its tint, and is reported once,
/// so a typo shows on screen and in the log without stopping the game.
/// </summary>
internal sealed class SpriteTextures(TextureCache cache, DrawList list, ILog log)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The texture to draw and the picture's own pixel size; the white texture for no sprite or a missing one.</summary>
    public SpriteTexture Resolve(string? spriteId)
    {
        var texture = cache.Resolve(spriteId);
        if (texture.Entry is null && spriteId is not null && _reported.Add(spriteId))
        {
            log.Warn($"No sprite named {spriteId}; it is drawn as a plain rectangle.");
        }

        return texture;
    }

    /// <param name="scaled">False for a stretched slice, whose size says nothing of how finely the picture is seen.</param>
    public void Draw(in SpriteTexture texture, in TexturedShape shape, Color color, System.Numerics.Vector2 offset, bool scaled = true)
    {
        if (scaled && texture is { Found: true, Entry: { } entry })
        {
            cache.Drawn(entry, ArtScale.Need(shape, texture.OwnSize));
        }

        list.Quad(texture.Id, shape, color, offset, texture.Opaque, texture.Content);
    }
}
