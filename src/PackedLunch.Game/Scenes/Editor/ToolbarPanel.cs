/*
 * Draws the top bar from the session's state: file name and check result on the left, a row of
 * command buttons on the right. Button clicks go through the run callback given by the caller, so
 * this class carries out no command itself. Whether a button can be pressed is settled at
 * building, so the bar must be built again after the state changes.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>The toolbar across the top: the file and whether it holds unsaved changes, the count of broken rules, and the commands that matter most, each with its key.</summary>
internal static class ToolbarPanel
{
    private const float Gap = 8f;

    public static void Build(SceneObject parent, EditorSession session, Action<EditorCommand> run)
    {
        var top = EditorLayout.Top;
        var bar = EditorUi.Panel("Toolbar", parent, new Vector2(0, top), new Vector2(1080, 1920), EditorUi.PanelColor).Owner;
        var height = 1920 - top;
        var problems = session.Problems.Count;
        // A problem with the level's number colours the file name, not the line beneath it.
        var number = session.Problems.Any(p => p.Part?.Kind == PartKind.Number);
        EditorUi.Label("File", bar, $"{session.FileName}{(session.IsDirty ? " *" : "")}", 30f, new Vector2(16, height / 2), new Vector2(430, height - Gap), number ? EditorUi.ProblemColor : EditorUi.TextColor, bold: true);
        // A running proof comes first and hides the problem count until it ends.
        var state = session.Proving ? "proving..." : problems == 0 ? "sound: every rule holds" : $"{LevelSave.Problems(problems)}";
        EditorUi.Label("Check", bar, $"level {session.Level.Number} - {state}", 22f, new Vector2(16, Gap), new Vector2(430, height / 2), problems == 0 ? EditorUi.DimText : EditorUi.ProblemText);

        (string Text, EditorCommand Command, bool On)[] buttons =
        [
            ("undo", EditorCommand.Undo, session.History.CanUndo),
            ("redo", EditorCommand.Redo, session.History.CanRedo),
            ("play F5", EditorCommand.PlayTest, problems == 0),
            ("prove F6", EditorCommand.Prove, problems == 0 && !session.Proving),
            ("save", EditorCommand.Save, session.IsDirty),
            ("keys F1", EditorCommand.Help, true),
        ];
        // Shares out what is left beside the 440 units of text: (1080 - 440 - 8) / 6 is about 105
        // per button, gap included.
        var width = (1080f - 440f - Gap) / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (text, command, on) = buttons[i];
            var min = new Vector2(440 + (i * width), Gap * 2);
            var button = EditorUi.Button(text, bar, text, min, min + new Vector2(width - Gap, height - (Gap * 4)), () => run(command), textSize: 25f);
            button.Interactable = on;
        }
    }
}
