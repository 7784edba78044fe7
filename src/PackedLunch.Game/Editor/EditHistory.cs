using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>
/// The edits made to a level, to undo and redo. Each step keeps the level before and after its
/// edit, so undo and redo give back exactly those levels, however many steps are taken. An edit
/// that changes nothing (a drag let go where it started) is not a step.
/// </summary>
public sealed class EditHistory(LevelData start)
{
    private readonly List<Step> _done = [];
    private readonly List<Step> _undone = [];
    private string _currentText = LevelWriter.Write(start);

    public LevelData Current { get; private set; } = start;

    public bool CanUndo => _done.Count > 0;

    public bool CanRedo => _undone.Count > 0;

    /// <summary>The edits that made the current level, oldest first.</summary>
    public IReadOnlyList<LevelEdit> Done => [.. _done.Select(s => s.Edit)];

    /// <summary>Makes the edit; false when it changed nothing. A new edit drops what was undone.</summary>
    public bool Do(LevelEdit edit)
    {
        var next = edit.Apply(Current);
        var text = LevelWriter.Write(next);
        if (text == _currentText)
        {
            return false;
        }

        _done.Add(new Step(edit, Current, next));
        _undone.Clear();
        Move(next, text);
        return true;
    }

    /// <summary>Goes back one step; the edit undone, or null when there was none.</summary>
    public LevelEdit? Undo() => Take(_done, _undone, s => s.Before);

    /// <summary>Makes the last undone edit again; the edit, or null when there was none.</summary>
    public LevelEdit? Redo() => Take(_undone, _done, s => s.After);

    private LevelEdit? Take(List<Step> from, List<Step> to, Func<Step, LevelData> level)
    {
        if (from.Count == 0)
        {
            return null;
        }

        var step = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(step);
        var restored = level(step);
        Move(restored, LevelWriter.Write(restored));
        return step.Edit;
    }

    private void Move(LevelData level, string text)
    {
        Current = level;
        _currentText = text;
    }

    private sealed record Step(LevelEdit Edit, LevelData Before, LevelData After);
}
