using CsCheck;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Game.Tests.Editor;

public class EditHistoryTests
{
    /// <summary>The shipped levels and a new empty one, to start the sequences from.</summary>
    private static readonly LevelData[] Starts =
        [.. LevelCatalog.Files.Select(f => LevelReader.ReadFile(f, Path.GetFileName(f)).Level!), NewLevel.Empty("draft.json")];

    [Fact]
    public void Undo_and_redo_give_back_the_exact_level_after_any_sequence_of_edits_undos_and_redos()
    {
        Gen.Select(Gen.Int[0, Starts.Length - 1], Gen.UInt.Array[1, 240]).Sample(
            run => Replay(Starts[run.Item1], run.Item2),
            iter: FaultSuiteRuns.Iterations(300),
            time: FaultSuiteRuns.Time,
            print: run => $"start {run.Item1} ({Starts[run.Item1].Source}), numbers [{string.Join(", ", run.Item2)}]");
    }

    [Fact]
    public void An_edit_that_changes_nothing_is_no_step_and_keeps_what_can_be_redone()
    {
        var history = new EditHistory(Starts[0]);
        Assert.True(history.Do(new MoveSlot(0, Starts[0].Slots[0].Position + new System.Numerics.Vector2(1, 0))));
        Assert.NotNull(history.Undo());

        Assert.False(history.Do(new MoveSlot(0, Starts[0].Slots[0].Position)));
        Assert.False(history.Do(new MoveBox(System.Numerics.Vector2.Zero)));

        Assert.True(history.CanRedo);
        Assert.False(history.CanUndo);
        Assert.Null(history.Undo());
    }

    /// <summary>
    /// Runs a sequence against a model that keeps the text of every level reached: after each
    /// step the history's level writes exactly the text the model expects, undoing everything
    /// gives back the start and redoing everything the end, and the edits made, applied again to
    /// the start, make the same level (an edit depends only on the level it is given).
    /// </summary>
    private static void Replay(LevelData start, uint[] numbers)
    {
        var edits = new RandomEdits(numbers);
        var history = new EditHistory(start);
        var states = new List<string> { LevelWriter.Write(start) };
        var at = 0;
        var step = 0;
        while (edits.Any)
        {
            step++;
            var action = edits.Below(10);
            if (action < 2)
            {
                var undone = history.Undo();
                Assert.Equal(at > 0, undone is not null);
                at = Math.Max(0, at - 1);
            }
            else if (action < 3)
            {
                var redone = history.Redo();
                Assert.Equal(at < states.Count - 1, redone is not null);
                at = Math.Min(states.Count - 1, at + 1);
            }
            else
            {
                var edit = edits.Edit(history.Current);
                var text = LevelWriter.Write(edit.Apply(history.Current));
                var changed = history.Do(edit);
                Assert.Equal(text != states[at], changed);
                if (changed)
                {
                    states.RemoveRange(at + 1, states.Count - at - 1);
                    states.Add(text);
                    at++;
                }
            }

            Assert.True(states[at] == LevelWriter.Write(history.Current), $"step {step}: the level differs from the one reached before");
            Assert.Equal((at > 0, at < states.Count - 1), (history.CanUndo, history.CanRedo));
        }

        var replayed = history.Done.Aggregate(start, (level, edit) => edit.Apply(level));
        Assert.Equal(LevelWriter.Write(history.Current), LevelWriter.Write(replayed));

        while (history.Undo() is not null)
        {
        }

        Assert.Equal(states[0], LevelWriter.Write(history.Current));
        Assert.Same(start, history.Current);
        while (history.Redo() is not null)
        {
        }

        Assert.Equal(states[^1], LevelWriter.Write(history.Current));
    }
}
