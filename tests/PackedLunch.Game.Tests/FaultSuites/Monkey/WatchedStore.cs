using System.Text.RegularExpressions;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// The preference store of a monkey session, which notes every write that breaks the rules of
/// progress: an unlock key that closes or holds anything but 0 or 1, a stored level number
/// outside the levels, a setting or marker other than 0 or 1. The note names the writer, so a
/// failure says who wrote it. It outlives the restarts of a session, as a player's store does.
/// </summary>
internal sealed partial class WatchedStore(IReadOnlyDictionary<string, int> seeded) : IPreferenceStore
{
    private static readonly string[] Flags = [PrefKeys.FirstTime, PrefKeys.Music, PrefKeys.Sound, PrefKeys.Vibration, PrefKeys.Privacy, PrefKeys.FirstPlay];

    private readonly MemoryPreferenceStore _store = Seed(seeded);
    private readonly List<string> _broken = [];

    /// <summary>The writes that broke a rule since the last look, and who made them.</summary>
    public IReadOnlyList<string> Broken => _broken;

    public int GetInt(string key) => _store.GetInt(key);

    public void SetInt(string key, int value)
    {
        var was = _store.GetInt(key);
        _store.SetInt(key, value);
        if (Problem(key, was, value) is { } problem)
        {
            _broken.Add($"{problem}, written by {Writer()}");
        }
    }

    public bool HasKey(string key) => _store.HasKey(key);

    public IReadOnlyDictionary<string, int> Snapshot() => _store.Snapshot();

    public static string? Problem(string key, int was, int value)
    {
        if (UnlockKey().IsMatch(key))
        {
            return was == 1 && value != 1 ? $"{key} closed: 1 -> {value}"
                : value is not (0 or 1) ? $"{key} := {value}, neither 0 nor 1" : null;
        }

        if (key == PrefKeys.Level_Number)
        {
            return value < 1 || value > LevelCatalog.Count ? $"{key} := {value}, outside 1 to {LevelCatalog.Count}" : null;
        }

        return Flags.Contains(key) && value is not (0 or 1) ? $"{key} := {value}, neither 0 nor 1" : null;
    }

    private static MemoryPreferenceStore Seed(IReadOnlyDictionary<string, int> seeded)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in seeded)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    // The game's own frames below this store, most recent first: enough to see which rule wrote.
    private static string Writer() => string.Join(" <- ", Environment.StackTrace.Split('\n')
        .Select(l => l.Trim())
        .Where(l => l.StartsWith("at PackedLunch.Game.", StringComparison.Ordinal) && !l.Contains(".Tests.", StringComparison.Ordinal))
        .Take(4)
        .Select(l => l[3..(l.IndexOf('(') is var p and > 3 ? p : l.Length)]));

    [GeneratedRegex(@"^levels_\d+_\d+$")]
    private static partial Regex UnlockKey();
}
