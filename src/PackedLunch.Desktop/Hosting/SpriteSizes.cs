using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Desktop.Hosting;

/// <summary>Tells the engine each sprite's size from its painting's declared dimensions, without painting it.</summary>
internal static class SpriteSizes
{
    public static void Register(SpriteCatalog catalog, IEnumerable<SpritePainting> paintings)
    {
        foreach (var painting in paintings)
        {
            catalog.Register(painting.Id, new Vector2(painting.WidthUnits, painting.HeightUnits), new Vector2(painting.Width, painting.Height));
        }
    }
}
