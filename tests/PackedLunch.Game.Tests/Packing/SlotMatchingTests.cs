/*
 * Checks when a slot in the box takes the item held over it: the tags must match exactly, the slot
 * must still be empty and its gate must be open. Each test builds a headless PackingLevel with one
 * tray and one or two slots, then waits in PopIn, because items cannot be dragged before they have
 * popped in. It then drags with the pointer and reads the outcome from the slot, the tray's item
 * list and the plan's count of items still to place.
 */
using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Game.Tests.Packing;

public class SlotMatchingTests
{
    /// <summary>
    /// Slots and items are one unit wide and these centres lie three units apart, so an item held
    /// over one cannot touch the other.
    /// </summary>
    private static readonly Vector3 Left = new(-1.5f, 2f, 0f);
    private static readonly Vector3 Right = new(1.5f, 2f, 0f);

    [Fact]
    public void A_held_item_touching_an_empty_slot_of_its_kind_is_taken()
    {
        var level = new PackingLevel();
        var tray = level.AddTray("Egg", "Egg", "Egg");
        var slot = level.AddSlot("Egg", Left);
        level.Plan.EggsToPlace = 2;
        level.PopIn();
        var item = tray.items[0];

        level.DragOnto(item, Left);

        Assert.True(item.IsDestroyed);
        Assert.DoesNotContain(item, tray.items);
        Assert.True(slot.IsPlaced);
        Assert.False(slot.Owner.Collider().Enabled);
        Assert.Equal(Vector4.One, slot.Owner.Sprite().Color);
        Assert.Equal(1, level.Plan.EggsToPlace);
        Assert.Equal(1, slot.PlacementSound!.PlayCount);
        var sparkle = slot.PlacedSparkle!;
        Assert.Equal(1, sparkle.PlayCount);
        Assert.All(sparkle.Particles, p => Assert.True(Vector2.Distance(p.Position, new Vector2(Left.X, Left.Y)) < 0.5f));

        // The waits follow the zoom: first the slot must be larger than its resting size, then
        // about 0.65 seconds after placement it must be at TargetScale exactly with no sparkle
        // left alive. A longer zoom or sparkle needs longer waits here.
        level.Seconds(0.3f);
        Assert.True(slot.Owner.LocalScale.X > 1f, "the slot zooms past its size first");
        Assert.All(sparkle.Particles, p => Assert.True(Vector2.Distance(p.Position, new Vector2(Left.X, Left.Y)) < 1.5f, "a sparkle stays by its slot"));
        level.Seconds(0.35f);
        Assert.Equal(new Vector3(slot.TargetScale), slot.Owner.LocalScale);
        Assert.Equal(0, sparkle.AliveCount);
    }

    /// <summary>
    /// In each pair one tag contains the other or differs only in case, so matching by prefix, by
    /// substring or without regard to case would fail here.
    /// </summary>
    [Theory]
    [InlineData("Salad", "SaladLeaf")]
    [InlineData("CreamBiscuit", "Cream")]
    [InlineData("Donut", "PinkDonut")]
    [InlineData("donut", "Donut")]
    public void An_item_over_a_slot_of_another_kind_stays_in_hand(string itemTag, string slotTag)
    {
        var level = new PackingLevel();
        var tray = level.AddTray(itemTag, itemTag);
        var slot = level.AddSlot(slotTag, Left);
        // For a slot tag that has no food kind the lookup gives null, so no count is set and the
        // ?? 1 below makes the count check hold.
        FoodKinds.WithTag(slotTag)?.Set(level.Plan, 1);
        level.PopIn();
        var item = tray.items[0];

        level.DragOnto(item, Left);
        level.MoveTo(Left + new Vector3(0.2f, 0f, 0f));

        Assert.False(item.IsDestroyed);
        Assert.False(slot.IsPlaced);
        Assert.Equal(Left.X + 0.2f, item.Position.X, 4);
        Assert.Equal(SortingLayers.DragLayer, item.Sprite().SortingLayerName);
        Assert.Equal(1, FoodKinds.WithTag(slotTag)?.Get(level.Plan) ?? 1);
        Assert.Equal(0, slot.PlacedSparkle!.PlayCount);
    }

    [Fact]
    public void Of_two_empty_slots_under_an_item_one_takes_it_and_the_other_waits_for_the_next()
    {
        var level = new PackingLevel();
        var tray = level.AddTray("Donut", "Donut", "Donut", "Donut");
        // The slots span x from -0.8 to 0.2 and from -0.2 to 0.8, so an item centred at 0 overlaps
        // both at once.
        var between = new Vector3(0f, 2f, 0f);
        var first = level.AddSlot("Donut", between + new Vector3(-0.3f, 0f, 0f));
        var second = level.AddSlot("Donut", between + new Vector3(0.3f, 0f, 0f));
        level.Plan.DonutsToPlace = 3;
        level.PopIn();

        level.DragOnto(tray.items[0], between);

        Assert.Equal(1, new[] { first, second }.Count(s => s.IsPlaced));
        Assert.Equal(2, level.Plan.DonutsToPlace);

        var empty = first.IsPlaced ? second : first;
        // The pointer has to come up before the next Press can start a new drag. The placed item
        // has left the list, so items[0] is now the next one.
        level.Release();
        level.DragOnto(tray.items[0], between);

        Assert.True(empty.IsPlaced);
        Assert.Equal(1, level.Plan.DonutsToPlace);

        level.Release();
        var third = tray.items[0];
        level.DragOnto(third, between);
        Assert.False(third.IsDestroyed);
        Assert.Equal(1, level.Plan.DonutsToPlace);
    }

    [Theory]
    [InlineData(FoodKinds.Berry, false)]
    [InlineData("Egg", true)]
    public void A_berry_placement_also_takes_its_slot_off_the_tray_list(string kind, bool slotStaysListed)
    {
        var level = new PackingLevel();
        var tray = level.AddTray(kind, kind, kind);
        var slot = level.AddSlot(kind, Left);
        // The slot goes after the food, so items[0] is still the item to drag.
        tray.items.Add(slot.Owner);
        FoodKinds.WithTag(kind)!.Set(level.Plan, 2);
        level.PopIn();

        level.DragOnto(tray.items[0], Left);

        Assert.True(slot.IsPlaced);
        Assert.Equal(slotStaysListed, tray.items.Contains(slot.Owner));
    }

    [Fact]
    public void A_closed_gate_opens_only_on_the_last_started_slot_when_an_item_is_handled()
    {
        var level = new PackingLevel();
        var tray = level.AddTray("Egg", "Egg", "Egg");
        var earlier = level.AddSlot("Egg", Left);
        var last = level.AddSlot("Egg", Right);
        earlier.PlacingHandler = 1;
        last.PlacingHandler = 1;
        level.Plan.EggsToPlace = 2;
        level.PopIn();
        Assert.Same(last, CollisionDetection.instance);

        level.DragOnto(tray.items[0], Left);
        Assert.False(earlier.IsPlaced);

        // The item was never released, so it is still in hand. The second move gives physics a
        // frame to see the contact, as in DragOnto.
        level.MoveTo(Right);
        level.MoveTo(Right);
        Assert.True(last.IsPlaced);
        Assert.False(earlier.IsPlaced);
        Assert.Equal(1, level.Plan.EggsToPlace);
    }
}
