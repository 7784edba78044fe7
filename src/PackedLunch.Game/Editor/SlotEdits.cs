/*
 * Edits the food slots in the box. Adding, deleting or changing the kind of a slot also passes the
 * new level to PlanFollowsSlots, which may adjust trays and counters. It needs the number of slots
 * of that kind before the edit, so each record counts on the level it was given. Moving and
 * scaling leave the plan alone.
 */
using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>A slot for <paramref name="Tag"/>, looking like the level's other slots (their tint and scales); the plan follows it.</summary>
public sealed record AddSlot(string Tag, Vector2 At) : LevelEdit
{
    private static readonly SlotData Default = new("", Vector2.Zero, new Vector4(0x4A / 255f, 0x3A / 255f, 0x30 / 255f, 0x70 / 255f), 1f, 1.3f);

    public override LevelData Apply(LevelData level)
    {
        // The last slot is the model for tint and scales; Default serves only a level with no
        // slots.
        var look = level.Slots.Count > 0 ? level.Slots[^1] : Default;
        var slot = look with { Tag = Tag, Position = Units.Round(At) };
        // With two slots of this kind, before is 2: a tray of two items and a counter of 2 are in
        // step, and both go to 3.
        var before = level.Slots.Count(s => s.Tag == Tag);
        return PlanFollowsSlots.Added(level with { Slots = level.Slots.Inserted(level.Slots.Count, slot) }, Tag, before);
    }

    public override string Describe() => $"add a {Tag} slot";
}

public sealed record MoveSlot(int Index, Vector2 To) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Slots, Index, nameof(Index));
        return level with { Slots = level.Slots.With(Index, level.Slots[Index] with { Position = Units.Round(To) }) };
    }

    public override string Describe() => $"move slot {Index + 1}";
}

/// <summary>A slot's resting scale; its zoom keeps the same ratio to it.</summary>
public sealed record ScaleSlot(int Index, float TargetScale) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Slots, Index, nameof(Index));
        var slot = level.Slots[Index];
        // A slot at 1 zooming to 1.3 and rescaled to 0.8 zooms to 1.04. A resting scale of zero or
        // less gives no usable ratio, so 1.3 stands in.
        var ratio = slot.TargetScale > 0f ? slot.ZoomedScale / slot.TargetScale : 1.3f;
        var target = Units.Round(TargetScale);
        return level with { Slots = level.Slots.With(Index, slot with { TargetScale = target, ZoomedScale = Units.Round(target * ratio) }) };
    }

    public override string Describe() => $"scale slot {Index + 1}";
}

/// <summary>Makes a slot one for another food; the plan follows, as if it were taken out and added.</summary>
public sealed record SetSlotKind(int Index, string Tag) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Slots, Index, nameof(Index));
        var old = level.Slots[Index].Tag;
        // Going on with the same tag would shrink an in-step kind of two slots to one item, and
        // Added, told 2, would not restore it.
        if (old == Tag)
        {
            return level;
        }

        // Both counts come from the unchanged level, because the changed one already holds the new
        // tag.
        var oldBefore = level.Slots.Count(s => s.Tag == old);
        var newBefore = level.Slots.Count(s => s.Tag == Tag);
        var changed = level with { Slots = level.Slots.With(Index, level.Slots[Index] with { Tag = Tag }) };
        return PlanFollowsSlots.Added(PlanFollowsSlots.Removed(changed, old, oldBefore), Tag, newBefore);
    }

    public override string Describe() => $"make slot {Index + 1} a {Tag} slot";
}

public sealed record DeleteSlot(int Index) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Slots, Index, nameof(Index));
        var tag = level.Slots[Index].Tag;
        // The count includes the slot being deleted, so 1 means the last of its kind, whose
        // in-step tray and counter go too.
        var before = level.Slots.Count(s => s.Tag == tag);
        return PlanFollowsSlots.Removed(level with { Slots = level.Slots.Removed(Index) }, tag, before);
    }

    public override string Describe() => $"delete slot {Index + 1}";
}
