using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>Moves the box with everything in it: its compartments, its slots and the lid's place.</summary>
public sealed record MoveBox(Vector2 By) : LevelEdit
{
    public override LevelData Apply(LevelData level) => level with
    {
        Box = new BoxData(Moved(level.Box.Area, By), [.. level.Box.Compartments.Select(c => Moved(c, By))]),
        Slots = [.. level.Slots.Select(s => s with { Position = Units.Round(s.Position + By) })],
        LidSlot = level.LidSlot with { Area = Moved(level.LidSlot.Area, By) },
    };

    public override string Describe() => "move the box";
}

/// <summary>Gives the box a new size and place; a lid that covered the whole box keeps covering it.</summary>
public sealed record ResizeBox(RectData Area) : LevelEdit
{
    public override LevelData Apply(LevelData level)
    {
        var area = Area;
        var lidCovered = level.LidSlot.Area == level.Box.Area;
        return level with
        {
            Box = level.Box with { Area = area },
            LidSlot = lidCovered ? level.LidSlot with { Area = area } : level.LidSlot,
        };
    }

    public override string Describe() => "resize the box";
}

/// <summary>Where the lid lands, and its size.</summary>
public sealed record SetLid(RectData Area) : LevelEdit
{
    public override LevelData Apply(LevelData level) => level with { LidSlot = level.LidSlot with { Area = Area } };

    public override string Describe() => "move the lid's place";
}
