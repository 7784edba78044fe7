/*
 * Stacks the tools for the current selection down the right column, beneath the palette's shapes.
 * Build works from the top with a falling y that Text and Button each lower by what they drew, so
 * a tool that does not apply leaves no hole. Which tools appear depends on the selected part's
 * kind and on whether PartEdits has an edit to offer for it. Clicks run a command, hand an edit to
 * the session or set its selection.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// The right column under the shapes: the palette's food, snapping, and what can be done to the
/// part selected (delete it, give it the palette's food, spread a compartment's slots, scale a
/// slot), each button naming its key.
/// </summary>
internal static class ToolsPanel
{
    private const float Row = 58f;
    private const float Gap = 6f;

    public static void Build(SceneObject parent, EditorSession session)
    {
        var left = 1080f - EditorLayout.SideWidth;
        var top = PalettePanel.ToolsTop;
        // The panel starts at 0, so heights inside it equal those outside, and y can start at the
        // same top - Gap.
        var panel = EditorUi.Panel("Tools", parent, new Vector2(left, 0f), new Vector2(1080f, top - Gap), EditorUi.PanelColor).Owner;
        var width = EditorLayout.SideWidth;
        var y = top - Gap;

        Text(panel, $"food: {session.Food}", ref y, width);
        Button(panel, session.Snap.On ? "snap: on (G)" : "snap: off (G)", ref y, width, () => EditorCommands.Run(EditorCommand.ToggleSnap, session), chosen: session.Snap.On);
        Button(panel, "lid's place", ref y, width, () => session.Selected = LevelPart.Lid, chosen: session.Selected?.Kind == PartKind.Lid);

        y -= Gap * 2;
        Text(panel, session.Selected is { } part ? part.ToString().ToLowerInvariant() : "nothing selected", ref y, width);
        // Everything below acts on the selected part, so without one the column ends here.
        if (session.Selected is not { } selected)
        {
            return;
        }

        var level = session.Level;
        // The edit is made only to see whether there is one; the click runs the Delete command
        // instead of using it.
        if (PartEdits.Delete(level, selected) is not null)
        {
            Button(panel, "delete (Del)", ref y, width, () => EditorCommands.Run(EditorCommand.Delete, session));
        }

        // Tries the edit on the level first and offers the button only if the outcome differs, so
        // a food that would change nothing is not offered.
        if (PartEdits.SetFood(level, selected, session.Food) is { } give && give.Apply(level) != level)
        {
            Button(panel, $"make it {session.Food} (K)", ref y, width, () => EditorCommands.Run(EditorCommand.GiveFood, session));
        }

        if (selected.Kind is PartKind.Compartment or PartKind.Slot)
        {
            Button(panel, "spread slots (E)", ref y, width, () => EditorCommands.Run(EditorCommand.SpreadSlots, session));
        }

        if (selected.Kind == PartKind.Slot)
        {
            var scale = level.Slots[selected.Index].TargetScale;
            // Steps by ScaleStep and never asks for less than one step; "larger" stops at MaxScale
            // in the same way. Both start from the scale read at building.
            Button(panel, "smaller", ref y, width, () => session.Do(new ScaleSlot(selected.Index, Math.Max(DragEdits.ScaleStep, scale - DragEdits.ScaleStep))));
            Button(panel, "larger", ref y, width, () => session.Do(new ScaleSlot(selected.Index, Math.Min(LevelLimits.MaxScale, scale + DragEdits.ScaleStep))));
        }
    }

    private static void Text(SceneObject panel, string text, ref float y, float width)
    {
        // Measured for the width the label gets, 6 units in from either side, so a long text
        // pushes the tools below it down.
        var height = EditorUi.HeightFor(text, 20f, width - 12f);
        EditorUi.Label("Text", panel, text, 20f, new Vector2(6f, y - height), new Vector2(width - 6f, y), EditorUi.DimText);
        y -= height + Gap;
    }

    private static void Button(SceneObject panel, string text, ref float y, float width, Action onClick, bool chosen = false)
    {
        EditorUi.Button(text, panel, text, new Vector2(Gap, y - Row), new Vector2(width - Gap, y), onClick, chosen, textSize: 21f);
        y -= Row + Gap;
    }
}
