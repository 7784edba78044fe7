using System.Text.Json;

namespace PackedLunch.Platform.Languages;

/// <summary>What reading a language file gave: the table (null when the file cannot be a table at all) and what was wrong in it.</summary>
public sealed record StringTableRead(StringTable? Table, IReadOnlyList<string> Problems);

/// <summary>
/// Reads a language file:
/// <code>
/// {
///   "language": "de", "name": "Deutsch",
///   "plural": "one: i = 1 and v = 0", "decimal": ",", "group": ".",
///   "texts": {
///     "menu.play": "Spielen",
///     "revive.question": { "count": "seconds", "one": "… {seconds} Sekunde …", "other": "… {seconds} Sekunden …" }
///   }
/// }
/// </code>
/// A text is a string, or an object that names the placeholder whose number chooses the form
/// ("count") and gives a text per plural category of the language ("other" always). A file that
/// is not such an object is refused whole; a text that is wrong is left out (the English one
/// shows in its place) and named among the problems.
/// </summary>
public static class StringTableReader
{
    private static readonly string[] Fields = ["language", "name", "plural", "decimal", "group", "texts"];

    public static StringTableRead Read(ReadOnlySpan<byte> utf8)
    {
        var problems = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(utf8.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Read(document.RootElement, problems);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            problems.Add($"not a language file: {ex.Message}");
            return new StringTableRead(null, problems);
        }
    }

    private static StringTableRead Read(JsonElement root, List<string> problems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return Refused(problems, "not a language file: it is not a JSON object");
        }

        foreach (var property in root.EnumerateObject().Where(p => !Fields.Contains(p.Name)))
        {
            problems.Add($"\"{property.Name}\" is not a field of a language file");
        }

        var code = Field(root, "language");
        var name = Field(root, "name");
        var rule = Field(root, "plural");
        var decimalSeparator = Field(root, "decimal");
        var groupSeparator = Field(root, "group");
        if (code is null || !LanguageTag.IsWellFormed(code))
        {
            return Refused(problems, "\"language\" must be a language tag such as \"de\" or \"pt-BR\"");
        }

        if (string.IsNullOrWhiteSpace(name))
        {
            return Refused(problems, "\"name\" must give the language's name in itself");
        }

        if (decimalSeparator is null || groupSeparator is null)
        {
            return Refused(problems, "\"decimal\" and \"group\" must give the number separators");
        }

        if (rule is null || NumberForms.Parse(rule, decimalSeparator, groupSeparator) is not { } numbers)
        {
            return Refused(problems, "\"plural\" must be the language's plural rule in the CLDR's notation");
        }

        if (!root.TryGetProperty("texts", out var texts) || texts.ValueKind != JsonValueKind.Object)
        {
            return Refused(problems, "\"texts\" must be an object of texts by key");
        }

        var entries = new Dictionary<string, TableEntry>(StringComparer.Ordinal);
        foreach (var text in texts.EnumerateObject())
        {
            if (entries.ContainsKey(text.Name))
            {
                problems.Add($"texts.{text.Name}: given twice; the first is kept");
            }
            else if (Entry(text.Value, numbers, out var problem) is { } entry)
            {
                entries[text.Name] = entry;
            }
            else
            {
                problems.Add($"texts.{text.Name}: {problem}");
            }
        }

        return new StringTableRead(new StringTable(code, name.Trim(), numbers, entries), problems);
    }

    private static TableEntry? Entry(JsonElement value, NumberForms numbers, out string? problem)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return TextTemplate.Parse(value.GetString()!, out problem) is { } single ? TableEntry.Single(single) : null;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            problem = "a text must be a string, or an object of plural forms";
            return null;
        }

        string? count = null;
        var forms = new Dictionary<string, TextTemplate>(StringComparer.Ordinal);
        foreach (var part in value.EnumerateObject())
        {
            if (part.Value.ValueKind != JsonValueKind.String)
            {
                problem = $"\"{part.Name}\" must be a string";
                return null;
            }

            var words = part.Value.GetString()!;
            if (part.Name == "count")
            {
                count = words;
            }
            else if (!numbers.Categories.Contains(part.Name))
            {
                problem = $"\"{part.Name}\" is not a plural category of the language ({string.Join(", ", numbers.Categories)})";
                return null;
            }
            else if (TextTemplate.Parse(words, out problem) is { } form)
            {
                forms[part.Name] = form;
            }
            else
            {
                problem = $"\"{part.Name}\": {problem}";
                return null;
            }
        }

        if (string.IsNullOrEmpty(count))
        {
            problem = "plural forms must name the placeholder whose number chooses them (\"count\")";
            return null;
        }

        if (!forms.ContainsKey("other"))
        {
            problem = "plural forms must give the \"other\" form";
            return null;
        }

        problem = null;
        return new TableEntry(null, count, forms);
    }

    private static string? Field(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static StringTableRead Refused(List<string> problems, string problem)
    {
        problems.Insert(0, problem);
        return new StringTableRead(null, problems);
    }
}
