namespace PackedLunch.Platform.Languages;

/// <summary>
/// One text of a table: a single text, or a text per plural category chosen by the number one
/// placeholder holds (<see cref="Count"/>).
/// </summary>
public sealed record TableEntry(TextTemplate? Text, string? Count, IReadOnlyDictionary<string, TextTemplate> Forms)
{
    public static TableEntry Single(TextTemplate text) => new(text, null, new Dictionary<string, TextTemplate>());

    public bool IsPlural => Count is not null;

    /// <summary>Every text of the entry: the one, or each plural form.</summary>
    public IEnumerable<TextTemplate> Texts => Text is { } text ? [text] : Forms.Values;
}

/// <summary>
/// Every text the player sees, in one language: read from that language's file (see
/// <see cref="StringTableReader"/>), by key. The English table holds the game's own words.
/// </summary>
public sealed class StringTable(string code, string name, NumberForms numbers, IReadOnlyDictionary<string, TableEntry> entries)
{
    /// <summary>The language's tag ("en", "de", "pt-BR"), as its file names it.</summary>
    public string Code { get; } = code;

    /// <summary>The language's name in itself ("Deutsch"), as the language chooser shows it.</summary>
    public string Name { get; } = name;

    public NumberForms Numbers { get; } = numbers;

    public IReadOnlyDictionary<string, TableEntry> Entries { get; } = entries;

    /// <summary>A table with no texts, for when not even the English file can be read.</summary>
    public static StringTable Empty(string code) => new(code, code, NumberForms.English, new Dictionary<string, TableEntry>());

    public bool Has(string key) => Entries.ContainsKey(key);

    public override string ToString() => $"{Name} ({Code}, {Entries.Count} texts)";
}
