using System.Globalization;
using System.Text.RegularExpressions;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>
/// The part of the level a broken rule is shown on, from the place the check names: "slots[3]"
/// and "slots[3].tag" are slot 3, "box.compartments[1]" compartment 1, "trays[2].items[0]" the
/// first item of tray 2, "counters.Egg" the tray that holds eggs (the plan's timer when none
/// does), "LevelsTime" the timer. A rule about the file as a whole is shown on no part.
/// </summary>
public static partial class ProblemPlaces
{
    public static LevelPart? PartOf(LevelProblem problem, LevelData level)
    {
        var match = Place().Match(problem.Place);
        if (!match.Success)
        {
            return null;
        }

        var name = match.Groups["name"].Value;
        int? index = match.Groups["index"].Success ? int.Parse(match.Groups["index"].Value, CultureInfo.InvariantCulture) : null;
        var field = match.Groups["field"].Value;
        int? sub = match.Groups["sub"].Success ? int.Parse(match.Groups["sub"].Value, CultureInfo.InvariantCulture) : null;
        LevelPart? part = (name, index, field, sub) switch
        {
            ("box", null, "compartments", { } c) => LevelPart.Compartment(c),
            ("box", null, _, _) => LevelPart.Box,
            ("slots", { } s, _, _) => LevelPart.Slot(s),
            ("trays", { } t, "items", { } i) => LevelPart.TrayItem(t, i),
            ("trays", { } t, _, _) => LevelPart.Tray(t),
            ("stickers", { } s, _, _) => LevelPart.Sticker(s),
            ("counters", null, { Length: > 0 } kind, _) => PlanFollowsSlots.TrayOf(level, kind) is var t and >= 0 ? LevelPart.Tray(t) : LevelPart.Timer,
            ("lidSlot", _, _, _) => LevelPart.Lid,
            ("handHint", _, _, _) => level.HandHint is null ? LevelPart.Timer : LevelPart.Hint,
            ("LevelsTime" or "IfLevelConsistTime" or "isFirstLevel", _, _, _) => LevelPart.Timer,
            ("number", _, _, _) => new LevelPart(PartKind.Number),
            _ => null,
        };
        return part is { } p && p.IsIn(level) ? p : null;
    }

    /// <summary>The level's problems, each with the part it is shown on (null: the level as a whole).</summary>
    public static IReadOnlyList<(LevelProblem Problem, LevelPart? Part)> All(LevelData level) =>
        [.. LevelValidator.Check(level).Select(p => (p, PartOf(p, level)))];

    [GeneratedRegex(@"^(?<name>\w+)(?:\[(?<index>\d+)\])?(?:\.(?<field>\w+)(?:\[(?<sub>\d+)\])?)?")]
    private static partial Regex Place();
}
