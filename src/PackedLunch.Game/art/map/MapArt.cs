using PackedLunch.Game.Scenes.Map;

namespace PackedLunch.Game.Art.Map;

/// <summary>
/// The level map's pictures: the meadow with its road and river, the hedge along its bottom, the
/// clouds above it and the sixteen buildings of the town. The landscape is painted at the density
/// the map is drawn at in the default window (48 pixels a unit), the buildings a little above it.
/// </summary>
internal static class MapArt
{
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        new SpritePainting(MapArtIds.Meadow, Px(MapLayout.Width), Px(MapLayout.Height), MapLayout.PixelsPerUnit, MeadowPainter.Paint),
        new SpritePainting(MapArtIds.Hedge, Px(MapLayout.Width), Px(MapLayout.HedgeHeight), MapLayout.PixelsPerUnit, HedgePainter.Paint),
        new SpritePainting(MapArtIds.Cloud, 192, 96, MapLayout.PixelsPerUnit, HedgePainter.PaintCloud),
        .. BuildingStyles.All.Select((style, i) => BuildingPainter.Sprite(MapArtIds.Building(i), style)),
    ];

    private static int Px(float units) => (int)MathF.Round(units * MapLayout.PixelsPerUnit);
}
