/*
 * Drives an `EditorSession` from opening a file through edits, saves, undo and proofs, and checks
 * what lands on disk and what the session reports. The tests work on paths inside `_folder`, so
 * shipped levels are copied there before anything is saved. `Open` turns a refused file into a
 * test failure that lists the problems. A proof runs alongside the test, so `SpinUntil` keeps
 * calling `Poll` until it reports the end or time runs out.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Tests.Levels;

namespace PackedLunch.Game.Tests.Editor;

public sealed class EditorSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_shipped_level_opened_and_saved_unchanged_is_the_same_file_and_a_change_differs_only_where_made()
    {
        // Saving writes back to the path that was opened, so the test opens a copy and leaves the
        // shipped level as it is.
        var path = _folder.Write("level_04.json", File.ReadAllText(LevelCatalog.PathOf(4)!));
        var original = File.ReadAllLines(path);
        var editor = Open(path);

        Assert.False(editor.IsDirty);
        Assert.Equal(SaveOutcome.Saved, editor.Save().Outcome);
        Assert.Equal(original, File.ReadAllLines(path));

        // Slot 3 counts from zero. Its x goes from 3.212 to 3.262, and that must be the one line
        // of the file that changes.
        editor.Do(new MoveSlot(3, editor.Level.Slots[3].Position + new Vector2(0.05f, 0)));
        Assert.True(editor.IsDirty);
        editor.Save();

        var changed = File.ReadAllLines(path).Zip(original).Where(p => p.First != p.Second).ToArray();
        var line = Assert.Single(changed);
        Assert.Equal(original[16].Replace("\"x\": 3.212", "\"x\": 3.262", StringComparison.Ordinal), line.First);
    }

    [Fact]
    public void A_level_the_check_refuses_is_not_written_over_a_good_one_without_a_yes()
    {
        var path = _folder.Write("level_04.json", File.ReadAllText(LevelCatalog.PathOf(4)!));
        var good = File.ReadAllBytes(path);
        var editor = Open(path);
        // Losing a tray makes the level fail the check while the file on disk still passes it.
        // That pairing is what makes `Save` ask first.
        editor.Do(new DeleteTray(0));

        var asked = editor.Save();

        Assert.Equal(SaveOutcome.AskFirst, asked.Outcome);
        Assert.Contains("holds a good level", asked.Message);
        Assert.True(editor.SaveAwaitsYes);
        Assert.Equal(good, File.ReadAllBytes(path));

        editor.CancelSave();
        Assert.Equal(good, File.ReadAllBytes(path));

        // The cancelled request is gone, so `Save` has to raise the question again before
        // `ConfirmSave` has anything to answer.
        editor.Save();
        var saved = editor.ConfirmSave();
        Assert.Equal(SaveOutcome.Saved, saved.Outcome);
        Assert.Contains("with ", saved.Message);
        Assert.False(editor.SaveAwaitsYes);
        Assert.Equal(LevelWriter.Bytes(editor.Level), File.ReadAllBytes(path));

        // Over a file that is already refused, saving needs no yes.
        editor.Do(new DeleteTray(0));
        Assert.Equal(SaveOutcome.Saved, editor.Save().Outcome);
    }

    [Fact]
    public void A_save_that_fails_says_so_and_the_level_stays_unsaved()
    {
        // A plain file takes the name `drafts`, so no folder of that name can hold the level.
        // Opening still works, because a missing level starts as an empty box; only the save
        // fails.
        var where = _folder.Write("drafts", "a file where the level's folder should be");
        var editor = Open(Path.Combine(where, "level_04.json"));
        editor.Do(new AddSlot("Egg", new Vector2(0, 2)));

        var result = editor.Save();

        Assert.Equal(SaveOutcome.Failed, result.Outcome);
        Assert.Equal(result.Message, editor.Status);
        // The same message must reach the result, the status and the log, and the log must hold
        // nothing else.
        Assert.Equal([result.Message], ((Platform.Services.RecordingLog)editor.Log).Lines);
        Assert.True(editor.IsDirty);
    }

    [Fact]
    public void A_file_that_is_not_there_opens_as_an_empty_box_and_one_that_cannot_be_read_is_not_opened()
    {
        var fresh = Open(Path.Combine(_folder.Path, "new.json"));
        var broken = _folder.Write("broken.json", "{\"number\": 1,");

        var (session, problems) = EditorSession.Open(broken);

        // Comparing the written text covers everything the writer puts out, without relying on
        // equality between level objects.
        Assert.Equal(LevelWriter.Write(NewLevel.Empty("new.json")), LevelWriter.Write(fresh.Level));
        Assert.True(fresh.IsDirty);
        Assert.Null(session);
        Assert.Contains(problems, p => p.ToString().StartsWith("broken.json: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_selection_goes_with_the_part_an_undo_takes_away()
    {
        var editor = Open(Path.Combine(_folder.Path, "draft.json"));
        editor.Do(new AddCompartment(CompartmentGrid.Place(CompartmentGrid.Shapes[0], NewLevel.Box, Vector2.Zero)));
        editor.Selected = LevelPart.Compartment(0);

        editor.Undo();

        // Undo removes the compartment the selection points at, so the selection becomes null.
        // Redo brings back both the part and its selection.
        Assert.Null(editor.Selected);
        editor.Redo();
        Assert.Equal(LevelPart.Compartment(0), editor.Selected);
        Assert.True(editor.DeleteSelected());
        Assert.Empty(editor.Level.Box.Compartments);
        // Parts are indexed from zero but shown from one, so compartment 0 reads as "compartment
        // 1".
        Assert.Equal("delete compartment 1", editor.Status);
    }

    [Fact]
    public void A_proof_runs_beside_the_editor_and_reports_the_game_time_until_the_level_changes()
    {
        var path = _folder.Write("draft.json", File.ReadAllText(LevelCatalog.PathOf(2)!));
        var editor = Open(path);

        editor.StartProof();
        Assert.True(editor.Proving);
        Assert.True(SpinUntil(editor.Poll), "the proof did not finish");

        Assert.True(editor.Proof!.Completed, editor.Proof.Line);
        Assert.Matches(@"^proved: the bot completes it in [0-9]+\.[0-9] s of game time$", editor.Status);
        editor.Do(new SetTimer(true, 60));
        Assert.Null(editor.Proof);

        // Without the tray the level has problems, so the proof ends uncompleted and the status
        // names what to fix. It still has to be polled to its end.
        editor.Do(new DeleteTray(0));
        editor.StartProof();
        Assert.True(SpinUntil(editor.Poll));
        Assert.False(editor.Proof!.Completed);
        Assert.Contains("to fix first", editor.Status);
    }

    private static EditorSession Open(string path)
    {
        var (session, problems) = EditorSession.Open(path);
        Assert.True(session is not null, string.Join("\n", problems));
        return session!;
    }

    /// <summary>
    /// Returns false after 60 seconds of real time, so a proof that hangs fails the test instead of
    /// blocking the run.
    /// </summary>
    private static bool SpinUntil(Func<bool> done) => SpinWait.SpinUntil(done, TimeSpan.FromSeconds(60));
}
