/*
 * Checks how a tray switches its items on and grows them, stepping a headless PackingLevel a few
 * frames at a time. Each test builds its own level, adds a tray and reads item state through the
 * PackingLevelItems helpers. Dragging is enabled by frame count while growth follows the scaled
 * clock, so the two are asserted separately.
 */
using System.Numerics;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.Packing;

public class PopInTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Items_become_draggable_one_per_frame_even_while_paused(float timeScale)
    {
        var level = new PackingLevel();
        var tray = level.AddTray("Egg", "Egg", "Egg", "Egg");
        var items = tray.items.ToArray();
        // Frames still step at time scale 0, so the switch-on must go on; only the growth stops,
        // leaving the items at scale zero.
        level.Engine.Clock.TimeScale = timeScale;

        for (var frame = 1; frame <= items.Length; frame++)
        {
            level.Frames(1);
            Assert.Equal(frame, items.Count(i => i.IsDraggable()));
            Assert.True(items[frame - 1].IsDraggable());
        }

        Assert.Same(tray, ButtonsPopTween.instance);
        level.Seconds(1f);
        var expected = timeScale == 0f ? Vector3.Zero : Vector3.One;
        Assert.All(items, i => Assert.Equal(expected, i.LocalScale));
    }

    [Fact]
    public void The_lid_settles_at_its_own_scale_and_at_once_when_its_fade_time_is_zero()
    {
        var level = new PackingLevel();
        var tray = level.AddTray(FoodKinds.TiffinLid, FoodKinds.TiffinLid, "Egg");
        var (lid, egg) = (tray.items[0], tray.items[1]);

        // Two frames are enough for the lid to reach 0.6, while the egg beside it is still
        // growing.
        level.Frames(2);
        Assert.Equal(new Vector3(0.6f), lid.LocalScale);
        Assert.NotEqual(Vector3.One, egg.LocalScale);

        level.Seconds(0.3f);
        Assert.Equal(new Vector3(0.6f), lid.LocalScale);
        Assert.Equal(Vector3.One, egg.LocalScale);
    }

    [Fact]
    public void A_tray_with_no_items_pops_nothing()
    {
        var level = new PackingLevel();
        var tray = level.AddTray("Egg");
        // A child of the tray that is not in its list, to show that the pop-in goes by the list.
        var stray = new Platform.Scenes.SceneObject("Unlisted", tray.Owner);
        stray.AddComponent<DragObjects>().Enabled = false;

        level.Frames(3);

        Assert.Same(tray, ButtonsPopTween.instance);
        Assert.False(stray.Drag().Enabled);
        Assert.Equal(0, level.Engine.Routines.Count);
    }

    [Fact]
    public void An_item_placed_during_the_pop_in_does_not_keep_a_later_one_switched_off()
    {
        var level = new PackingLevel();
        var tray = level.AddTray("Egg", "Egg", "Egg", "Egg", "Egg", "Egg", "Egg");
        level.AddSlot("Egg", new Vector3(0f, 2f, 0f));
        level.Plan.EggsToPlace = 7;
        // The copy keeps the first numbering, because placing items[0] removes it from tray.items
        // while the pop-in is still running.
        var items = tray.items.ToArray();

        level.Frames(1);
        level.DragOnto(items[0], new Vector3(0f, 2f, 0f));
        Assert.DoesNotContain(items[0], tray.items);
        level.Frames(items.Length);

        Assert.All(items.Skip(1), i => Assert.True(i.IsDraggable(), $"{i.Name} was skipped"));
    }
}
