/*
 * Edits the items lying on one tray. Each record checks its indexes with Need, then builds a new
 * level from copied lists, so the level passed in stays unchanged. Slots and counters are not
 * touched here, so a tray edited this way can fall out of step with its slots, and
 * PlanFollowsSlots then leaves it alone.
 */
using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>One more item of the tray's kind, at a place relative to the tray's centre.</summary>
public sealed record AddItem(int Tray, Vector2 At) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Trays, Tray, nameof(Tray));
        var tray = level.Trays[Tray];
        // The new item takes its food from the tray, so a tray without a kind throws instead of
        // gaining an untyped item.
        var item = new TrayItemData(tray.Kind ?? throw new ArgumentException("an empty tray has no kind to add"), Units.Round(At));
        return level with { Trays = level.Trays.With(Tray, tray with { Items = tray.Items.Inserted(tray.Items.Count, item) }) };
    }

    public override string Describe() => $"add an item to tray {Tray + 1}";
}

/// <summary>
/// To is relative to the tray's centre, since PartShapes.ItemRect adds that centre back.
/// </summary>
public sealed record MoveItem(int Tray, int Item, Vector2 To) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Trays, Tray, nameof(Tray));
        var tray = level.Trays[Tray];
        Need(tray.Items, Item, nameof(Item));
        return level with { Trays = level.Trays.With(Tray, tray with { Items = tray.Items.With(Item, tray.Items[Item] with { Position = Units.Round(To) }) }) };
    }

    public override string Describe() => $"move item {Item + 1} of tray {Tray + 1}";
}

public sealed record DeleteItem(int Tray, int Item) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Trays, Tray, nameof(Tray));
        var tray = level.Trays[Tray];
        Need(tray.Items, Item, nameof(Item));
        // Taking the last item leaves the tray in the list with no items.
        return level with { Trays = level.Trays.With(Tray, tray with { Items = tray.Items.Removed(Item) }) };
    }

    public override string Describe() => $"delete item {Item + 1} of tray {Tray + 1}";
}
