using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Scenes.Map;

/// <summary>
/// One stop of the level map: where its level button sits on the road, and the building beside
/// it (the middle of the building's base, and which of the town's buildings it is).
/// </summary>
public sealed record MapStop(int Level, Vector2 Button, Vector2 BuildingBase, int Building);

/// <summary>
/// The level map's layout in world units, shared by the painter of the landscape and the scene:
/// the meadow's rectangle, the winding road through a stop for each level to the square at the last one, the river and its bridge.
/// The meadow starts at the left edge of the view with the camera at the origin, so the map opens
/// on level 1, and it is exactly as high as keeps the camera from panning up or down on a 9:16
/// view: its limits take 1/2.8 of the height and the view's half-width, 5.625.
/// </summary>
public static class MapLayout
{
    public const float PixelsPerUnit = 48f;
    public const float Left = -5.625f;
    public const float Width = 45f;
    public const float Height = 15.75f;
    public const float Top = Height / 2f;
    public const float Bottom = -Height / 2f;

    /// <summary>The hedge along the bottom: its height, and how far its top rises over the meadow's bottom edge.</summary>
    public const float HedgeHeight = 3.2f;
    public const float HedgeOverlap = 1f;

    public const float Right = Left + Width;

    public static Vector2 Center => new(Left + (Width / 2f), 0f);

    private const float FirstStopX = -3.1f;
    private const float StopSpacing = 2.7f;
    private const float HighRoad = 1.0f;
    private const float LowRoad = -1.5f;
    private const float BuildingAboveRoad = 0.75f;
    private const float BuildingBelowRoad = 4.25f;

    /// <summary>Stops alternate low and high along the road; a high stop's building stands above it, a low stop's below.</summary>
    public static IReadOnlyList<MapStop> Stops { get; } =
    [
        .. Enumerable.Range(0, LevelCatalog.Count).Select(i =>
        {
            var high = i % 2 == 1;
            var button = new Vector2(FirstStopX + (i * StopSpacing), high ? HighRoad : LowRoad);
            var building = button + new Vector2(0f, high ? BuildingAboveRoad : -BuildingBelowRoad);
            return new MapStop(i + 1, button, building, i);
        }),
    ];

    /// <summary>
    /// The road's course: in from the left edge and through every stop, ending at the last level,
    /// where it opens into a little square with the finish flag.
    /// </summary>
    public static IReadOnlyList<Vector2> Road { get; } =
    [
        new(Left - 1f, LowRoad + 0.6f),
        .. Stops.Select(s => s.Button),
    ];

    /// <summary>The square round the last stop, where the road ends: its radius, clear of the stop's button all round.</summary>
    public const float SquareRadius = 1.25f;

    /// <summary>The river runs from the top of the meadow to its bottom between levels 8 and 9; the road crosses it on a bridge.</summary>
    public static float RiverX => (Stops[7].Button.X + Stops[8].Button.X) / 2f;
}
