using System.Numerics;
using PackedLunch.Platform.Input;

namespace PackedLunch.Platform.Keyboard;

/// <summary>The orders the keyboard moves in: reading order for Tab, and the way an arrow points.</summary>
public static class FocusOrder
{
    /// <summary>
    /// Rows from the top of the view down, each row left to right. Two boxes share a row when
    /// their centres lie within half the lower one's height of each other.
    /// </summary>
    public static List<FocusTarget> Reading(IEnumerable<FocusTarget> targets)
    {
        var rows = new List<List<FocusTarget>>();
        foreach (var target in targets.OrderBy(t => t.Box.Center.Y).ThenBy(t => t.Box.Center.X))
        {
            if (rows.Count > 0 && SameRow(rows[^1][0], target))
            {
                rows[^1].Add(target);
            }
            else
            {
                rows.Add([target]);
            }
        }

        return [.. rows.SelectMany(row => row.OrderBy(t => t.Box.Center.X))];
    }

    /// <summary>The target after <paramref name="current"/> (before it when <paramref name="step"/> is -1), round the end; the first when there is no current one.</summary>
    public static FocusTarget? Next(IReadOnlyList<FocusTarget> ordered, FocusTarget? current, int step)
    {
        if (ordered.Count == 0)
        {
            return null;
        }

        var index = current is null ? -1 : IndexOf(ordered, current);
        if (index < 0)
        {
            return step >= 0 ? ordered[0] : ordered[^1];
        }

        return ordered[(((index + step) % ordered.Count) + ordered.Count) % ordered.Count];
    }

    /// <summary>
    /// The target an arrow leads to from <paramref name="from"/>: of those lying that way (within
    /// about 60 degrees of it), the nearest, sideways distance counting twice. Null when none lies that way.
    /// </summary>
    public static FocusTarget? Toward(ScreenBox from, NavigationKey arrow, IEnumerable<FocusTarget> targets)
    {
        var way = arrow switch
        {
            NavigationKey.Up => new Vector2(0, -1),
            NavigationKey.Down => new Vector2(0, 1),
            NavigationKey.Left => new Vector2(-1, 0),
            NavigationKey.Right => new Vector2(1, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(arrow), arrow, "Only the arrows point a way."),
        };

        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var target in targets)
        {
            var d = target.Box.Center - from.Center;
            var along = Vector2.Dot(d, way);
            var across = MathF.Abs((d.X * way.Y) - (d.Y * way.X));
            if (along < 1f || across > along * 1.8f)
            {
                continue;
            }

            var score = along + (2f * across);
            if (score < bestScore)
            {
                best = target;
                bestScore = score;
            }
        }

        return best;
    }

    /// <summary>The target nearest to a point of the view.</summary>
    public static FocusTarget? Nearest(IEnumerable<FocusTarget> targets, Vector2 point) =>
        targets.MinBy(t => Vector2.DistanceSquared(t.Box.Center, point));

    internal static int IndexOf(IReadOnlyList<FocusTarget> ordered, FocusTarget target)
    {
        for (var i = 0; i < ordered.Count; i++)
        {
            if (ReferenceEquals(ordered[i].Object, target.Object))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool SameRow(FocusTarget a, FocusTarget b) =>
        MathF.Abs(a.Box.Center.Y - b.Box.Center.Y) <= MathF.Min(a.Box.Size.Y, b.Box.Size.Y) * 0.5f;
}
