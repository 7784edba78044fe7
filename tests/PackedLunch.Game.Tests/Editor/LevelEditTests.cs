/*
 * Applies `LevelEdit` objects to shipped or empty levels and checks the level that comes back.
 * `Apply` returns a result and leaves its input usable, so tests chain edits and compare before
 * with after. Much of the checking concerns side effects: slots, trays, item counts, counters, lid
 * and hint have to stay in step when one of them changes. Where a whole level must match, the
 * `LevelWriter` text is compared. Positions go through `Near`, which allows for float error.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.Editor;

public class LevelEditTests
{
    /// <summary>
    /// Reads the level from disk on each call, so tests share no level object. The `!` marks rest
    /// on the numbered level existing and being readable.
    /// </summary>
    private static LevelData Shipped(int number) => LevelReader.ReadFile(LevelCatalog.PathOf(number)!, LevelCatalog.FileName(number)).Level!;

    [Fact]
    public void Moving_the_box_carries_its_compartments_slots_and_lid_and_writes_clean_decimals()
    {
        var level = Shipped(1);
        // Seven steps of (0.1, -0.3) add up to (0.7, -2.1). Repeated float addition can leave a
        // tail behind the decimals, which is why the last assertion looks for exactly 0.7 and 0.3
        // in the written text.
        var moved = Enumerable.Repeat(new MoveBox(new Vector2(0.1f, -0.3f)), 7).Aggregate(level, (l, e) => e.Apply(l));

        var by = new Vector2(0.7f, -2.1f);
        Assert.Equal(level.Box.Area.Center + by, moved.Box.Area.Center, Near);
        Assert.All(level.Box.Compartments.Zip(moved.Box.Compartments), p => Assert.Equal(p.First.Center + by, p.Second.Center, Near));
        Assert.All(level.Slots.Zip(moved.Slots), p => Assert.Equal(p.First.Position + by, p.Second.Position, Near));
        Assert.Equal(level.LidSlot.Area.Center + by, moved.LidSlot.Area.Center, Near);
        // Trays stand outside the box, so moving it must leave them where they are.
        Assert.Equal(level.Trays, moved.Trays);
        Assert.Contains("\"box\": {\"x\": 0.7, \"y\": 0.3, \"width\": 9.6", LevelWriter.Write(moved));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lid_covering_the_box_follows_its_resize_and_one_of_its_own_stays(bool covered)
    {
        var level = Shipped(2);
        if (!covered)
        {
            // This lid shares the box's centre and differs in size, so sitting in the middle of
            // the box is not enough to make a lid follow the resize.
            level = new SetLid(new RectData(level.Box.Area.Center, new Vector2(8, 7))).Apply(level);
        }

        var area = new RectData(new Vector2(0, 2), new Vector2(9, 8));
        var resized = new ResizeBox(area).Apply(level);

        Assert.Equal(area, resized.Box.Area);
        Assert.Equal(covered ? area : level.LidSlot.Area, resized.LidSlot.Area);
    }

    [Fact]
    public void Moving_a_compartment_carries_the_slots_in_it_and_no_others()
    {
        var level = Shipped(1);
        var moved = new MoveCompartment(1, new Vector2(0, -0.5f)).Apply(level);

        // Membership is taken from the level before the move, since the compartment's new area
        // could take in or leave out other slots. The count of 2 makes sure the loop below sees
        // slots that were carried.
        var inside = level.Slots.Select(s => level.Box.Compartments[1].Contains(s.Position)).ToArray();
        Assert.Equal(2, inside.Count(i => i));
        for (var s = 0; s < level.Slots.Count; s++)
        {
            Assert.Equal(level.Slots[s].Position + (inside[s] ? new Vector2(0, -0.5f) : Vector2.Zero), moved.Slots[s].Position, Near);
        }
    }

    [Fact]
    public void The_plan_follows_slots_while_a_tray_holds_one_item_per_slot_and_leaves_a_tray_with_spares_alone()
    {
        // Traces eggs as items in the tray against the number needed: the first slot gives 1 and
        // 1, the second 2 and 2. Setting three items makes one a spare, so the third slot leaves
        // the plan at 3 and 2.
        var level = NewLevel.Empty("draft.json");

        var one = new AddSlot("Egg", new Vector2(-2, 3)).Apply(level);
        var two = new AddSlot("Egg", new Vector2(2, 3)).Apply(one);
        var spare = new SetItemCount(0, 3).Apply(two);
        var three = new AddSlot("Egg", new Vector2(0, 1)).Apply(spare);

        Assert.Equal(["Egg", FoodKinds.TiffinLid], one.Trays.Select(t => t.Kind));
        Assert.Equal((1, 1), (one.Trays[0].Items.Count, one.CounterOf("Egg")));
        Assert.Equal((2, 2), (two.Trays[0].Items.Count, two.CounterOf("Egg")));
        // The tray's items are laid out afresh for the new count, not merely added beside the old
        // ones.
        Assert.Equal(TrayRow.Items(2), two.Trays[0].Items.Select(i => i.Position));
        Assert.Equal((3, 2), (three.Trays[0].Items.Count, three.CounterOf("Egg")));

        // Index 0 works twice because the second slot moves down once the first is gone. With no
        // egg slot left, the tray and its counter go too, and the text equals that of the empty
        // level.
        var back = new DeleteSlot(0).Apply(new DeleteSlot(0).Apply(two));
        Assert.Equal(LevelWriter.Write(level), LevelWriter.Write(back));
    }

    [Fact]
    public void A_slot_given_another_food_moves_its_count_from_one_tray_to_the_other()
    {
        var level = Shipped(1);

        var changed = new SetSlotKind(0, "Cookie").Apply(level);

        // Level 1 starts with two donuts and two cookies, so moving one slot over gives 1 and 3,
        // in the trays as well as in the counters.
        Assert.Equal((1, 1), (changed.Trays[0].Items.Count, changed.CounterOf("Donut")));
        Assert.Equal((3, 3), (changed.Trays[1].Items.Count, changed.CounterOf("Cookie")));
        // Slot 0 already takes a donut, so the edit returns the very same level object rather than
        // an equal copy.
        Assert.Same(level, new SetSlotKind(0, "Donut").Apply(level));
    }

    [Fact]
    public void A_tray_given_another_food_takes_its_items_counter_and_slots_along_and_the_counters_keep_their_order()
    {
        var level = Shipped(10);
        // The order of the counter keys is recorded because the renamed kind must keep its
        // position instead of moving to the end.
        var before = level.Counters.Keys.ToArray();

        var changed = new SetTrayKind(1, "Burger").Apply(level);

        Assert.Equal(before.Select(k => k == "Taco" ? "Burger" : k), changed.Counters.Keys);
        Assert.Equal(level.CounterOf("Taco"), changed.CounterOf("Burger"));
        Assert.All(changed.Trays[1].Items, i => Assert.Equal("Burger", i.Tag));
        Assert.Equal(level.Slots.Count(s => s.Tag == "Taco"), changed.Slots.Count(s => s.Tag == "Burger"));
        Assert.DoesNotContain(changed.Slots, s => s.Tag == "Taco");
        Assert.Throws<ArgumentException>(() => new SetTrayKind(level.Trays.Count - 1, "Egg").Apply(level));
    }

    [Fact]
    public void A_new_tray_comes_before_the_lid_tray_with_an_item_for_each_slot_of_its_kind()
    {
        // Deleting tray 1 takes the cookie counter with it but leaves the two cookie slots.
        // `AddTray` counts those slots, which is why the new tray starts with two items and a
        // counter of 2.
        var level = new DeleteTray(1).Apply(Shipped(1));

        var added = new AddTray("Cookie").Apply(level);

        Assert.Equal(["Donut", "Strawberry", "Cookie", FoodKinds.TiffinLid], added.Trays.Select(t => t.Kind));
        Assert.Equal((2, 2), (added.Trays[2].Items.Count, added.CounterOf("Cookie")));
        Assert.DoesNotContain("Cookie", level.Counters.Keys);
    }

    [Fact]
    public void Stickers_keep_their_order_and_one_taken_away_and_offered_again_gives_the_same_file()
    {
        var level = Shipped(3);

        // Takes away 4 and then 2, and offers them again as 2 and then 4. Simply appending would
        // put both after `sticker/5`, so matching text shows they return to their own places.
        var without = new SetSticker("sticker/2", false).Apply(new SetSticker("sticker/4", false).Apply(level));
        var again = new SetSticker("sticker/4", true).Apply(new SetSticker("sticker/2", true).Apply(without));

        Assert.Equal(["sticker/0", "sticker/1", "sticker/3", "sticker/5"], without.Stickers.Select(s => s.Sprite));
        Assert.Equal(LevelWriter.Write(level), LevelWriter.Write(again));
        // Offering a sticker that is already there keeps the existing object, and with it whatever
        // values the level had set on it.
        Assert.Same(level.Stickers[0], new SetSticker("sticker/0", true).Apply(level).Stickers[0]);
    }

    [Theory]
    [InlineData(true, 120f, true, 120f, 45f)]
    [InlineData(false, 120f, false, 0f, null)]
    public void The_timer_on_keeps_its_length_and_off_leaves_a_time_of_zero_and_nothing_to_give_back(bool on, float seconds, bool timed, float time, float? revive)
    {
        // A revive time is put in first so that the "off" case has something to clear. The result
        // must also pass the validator, so a time of zero is allowed once the timer is off.
        var level = new SetTimer(on, seconds).Apply(Shipped(3) with { ReviveSeconds = 45f });

        Assert.Equal((timed, time, revive), (level.IfLevelConsistTime, level.LevelsTime, level.ReviveSeconds));
        Assert.Empty(LevelValidator.Check(level));
    }

    [Fact]
    public void A_first_level_gets_its_hand_hint_below_the_first_item_and_loses_it_again()
    {
        var level = Shipped(1);
        var plain = new SetFirstLevel(false).Apply(level);

        // `plain` no longer holds a hint, so the position has to be worked out again, and it must
        // come out equal to the shipped one.
        var first = new SetFirstLevel(true).Apply(plain);

        Assert.Null(plain.HandHint);
        Assert.Equal(level.HandHint, first.HandHint);
        Assert.Equal(LevelWriter.Write(level), LevelWriter.Write(first));
        // Moving a hint that does not exist is an `InvalidOperationException`, not the
        // `ArgumentException` given for a bad index or value.
        Assert.Throws<InvalidOperationException>(() => new MoveHint(Vector2.Zero).Apply(plain));
    }

    /// <summary>
    /// Judged against level 1, which has four trays, with two items in the first. The list covers
    /// an index too high, a negative one, a bad target position, a bad item, a count below one and
    /// an unknown sticker.
    /// </summary>
    public static TheoryData<LevelEdit> OutOfRange =>
    [
        new MoveSlot(99, Vector2.Zero),
        new DeleteCompartment(-1),
        new MoveTray(0, 9),
        new MoveItem(0, 5, Vector2.Zero),
        new SetItemCount(0, 0),
        new SetSticker("sticker/9", true),
    ];

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_edit_naming_what_the_level_does_not_have_is_a_mistake_that_throws(LevelEdit edit)
    {
        // `ThrowsAny` also accepts derived types such as `ArgumentOutOfRangeException`.
        Assert.ThrowsAny<ArgumentException>(() => edit.Apply(Shipped(1)));
    }

    /// <summary>
    /// Vectors closer than 0.0005 count as equal. The hash is constant because nearly equal vectors
    /// must not get different hashes.
    /// </summary>
    private static IEqualityComparer<Vector2> Near { get; } = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.0005f, v => 0);
}
