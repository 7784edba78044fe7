/*
 * Plays a small level of one egg tray and a lid tray to check how the lid appears and what placing
 * it sets off. UpToTheLid packs the egg and steps until the plan reports the tiffin filled; the
 * tests go on from that exact frame, because the lid slot is revealed only in the next one. They
 * then read the plan's flags, the slot, the sparkles and the sticker panel.
 */
using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Packing;

public class LidPlacementTests
{
    private static readonly Vector3 EggSlot = new(-1.5f, 2f, 0f);

    /// <summary>An egg tray, then the lid tray, played up to the frame in which the lid tray has arrived.</summary>
    private static (PackingLevel Level, ButtonsPopTween LidTray) UpToTheLid()
    {
        var level = new PackingLevel();
        var eggs = level.AddTray("Egg", "Egg");
        level.AddSlot("Egg", EggSlot);
        var lidTray = level.AddLidTray();
        // One egg is all the plan asks for, so the single drop below is enough to bring on the lid
        // tray.
        level.Plan.EggsToPlace = 1;
        level.PopIn();
        level.DragOnto(eggs.items[0], EggSlot);
        level.Release();
        // Stops in the very frame the flag turns true, since the flag is cleared one frame later.
        // The cap of 200 frames ends the wait even if the flag never comes.
        for (var frame = 0; frame < 200 && !level.Plan.TiffinFilled; frame++)
        {
            level.Frames(1);
        }

        return (level, lidTray);
    }

    [Fact]
    public void The_lid_tray_arriving_reveals_the_lid_slot_in_the_next_frame_and_pops_the_lid_in()
    {
        var (level, lidTray) = UpToTheLid();
        Assert.True(level.Plan.TiffinFilled);
        Assert.Equal(PackingLevel.TrayHome, lidTray.Owner.Position);
        Assert.False(level.LidSlot!.ActiveSelf);

        // This frame consumes the flag: the slot becomes active, TiffinFilled goes back to false
        // and the tray can be dragged.
        level.Frames(1);
        Assert.True(level.LidSlot!.ActiveSelf);
        Assert.False(level.Plan.TiffinFilled);
        Assert.True(lidTray.Owner.GetComponent<DragObjects>()!.Enabled);

        level.PopIn();
        var lid = lidTray.items[0];
        Assert.True(lid.IsDraggable());
        Assert.Equal(new Vector3(0.6f), lid.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Placing_the_lid_opens_the_sticker_chooser_silently_and_counts_nothing(bool withPopups)
    {
        var (level, lidTray) = UpToTheLid();
        var panel = withPopups ? StickersPanel() : null;
        // The slot is inactive until this frame, and the lid has to finish popping in before it
        // can be dragged.
        level.Frames(1);
        level.PopIn();
        var lid = lidTray.items[0];
        var slot = level.LidSlot!.GetComponent<CollisionDetection>()!;
        // A snapshot of the counter of each food kind, compared after the drop to show that the
        // lid is not counted as food.
        var counters = FoodKinds.All.Select(k => k.Get(level.Plan)).ToArray();

        level.DragOnto(lid, slot.Owner.Position);

        // The dragged lid is destroyed and the slot's own sprite, now fully opaque white, stands
        // for it; its collider goes off.
        Assert.True(lid.IsDestroyed);
        Assert.True(slot.IsPlaced);
        Assert.False(slot.Owner.Collider().Enabled);
        Assert.Equal(Vector4.One, slot.Owner.Sprite().Color);
        Assert.True(level.Stickers.ActiveSelf);
        Assert.True(level.Plan.PlacingStickers);
        Assert.Equal(0, slot.PlacementSound!.PlayCount);
        Assert.Equal(counters, FoodKinds.All.Select(k => k.Get(level.Plan)));

        // The lid's sparkle is larger than an item's: more glints, bigger, flying further.
        var egg = level.Plan.Owner.FindInDescendants("EggSlot")!.GetComponent<CollisionDetection>()!.PlacedSparkle!;
        var sparkle = slot.PlacedSparkle!;
        // The egg's sparkle played once while the level was being set up and the lid's played once
        // just now, so the two can be compared.
        Assert.Equal((1, 1), (egg.PlayCount, sparkle.PlayCount));
        Assert.True(sparkle.AliveCount > 2 * egg.BurstCount);
        Assert.True(sparkle.StartSize > egg.StartSize && sparkle.StartSpeedMax > egg.StartSpeedMax);

        // The slot swells past full size after 0.3 seconds, then must settle at exactly 1.
        level.Seconds(0.3f);
        Assert.True(slot.Owner.LocalScale.X > 1f);
        level.Seconds(1f);
        Assert.Equal(Vector3.One, slot.Owner.LocalScale);
        if (panel is not null)
        {
            Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        }
    }

    /// <summary>
    /// The panel starts 1500 units below its place, so reading zero at the end proves that the
    /// popup script moved it in.
    /// </summary>
    private static RectTransform StickersPanel()
    {
        var popups = new SceneObject("PopUps").AddComponent<PopUpsTweening>();
        var panel = new SceneObject("StickersPanle").AddComponent<RectTransform>();
        panel.AnchoredPosition = new Vector2(0f, -1500f);
        popups.StickersPanle = panel;
        return panel;
    }
}
