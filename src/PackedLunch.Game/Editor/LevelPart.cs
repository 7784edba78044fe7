namespace PackedLunch.Game.Editor;

/// <summary>What a part of a level is: the box, one of its compartments or slots, a tray or an item on it, the lid, a sticker, the hint, the plan's timer or number.</summary>
public enum PartKind
{
    Box,
    Compartment,
    Slot,
    Tray,
    Item,
    Lid,
    Sticker,
    Hint,
    Timer,
    Number,
}

/// <summary>
/// One part of a level, by its place in the level's lists: what the editor selects and what a
/// broken rule is shown on. <see cref="Index"/> is the compartment, slot, tray or sticker;
/// <see cref="Item"/> the item on tray <see cref="Index"/>.
/// </summary>
public readonly record struct LevelPart(PartKind Kind, int Index = 0, int Item = 0)
{
    public static LevelPart Box => new(PartKind.Box);

    public static LevelPart Lid => new(PartKind.Lid);

    public static LevelPart Hint => new(PartKind.Hint);

    public static LevelPart Timer => new(PartKind.Timer);

    public static LevelPart Compartment(int index) => new(PartKind.Compartment, index);

    public static LevelPart Slot(int index) => new(PartKind.Slot, index);

    public static LevelPart Tray(int index) => new(PartKind.Tray, index);

    public static LevelPart TrayItem(int tray, int item) => new(PartKind.Item, tray, item);

    public static LevelPart Sticker(int index) => new(PartKind.Sticker, index);

    /// <summary>Whether the level still has this part (after an undo, say, it may not).</summary>
    public bool IsIn(Levels.LevelData level) => Kind switch
    {
        PartKind.Compartment => Index >= 0 && Index < level.Box.Compartments.Count,
        PartKind.Slot => Index >= 0 && Index < level.Slots.Count,
        PartKind.Tray => Index >= 0 && Index < level.Trays.Count,
        PartKind.Item => Index >= 0 && Index < level.Trays.Count && Item >= 0 && Item < level.Trays[Index].Items.Count,
        PartKind.Sticker => Index >= 0 && Index < level.Stickers.Count,
        PartKind.Hint => level.HandHint is not null,
        _ => true,
    };

    public override string ToString() => Kind switch
    {
        PartKind.Compartment or PartKind.Slot or PartKind.Tray or PartKind.Sticker => $"{Kind} {Index + 1}",
        PartKind.Item => $"item {Item + 1} of tray {Index + 1}",
        _ => Kind.ToString(),
    };
}
