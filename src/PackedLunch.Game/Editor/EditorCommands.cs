/*
 * Carries out editor commands on a session. Run switches on the command: edits to the level go
 * through the session's Do, which records them for undo, while palette, snapping and shown-tray
 * choices are set on the session directly and are not undo steps. Commands that need a place pass
 * through one pointer check and then share the drop logic in Drops. The result of Run tells
 * whether the command was handled here, not whether the level changed.
 */
using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Editor;

/// <summary>
/// What each command does to the session; the buttons, the keys and the tests all come here. A
/// command that needs a place (a new slot, item or compartment) takes the pointer's place in the
/// world; one that cannot be done says why on the status line.
/// </summary>
public static class EditorCommands
{
    /// <summary>The timer's step for the longer and shorter commands.</summary>
    public const float TimerStep = 10f;

    /// <summary>Runs <paramref name="command"/>; false for the commands the scene runs itself (play-test, help).</summary>
    public static bool Run(EditorCommand command, EditorSession session, Vector2? pointer = null)
    {
        // This is the level before the command. An edit puts a new level in the session and leaves
        // this variable on the old one, so code that runs after an edit must read session.Level
        // again.
        var level = session.Level;
        switch (command)
        {
            case EditorCommand.Undo:
                session.Undo();
                return true;
            case EditorCommand.Redo:
                session.Redo();
                return true;
            case EditorCommand.Save:
                session.Save();
                return true;
            case EditorCommand.Prove:
                session.StartProof();
                return true;
            case EditorCommand.Delete:
                if (!session.DeleteSelected())
                {
                    // Selected is null when nothing is selected or the selected part is no longer
                    // in the level, and the two messages tell that apart from a part that refuses
                    // deletion.
                    session.Status = session.Selected is { } kept ? $"{kept} cannot be deleted" : "select something to delete";
                }

                return true;
            case EditorCommand.AddSlot:
                // On top of an existing slot this changes that slot's food instead of adding
                // another, because Drops.Food looks for a slot under the point first.
                return At(session, pointer, level.Box.Area, "point into the box to add a slot", p => Drops.Food(session, session.Food, p));
            case EditorCommand.AddItem:
                // An item is added only when the shown tray already holds the palette's food;
                // otherwise Drops.Food changes that tray's food or adds a new tray.
                return At(session, pointer, PlayArea.TrayPlace, "point at the tray to add an item", p => Drops.Food(session, session.Food, p));
            case EditorCommand.AddCompartment:
                return At(session, pointer, level.Box.Area, "point into the box to add a compartment", p => Drops.Shape(session, session.Shape, p));
            case EditorCommand.AddTray:
                // Do runs before TrayOf, so the tray is looked up in the level that already has
                // it. When the edit changes nothing, the tray shown stays and is selected.
                Show(session, session.Do(new AddTray(session.Food)) ? PlanFollowsSlots.TrayOf(session.Level, session.Food) : session.ShownTray);
                return true;
            case EditorCommand.GiveFood:
                // Both a missing selection and a part that SetFood has no edit for end in the same
                // message.
                if (session.Selected is not { } part || PartEdits.SetFood(level, part, session.Food) is not { } edit)
                {
                    session.Status = "select a slot or a food tray to give it the palette's food";
                }
                else
                {
                    session.Do(edit);
                }

                return true;
            case EditorCommand.NextFood or EditorCommand.PreviousFood:
                session.Food = Step(FoodKinds.All.Select(k => k.Tag).ToArray(), session.Food, command == EditorCommand.NextFood ? 1 : -1);
                session.Status = $"palette: {session.Food}";
                return true;
            case EditorCommand.NextShape or EditorCommand.PreviousShape:
                session.Shape = Step([.. CompartmentGrid.Shapes], session.Shape, command == EditorCommand.NextShape ? 1 : -1);
                session.Status = $"compartment shape: {session.Shape.Name}";
                return true;
            case EditorCommand.NextTray or EditorCommand.PreviousTray:
                // Trays do not wrap round as foods and shapes do: Show clamps the index, so the
                // next tray after the last is the last again.
                Show(session, session.ShownTray + (command == EditorCommand.NextTray ? 1 : -1));
                return true;
            case EditorCommand.SpreadSlots:
                if (CompartmentOf(session) is { } compartment)
                {
                    session.Do(new SpreadSlots(compartment));
                }
                else
                {
                    session.Status = "select a compartment (or a slot in one) to spread its slots";
                }

                return true;
            case EditorCommand.ToggleSnap:
                session.Snap = session.Snap with { On = !session.Snap.On };
                session.Status = session.Snap.On ? "snapping on" : "snapping off";
                return true;
            case EditorCommand.ToggleTimer:
                // The length comes from the session rather than the level, so a timer switched on
                // again gets back the length it had.
                session.Do(new SetTimer(!level.IfLevelConsistTime, session.TimerSeconds));
                return true;
            case EditorCommand.LongerTimer or EditorCommand.ShorterTimer:
                // From 90 s the steps lead to 100 or 80; at 10 s the shorter command stays at 10.
                var seconds = Math.Clamp(session.TimerSeconds + (command == EditorCommand.LongerTimer ? TimerStep : -TimerStep), TimerStep, LevelLimits.MaxLevelsTime);
                session.TimerSeconds = seconds;
                // Passing true means that changing the length also switches the timer on. Do
                // returns false when the timer is already on at this length, as at either limit,
                // and the status then still shows the length.
                if (!session.Do(new SetTimer(true, seconds)))
                {
                    session.Status = FormattableString.Invariant($"timer: {seconds:0} s");
                }

                return true;
            case EditorCommand.ToggleHint:
                session.Do(new SetFirstLevel(!level.IsFirstLevel));
                return true;
            case >= EditorCommand.ToggleSticker1 and <= EditorCommand.ToggleSticker6:
                // ToggleSticker3 minus ToggleSticker1 is 2, the third entry of SetSticker.All, so
                // that list needs an entry for each of the six commands.
                var sprite = SetSticker.All[command - EditorCommand.ToggleSticker1];
                // The last argument is true when no sticker of the level has this sprite, which
                // includes a level with no stickers, so the command turns the sticker to the
                // opposite of what it is now.
                session.Do(new SetSticker(sprite, level.Stickers.All(s => s.Sprite != sprite)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Shows tray <paramref name="tray"/> in the tray's place, and selects it.</summary>
    public static void Show(EditorSession session, int tray)
    {
        // Without trays the upper bound below would be -1, and Math.Clamp throws when the maximum
        // is under the minimum.
        if (session.Level.Trays.Count == 0)
        {
            return;
        }

        session.ShownTray = Math.Clamp(tray, 0, session.Level.Trays.Count - 1);
        session.Selected = LevelPart.Tray(session.ShownTray);
    }

    /// <summary>
    /// Calls add only for a pointer inside the area; no pointer at all counts as outside. It
    /// returns true either way, since the command was handled even if it only set the status.
    /// </summary>
    private static bool At(EditorSession session, Vector2? pointer, RectData area, string outside, Action<Vector2> add)
    {
        if (pointer is { } p && area.Contains(p, tolerance: 0f))
        {
            add(p);
        }
        else
        {
            session.Status = outside;
        }

        return true;
    }

    /// <summary>
    /// A selected slot counts for the first compartment that contains its position. The indexes are
    /// cast to int? so that a slot outside them all gives null and not compartment 0.
    /// </summary>
    private static int? CompartmentOf(EditorSession session)
    {
        var level = session.Level;
        return session.Selected switch
        {
            { Kind: PartKind.Compartment } c => c.Index,
            { Kind: PartKind.Slot } s => Enumerable.Range(0, level.Box.Compartments.Count).Cast<int?>().FirstOrDefault(c => level.Box.Compartments[c!.Value].Contains(level.Slots[s.Index].Position)),
            _ => null,
        };
    }

    /// <summary>
    /// Goes round at both ends. With four entries, one step back from index 0 gives -1 % 4 = -1,
    /// then -1 + 4 = 3, the last; adding the length is needed because % keeps the sign in C#. A
    /// current value not in the list counts as index 0. The list must not be empty, as its length
    /// is the divisor.
    /// </summary>
    private static T Step<T>(T[] all, T current, int by)
    {
        var at = Array.IndexOf(all, current);
        return all[(((at < 0 ? 0 : at) + by) % all.Length + all.Length) % all.Length];
    }
}
