namespace PackedLunch.Game.Levels;

/// <summary>
/// One fault of a level file: the file, the place in it (a field path such as
/// "trays[2].items[0].tag", empty for the file as a whole) and the rule it breaks.
/// </summary>
public sealed record LevelProblem(string File, string Place, string Rule)
{
    public override string ToString() => Place.Length == 0 ? $"{File}: {Rule}" : $"{File}: {Place}: {Rule}";
}

/// <summary>Collects the problems of one file as reading and checking go.</summary>
internal sealed class ProblemList(string file)
{
    private readonly List<LevelProblem> _problems = [];

    public string File { get; } = file;

    public IReadOnlyList<LevelProblem> All => _problems;

    public bool Any => _problems.Count > 0;

    /// <summary>Longer than any message of ours; texts copied from a file are cut to keep one line short.</summary>
    private const int MaxPart = 240;

    public void Add(string place, string rule) => _problems.Add(new LevelProblem(File, OneLine(place), OneLine(rule)));

    // Texts from the file (tags, field names) may hold line breaks or control characters;
    // each problem must stay one line.
    private static string OneLine(string text)
    {
        var clean = string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
        return clean.Length <= MaxPart ? clean : clean[..MaxPart] + "…";
    }
}
