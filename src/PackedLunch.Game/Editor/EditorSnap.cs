using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>Which edges of a rectangle a resize handle drags: -1 the low one (left, bottom), 1 the high one, 0 neither.</summary>
public readonly record struct Edges(int X, int Y);

/// <summary>
/// Where a dragged part lands. With snapping on, an edge or a centre that comes within
/// <see cref="Reach"/> of a line that matters jumps onto it: a compartment's edges onto the box's
/// grid of columns and rows and onto the edges of the other compartments (a gap away), a slot onto
/// the places that spread slots evenly in its compartment, an item onto the places of an even row
/// on its tray. Anything else goes to the <see cref="Grid"/>. With snapping off, only the file's
/// three decimals are kept.
/// </summary>
public sealed record EditorSnap(bool On = true)
{
    public const float Grid = 0.05f;

    public const float Reach = 0.2f;

    /// <summary>Smallest side a resized rectangle keeps.</summary>
    public const float Smallest = 0.5f;

    /// <summary>A compartment (or the box, or the lid's place, when <paramref name="box"/> is null) moved to <paramref name="rect"/>.</summary>
    public RectData Move(RectData rect, RectData? box, IEnumerable<RectData> others)
    {
        if (!On)
        {
            return Units.Round(rect);
        }

        var neighbours = others.ToArray();
        var dx = Offset(rect.Min.X, rect.Max.X, LowLines(box, neighbours, vertical: false), HighLines(box, neighbours, vertical: false));
        var dy = Offset(rect.Min.Y, rect.Max.Y, LowLines(box, neighbours, vertical: true), HighLines(box, neighbours, vertical: true));
        return Units.Round(rect with { Center = rect.Center + new Vector2(dx, dy) });
    }

    /// <summary>A rectangle whose <paramref name="edges"/> follow the pointer to <paramref name="to"/>; the other edges stay.</summary>
    public RectData Resize(RectData rect, Edges edges, Vector2 to, RectData? box, IEnumerable<RectData> others)
    {
        var neighbours = others.ToArray();
        var (minX, maxX) = Edge(rect.Min.X, rect.Max.X, edges.X, to.X, box, neighbours, vertical: false);
        var (minY, maxY) = Edge(rect.Min.Y, rect.Max.Y, edges.Y, to.Y, box, neighbours, vertical: true);
        return Units.Between(new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    /// <summary>A slot dragged to <paramref name="at"/>: onto an even place of the compartment under it.</summary>
    public Vector2 Slot(Vector2 at, LevelData level)
    {
        if (!On)
        {
            return Units.Round(at);
        }

        var holder = level.Box.Compartments.Where(c => c.Contains(at)).Cast<RectData?>().FirstOrDefault();
        if (holder is not { } compartment)
        {
            return OnGrid(at);
        }

        var places = Enumerable.Range(1, 4).SelectMany(n => TrayRow.Slots(compartment, n)).ToArray();
        return new Vector2(Nearest(at.X, places.Select(p => p.X)), Nearest(at.Y, places.Select(p => p.Y)));
    }

    /// <summary>An item dragged to <paramref name="at"/> on its tray: onto the places of an even row.</summary>
    public Vector2 Item(Vector2 at)
    {
        if (!On)
        {
            return Units.Round(at);
        }

        var places = Enumerable.Range(1, LevelLimits.MaxItemsPerTray).SelectMany(TrayRow.Items).ToArray();
        return new Vector2(Nearest(at.X, places.Select(p => p.X)), Nearest(at.Y, places.Select(p => p.Y)));
    }

    /// <summary>Any other point (the hand hint): onto the grid.</summary>
    public Vector2 Point(Vector2 at) => On ? OnGrid(at) : Units.Round(at);

    private (float Min, float Max) Edge(float min, float max, int edge, float to, RectData? box, RectData[] others, bool vertical)
    {
        if (edge == 0)
        {
            return (min, max);
        }

        if (edge < 0)
        {
            var low = On ? Nearest(to, LowLines(box, others, vertical)) : to;
            return (Math.Min(low, max - Smallest), max);
        }

        var high = On ? Nearest(to, HighLines(box, others, vertical)) : to;
        return (min, Math.Max(high, min + Smallest));
    }

    /// <summary>The shift that brings the nearer of the two edges onto its nearest line within reach; else the low edge onto the grid.</summary>
    private static float Offset(float low, float high, IEnumerable<float> lowLines, IEnumerable<float> highLines)
    {
        var candidates = lowLines.Select(l => l - low).Concat(highLines.Select(l => l - high)).Where(d => MathF.Abs(d) <= Reach);
        return candidates.DefaultIfEmpty(OnGrid(low) - low).MinBy(MathF.Abs);
    }

    private static IEnumerable<float> LowLines(RectData? box, RectData[] others, bool vertical) =>
        (box is { } b ? CompartmentGrid.LowEdges(b, vertical) : []).Concat(others.Select(o => (vertical ? o.Max.Y : o.Max.X) + CompartmentGrid.Gap));

    private static IEnumerable<float> HighLines(RectData? box, RectData[] others, bool vertical) =>
        (box is { } b ? CompartmentGrid.HighEdges(b, vertical) : []).Concat(others.Select(o => (vertical ? o.Min.Y : o.Min.X) - CompartmentGrid.Gap));

    /// <summary>The nearest line within reach, else the grid.</summary>
    private static float Nearest(float value, IEnumerable<float> lines)
    {
        var near = lines.Where(l => MathF.Abs(l - value) <= Reach).ToArray();
        return near.Length == 0 ? OnGrid(value) : Units.Round(near.MinBy(l => MathF.Abs(l - value)));
    }

    private static float OnGrid(float value) => Units.Round(MathF.Round(value / Grid) * Grid);

    private static Vector2 OnGrid(Vector2 value) => new(OnGrid(value.X), OnGrid(value.Y));
}
