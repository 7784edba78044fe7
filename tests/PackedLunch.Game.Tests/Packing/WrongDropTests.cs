/*
 * Checks what happens when a dragged item is let go anywhere but on a slot that takes it. Each
 * test builds a PackingLevel with a tray and slots, pops it in, drives a drag with DragOnto and
 * Release, and lets frames pass before looking at the item. The theory goes through the kinds of
 * miss; the fact makes two misses in a row.
 */
using System.Numerics;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.Packing;

public class WrongDropTests
{
    public static TheoryData<string, int, bool> Drops => new()
    {
        { "on a slot of another kind", 1, true },
        { "on a slot already filled", 1, true },
        { "on a slot of another kind", 0, true },
        { "away from every slot", 1, false },
        { "back on the tray", 1, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_that_missed_a_slot_shakes_softly_on_its_way_home_and_costs_nothing(string where, int sound, bool shakes)
    {
        var level = new PackingLevel(sound);
        var tray = level.AddTray("Egg", "Egg", "Egg", "Egg");
        level.Plan.EggsToPlace = 2;
        var cookieSlot = level.AddSlot("Cookie", new Vector3(-2f, 2f, 0f));
        var eggSlot = level.AddSlot("Egg", new Vector3(2f, 2f, 0f));
        level.AddSlot("Egg", new Vector3(2f, 5f, 0f));
        level.PopIn();
        // The tray's third egg fills the slot first, so the first egg then meets a taken slot of
        // its own kind. The counter is read after this, so only the tested drop is compared.
        if (where == "on a slot already filled")
        {
            level.DragOnto(tray.items[2], eggSlot.Owner.Position);
            level.Release();
        }

        var item = tray.items[0];
        var drag = item.Drag();
        var counter = level.Plan.EggsToPlace;
        var target = where switch
        {
            "on a slot of another kind" => cookieSlot.Owner.Position,
            "on a slot already filled" => eggSlot.Owner.Position,
            "away from every slot" => new Vector3(0f, -1f, 0f),
            _ => drag.OrgPos + new Vector3(0.3f, 0f, 0f),
        };

        level.DragOnto(item, target);
        level.Release();
        // Keeps the widest tilt to either side over 60 frames, because the item ends upright and a
        // final reading could not tell a shake from none.
        var widest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            widest = MathF.Max(widest, MathF.Abs(item.LocalRotationZ));
            level.Frames(1);
        }

        Assert.Equal(shakes, widest > 3f);
        Assert.Equal(0f, item.LocalRotationZ, 3);
        Assert.Equal(shakes && sound == 1 ? 1 : 0, drag.WrongDropSound!.PlayCount);
        Assert.Equal(counter, level.Plan.EggsToPlace);
        Assert.True(Vector3.Distance(drag.OrgPos, item.Position) < 0.01f, "the item is back home");
        Assert.True(item.IsDraggable());
    }

    [Fact]
    public void Two_quick_misses_leave_the_item_upright()
    {
        var level = new PackingLevel();
        var tray = level.AddTray("Egg", "Egg");
        var wrong = level.AddSlot("Cookie", new Vector3(0f, 2f, 0f)).Owner.Position;
        level.PopIn();
        var item = tray.items[0];

        level.DragOnto(item, wrong);
        level.Release();
        // Only 8 frames part the two misses, so a second shake that took a tilted angle as its
        // rest would end off zero.
        level.Frames(8);
        level.DragOnto(item, wrong);
        level.Release();
        level.Seconds(1.5f);

        Assert.Equal(0f, item.LocalRotationZ, 3);
    }
}
