using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Languages;

/// <summary>
/// The words the game says: the tables of the languages folder and the one in use. A phrase is
/// said from the current language's table; a text that table lacks is said in English, and a
/// key no table has is shown as it stands (each is logged once). The tables are read on first
/// need. <see cref="Version"/> moves on at every change of language, so a text that holds a
/// phrase knows to say it again.
/// </summary>
public sealed class Words(ILog log, string folder)
{
    public const string EnglishCode = "en";

    private readonly HashSet<string> _reported = [];
    private IReadOnlyList<StringTable>? _tables;
    private StringTable? _english;
    private StringTable? _current;

    /// <summary>The folder the language files are read from.</summary>
    public string Folder { get; } = folder;

    /// <summary>The languages whose files could be read, by their own names ("Deutsch", "English", "Español", ...).</summary>
    public IReadOnlyList<StringTable> Languages => _tables ??= Load();

    public StringTable English
    {
        get
        {
            _ = Languages;
            return _english!;
        }
    }

    public StringTable Current => _current ?? English;

    public int Version { get; private set; }

    /// <summary>The table that best speaks a tag (see <see cref="LanguageTag.BestMatch{T}"/>), or null.</summary>
    public StringTable? Find(string? tag) => LanguageTag.BestMatch(tag, Languages, t => t.Code);

    public void Use(StringTable table)
    {
        if (!ReferenceEquals(Current, table))
        {
            _current = table;
            Version++;
        }
    }

    public string Say(string key) => Say(new Phrase(key));

    public string Say(Phrase phrase)
    {
        var table = Current;
        if (!table.Entries.TryGetValue(phrase.Key, out var entry))
        {
            table = English;
            if (!English.Entries.TryGetValue(phrase.Key, out entry))
            {
                Report(phrase.Key, $"No language has a text for '{phrase.Key}'; it shows as its key.");
                return phrase.Key;
            }

            if (!ReferenceEquals(Current, English))
            {
                Report(phrase.Key, $"{Current.Name} has no text for '{phrase.Key}'; it is said in English.");
            }
        }

        var numbers = table.Numbers;
        var template = entry.Text ?? Form(entry, phrase, numbers);
        return template.Fill(name => phrase.Argument(name) switch
        {
            null => null,
            string words => words,
            Phrase inner => Say(inner),
            var number => numbers.Write(Convert.ToDouble(number, System.Globalization.CultureInfo.InvariantCulture)),
        });
    }

    private static TextTemplate Form(TableEntry entry, Phrase phrase, NumberForms numbers)
    {
        var category = phrase.Argument(entry.Count!) is { } count and not (string or Phrase)
            ? numbers.CategoryOf(Convert.ToDouble(count, System.Globalization.CultureInfo.InvariantCulture))
            : "other";
        return entry.Forms.TryGetValue(category, out var form) ? form : entry.Forms["other"];
    }

    private IReadOnlyList<StringTable> Load()
    {
        var tables = new List<StringTable>();
        foreach (var (file, read) in LanguageFiles.In(Folder))
        {
            if (read.Table is null)
            {
                log.Warn($"The language file {Path.Combine(Folder, file)} is left out: {string.Join("; ", read.Problems)}.");
                continue;
            }

            if (read.Problems.Count > 0)
            {
                log.Warn($"The language file {Path.Combine(Folder, file)} has {read.Problems.Count} fault(s), said in English instead: {string.Join("; ", read.Problems)}.");
            }

            if (tables.Any(t => string.Equals(t.Code, read.Table.Code, StringComparison.OrdinalIgnoreCase)))
            {
                log.Warn($"The language file {Path.Combine(Folder, file)} is left out: another file already gives {read.Table.Code}.");
                continue;
            }

            tables.Add(read.Table);
        }

        _english = tables.FirstOrDefault(t => t.Code == EnglishCode);
        if (_english is null)
        {
            log.Error($"The English texts ({Path.Combine(Folder, EnglishCode + ".json")}) cannot be read; texts show their keys. Reinstalling the game brings them back.");
            _english = StringTable.Empty(EnglishCode);
            tables.Add(_english);
        }

        return [.. tables.OrderBy(t => t.Name, StringComparer.OrdinalIgnoreCase)];
    }

    private void Report(string key, string line)
    {
        if (_reported.Add(key))
        {
            log.Warn(line);
        }
    }
}
