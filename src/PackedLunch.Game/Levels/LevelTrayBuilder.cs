using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Builds the trays: the first in place, the rest waiting off-screen with their pop-in
/// switched off, every item inert and small until its tray pops it in.
/// </summary>
internal static class LevelTrayBuilder
{
    /// <summary>Items start this small so that the pop-in visibly grows them.</summary>
    private const float ItemStartScale = 0.1f;

    /// <summary>The lid on its tray is drawn smaller than on the box; the pop-in then scales it to 0.6.</summary>
    private const float LidOnTrayShare = 0.6f;

    private const float ItemColliderShare = 0.8f;

    public static SceneObject[] BuildTrays(LevelData level, SceneObject root)
    {
        var trays = new SceneObject[level.Trays.Count];
        for (var t = 0; t < trays.Length; t++)
        {
            trays[t] = BuildTray(level, t, root);
        }

        return trays;
    }

    private static SceneObject BuildTray(LevelData level, int index, SceneObject root)
    {
        var data = level.Trays[index];
        var isLid = data.Kind == FoodKinds.TiffinLid;
        var tray = new SceneObject($"Tray {index + 1} ({data.Kind})", root)
        {
            LocalPosition = index == 0 ? PlayArea.TrayRest : PlayArea.TrayWaiting,
        };
        var sprite = tray.AddComponent<SpriteRenderer>();
        sprite.SpriteId = "scene/Tray";
        sprite.SortingOrder = LevelSorting.Tray;
        var pop = tray.AddComponent<ButtonsPopTween>();
        pop.fadetime = data.Fadetime;
        pop.Enabled = index == 0;
        if (isLid)
        {
            // The tray advance switches this on when the lid tray arrives; the tray has no
            // collider, so it is never pressed itself.
            tray.Tag = FoodKinds.TiffinLid;
            tray.AddComponent<DragObjects>().Enabled = false;
        }

        for (var i = 0; i < data.Items.Count; i++)
        {
            pop.items.Add(BuildItem(level, data.Items[i], i, tray));
        }

        return tray;
    }

    private static SceneObject BuildItem(LevelData level, TrayItemData data, int index, SceneObject tray)
    {
        var isLid = data.Tag == FoodKinds.TiffinLid;
        var spriteId = LevelBoxBuilder.ItemSprite(data.Tag);
        var item = LevelBoxBuilder.Sprite(isLid ? "TiffinLid" : $"{data.Tag} {index + 1}", tray, spriteId, data.Position, LevelSorting.TrayItem);
        item.Tag = data.Tag;
        item.LocalScale = new Vector3(ItemStartScale);
        var size = isLid ? level.LidSlot.Area.Size * LidOnTrayShare : SpriteSizes.World(spriteId);
        if (isLid)
        {
            item.GetComponent<SpriteRenderer>()!.Size = size;
        }

        var collider = item.AddComponent<BoxCollider>();
        collider.Size = size * ItemColliderShare;
        collider.Enabled = false;
        var tap = item.AddComponent<AudioSource>();
        tap.ClipId = SoundIds.Tap;
        var miss = item.AddComponent<AudioSource>();
        miss.ClipId = SoundIds.Nudge;
        var drag = item.AddComponent<DragObjects>();
        drag.TapSound = tap;
        drag.WrongDropSound = miss;
        drag.Enabled = false;
        return item;
    }
}
