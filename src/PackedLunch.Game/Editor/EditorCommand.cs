/*
 * Names what the editor can be asked to do and ties key chords to those requests. The table holds
 * one row per chord, with its command and help text, and a lookup turns a pressed chord into a
 * command, which EditorCommands.Run then carries out on a session. Two chords may lead to one
 * command, as Ctrl+Y and Ctrl+Shift+Z both lead to Redo. Nothing here touches a level or a
 * session.
 */
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Editor;

/// <summary>What the editor's buttons and keys ask for.</summary>
public enum EditorCommand
{
    Undo,
    Redo,
    Save,
    PlayTest,
    Prove,
    Delete,
    AddSlot,
    AddItem,
    AddTray,
    AddCompartment,
    GiveFood,
    NextFood,
    PreviousFood,
    NextShape,
    PreviousShape,
    NextTray,
    PreviousTray,
    SpreadSlots,
    ToggleSnap,
    ToggleTimer,
    LongerTimer,
    ShorterTimer,
    ToggleHint,
    /// <summary>
    /// The six sticker commands must stay together and in this order: EditorCommands.Run matches
    /// them as a range and subtracts ToggleSticker1 to get an index into SetSticker.All.
    /// </summary>
    ToggleSticker1,
    ToggleSticker2,
    ToggleSticker3,
    ToggleSticker4,
    ToggleSticker5,
    ToggleSticker6,
    Help,
}

/// <summary>The editor's keyboard shortcuts: one table that the keys, the help panel and the README read.</summary>
public static class EditorShortcuts
{
    /// <summary>
    /// The modifiers are part of the chord, so one key can serve several rows: S adds a slot while
    /// Ctrl+S saves, and Equals changes the shape while Ctrl+Equals lengthens the timer. A chord
    /// entered twice would only ever give the command of its earlier row.
    /// </summary>
    public static IReadOnlyList<(KeyChord Chord, EditorCommand Command, string Help)> All { get; } =
    [
        (new(CommandKey.Z, Ctrl: true), EditorCommand.Undo, "undo"),
        (new(CommandKey.Y, Ctrl: true), EditorCommand.Redo, "redo"),
        (new(CommandKey.Z, Ctrl: true, Shift: true), EditorCommand.Redo, "redo"),
        (new(CommandKey.S, Ctrl: true), EditorCommand.Save, "save"),
        (new(CommandKey.F5), EditorCommand.PlayTest, "play the level as it stands (F5 again: back)"),
        (new(CommandKey.F6), EditorCommand.Prove, "prove: the bot plays it headless"),
        (new(CommandKey.Delete), EditorCommand.Delete, "delete what is selected"),
        (new(CommandKey.Backspace), EditorCommand.Delete, "delete what is selected"),
        (new(CommandKey.S), EditorCommand.AddSlot, "add a slot of the palette's food at the pointer"),
        (new(CommandKey.I), EditorCommand.AddItem, "add an item to the tray shown"),
        (new(CommandKey.T), EditorCommand.AddTray, "add a tray of the palette's food"),
        (new(CommandKey.C), EditorCommand.AddCompartment, "add a compartment of the palette's shape at the pointer"),
        (new(CommandKey.K), EditorCommand.GiveFood, "give the selected slot or tray the palette's food"),
        (new(CommandKey.RightBracket), EditorCommand.NextFood, "next food"),
        (new(CommandKey.LeftBracket), EditorCommand.PreviousFood, "previous food"),
        (new(CommandKey.Equals), EditorCommand.NextShape, "next compartment shape"),
        (new(CommandKey.Minus), EditorCommand.PreviousShape, "previous compartment shape"),
        (new(CommandKey.PageDown), EditorCommand.NextTray, "show the next tray"),
        (new(CommandKey.PageUp), EditorCommand.PreviousTray, "show the tray before"),
        (new(CommandKey.E), EditorCommand.SpreadSlots, "spread the slots of the selected compartment evenly"),
        (new(CommandKey.G), EditorCommand.ToggleSnap, "snapping on or off"),
        (new(CommandKey.O), EditorCommand.ToggleTimer, "timer on or off"),
        (new(CommandKey.Equals, Ctrl: true), EditorCommand.LongerTimer, "timer 10 s longer"),
        (new(CommandKey.Minus, Ctrl: true), EditorCommand.ShorterTimer, "timer 10 s shorter"),
        (new(CommandKey.H), EditorCommand.ToggleHint, "hand hint (a first level) on or off"),
        (new(CommandKey.Digit1), EditorCommand.ToggleSticker1, "offer sticker 1 or not (2 to 6 alike)"),
        (new(CommandKey.Digit2), EditorCommand.ToggleSticker2, ""),
        (new(CommandKey.Digit3), EditorCommand.ToggleSticker3, ""),
        (new(CommandKey.Digit4), EditorCommand.ToggleSticker4, ""),
        (new(CommandKey.Digit5), EditorCommand.ToggleSticker5, ""),
        (new(CommandKey.Digit6), EditorCommand.ToggleSticker6, ""),
        (new(CommandKey.F1), EditorCommand.Help, "show or hide these keys"),
    ];

    /// <summary>
    /// Gives null for a chord that has no row. The cast to a nullable command comes before
    /// FirstOrDefault for that reason: without it, no match would give the enum's zero value, which
    /// is Undo, and any unbound key would undo an edit.
    /// </summary>
    public static EditorCommand? Of(KeyChord chord) =>
        All.Where(s => s.Chord == chord).Select(s => (EditorCommand?)s.Command).FirstOrDefault();
}
