namespace PackedLunch.Game.Editor;

/// <summary>
/// The counters as new dictionaries in the order the file lists them: a count changed in its
/// place, a kind renamed in its place, a new kind last. A saved level so keeps its counters' order.
/// </summary>
internal static class PlanCounters
{
    public static Dictionary<string, int> With(IReadOnlyDictionary<string, int> counters, string tag, int count)
    {
        var list = counters.ToList();
        var at = list.FindIndex(c => c.Key == tag);
        if (at < 0)
        {
            list.Add(new(tag, count));
        }
        else
        {
            list[at] = new(tag, count);
        }

        return new Dictionary<string, int>(list, StringComparer.Ordinal);
    }

    public static Dictionary<string, int> Without(IReadOnlyDictionary<string, int> counters, string tag) =>
        new(counters.Where(c => c.Key != tag), StringComparer.Ordinal);

    /// <summary>The count of <paramref name="from"/> under the name <paramref name="to"/>, where <paramref name="from"/> stood; a count <paramref name="to"/> had goes.</summary>
    public static Dictionary<string, int> Renamed(IReadOnlyDictionary<string, int> counters, string from, string to)
    {
        if (!counters.TryGetValue(from, out var count))
        {
            return new Dictionary<string, int>(counters, StringComparer.Ordinal);
        }

        var list = counters.Where(c => c.Key != to).Select(c => c.Key == from ? new KeyValuePair<string, int>(to, count) : c);
        return new Dictionary<string, int>(list, StringComparer.Ordinal);
    }
}
