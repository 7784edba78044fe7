/*
 * Level edits that add, move, resize, delete or fill the box's compartments. Apply builds a new
 * LevelData from the one it is given, and Describe names the edit with a compartment number
 * counted from 1, while the index itself counts from 0. Slots hold no link to a compartment: the
 * edits that touch them find them by testing whether its area contains their position.
 */
using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>
/// The new area goes in at the end of the list, so the indexes of the compartments already there
/// stay valid.
/// </summary>
public sealed record AddCompartment(RectData Area) : LevelEdit
{
    public override LevelData Apply(LevelData level) =>
        level with { Box = level.Box with { Compartments = level.Box.Compartments.Inserted(level.Box.Compartments.Count, Units.Round(Area)) } };

    public override string Describe() => "add a compartment";
}

/// <summary>Moves a compartment with the slots standing in it.</summary>
public sealed record MoveCompartment(int Index, Vector2 By) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        var compartments = level.Box.Compartments;
        Need(compartments, Index, nameof(Index));
        // The area before the move decides which slots come along. With By at (1, 0), a slot
        // inside it at (0.5, 0) goes to (1.5, 0), and one outside keeps its place even if the
        // compartment lands on it.
        var before = compartments[Index];
        return level with
        {
            Box = level.Box with { Compartments = compartments.With(Index, Moved(before, By)) },
            Slots = [.. level.Slots.Select(s => before.Contains(s.Position) ? s with { Position = Units.Round(s.Position + By) } : s)],
        };
    }

    public override string Describe() => $"move compartment {Index + 1}";
}

/// <summary>A compartment's new size and place; its slots stay where they are.</summary>
public sealed record ResizeCompartment(int Index, RectData Area) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Box.Compartments, Index, nameof(Index));
        return level with { Box = level.Box with { Compartments = level.Box.Compartments.With(Index, Area) } };
    }

    public override string Describe() => $"resize compartment {Index + 1}";
}

/// <summary>Takes a compartment out; the slots that stood in it stay, for the designer to move or delete.</summary>
public sealed record DeleteCompartment(int Index) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Box.Compartments, Index, nameof(Index));
        return level with { Box = level.Box with { Compartments = level.Box.Compartments.Removed(Index) } };
    }

    public override string Describe() => $"delete compartment {Index + 1}";
}

/// <summary>Spreads the slots standing in a compartment evenly over its floor, in their order.</summary>
public sealed record SpreadSlots(int Compartment) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        Need(level.Box.Compartments, Compartment, nameof(Compartment));
        var area = level.Box.Compartments[Compartment];
        // Holds indexes into the level's slot list, in list order, so the new places can be
        // written back to the right slots.
        var inside = Enumerable.Range(0, level.Slots.Count).Where(i => area.Contains(level.Slots[i].Position)).ToArray();
        var places = TrayRow.Slots(area, inside.Length);
        // Works on a copy, so the given level's list is left as it was.
        var slots = level.Slots.ToArray();
        for (var k = 0; k < inside.Length; k++)
        {
            // Pairs the k-th slot inside with the k-th place: if slots 1 and 4 are inside, they
            // get places 0 and 1. With none inside, the loop does not run.
            slots[inside[k]] = slots[inside[k]] with { Position = places[k] };
        }

        return level with { Slots = slots };
    }

    public override string Describe() => $"spread the slots of compartment {Compartment + 1}";
}
