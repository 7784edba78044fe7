using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Editor;

/// <summary>A tray of <paramref name="Kind"/> before the lid tray, with an item for each slot of the kind (one when there is none), all of them to place.</summary>
public sealed record AddTray(string Kind) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        var count = Math.Max(1, level.Slots.Count(s => s.Tag == Kind));
        var at = PlanFollowsSlots.LidTray(level) is var lid and >= 0 ? lid : level.Trays.Count;
        var tray = TrayItems.LaidOut(new TrayData([], 0f), Kind, count);
        return level with { Trays = level.Trays.Inserted(at, tray), Counters = PlanCounters.With(level.Counters, Kind, count) };
    }

    public override string Describe() => $"add a {Kind} tray";
}

/// <summary>Puts tray <paramref name="From"/> at place <paramref name="To"/> of the trays' order.</summary>
public sealed record MoveTray(int From, int To) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Trays, From, nameof(From));
        Need(level.Trays, To, nameof(To));
        return level with { Trays = level.Trays.Moved(From, To) };
    }

    public override string Describe() => $"move tray {From + 1} to place {To + 1}";
}

/// <summary>Makes a food tray one of another food: its items, its counter and the box's slots of the old kind all change with it.</summary>
public sealed record SetTrayKind(int Index, string Kind) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Trays, Index, nameof(Index));
        var old = level.Trays[Index].Kind;
        if (old == FoodKinds.TiffinLid || Kind == FoodKinds.TiffinLid)
        {
            throw new ArgumentException("the lid tray stays the lid tray");
        }

        if (old is null || old == Kind)
        {
            return level;
        }

        var tray = level.Trays[Index];
        return level with
        {
            Trays = level.Trays.With(Index, tray with { Items = [.. tray.Items.Select(i => i with { Tag = Kind })] }),
            Counters = PlanCounters.Renamed(level.Counters, old, Kind),
            Slots = [.. level.Slots.Select(s => s.Tag == old ? s with { Tag = Kind } : s)],
        };
    }

    public override string Describe() => $"make tray {Index + 1} a {Kind} tray";
}

/// <summary>Takes a tray out, and its counter when no other tray holds its kind; the slots stay.</summary>
public sealed record DeleteTray(int Index) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Trays, Index, nameof(Index));
        var kind = level.Trays[Index].Kind;
        var trays = level.Trays.Removed(Index);
        var lastOfKind = kind is not null && trays.All(t => t.Kind != kind);
        return level with { Trays = trays, Counters = lastOfKind ? PlanCounters.Without(level.Counters, kind!) : level.Counters };
    }

    public override string Describe() => $"delete tray {Index + 1}";
}

/// <summary>How many items a tray holds, spares included; they are laid out evenly again.</summary>
public sealed record SetItemCount(int Tray, int Count) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Trays, Tray, nameof(Tray));
        ArgumentOutOfRangeException.ThrowIfLessThan(Count, 1);
        var tray = level.Trays[Tray];
        return level with { Trays = level.Trays.With(Tray, TrayItems.LaidOut(tray, tray.Kind!, Count)) };
    }

    public override string Describe() => $"put {Count} items on tray {Tray + 1}";
}

/// <summary>How many items of a kind the player must place: its counter.</summary>
public sealed record SetNeeded(string Kind, int Count) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(Count);
        return level with { Counters = PlanCounters.With(level.Counters, Kind, Count) };
    }

    public override string Describe() => $"ask for {Count} {Kind}";
}
