using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>A compartment's shape on the box's grid: so many of the box's four columns, and so many of its rows when the box is cut into <see cref="RowsInBox"/> rows (thirds or quarters).</summary>
public sealed record CompartmentShape(int Columns, int Rows, int RowsInBox)
{
    /// <summary>Its share of the box's width and height, as the palette names it: "1/2 x 1/3".</summary>
    public string Name => $"{Share(Columns, CompartmentGrid.Columns)} x {Share(Rows, RowsInBox)}";

    private static string Share(int part, int whole) => part == whole ? "1" : part * 2 == whole ? "1/2" : $"{part}/{whole}";
}

/// <summary>
/// The grid the box's compartments are laid out on: a rim round the inside of the box, four
/// columns, and three or four rows, with a gap between neighbours; the shipped levels are cut
/// this way. The palette's shapes are spans of its cells, and compartments snap to its lines.
/// </summary>
public static class CompartmentGrid
{
    public const int Columns = 4;

    // A vertical wall splits the box into three or four columns.
    private static readonly int[] VerticalCounts = [3, 4];

    /// <summary>From the box's edge to the first compartment's.</summary>
    public const float Margin = 0.43f;

    /// <summary>Between two neighbouring compartments.</summary>
    public const float Gap = 0.17f;

    /// <summary>Every span of whole cells: a quarter to the whole width, by a quarter, a third, a half, two thirds, three quarters or the whole height.</summary>
    public static IReadOnlyList<CompartmentShape> Shapes { get; } =
    [
        .. from height in new[] { (1, 4), (1, 3), (2, 4), (2, 3), (3, 4), (3, 3) }
           from columns in Enumerable.Range(1, Columns)
           select new CompartmentShape(columns, height.Item1, height.Item2),
    ];

    /// <summary>The inside of the box that compartments fill.</summary>
    public static RectData Inner(RectData box) => box with { Size = Vector2.Max(Vector2.Zero, box.Size - new Vector2(2 * Margin)) };

    public static Vector2 SizeOf(CompartmentShape shape, RectData box) =>
        new(Span(Inner(box).Size.X, Columns, shape.Columns), Span(Inner(box).Size.Y, shape.RowsInBox, shape.Rows));

    /// <summary>The shape at the cell position nearest to <paramref name="centre"/>.</summary>
    public static RectData Place(CompartmentShape shape, RectData box, Vector2 centre)
    {
        var inner = Inner(box);
        var size = SizeOf(shape, box);
        var x = Nearest(Starts(inner.Min.X, inner.Size.X, Columns, shape.Columns), centre.X - (size.X / 2));
        var y = Nearest(Starts(inner.Min.Y, inner.Size.Y, shape.RowsInBox, shape.Rows), centre.Y - (size.Y / 2));
        return new RectData(Units.Round(new Vector2(x, y) + (size / 2)), Units.Round(size));
    }

    /// <summary>Where a compartment's left (or bottom) edge may lie: the start of every column (or row, of both row counts).</summary>
    public static IEnumerable<float> LowEdges(RectData box, bool vertical)
    {
        var inner = Inner(box);
        var (min, length) = vertical ? (inner.Min.Y, inner.Size.Y) : (inner.Min.X, inner.Size.X);
        return (vertical ? VerticalCounts : [Columns]).SelectMany(n => Starts(min, length, n, 1));
    }

    /// <summary>Where a compartment's right (or top) edge may lie: the end of every column (or row).</summary>
    public static IEnumerable<float> HighEdges(RectData box, bool vertical)
    {
        var inner = Inner(box);
        var (min, length) = vertical ? (inner.Min.Y, inner.Size.Y) : (inner.Min.X, inner.Size.X);
        return (vertical ? VerticalCounts : [Columns]).SelectMany(n => Starts(min, length, n, 1).Select(s => s + Span(length, n, 1)));
    }

    private static float Span(float length, int cells, int taken) => ((length - ((cells - 1) * Gap)) / cells * taken) + ((taken - 1) * Gap);

    private static IEnumerable<float> Starts(float min, float length, int cells, int taken) =>
        Enumerable.Range(0, Math.Max(1, cells - taken + 1)).Select(k => min + (k * (Span(length, cells, 1) + Gap)));

    private static float Nearest(IEnumerable<float> values, float to) => values.MinBy(v => MathF.Abs(v - to));


}
