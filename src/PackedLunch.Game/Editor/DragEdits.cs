using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>One drag of the pointer on a part: what was pressed, by which grip (none: the part itself), where it started.</summary>
public sealed record Drag(LevelPart Part, Edges? Grip, Vector2 From);

/// <summary>
/// The edit a drag makes, from where it started to where the pointer is now, snapped: the box,
/// a compartment or the lid's place moved or resized by a grip, a slot moved or scaled, an item
/// moved on its tray, the hand hint moved. The editor shows the edit while the drag goes on and
/// makes it when the drag ends.
/// </summary>
public static class DragEdits
{
    /// <summary>A slot's scale moves in these steps.</summary>
    public const float ScaleStep = 0.05f;

    public static LevelEdit? For(LevelData level, Drag drag, Vector2 now, EditorSnap snap)
    {
        var part = drag.Part;
        if (!part.IsIn(level))
        {
            return null;
        }

        var by = now - drag.From;
        var others = part.Kind == PartKind.Compartment
            ? level.Box.Compartments.Where((_, i) => i != part.Index).ToArray()
            : [];
        switch (part.Kind)
        {
            case PartKind.Box or PartKind.Compartment or PartKind.Lid:
                var rect = PartShapes.RectOf(level, part)!.Value;
                var box = part.Kind == PartKind.Compartment ? level.Box.Area : (RectData?)null;
                var placed = drag.Grip is { } grip
                    ? snap.Resize(rect, grip, now, box, others)
                    : snap.Move(rect with { Center = rect.Center + by }, box, others);
                return part.Kind switch
                {
                    PartKind.Box when drag.Grip is null => new MoveBox(placed.Center - rect.Center),
                    PartKind.Box => new ResizeBox(placed),
                    PartKind.Compartment when drag.Grip is null => new MoveCompartment(part.Index, placed.Center - rect.Center),
                    PartKind.Compartment => new ResizeCompartment(part.Index, placed),
                    _ => new SetLid(placed),
                };
            case PartKind.Slot when drag.Grip is not null:
                var slot = level.Slots[part.Index];
                var reach = Vector2.Distance(drag.From, slot.Position);
                var scale = reach <= 0.01f ? slot.TargetScale : slot.TargetScale * Vector2.Distance(now, slot.Position) / reach;
                return new ScaleSlot(part.Index, Math.Clamp(MathF.Round(scale / ScaleStep) * ScaleStep, ScaleStep, LevelLimits.MaxScale));
            case PartKind.Slot:
                return new MoveSlot(part.Index, snap.Slot(level.Slots[part.Index].Position + by, level));
            case PartKind.Item:
                return new MoveItem(part.Index, part.Item, snap.Item(level.Trays[part.Index].Items[part.Item].Position + by));
            case PartKind.Hint:
                return new MoveHint(snap.Point(level.HandHint!.Value + by));
            default:
                return null;
        }
    }
}
