/*
 * Lists the shortcuts in EditorShortcuts.All and the fixed mouse notes on one view-sized button,
 * whose click runs the caller's close action.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>Every key of the editor and what the mouse does, over the whole view; a click or F1 closes it.</summary>
internal static class HelpPanel
{
    /// <summary>
    /// Written by hand, unlike the key list, so a changed mouse gesture must be changed here too.
    /// </summary>
    private const string Mouse = """
        mouse: click a part to select it, drag it to move it, drag its grips to resize it (a slot's grip scales it);
        drag a food into the box for a slot, onto the tray for an item, onto a tray of the plan to make it that food's;
        drag a compartment shape into the box; click a tray of the plan to show it; click the lid on its tray for its place.
        """;

    public static void Build(SceneObject parent, Action close)
    {
        var shade = EditorUi.Button("Help", parent, "", Vector2.Zero, new Vector2(1080, 1920), close);
        // EditorUi.Button adds the Image itself, so this lookup finds one; the nearly opaque shade
        // replaces its ordinary button colour.
        shade.Owner.GetComponent<Platform.UI.Image>()!.Color = new Vector4(0.08f, 0.06f, 0.05f, 0.95f);
        // An empty Help keeps a shortcut off the list.
        var keys = EditorShortcuts.All.Where(s => s.Help.Length > 0).Select(s => $"{s.Chord}: {s.Help}");
        var text = $"{string.Join("\n", keys)}\nEscape: drop what is dragged, or let go of the selection\n\n{Mouse}";
        EditorUi.Label("Keys", shade.Owner, text, 24f, new Vector2(60, 60), new Vector2(1020, 1860));
    }
}
