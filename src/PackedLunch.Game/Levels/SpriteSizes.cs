using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Platform.Core;

namespace PackedLunch.Game.Levels;

/// <summary>A sprite's size in world units, for colliders that must match the picture.</summary>
internal static class SpriteSizes
{
    /// <summary>About the size of a food picture; used when a sprite is missing from the art.</summary>
    private static readonly Vector2 Fallback = new(1.5f, 1.5f);

    public static Vector2 World(string id)
    {
        var catalog = Engine.Current.Sprites;
        if (catalog.Contains(id))
        {
            return catalog.WorldSize(id);
        }

        // The engine's catalogue is filled by the host; tests may build levels before it is.
        return SpriteLibrary.Contains(id) ? new Vector2(SpriteLibrary.Get(id).WidthUnits, SpriteLibrary.Get(id).HeightUnits) : Fallback;
    }
}
