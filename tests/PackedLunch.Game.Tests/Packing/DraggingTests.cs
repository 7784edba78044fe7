/*
 * Checks the life of a dragged food item: lifted on press, moved with the pointer, gliding home
 * when let go away from a slot, and held in place by a pause. OneItem builds a PackingLevel with
 * one tray and plays its pop-in before the item is used. Tests then press, move and release, and
 * compare sorting layer, order, trigger flag, position and sound counts. The pause is the static
 * gameManager.gamePaused flag, which tests switch between those steps.
 */
using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Game.Tests.Packing;

public class DraggingTests
{
    private static (PackingLevel Level, DragObjects Item) OneItem(int sound = 1)
    {
        var level = new PackingLevel(sound);
        var tray = level.AddTray("Egg", "Egg");
        level.PopIn();
        return (level, tray.items[0].Drag());
    }

    [Fact]
    public void A_pressed_item_is_lifted_and_follows_the_pointer_keeping_its_grab_point_and_depth()
    {
        var (level, item) = OneItem();
        var home = item.Owner.Position;
        var grab = home + new Vector3(0.25f, -0.25f, 0f);

        level.Press(grab);
        Assert.Equal(SortingLayers.DragLayer, item.Owner.Sprite().SortingLayerName);
        Assert.Equal(item.targetOrder, item.Owner.Sprite().SortingOrder);
        Assert.True(item.Owner.Collider().IsTrigger);

        // The grab is off-centre, so an item that jumped its centre to the pointer would end 0.25
        // off on both axes.
        level.MoveTo(grab + new Vector3(1f, 3f, 0f));
        Assert.Equal(home + new Vector3(1f, 3f, 0f), item.Owner.Position);
    }

    [Fact]
    public void Let_go_away_from_slots_it_glides_a_sixth_of_the_way_home_per_frame_and_takes_back_its_order()
    {
        var (level, item) = OneItem();
        var home = item.OrgPos;
        level.Press(home);
        level.MoveTo(home + new Vector3(0f, 6f, 0f));

        level.Release();
        Assert.False(item.Owner.Collider().IsTrigger);
        Assert.Equal(SortingLayers.Default, item.Owner.Sprite().SortingLayerName);
        // The first glide step falls within the release: 6 * 5/6 = 5, then 25/6, about 4.17, a
        // frame later.
        Assert.Equal(5f, item.Owner.Position.Y - home.Y, 4);
        level.Frames(1);
        Assert.Equal(5f * 5f / 6f, item.Owner.Position.Y - home.Y, 4);

        level.Frames(13);
        Assert.Equal(item.targetOrder, item.Owner.Sprite().SortingOrder);
        // This is the sixteenth glide step counting the release, with about 6 * (5/6)^16 = 0.32
        // units still to go when the order returns.
        level.Frames(1);
        Assert.Equal(item.orgOrder, item.Owner.Sprite().SortingOrder);
        Assert.True(item.Owner.Position.Y > home.Y + 0.01f, "the order comes back before the item is home");
    }

    [Fact]
    public void While_paused_a_press_is_ignored()
    {
        var (level, item) = OneItem();
        gameManager.gamePaused = true;

        level.Press(item.Owner.Position);
        level.MoveTo(item.Owner.Position + Vector3.UnitY);

        Assert.Equal(item.OrgPos, item.Owner.Position);
        Assert.Equal(SortingLayers.Default, item.Owner.Sprite().SortingLayerName);
        Assert.False(item.Owner.Collider().IsTrigger);
        Assert.Equal(0, item.TapSound!.PlayCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_held_when_the_game_pauses_waits_on_top_and_glides_home_once_play_goes_on(bool letGoDuringPause)
    {
        var (level, item) = OneItem();
        var held = item.OrgPos + new Vector3(0f, 3f, 0f);
        level.Press(item.OrgPos);
        level.MoveTo(held);

        gameManager.gamePaused = true;
        // Pointer moves during the pause are dropped, so the item must stay at held and not one
        // unit to the right.
        level.MoveTo(held + Vector3.UnitX);
        if (letGoDuringPause)
        {
            level.Release();
        }

        level.Frames(30);
        Assert.Equal(held, item.Owner.Position);
        Assert.Equal(SortingLayers.DragLayer, item.Owner.Sprite().SortingLayerName);
        Assert.True(item.Owner.Collider().IsTrigger);

        gameManager.gamePaused = false;
        if (!letGoDuringPause)
        {
            level.Release();
        }

        // Sixty steps shrink the 3 units to under 0.0001, well inside the two decimals compared.
        level.Frames(60);
        Assert.Equal(item.OrgPos.Y, item.Owner.Position.Y, 2);
        Assert.Equal(SortingLayers.Default, item.Owner.Sprite().SortingLayerName);
        Assert.Equal(item.orgOrder, item.Owner.Sprite().SortingOrder);
        Assert.False(item.Owner.Collider().IsTrigger);
        // Press and release both play the tap sound, but a release during the pause plays none,
        // even though the glide follows later.
        Assert.Equal(letGoDuringPause ? 1 : 2, item.TapSound!.PlayCount);
    }

    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 0)]
    public void Tap_and_placement_sounds_play_only_when_the_sound_setting_is_exactly_one(int setting, int taps, int placements)
    {
        var level = new PackingLevel(setting);
        var tray = level.AddTray("Egg", "Egg", "Egg");
        var slot = level.AddSlot("Egg", new Vector3(0f, 2f, 0f));
        // Two eggs for one slot leave an egg still to place, so this placement does not complete
        // the plan.
        level.Plan.EggsToPlace = 2;
        level.PopIn();
        var missed = tray.items[0].Drag();
        var placed = tray.items[1].Drag();

        level.Press(missed.Owner.Position);
        level.Release();
        level.DragOnto(placed.Owner, slot.Owner.Position);

        Assert.Equal(taps, missed.TapSound!.PlayCount);
        Assert.Equal(placements, slot.PlacementSound!.PlayCount);
    }
}
