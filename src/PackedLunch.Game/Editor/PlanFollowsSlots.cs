using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Editor;

/// <summary>
/// Keeps the plan in step with the box while the designer fills it: the first slot of a kind
/// brings a tray of that kind (before the lid tray) with one item to place; while a kind's tray
/// holds one item per slot and its counter asks for all of them, each slot added or taken away
/// adds or takes an item and counts it, and the tray goes with the kind's last slot. A tray with
/// spare items, or a counter set by hand, is left as it is.
/// </summary>
internal static class PlanFollowsSlots
{
    public static LevelData Added(LevelData level, string tag, int slotsBefore)
    {
        var tray = TrayOf(level, tag);
        if (tray < 0)
        {
            var at = LidTray(level) is var lid and >= 0 ? lid : level.Trays.Count;
            return level with
            {
                Trays = level.Trays.Inserted(at, new TrayData([new TrayItemData(tag, Vector2.Zero)], 0f)),
                Counters = PlanCounters.With(level.Counters, tag, 1),
            };
        }

        return InStep(level, tray, tag, slotsBefore) ? WithCount(level, tray, tag, slotsBefore + 1) : level;
    }

    public static LevelData Removed(LevelData level, string tag, int slotsBefore)
    {
        var tray = TrayOf(level, tag);
        if (tray < 0 || !InStep(level, tray, tag, slotsBefore))
        {
            return level;
        }

        return slotsBefore > 1
            ? WithCount(level, tray, tag, slotsBefore - 1)
            : level with { Trays = level.Trays.Removed(tray), Counters = PlanCounters.Without(level.Counters, tag) };
    }

    /// <summary>The tray's items laid out anew for <paramref name="count"/>, and its counter asking for all of them.</summary>
    public static LevelData WithCount(LevelData level, int tray, string tag, int count) => level with
    {
        Trays = level.Trays.With(tray, TrayItems.LaidOut(level.Trays[tray], tag, count)),
        Counters = PlanCounters.With(level.Counters, tag, count),
    };

    /// <summary>The food tray holding <paramref name="tag"/>, or -1.</summary>
    public static int TrayOf(LevelData level, string tag)
    {
        for (var t = 0; t < level.Trays.Count; t++)
        {
            if (level.Trays[t].Kind == tag)
            {
                return t;
            }
        }

        return -1;
    }

    /// <summary>The lid tray when it is the last one, as it must be; else -1.</summary>
    public static int LidTray(LevelData level) =>
        level.Trays.Count > 0 && level.Trays[^1].Kind == FoodKinds.TiffinLid ? level.Trays.Count - 1 : -1;

    private static bool InStep(LevelData level, int tray, string tag, int slots) =>
        level.Trays[tray].Items.Count == slots && level.CounterOf(tag) == slots;
}

/// <summary>A tray's items laid out evenly.</summary>
internal static class TrayItems
{
    public static TrayData LaidOut(TrayData tray, string tag, int count) =>
        tray with { Items = [.. TrayRow.Items(count).Select(p => new TrayItemData(tag, p))] };
}
