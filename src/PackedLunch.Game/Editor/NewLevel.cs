using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Editor;

/// <summary>
/// What a new level file starts as: the box of the shipped levels, empty, with the lid tray, the
/// lid's place over the whole box and the six stickers, untimed; numbered as its file's name says
/// ("level_17.json" is level 17), else 1.
/// </summary>
public static class NewLevel
{
    public static readonly RectData Box = new(new Vector2(0f, 2.4f), new Vector2(9.6f, 8.4f));

    /// <summary>The lid's slot shows through this faintly until the lid lands.</summary>
    private static readonly Vector4 LidTint = new(1f, 1f, 1f, 0x55 / 255f);

    public static LevelData Empty(string fileName) => new()
    {
        Source = fileName,
        Number = LevelCatalog.NumberInName(fileName) is { } n and >= 1 and <= LevelLimits.MaxNumber ? n : 1,
        IsFirstLevel = false,
        IfLevelConsistTime = false,
        LevelsTime = 0f,
        Counters = new Dictionary<string, int>(StringComparer.Ordinal),
        Box = new BoxData(Box, []),
        Slots = [],
        Trays = [new TrayData([new TrayItemData(FoodKinds.TiffinLid, Vector2.Zero)], 0.5f)],
        LidSlot = new LidSlotData(Box, LidTint),
        Stickers = [.. SetSticker.All.Select(s => SetSticker.Placement with { Sprite = s })],
    };
}
