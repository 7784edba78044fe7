using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Tests.Levels;

namespace PackedLunch.Game.Tests.Editor;

/// <summary>A level made from an empty box through the editor's edits alone, saved, read back by the game and played by the bot.</summary>
public sealed class MadeInTheEditorTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_level_made_with_compartments_slots_trays_and_a_timer_is_saved_read_back_sound_and_completed_by_the_bot()
    {
        var path = Path.Combine(_folder.Path, "level_17.json");
        var (session, problems) = EditorSession.Open(path);
        Assert.Empty(problems);
        var editor = session!;
        var box = editor.Level.Box.Area;
        Assert.Equal(17, editor.Level.Number);
        Assert.Contains(editor.Problems, p => p.Problem.Place == "trays");

        // A tall compartment on the left and two on the right, on the box's grid.
        var left = CompartmentGrid.Place(Shape(2, 3, 3), box, box.Center - new System.Numerics.Vector2(2, 0));
        var topRight = CompartmentGrid.Place(Shape(2, 2, 4), box, box.Center + new System.Numerics.Vector2(2, 2));
        var bottomRight = CompartmentGrid.Place(Shape(2, 2, 4), box, box.Center + new System.Numerics.Vector2(2, -2));
        Assert.True(editor.Do(new AddCompartment(left)));
        Assert.True(editor.Do(new AddCompartment(topRight)));
        Assert.True(editor.Do(new AddCompartment(bottomRight)));

        // Donut slots first: their tray follows them. Eggs get a tray of their own first, then slots,
        // and a spare egg; cookies follow their slots too, and the player need place only one.
        foreach (var at in TrayRow.Slots(left, 3))
        {
            Assert.True(editor.Do(new AddSlot("Donut", at)));
        }

        Assert.True(editor.Do(new AddTray("Egg")));
        foreach (var at in TrayRow.Slots(topRight, 2))
        {
            Assert.True(editor.Do(new AddSlot("Egg", at)));
        }

        Assert.True(editor.Do(new SetItemCount(1, 3)));
        foreach (var at in TrayRow.Slots(bottomRight, 2))
        {
            Assert.True(editor.Do(new AddSlot("Cookie", editor.Snap.Slot(at + new System.Numerics.Vector2(0.07f, -0.05f), editor.Level))));
        }

        Assert.True(editor.Do(new SetNeeded("Cookie", 1)));
        Assert.True(editor.Do(new MoveTray(2, 0)));
        Assert.True(editor.Do(new SetTimer(true, 75)));
        Assert.True(editor.Do(new SetSticker("sticker/4", Offered: false)));

        Assert.Empty(editor.Problems);
        Assert.Equal(["Cookie", "Donut", "Egg", "TiffinLid"], editor.Level.Trays.Select(t => t.Kind));
        Assert.Equal(SaveOutcome.Saved, editor.Save().Outcome);
        Assert.False(editor.IsDirty);

        var read = LevelValidator.CheckFile(path, "level_17.json");
        Assert.True(read.Level is not null, string.Join("\n", read.Problems));
        var level = read.Level!;
        Assert.Equal((true, 75f), (level.IfLevelConsistTime, level.LevelsTime));
        Assert.Equal(new Dictionary<string, int> { ["Donut"] = 3, ["Egg"] = 2, ["Cookie"] = 1 }, level.Counters);
        Assert.Equal([2, 3, 3, 2], level.Trays.Take(3).Select(t => t.Items.Count).Append(level.Slots.Count(s => s.Tag == "Cookie")));
        Assert.Equal(5, level.Stickers.Count);
        Assert.Equal(LevelWriter.Write(level), File.ReadAllText(path));

        var proof = LevelProof.Run(level);
        Assert.True(proof.Completed, proof.Line);
        Assert.InRange(proof.GameSeconds, 1, 75);
        Assert.StartsWith("level 17 completed in ", proof.Line, StringComparison.Ordinal);
    }

    private static CompartmentShape Shape(int columns, int rows, int rowsInBox) => new(columns, rows, rowsInBox);
}
