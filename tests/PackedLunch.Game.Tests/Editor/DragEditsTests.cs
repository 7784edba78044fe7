/*
 * Checks how DragEdits turns a pointer drag on a part of a level into an edit. A Drag holds the
 * part, the grip taken (null when the part itself is held) and the start point; DragEdits.For adds
 * the pointer's place and the snap, and gives an edit or null. The level changes only in what the
 * edit's Apply gives back.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Tests.Editor;

public class DragEditsTests
{
    /// <summary>
    /// Shared by the tests, which compare edited levels with it, so Apply must leave the level it
    /// is given unchanged.
    /// </summary>
    private static readonly LevelData One = LevelReader.ReadFile(LevelCatalog.PathOf(1)!, "level_01.json").Level!;

    private static readonly EditorSnap Snap = new();

    [Fact]
    public void Dragging_a_compartment_moves_it_onto_the_grid_with_its_slots_and_its_grip_resizes_it_alone()
    {
        var compartment = One.Box.Compartments[1];

        // The 0.03 sideways is small enough for the snap to swallow, so X must stay put, while the
        // 0.6 down must carry the slots along by the same snapped amount.
        var moved = DragEdits.For(One, new Drag(LevelPart.Compartment(1), null, compartment.Center), compartment.Center + new Vector2(0.03f, -0.6f), Snap)!;
        // This grip is the lower edge alone, so the pointer's X of 2 must not touch the left and
        // right sides.
        var grip = new Edges(0, -1);
        var resized = DragEdits.For(One, new Drag(LevelPart.Compartment(1), grip, compartment.Center with { Y = compartment.Min.Y }), new Vector2(2, compartment.Min.Y - 1.3f), Snap)!;

        var after = moved.Apply(One);
        Assert.IsType<MoveCompartment>(moved);
        Assert.Equal(compartment.Size, after.Box.Compartments[1].Size);
        Assert.Equal(compartment.Center.X, after.Box.Compartments[1].Center.X, 3);
        Assert.Equal(One.Slots[2].Position.Y + (after.Box.Compartments[1].Center.Y - compartment.Center.Y), after.Slots[2].Position.Y, 3);
        var grown = Assert.IsType<ResizeCompartment>(resized).Area;
        Assert.Equal((compartment.Min.X, compartment.Max.X, compartment.Max.Y), (grown.Min.X, grown.Max.X, grown.Max.Y));
        Assert.True(grown.Min.Y < compartment.Min.Y - 1f);
        Assert.Equal(One.Slots, resized.Apply(One).Slots);
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.01f, DragEdits.ScaleStep)]
    public void A_slots_grip_scales_it_by_how_far_from_its_centre_the_pointer_goes(float share, float scale)
    {
        var slot = One.Slots[0];
        var grip = PartShapes.Handles(One, LevelPart.Slot(0)).Single().At;

        // The pointer goes to a share of the grip's distance from the slot's centre: 2 doubles the
        // scale, from 1.3 to 2.6, and 0.01 is held at ScaleStep.
        var edit = DragEdits.For(One, new Drag(LevelPart.Slot(0), new Edges(1, 1), grip), slot.Position + ((grip - slot.Position) * share), Snap);

        var scaled = Assert.IsType<ScaleSlot>(edit);
        Assert.Equal(scale, scaled.TargetScale, 2);
        Assert.Equal(1.3f * scale, edit.Apply(One).Slots[0].ZoomedScale, 2);
    }

    public static TheoryData<LevelPart, Vector2, Type> Moves => new()
    {
        { LevelPart.Box, new Vector2(0.52f, -0.31f), typeof(MoveBox) },
        { LevelPart.Slot(3), new Vector2(-0.3f, 0.02f), typeof(MoveSlot) },
        { LevelPart.TrayItem(0, 1), new Vector2(0.9f, 0.4f), typeof(MoveItem) },
        { LevelPart.Hint, new Vector2(1.13f, 0.21f), typeof(MoveHint) },
        { LevelPart.Lid, new Vector2(0.2f, 0.2f), typeof(SetLid) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_drag_on_a_part_moves_it_by_the_pointers_way_and_lands_on_a_snapped_place(LevelPart part, Vector2 by, Type edit)
    {
        var from = PartShapes.RectOf(One, part)!.Value.Center;

        var made = DragEdits.For(One, new Drag(part, null, from), from + by, Snap)!;

        Assert.IsType(edit, made);
        var after = PartShapes.RectOf(made.Apply(One), part)!.Value.Center;
        // A shift of Reach on both axes at once is about 1.41 times Reach, which 1.5 leaves room
        // for.
        Assert.True(Vector2.Distance(after, from + by) <= EditorSnap.Reach * 1.5f, $"{part} landed at {after}, not near {from + by}");
        Assert.NotEqual(from, after);
    }

    [Fact]
    public void A_drag_on_a_part_the_level_no_longer_has_makes_nothing()
    {
        Assert.Null(DragEdits.For(One, new Drag(LevelPart.Slot(40), null, Vector2.Zero), Vector2.One, Snap));
        // A tray as a whole also gives null, though an item in it can be dragged.
        Assert.Null(DragEdits.For(One, new Drag(LevelPart.Tray(0), null, Vector2.Zero), Vector2.One, Snap));
    }
}
