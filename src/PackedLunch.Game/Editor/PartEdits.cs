using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Editor;

/// <summary>The edits the editor's commands make on the part that is selected.</summary>
public static class PartEdits
{
    /// <summary>The edit that deletes <paramref name="part"/>, or null for a part that cannot go (the box, the lid, the lid tray and the lid on it).</summary>
    public static LevelEdit? Delete(LevelData level, LevelPart part) => part.Kind switch
    {
        PartKind.Compartment => new DeleteCompartment(part.Index),
        PartKind.Slot => new DeleteSlot(part.Index),
        PartKind.Tray when level.Trays[part.Index].Kind != FoodKinds.TiffinLid => new DeleteTray(part.Index),
        PartKind.Item when level.Trays[part.Index].Kind != FoodKinds.TiffinLid => new DeleteItem(part.Index, part.Item),
        PartKind.Sticker => new SetSticker(level.Stickers[part.Index].Sprite, Offered: false),
        PartKind.Hint => new SetFirstLevel(false),
        PartKind.Timer => new SetTimer(false, 0f),
        _ => null,
    };

    /// <summary>The edit that gives the part the food <paramref name="tag"/> (a slot, a tray and its slots, an item's tray), or null.</summary>
    public static LevelEdit? SetFood(LevelData level, LevelPart part, string tag) => part.Kind switch
    {
        PartKind.Slot => new SetSlotKind(part.Index, tag),
        PartKind.Tray or PartKind.Item when level.Trays[part.Index].Kind is { } kind && kind != FoodKinds.TiffinLid => new SetTrayKind(part.Index, tag),
        _ => null,
    };
}
