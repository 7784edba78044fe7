/*
 * Follows a tray from the last placement of its kind to the arrival of the next one. A placement
 * lowers the kind's counter on the plan, and a step from 1 to 0 sends the current tray out to the
 * left. After that taskIndex moves on, the waiting tray slides in and its ButtonsPopTween is
 * enabled. TwoTrays prepares the start, and the tests step time between the stages to check their
 * order.
 */
using System.Numerics;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.Packing;

public class TrayAdvanceTests
{
    private static readonly Vector3 OffScreenLeft = new(-12f, -6f, 0f);
    private static readonly Vector3 EggSlot = new(-1.5f, 2f, 0f);
    private static readonly Vector3 DonutSlot = new(1.5f, 2f, 0f);

    /// <summary>
    /// Returns once the eggs have popped in. There are two eggs but by default one to place, so a
    /// spare remains when the counter reaches zero.
    /// </summary>
    private static (PackingLevel Level, ButtonsPopTween Eggs, ButtonsPopTween Donuts) TwoTrays(int eggsToPlace = 1)
    {
        var level = new PackingLevel();
        var eggs = level.AddTray("Egg", "Egg", "Egg");
        var donuts = level.AddTray("Donut", "Donut");
        level.AddSlot("Egg", EggSlot);
        level.AddSlot("Donut", DonutSlot);
        level.Plan.EggsToPlace = eggsToPlace;
        level.Plan.DonutsToPlace = 1;
        level.PopIn();
        return (level, eggs, donuts);
    }

    [Fact]
    public void The_last_item_of_a_kind_sends_the_tray_away_in_the_same_frame_and_leaves_the_rest_inert()
    {
        var (level, eggs, _) = TwoTrays();
        var spare = eggs.items[1];

        level.DragOnto(eggs.items[0], EggSlot);

        // No frame has run since the drag, so the placement itself must have switched the spare
        // off before the tray moves.
        Assert.False(spare.IsDraggable());
        level.Frames(1);
        Assert.True(eggs.Owner.Position.X < 0f, "the slide-out started with the placement and moves from the next frame");
        level.Release();
        // Pressed where it is now, since it travels with the tray. The unchanged sorting layer and
        // non-trigger collider show that it was not picked up.
        level.Press(spare.Position);
        Assert.Equal(Platform.Rendering.SortingLayers.Default, spare.Sprite().SortingLayerName);
        Assert.False(spare.Collider().IsTrigger);
    }

    [Fact]
    public void The_next_tray_slides_in_after_the_last_one_has_left_and_then_pops_its_items_in()
    {
        var (level, eggs, donuts) = TwoTrays();

        level.DragOnto(eggs.items[0], EggSlot);
        level.Release();
        level.Seconds(1.5f);

        // Midway through the change: the index has moved on, but the new tray's pop-in stays off
        // until it reaches home.
        Assert.Equal(OffScreenLeft, eggs.Owner.Position);
        Assert.Equal(1, level.Plan.taskIndex);
        Assert.False(donuts.Enabled);
        Assert.True(donuts.Owner.Position.X < PackingLevel.TrayWaiting.X);

        level.Seconds(1f);
        Assert.Equal(PackingLevel.TrayHome, donuts.Owner.Position);
        Assert.True(donuts.Enabled);
        level.PopIn();
        Assert.Same(donuts, ButtonsPopTween.instance);
        Assert.All(donuts.items, i => Assert.True(i.IsDraggable()));

        level.DragOnto(donuts.items[0], DonutSlot);
        Assert.Equal(0, level.Plan.DonutsToPlace);
        level.Frames(1);
        Assert.True(donuts.Owner.Position.X < 0f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_counter_already_at_zero_or_below_only_goes_further_down(int eggsToPlace)
    {
        var (level, eggs, donuts) = TwoTrays(eggsToPlace);

        // From 0 the counter goes to -1 and from -2 to -3. Neither arrives at zero, so both trays
        // stay put.
        level.DragOnto(eggs.items[0], EggSlot);
        level.Release();
        level.Seconds(3f);

        Assert.Equal(eggsToPlace - 1, level.Plan.EggsToPlace);
        Assert.Equal(PackingLevel.TrayHome, eggs.Owner.Position);
        Assert.Equal(PackingLevel.TrayWaiting, donuts.Owner.Position);
        Assert.Equal(0, level.Plan.taskIndex);
        // The placed egg has left the list, so index 0 is now the spare.
        Assert.True(eggs.items[0].IsDraggable());
    }

    [Fact]
    public void With_no_tray_after_it_the_finished_tray_only_slides_out()
    {
        var level = new PackingLevel();
        var eggs = level.AddTray("Egg", "Egg");
        level.AddSlot("Egg", EggSlot);
        level.Plan.EggsToPlace = 1;
        level.PopIn();

        level.DragOnto(eggs.items[0], EggSlot);
        level.Release();
        // Longer than the 2.5 seconds in which a full change of trays completes above, so an
        // unwanted advance would show.
        level.Seconds(4f);

        Assert.Equal(OffScreenLeft, eggs.Owner.Position);
        Assert.Equal(0, level.Plan.taskIndex);
        Assert.Same(eggs, ButtonsPopTween.instance);
    }

    [Theory]
    [InlineData(true, "Donut", false)]
    [InlineData(true, "Egg", true)]
    [InlineData(false, "Donut", false)]
    public void The_first_level_hand_hint_hides_at_a_donut_placement_only(bool isFirstLevel, string kind, bool shownAfter)
    {
        var level = new PackingLevel();
        var tray = level.AddTray(kind, kind, kind);
        level.AddSlot(kind, EggSlot);
        level.Plan.isFirstLevel = isFirstLevel;
        // Two to place leaves one, so a hidden hand is the result of the placement and not of the
        // tray finishing.
        FoodKinds.WithTag(kind)!.Set(level.Plan, 2);
        level.PopIn();
        Assert.Equal(isFirstLevel, level.Hand.ActiveSelf);

        level.DragOnto(tray.items[0], EggSlot);

        Assert.Equal(shownAfter, level.Hand.ActiveSelf);
    }
}
