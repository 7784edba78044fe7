using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Editor;

/// <summary>
/// What a food or a compartment shape let go at a point of the world does, whether it was
/// dragged there from the palette or a key put it at the pointer. Food in the box makes a slot
/// (or, dropped on a slot, makes it that food's); food on the tray adds an item to the tray shown
/// when it is that food's, gives a food tray of another food this one, and on the lid tray adds
/// a tray for it. A shape in the box makes a compartment on the box's grid. What is made is selected.
/// </summary>
public static class Drops
{
    public static bool Food(EditorSession session, string tag, Vector2 world)
    {
        var level = session.Level;
        if (level.Box.Area.Contains(world, tolerance: 0f))
        {
            if (PartShapes.At(level, shownTray: -1, world) is { Kind: PartKind.Slot } slot)
            {
                return Made(session, new SetSlotKind(slot.Index, tag), slot);
            }

            return Made(session, new AddSlot(tag, session.Snap.Slot(world, level)), LevelPart.Slot(level.Slots.Count));
        }

        if (!PlayArea.TrayPlace.Contains(world, tolerance: 0f))
        {
            session.Status = "drop food into the box or onto the tray";
            return false;
        }

        var shown = session.ShownTray;
        var kind = shown < level.Trays.Count ? level.Trays[shown].Kind : null;
        if (kind == tag)
        {
            var at = session.Snap.Item(world - PartShapes.TrayCentre);
            return Made(session, new AddItem(shown, at), LevelPart.TrayItem(shown, level.Trays[shown].Items.Count));
        }

        return OnTray(session, kind is null || kind == FoodKinds.TiffinLid ? null : shown, tag);
    }

    /// <summary>Food let go on a tray of the plan (or, <paramref name="tray"/> null, on the plan's new tray): the tray becomes that food's.</summary>
    public static bool OnTray(EditorSession session, int? tray, string tag)
    {
        if (tray is { } t && session.Level.Trays[t].Kind is { } kind && kind != FoodKinds.TiffinLid)
        {
            var given = Made(session, new SetTrayKind(t, tag), LevelPart.Tray(t));
            session.ShownTray = t;
            return given;
        }

        if (!session.Do(new AddTray(tag)))
        {
            return false;
        }

        EditorCommands.Show(session, PlanFollowsSlots.TrayOf(session.Level, tag));
        return true;
    }

    public static bool Shape(EditorSession session, CompartmentShape shape, Vector2 world)
    {
        var box = session.Level.Box;
        if (!box.Area.Contains(world, tolerance: 0f))
        {
            session.Status = "drop a compartment into the box";
            return false;
        }

        return Made(session, new AddCompartment(CompartmentGrid.Place(shape, box.Area, world)), LevelPart.Compartment(box.Compartments.Count));
    }

    private static bool Made(EditorSession session, LevelEdit edit, LevelPart made)
    {
        if (!session.Do(edit))
        {
            return false;
        }

        session.Selected = made;
        return true;
    }
}
