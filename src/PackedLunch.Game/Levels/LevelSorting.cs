namespace PackedLunch.Game.Levels;

/// <summary>
/// Sorting orders on the "Default" layer, lowest drawn first: the box under its slots, the
/// tray under its items, the lid over everything in the box, a filled slot's sparkle over the
/// lid and its stickers, the hint over all (the copy of the item it carries just under it). A held item
/// goes to "DragLayer", above every one of these.
/// </summary>
internal static class LevelSorting
{
    public const int Box = 0;
    public const int Compartment = 1;
    public const int Slot = 5;
    public const int Tray = 10;
    public const int TrayItem = 12;
    public const int Lid = 20;
    public const int Sticker = 22;
    public const int Sparkle = 30;
    public const int CarriedHint = 39;
    public const int HandHint = 40;
}
