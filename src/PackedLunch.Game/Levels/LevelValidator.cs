/*
 * Turns a level that has been read into a verdict: the level itself when nothing is wrong, or a
 * list of problems, each naming the place in the level's data. CheckFile reads a file and hands
 * the result to Checked, which runs Check. Check passes one ProblemList through a group of checks,
 * and finding a problem in one does not stop the next. CheckTrays must run before the slot and
 * counter checks, because they look food kinds up in the map it returns. The class keeps no state
 * between calls.
 */
using System.Globalization;
using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Checks a level against what the packing code relies on and reports nothing about at run
/// time: one food kind per tray and each kind on one tray, counters that can reach 0, the lid
/// tray last, and values that fit the screen. A level with any problem is never played.
/// </summary>
public static class LevelValidator
{
    /// <summary>Reads and checks one file; the level is given back only when it has no problem.</summary>
    public static LevelReadResult CheckFile(string path, string? displayName = null)
    {
        var read = LevelReader.ReadFile(path, displayName);
        // A file the reader could not turn into a level goes back with the reader's own result, so
        // the checks below only ever see a complete LevelData.
        return read.Level is { } level ? Checked(level) : read;
    }

    /// <summary>
    /// Gives the level back only when the problem list is empty. A caller can therefore treat a
    /// null Level as refused and show the problems that come with it.
    /// </summary>
    public static LevelReadResult Checked(LevelData level)
    {
        var problems = Check(level);
        return new LevelReadResult(problems.Count == 0 ? level : null, problems);
    }

    public static IReadOnlyList<LevelProblem> Check(LevelData level)
    {
        var p = new ProblemList(level.Source);
        CheckHeader(level, p);
        CheckBox(level, p);
        // The map holds only trays that passed as a single known food kind. An empty or mixed tray
        // is left out, so slots and counters of its kind are then also reported as having no tray.
        var trayOfKind = CheckTrays(level, p);
        CheckSlots(level, trayOfKind, p);
        // This rule silently skips a slot with an unknown tag or an out-of-range TargetScale,
        // relying on CheckSlots to report it. Loosening either test in CheckSlots would let such a
        // slot through unreported.
        SlotCompartmentRule.Check(level, p);
        CheckCounters(level, trayOfKind, p);
        CheckLid(level, p);
        return p.All;
    }

    /// <summary>
    /// Checks the fields that stand outside the box, slots and trays. Each if/else chain reports at
    /// most one problem for its field, so a number already out of range is not also compared with
    /// the file's name.
    /// </summary>
    private static void CheckHeader(LevelData level, ProblemList p)
    {
        if (level.Number is < 1 or > LevelLimits.MaxNumber)
        {
            p.Add("number", $"{level.Number} is out of range; a level number runs from 1 to {LevelLimits.MaxNumber}");
        }
        else if (LevelCatalog.NumberInName(level.Source) is { } named && named != level.Number)
        {
            // The game finds level N by its file's name, so a copied file left unrenumbered would play as the wrong level.
            p.Add("number", $"{level.Number} differs from the file's name, which makes it level {named}; the number must match the name");
        }

        // A timed level must have a time above 0, while an untimed one may keep 0 or any positive
        // value, since only a negative time is refused there. LevelsTime 0 is thus a problem or
        // not depending on IfLevelConsistTime.
        if (level.IfLevelConsistTime && level.LevelsTime is <= 0 or > LevelLimits.MaxLevelsTime)
        {
            p.Add("LevelsTime", $"{F(level.LevelsTime)} is out of range; a timed level needs more than 0 and at most {F(LevelLimits.MaxLevelsTime)} seconds");
        }
        else if (!level.IfLevelConsistTime && level.LevelsTime < 0)
        {
            p.Add("LevelsTime", $"{F(level.LevelsTime)} is negative");
        }

        if (level.ReviveSeconds is { } revive)
        {
            if (!level.IfLevelConsistTime)
            {
                p.Add("reviveSeconds", "only a timed level (IfLevelConsistTime true) gives time back after a time over");
            }
            else if (revive is < LevelLimits.MinReviveSeconds or > LevelLimits.MaxReviveSeconds)
            {
                p.Add("reviveSeconds", $"{F(revive)} is out of range; a revive gives from {F(LevelLimits.MinReviveSeconds)} to {F(LevelLimits.MaxReviveSeconds)} seconds");
            }
        }

        // The hint and the first-level flag must come together: either one without the other is a
        // problem. Only when both are present is the hint's position tested.
        if (level.IsFirstLevel && level.HandHint is null)
        {
            p.Add("handHint", "missing field; a first level shows the hand hint");
        }
        else if (!level.IsFirstLevel && level.HandHint is not null)
        {
            p.Add("handHint", "only a first level (isFirstLevel true) shows the hand hint");
        }
        else if (level.HandHint is { } hint)
        {
            InView(hint, "handHint", p);
        }

        // The hint shows from the start and hides at a donut placement, so donuts must come first.
        if (level.IsFirstLevel && level.Trays.Count > 0 && level.Trays[0].Kind != FoodKinds.Donut)
        {
            p.Add("trays[0]", "a first level starts with a Donut tray; its hand hint hides when a donut is placed");
        }
    }

    /// <summary>
    /// Tests the box against the world layout in PlayArea, then each compartment against the box.
    /// Compartments are optional here; SlotCompartmentRule also returns at once when there are
    /// none.
    /// </summary>
    private static void CheckBox(LevelData level, ProblemList p)
    {
        var box = level.Box;
        Size(box.Area.Size, "box", p);
        if (!PlayArea.Playable.Contains(box.Area))
        {
            // The play area runs from -5.625 to 5.625 across and from -10 to 7.5 up and down. The
            // tray's place covers y -7.8 to -4.2, so a box centred at (0, 0) and 9 high reaches
            // down to -4.5 and overlaps it.
            p.Add("box", "reaches outside the play area (the view less the top 2.5 units)");
        }
        else if (box.Area.Overlaps(PlayArea.TrayPlace))
        {
            p.Add("box", "overlaps the tray's place at the bottom; an item pressed there would drop straight into a slot under it");
        }

        if (box.Compartments.Count > LevelLimits.MaxCompartments)
        {
            p.Add("box.compartments", $"{box.Compartments.Count} compartments; at most {LevelLimits.MaxCompartments}");
        }

        for (var i = 0; i < box.Compartments.Count; i++)
        {
            var place = $"box.compartments[{i}]";
            // Size comes first and reports a width or height of 0 or less itself, so the
            // containment test runs only on a real rectangle and a compartment gets one problem at
            // most.
            if (Size(box.Compartments[i].Size, place, p) && !box.Area.Contains(box.Compartments[i]))
            {
                p.Add(place, "reaches outside the box");
            }
        }
    }

    /// <summary>Checks the trays and returns the index of the tray of each food kind.</summary>
    private static Dictionary<string, int> CheckTrays(LevelData level, ProblemList p)
    {
        var trayOfKind = new Dictionary<string, int>(StringComparer.Ordinal);
        var trays = level.Trays;
        if (trays.Count < 2)
        {
            p.Add("trays", $"{trays.Count} trays; a level needs at least one food tray and the lid tray last");
        }
        else if (trays.Count > LevelLimits.MaxTrays)
        {
            p.Add("trays", $"{trays.Count} trays; at most {LevelLimits.MaxTrays}");
        }

        for (var t = 0; t < trays.Count; t++)
        {
            var tray = trays[t];
            var place = $"trays[{t}]";
            var isLast = t == trays.Count - 1;
            if (tray.Fadetime is < 0 or > LevelLimits.MaxFadetime)
            {
                p.Add($"{place}.fadetime", $"{F(tray.Fadetime)} is out of range; from 0 to {F(LevelLimits.MaxFadetime)} seconds");
            }

            // An empty tray has no item to take a kind from, so it is skipped before Kind is used
            // as non-null below.
            if (tray.Items.Count == 0)
            {
                p.Add($"{place}.items", "empty; a tray holds at least one item");
                continue;
            }

            if (tray.Items.Count > LevelLimits.MaxItemsPerTray)
            {
                p.Add($"{place}.items", $"{tray.Items.Count} items; a tray holds at most {LevelLimits.MaxItemsPerTray}");
            }

            var tagsOk = CheckItems(tray, place, p);
            var kind = tray.Kind!;
            // Kinds are compared only when each tag is known; otherwise the bad tag has already
            // been reported and a mixed-kind message would repeat it.
            if (tagsOk && tray.Items.Any(i => i.Tag != kind))
            {
                var kinds = string.Join(", ", tray.Items.Select(i => i.Tag).Distinct());
                p.Add(place, $"holds {kinds}; a tray holds one food kind");
                continue;
            }

            // The lid tray leaves the loop here in each case, so TiffinLid never enters the map
            // and needs no counter.
            if (kind == FoodKinds.TiffinLid)
            {
                if (!isLast)
                {
                    p.Add(place, "holds the lid; only the last tray holds the lid");
                }
                else if (tray.Items.Count != 1)
                {
                    p.Add($"{place}.items", $"{tray.Items.Count} lids; the lid tray holds exactly one");
                }

                continue;
            }

            // A food tray in last place is reported but still goes into the map, so its slots and
            // counter are checked as usual and do not raise false follow-on problems.
            if (isLast && tagsOk)
            {
                p.Add(place, $"holds {kind}; the last tray must be the lid tray (one item tagged \"{FoodKinds.TiffinLid}\")");
            }

            // The first tray of a kind keeps its entry. With Donut on trays[0] and trays[2], the
            // problem is placed at trays[2], names trays[0], and the Donut counter is later
            // compared with the items of trays[0] alone.
            if (tagsOk && !trayOfKind.TryAdd(kind, t))
            {
                p.Add(place, $"{kind} is already on trays[{trayOfKind[kind]}]; a food kind sits on one tray only");
            }
        }

        return trayOfKind;
    }

    /// <summary>
    /// The result speaks for the tags only: an item lying off the tray is reported but leaves it
    /// true. Positions are relative to the tray's centre, and the allowed area is 9.2 by 2.4, so an
    /// item at (5, 0) is refused.
    /// </summary>
    private static bool CheckItems(TrayData tray, string place, ProblemList p)
    {
        var ok = true;
        for (var i = 0; i < tray.Items.Count; i++)
        {
            var item = tray.Items[i];
            if (item.Tag != FoodKinds.TiffinLid && FoodKinds.WithTag(item.Tag) is null)
            {
                p.Add($"{place}.items[{i}].tag", $"\"{item.Tag}\" is not a food kind");
                ok = false;
            }

            if (!PlayArea.OnTray.Contains(item.Position))
            {
                p.Add($"{place}.items[{i}]", $"({F(item.Position.X)}, {F(item.Position.Y)}) is off the tray; an item's centre stays within ±{F(PlayArea.OnTray.Max.X)} across and ±{F(PlayArea.OnTray.Max.Y)} up and down of the tray's centre");
            }
        }

        return ok;
    }

    private static void CheckSlots(LevelData level, Dictionary<string, int> trayOfKind, ProblemList p)
    {
        var slots = level.Slots;
        if (slots.Count > LevelLimits.MaxSlots)
        {
            p.Add("slots", $"{slots.Count} slots; at most {LevelLimits.MaxSlots}");
        }

        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s];
            var place = $"slots[{s}]";
            if (slot.Tag == FoodKinds.TiffinLid)
            {
                p.Add($"{place}.tag", "the lid's slot is lidSlot, not a slot in the box");
            }
            else if (FoodKinds.WithTag(slot.Tag) is null)
            {
                p.Add($"{place}.tag", $"\"{slot.Tag}\" is not a food kind");
            }
            else if (!trayOfKind.ContainsKey(slot.Tag))
            {
                p.Add(place, $"no tray holds {slot.Tag}, so this slot could never be filled");
            }

            Scales(slot.TargetScale, slot.ZoomedScale, place, p);
            if (!level.Box.Area.Contains(slot.Position))
            {
                p.Add(place, $"({F(slot.Position.X)}, {F(slot.Position.Y)}) is outside the box");
            }

            // Comparing with earlier slots only tests each pair once and puts the problem on the
            // later slot. The break keeps a slot that coincides with several others to one report.
            for (var other = 0; other < s; other++)
            {
                if (Vector2.Distance(slots[other].Position, slot.Position) < LevelLimits.SamePlace)
                {
                    p.Add(place, $"same position as slots[{other}]; two slots cannot share a spot");
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Works from both sides. The first loop starts from the counters and finds those without a
    /// tray; the second starts from the trays and finds those whose counter is missing, 0 or too
    /// high.
    /// </summary>
    private static void CheckCounters(LevelData level, Dictionary<string, int> trayOfKind, ProblemList p)
    {
        // Sorting by key makes the order of the problems independent of the order in which the
        // counters are stored.
        foreach (var (tag, count) in level.Counters.OrderBy(c => c.Key, StringComparer.Ordinal))
        {
            var place = $"counters.{tag}";
            if (FoodKinds.WithTag(tag) is null)
            {
                p.Add(place, $"\"{tag}\" is not a food kind");
            }
            else if (count < 0)
            {
                p.Add(place, $"{count} is negative");
            }
            else if (count > 0 && !trayOfKind.ContainsKey(tag))
            {
                p.Add(place, $"{count} {tag} to place, but no tray holds {tag}");
            }
        }

        foreach (var (kind, t) in trayOfKind)
        {
            var place = $"counters.{kind}";
            var count = level.CounterOf(kind);
            var items = level.Trays[t].Items.Count;
            var slots = level.Slots.Count(s => s.Tag == kind);
            // A negative counter was already reported by the first loop, as each kind in the map
            // is a known food kind.
            if (count < 0)
            {
                continue;
            }

            if (count == 0)
            {
                p.Add(place, $"{(level.Counters.ContainsKey(kind) ? "0" : "missing")}, but trays[{t}] holds {kind}; a tray moves on only when its counter counts down to 0");
            }
            else if (count > items)
            {
                // The counter may be lower than both the items and the slots, but not higher than
                // either. With 4 items and 2 slots, a counter of 2 passes, 3 fails on the slots
                // and 5 fails on the items.
                p.Add(place, $"{count} to place, but trays[{t}] holds only {items}; the tray would never move on");
            }
            else if (count > slots)
            {
                p.Add(place, $"{count} to place, but the box has only {slots} {kind} slot{(slots == 1 ? "" : "s")}; the tray would never move on");
            }
        }
    }

    private static void CheckLid(LevelData level, ProblemList p)
    {
        var lid = level.LidSlot.Area;
        var sized = Size(lid.Size, "lidSlot", p);
        // LevelTrayBuilder draws the lid on its tray at 0.6 of this size and makes its collider
        // 0.8 of that. A side of 5 units leaves a collider of 2.4 before the item's own scale, so
        // a small slot soon means a lid too small to press.
        if (sized && (lid.Size.X < LevelLimits.MinLidSide || lid.Size.Y < LevelLimits.MinLidSide))
        {
            p.Add("lidSlot", $"size {F(lid.Size.X)} x {F(lid.Size.Y)}; the lid is at least {F(LevelLimits.MinLidSide)} x {F(LevelLimits.MinLidSide)}, or it could not be picked up");
        }
        else if (sized && !PlayArea.Playable.Contains(lid))
        {
            p.Add("lidSlot", "reaches outside the play area (the view less the top 2.5 units)");
        }
        else if (lid.Overlaps(PlayArea.TrayPlace))
        {
            p.Add("lidSlot", "overlaps the tray's place at the bottom; the lid's slot would cover the lid and take every press meant for it");
        }

        var stickers = level.Stickers;
        if (stickers.Count is 0 or > LevelLimits.MaxStickers)
        {
            p.Add("stickers", $"{stickers.Count} stickers; the chooser shows from 1 to {LevelLimits.MaxStickers}");
        }

        // Sticker positions are relative to the lid, so the lid is rebuilt around the origin
        // before the test. A 6 by 4 lid accepts x from -3 to 3 and y from -2 to 2, wherever the
        // lid's slot lies.
        var onLid = new RectData(Vector2.Zero, lid.Size);
        for (var i = 0; i < stickers.Count; i++)
        {
            var sticker = stickers[i];
            var place = $"stickers[{i}]";
            if (!SpriteLibrary.Contains(sticker.Sprite))
            {
                p.Add($"{place}.sprite", $"no sprite \"{sticker.Sprite}\"");
            }

            Scales(sticker.TargetScale, sticker.ZoomedScale, place, p);
            if (!onLid.Contains(sticker.Position))
            {
                p.Add(place, $"({F(sticker.Position.X)}, {F(sticker.Position.Y)}) is off the lid; a sticker's position is relative to the lid's centre");
            }
        }
    }

    /// <summary>
    /// Shared by slots and stickers. The two scales are judged separately, so both can be reported,
    /// and the names match the fields LevelWriter writes, giving places such as
    /// "slots[2].TargetScale".
    /// </summary>
    private static void Scales(float target, float zoomed, string place, ProblemList p)
    {
        foreach (var (name, value) in new[] { ("TargetScale", target), ("ZoomedScale", zoomed) })
        {
            if (value is <= 0 or > LevelLimits.MaxScale)
            {
                p.Add($"{place}.{name}", $"{F(value)} is out of range; a scale is above 0 and at most {F(LevelLimits.MaxScale)}");
            }
        }
    }

    /// <summary>
    /// Reports a flat or negative size and returns whether it was usable, so that callers can leave
    /// out tests that would make no sense on such a rectangle.
    /// </summary>
    private static bool Size(Vector2 size, string place, ProblemList p)
    {
        if (size.X > 0 && size.Y > 0)
        {
            return true;
        }

        p.Add(place, $"size {F(size.X)} x {F(size.Y)}; width and height must be above 0");
        return false;
    }

    private static void InView(Vector2 at, string place, ProblemList p)
    {
        if (!PlayArea.Playable.Contains(at))
        {
            p.Add(place, $"({F(at.X)}, {F(at.Y)}) is outside the play area (x within ±{F(PlayArea.ViewWidth / 2)}, y from {F(PlayArea.Playable.Min.Y)} to {F(PlayArea.Playable.Max.Y)})");
        }
    }

    /// <summary>
    /// Formats numbers for messages, with at most three decimals and a point in any culture: 7.5
    /// stays "7.5" and 0.0004 becomes "0". SlotCompartmentRule uses it too; saved files go through
    /// LevelWriter.Number instead, which does not round.
    /// </summary>
    internal static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
