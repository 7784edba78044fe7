using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// One compartment of the lunch box: a raised divider round a sunken floor. It is drawn as a
/// nine-slice, so however a level sizes a compartment its divider keeps one width and its
/// corners one roundness, and the floor a slot must sit on is the compartment less that rim.
/// </summary>
public static class CompartmentShape
{
    public const int Pixels = 200;

    /// <summary>The divider's outer edge, inside the margin that holds its shadow.</summary>
    internal static readonly SKRect Cell = new(6, 6, Pixels - 6, Pixels - 6);
    internal const float CellCorner = 40f;

    /// <summary>The sunken floor.</summary>
    internal static readonly SKRect Recess = new(18, 18, Pixels - 18, Pixels - 18);
    internal const float RecessCorner = 30f;

    /// <summary>World units from a compartment's edge to its floor, on every side.</summary>
    public const float RimUnits = 18f / SpritePainting.WorldPixelsPerUnit;

    /// <summary>
    /// World units at each edge that keep their size when the compartment stretches: they hold
    /// the rounded corners and the floor's shadow under the top wall.
    /// </summary>
    public const float SliceBorderUnits = 50f / SpritePainting.WorldPixelsPerUnit;
}
