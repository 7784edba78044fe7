using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Art.Food;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Levels;

/// <summary>Builds the lunch box: its compartments, its food slots, the lid's slot and the stickers on the lid.</summary>
internal static class LevelBoxBuilder
{
    /// <summary>The slot's collider is smaller than its picture, so an item has to be brought onto it.</summary>
    private const float SlotColliderShare = 0.7f;

    private const float LidZoom = 1.3f;

    public static void BuildBox(BoxData box, SceneObject level)
    {
        var boxObject = Sprite("LunchBox", level, "scene/LunchBox", box.Area.Center, LevelSorting.Box);
        boxObject.GetComponent<SpriteRenderer>()!.Size = box.Area.Size;
        for (var i = 0; i < box.Compartments.Count; i++)
        {
            var area = box.Compartments[i];
            var compartment = Sprite($"Compartment {i + 1}", boxObject, "scene/Compartment", area.Center - box.Area.Center, LevelSorting.Compartment);
            var sprite = compartment.GetComponent<SpriteRenderer>()!;
            sprite.Size = area.Size;
            sprite.SliceBorder = CompartmentShape.SliceBorderUnits;
        }
    }

    public static List<CollisionDetection> BuildSlots(IReadOnlyList<SlotData> slots, SceneObject level)
    {
        var parent = new SceneObject("Slots", level);
        var built = new List<CollisionDetection>(slots.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            var data = slots[i];
            var spriteId = FoodSprite(data.Tag);

            // Empty, the slot shows its food's outline in the level's tint; filled, the food itself.
            var slot = Sprite($"Slot {i + 1} ({data.Tag})", parent, SlotArt.IdOf(data.Tag), data.Position, LevelSorting.Slot);
            slot.Tag = data.Tag;
            slot.LocalScale = new Vector3(data.TargetScale);
            slot.GetComponent<SpriteRenderer>()!.Color = data.Tint;
            slot.AddComponent<BoxCollider>().Size = SpriteSizes.World(spriteId) * SlotColliderShare;
            var sound = slot.AddComponent<AudioSource>();
            sound.ClipId = SoundIds.Place;
            var detection = slot.AddComponent<CollisionDetection>();
            detection.TargetScale = data.TargetScale;
            detection.ZoomedScale = data.ZoomedScale;
            detection.PlacementSound = sound;
            detection.FilledSprite = spriteId;
            detection.PlacedSparkle = Sparkle(slot, lid: false);
            built.Add(detection);
        }

        return built;
    }

    /// <summary>The lid's slot, inactive until the lid tray arrives, with the stickers as its children.</summary>
    public static SceneObject BuildLidSlot(LevelData level, SceneObject root, List<SceneObject> stickersOnLid)
    {
        var data = level.LidSlot;
        var lid = Sprite("TiffinLidPlacement", root, "scene/Lid", data.Area.Center, LevelSorting.Lid);
        lid.Tag = FoodKinds.TiffinLid;
        var sprite = lid.GetComponent<SpriteRenderer>()!;
        sprite.Size = data.Area.Size;
        sprite.Color = data.Tint;
        lid.AddComponent<BoxCollider>().Size = data.Area.Size;
        var detection = lid.AddComponent<CollisionDetection>();
        detection.TargetScale = 1f;
        detection.ZoomedScale = LidZoom;
        detection.PlacedSparkle = Sparkle(lid, lid: true);
        for (var i = 0; i < level.Stickers.Count; i++)
        {
            var sticker = level.Stickers[i];
            var onLid = Sprite($"Sticker {i}", lid, sticker.Sprite, sticker.Position, LevelSorting.Sticker);
            onLid.LocalScale = Vector3.Zero;
            var zoom = onLid.AddComponent<StickerHandeling>();
            zoom.TargetScale = sticker.TargetScale;
            zoom.ZoomedScale = sticker.ZoomedScale;
            onLid.SetActive(false);
            stickersOnLid.Add(onLid);
        }

        lid.SetActive(false);
        return lid;
    }

    /// <summary>
    /// The glints that burst from a slot as it is filled: a small puff for an item, a wider and
    /// brighter one for the lid, drawn above the box and the trays.
    /// </summary>
    public static ParticleEffect Sparkle(SceneObject slot, bool lid)
    {
        var effect = new SceneObject("Sparkle", slot).AddComponent<ParticleEffect>();
        effect.SpriteId = "fx/Sparkle";
        effect.BurstCount = lid ? 32 : 10;
        effect.Lifetime = lid ? 0.9f : 0.6f;
        effect.StartSpeedMin = lid ? 3.5f : 2.2f;
        effect.StartSpeedMax = lid ? 8f : 4.2f;
        effect.StartSize = lid ? 1f : 0.6f;
        effect.EndSizeFactor = 0.3f;
        effect.Gravity = new Vector2(0f, lid ? -3f : -1.5f);

        // Warm colours, so the glints show on the cream compartments and the pale lid.
        effect.Colors = lid ? [Gold, Amber, Blush, Vector4.One] : [Gold, Amber, Blush];
        effect.SortingLayerName = SortingLayers.Default;
        effect.SortingOrder = LevelSorting.Sparkle;
        return effect;
    }

    private static readonly Vector4 Gold = new(1f, 0.82f, 0.22f, 1f);
    private static readonly Vector4 Amber = new(1f, 0.6f, 0.18f, 1f);
    private static readonly Vector4 Blush = new(1f, 0.5f, 0.66f, 1f);

    public static string FoodSprite(string tag) => $"food/{tag}";

    /// <summary>The picture of a tray item: the lid's own, or its food's.</summary>
    public static string ItemSprite(string tag) => tag == FoodKinds.TiffinLid ? "scene/Lid" : FoodSprite(tag);

    public static SceneObject Sprite(string name, SceneObject parent, string spriteId, Vector2 at, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f) };
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SpriteId = spriteId;
        sprite.SortingOrder = order;
        return obj;
    }
}
