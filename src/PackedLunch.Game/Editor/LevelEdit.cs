using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>
/// One change to a level, as plain data: applied to a level it gives the changed level and leaves
/// the one it was given as it was, so the history can keep both and undo and redo are exact. An
/// edit that names a part the level does not have is a mistake of the caller's and throws.
/// </summary>
public abstract record LevelEdit
{
    public abstract LevelData Apply(LevelData level);

    /// <summary>What the edit does, in a few words, for the editor's status line.</summary>
    public abstract string Describe();

    protected static RectData Moved(RectData rect, Vector2 by) => Units.Round(rect with { Center = rect.Center + by });

    protected static void Need<T>(IReadOnlyList<T> list, int index, string what) =>
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)list.Count, what);
}

/// <summary>New lists with one entry changed, added, taken out or moved; the list given is never changed.</summary>
internal static class Lists
{
    public static T[] With<T>(this IReadOnlyList<T> list, int index, T value)
    {
        var copy = list.ToArray();
        copy[index] = value;
        return copy;
    }

    public static T[] Inserted<T>(this IReadOnlyList<T> list, int index, T value) => [.. list.Take(index), value, .. list.Skip(index)];

    public static T[] Removed<T>(this IReadOnlyList<T> list, int index) => [.. list.Take(index), .. list.Skip(index + 1)];

    public static T[] Moved<T>(this IReadOnlyList<T> list, int from, int to) => list.Removed(from).Inserted(to, list[from]);
}
