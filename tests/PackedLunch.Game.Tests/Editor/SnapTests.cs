/*
 * Checks the geometry that places things in the editor: `CompartmentGrid` shapes and places,
 * `EditorSnap` for moving, resizing and slots, and `SpreadSlots`. The shipped levels act as the
 * reference, so a change to the grid that no longer fits them fails here. Other tests use
 * hand-made rectangles with expected numbers. Results are compared within small tolerances, since
 * sizes and centres are floats.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Tests.Editor;

public class SnapTests
{
    private static readonly RectData Box = NewLevel.Box;

    /// <summary>
    /// Loaded once, before the first test runs, and shared by the tests. A level that cannot be
    /// read therefore fails the whole class and not just one test.
    /// </summary>
    private static readonly LevelData[] Shipped = [.. LevelCatalog.Files.Select(f => LevelReader.ReadFile(f, Path.GetFileName(f)).Level!)];

    [Fact]
    public void Every_compartment_of_the_shipped_levels_is_a_shape_of_the_palette_at_a_place_of_the_grid()
    {
        foreach (var level in Shipped)
        {
            foreach (var compartment in level.Box.Compartments)
            {
                // Picks the palette shape closest in size, then places it at the compartment's own
                // centre. If size and centre both come back within 0.02, the compartment already
                // lay on the grid.
                var shape = CompartmentGrid.Shapes.MinBy(s => Vector2.Distance(CompartmentGrid.SizeOf(s, Box), compartment.Size))!;
                var placed = CompartmentGrid.Place(shape, Box, compartment.Center);

                Assert.True(Vector2.Distance(placed.Size, compartment.Size) < 0.02f, $"{level.Source}: {compartment} is no shape of the palette ({shape.Name} is {placed.Size})");
                Assert.True(Vector2.Distance(placed.Center, compartment.Center) < 0.02f, $"{level.Source}: {compartment} is off the grid ({placed.Center})");
            }
        }
    }

    [Fact]
    public void The_palette_holds_each_span_once_and_names_it()
    {
        Assert.Equal(24, CompartmentGrid.Shapes.Count);
        // Counting distinct sizes catches two shapes that cover the same span under different
        // fractions.
        Assert.Equal(24, CompartmentGrid.Shapes.Select(s => CompartmentGrid.SizeOf(s, Box)).Distinct().Count());
        Assert.Equal(["1/4 x 1/4", "1/2 x 1/3", "1 x 1"], new[] { CompartmentGrid.Shapes[0], CompartmentGrid.Shapes[5], CompartmentGrid.Shapes[^1] }.Select(s => s.Name));
    }

    [Theory]
    [InlineData(-2.1f, 2.5f, 4.285f, 7.54f, -2.228f, 2.4f)]  // near the left column and the rim: onto both
    [InlineData(-1.1f, -0.45f, 1f, 0.9f, -1.1f, -0.45f)]     // far from every line: its low edges on the grid
    [InlineData(-1.112f, -0.432f, 1f, 0.9f, -1.1f, -0.45f)]
    public void A_moved_compartment_snaps_to_the_boxs_grid_within_reach_and_to_the_grid_beyond(float x, float y, float width, float height, float expectedX, float expectedY)
    {
        // In the third case the low edges are -1.612 and -0.882. They go to -1.6 and -0.9, which
        // puts the centre at (-1.1, -0.45); the edges are snapped, not the centre.
        var rect = new RectData(new Vector2(x, y), new Vector2(width, height));

        var snapped = new EditorSnap().Move(rect, Box, []);

        Assert.Equal(new Vector2(expectedX, expectedY), snapped.Center, Near);
        Assert.Equal(rect.Size, snapped.Size);
    }

    [Fact]
    public void A_compartment_snaps_a_gap_away_from_its_neighbour_and_snapping_off_only_rounds()
    {
        var neighbour = new RectData(new Vector2(0, 0), new Vector2(2, 2));
        // Its left edge is at 1.13 and the neighbour's right edge at 1, near enough to be pulled
        // to exactly one gap away. With no box given, the neighbour is the only thing to line up
        // with.
        var rect = new RectData(new Vector2(2.13f, 0.3f), new Vector2(2, 2));

        var snapped = new EditorSnap().Move(rect, box: null, [neighbour]);
        // With snapping off the neighbour is ignored, and 2.13049 is only rounded to 2.13.
        var free = new EditorSnap(On: false).Move(rect with { Center = new Vector2(2.13049f, 0.3f) }, box: null, [neighbour]);

        Assert.Equal(neighbour.Max.X + CompartmentGrid.Gap, snapped.Min.X, 3);
        Assert.Equal(new Vector2(2.13f, 0.3f), free.Center);
    }

    [Fact]
    public void A_resize_moves_only_the_dragged_edges_snaps_them_and_keeps_the_smallest_side()
    {
        var rect = new RectData(new Vector2(0, 2.4f), new Vector2(4, 4));
        var snap = new EditorSnap();

        // `Edges(1, 0)` drags the right edge alone, so the pointer's y of 9 has no effect. The
        // edge lands on the inner rim of the box.
        var wider = snap.Resize(rect, new Edges(1, 0), new Vector2(4.3f, 9f), Box, []);
        // Drags the left and lower edges past the opposite corner at (2, 4.4). That corner stays
        // put and the sides stop at `Smallest` instead of turning inside out.
        var crushed = snap.Resize(rect, new Edges(-1, -1), new Vector2(5f, 9f), Box, []);

        Assert.Equal((rect.Min.X, rect.Min.Y, rect.Max.Y), (wider.Min.X, wider.Min.Y, wider.Max.Y));
        Assert.Equal(CompartmentGrid.Inner(Box).Max.X, wider.Max.X, 3);
        Assert.Equal(new Vector2(EditorSnap.Smallest), crushed.Size, Near);
        Assert.Equal(rect.Max, crushed.Max, Near);
    }

    [Fact]
    public void A_slot_snaps_onto_the_even_places_of_its_compartment()
    {
        var level = Shipped[0];
        var compartment = level.Box.Compartments[1];
        var even = TrayRow.Slots(compartment, 2);

        // The offset is small enough for the slot to be pulled back onto the even place. The
        // second point lies in no compartment, so it goes to the plain grid: -5.02 to -5 and -3.33
        // to -3.35.
        var snapped = new EditorSnap().Slot(even[1] + new Vector2(0.12f, -0.15f), level);
        var outside = new EditorSnap().Slot(new Vector2(-5.02f, -3.33f), level);

        Assert.Equal(even[1], snapped, Near);
        Assert.Equal(new Vector2(-5f, -3.35f), outside, Near);
    }

    [Fact]
    public void Slots_spread_in_a_compartment_stand_where_the_shipped_levels_put_them()
    {
        var level = Shipped[0];

        // Slot 2 is pushed off its place first, so the spread has something to put right.
        // Comparing all slots also shows that those in other compartments did not move.
        var spread = new SpreadSlots(1).Apply(new MoveSlot(2, level.Slots[2].Position + new Vector2(0.4f, 0.1f)).Apply(level));

        Assert.Equal(level.Slots.Select(s => s.Position), spread.Slots.Select(s => s.Position), Near);
    }

    /// <summary>
    /// The tolerance of 0.002 leaves room for positions stored with three decimals. The constant
    /// hash keeps nearly equal vectors from being told apart by hash.
    /// </summary>
    private static IEqualityComparer<Vector2> Near { get; } = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.002f, v => 0);
}
