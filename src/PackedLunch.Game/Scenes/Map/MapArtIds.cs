using System.Globalization;

namespace PackedLunch.Game.Scenes.Map;

/// <summary>The sprite ids of the level map's pictures.</summary>
public static class MapArtIds
{
    public const string Meadow = "map/Meadow";
    public const string Hedge = "map/Hedge";
    public const string Halo = "map/Halo";

    /// <summary>The picture of the town's building number <paramref name="index"/> (0 to the last level index).</summary>
    public static string Building(int index) => string.Create(CultureInfo.InvariantCulture, $"map/Building{index + 1:00}");
}
