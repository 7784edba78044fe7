/*
 * Wraps one JSON object so that a reader can ask for fields by name and gather all complaints in
 * one pass. Open checks the element and indexes its fields, the typed getters look them up through
 * Take, and RejectUnknown comes last, since any field not yet asked for by then is reported. Bad
 * input is not thrown but noted in a shared ProblemList with the field's path, and the getter
 * returns null so reading can go on. Nested objects share that list but track their own reads, so
 * each needs its own RejectUnknown.
 */
using System.Globalization;
using System.Text.Json;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Reads the fields of one JSON object by name and type, noting every missing field, wrong
/// type, repeated field and (on <see cref="RejectUnknown"/>) every field nobody asked for, so
/// that a typo in a level file is reported instead of being silently ignored.
/// </summary>
internal sealed class JsonFields
{
    /// <summary>
    /// Ordinal, so "Tag" and "tag" are different fields. The elements belong to their JsonDocument,
    /// which must stay undisposed while they are read.
    /// </summary>
    private readonly Dictionary<string, JsonElement> _fields = new(StringComparer.Ordinal);
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly ProblemList _problems;

    private JsonFields(string path, ProblemList problems)
    {
        Path = path;
        _problems = problems;
    }

    public string Path { get; }

    public ProblemList Problems => _problems;

    /// <summary>The object at <paramref name="path"/>, or null (with a problem noted) when it is not one.</summary>
    public static JsonFields? Open(JsonElement element, string path, ProblemList problems)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            problems.Add(path, $"expected an object, found {Describe(element)}");
            return null;
        }

        var fields = new JsonFields(path, problems);
        foreach (var property in element.EnumerateObject())
        {
            // The first value wins: {"a":1,"a":2} reads as 1, with a problem noted.
            if (!fields._fields.TryAdd(property.Name, property.Value))
            {
                problems.Add(fields.PathOf(property.Name), "field appears more than once");
            }
        }

        return fields;
    }

    /// <summary>
    /// The root has an empty path, so "slots" stays "slots", while "area" inside "box" becomes
    /// "box.area".
    /// </summary>
    public string PathOf(string name) => Path.Length == 0 ? name : $"{Path}.{name}";

    /// <summary>
    /// Does not count as reading: a field only tested here is still reported by RejectUnknown.
    /// </summary>
    public bool Has(string name) => _fields.ContainsKey(name);

    /// <summary>
    /// A null fallback makes the field required. The fallback stands in only for an absent field; a
    /// wrong type, JSON null included, gives null and a problem even when there is one.
    /// </summary>
    public int? Int(string name, int? fallback = null)
    {
        if (Take(name, fallback is null) is not { } value)
        {
            return fallback;
        }

        // The kind is checked first because TryGetInt32 throws on anything but a number. It
        // refuses 2.5 and 3000000000.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            return number;
        }

        _problems.Add(PathOf(name), $"expected a whole number, found {Describe(value)}");
        return null;
    }

    /// <summary>
    /// Follows Int's rules for fallback and null; 1e39 overflows to infinity as a float and is
    /// refused.
    /// </summary>
    public float? Number(string name, float? fallback = null)
    {
        if (Take(name, fallback is null) is not { } value)
        {
            return fallback;
        }

        // A number is taken when it rounds to a finite float: the largest float is written with
        // digits that, read exactly, lie a hair above it.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && float.IsFinite((float)number))
        {
            return (float)number;
        }

        _problems.Add(PathOf(name), $"expected a number, found {Describe(value)}");
        return null;
    }

    public bool? Bool(string name, bool? fallback = null)
    {
        if (Take(name, fallback is null) is not { } value)
        {
            return fallback;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        _problems.Add(PathOf(name), $"expected true or false, found {Describe(value)}");
        return null;
    }

    /// <summary>
    /// Has no fallback, so absence is always a problem; an empty text is accepted.
    /// </summary>
    public string? String(string name)
    {
        if (Take(name, required: true) is not { } value)
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString();
        }

        _problems.Add(PathOf(name), $"expected a text in quotes, found {Describe(value)}");
        return null;
    }

    /// <summary>
    /// With required false, null can mean absent, with nothing noted, or not an object, which Open
    /// notes.
    /// </summary>
    public JsonFields? Object(string name, bool required = true) =>
        Take(name, required) is { } value ? Open(value, PathOf(name), _problems) : null;

    /// <summary>
    /// An empty list comes back empty, not null; the elements' own types are left to the caller.
    /// </summary>
    public IReadOnlyList<JsonElement>? Array(string name)
    {
        if (Take(name, required: true) is not { } value)
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.Array)
        {
            return value.EnumerateArray().ToArray();
        }

        _problems.Add(PathOf(name), $"expected a list in [ ], found {Describe(value)}");
        return null;
    }

    /// <summary>Every field of the object, for objects keyed by name (the counters).</summary>
    public IEnumerable<KeyValuePair<string, JsonElement>> All()
    {
        foreach (var pair in _fields)
        {
            // Marked one by one as the caller enumerates, so fields after an early break still
            // count as unread.
            _read.Add(pair.Key);
            yield return pair;
        }
    }

    public void RejectUnknown()
    {
        // Sorted so that the report's order does not depend on the dictionary's.
        foreach (var name in _fields.Keys.Where(n => !_read.Contains(n)).Order(StringComparer.Ordinal))
        {
            _problems.Add(PathOf(name), "unknown field (check its spelling and case)");
        }
    }

    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text \"{Shorten(value.GetString() ?? "")}\"",
        JsonValueKind.Number => $"the number {Shorten(value.GetRawText())}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>
    /// At most three decimals, with a dot in any region: 0.12345 gives "0.123", 2 gives "2".
    /// </summary>
    public static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private JsonElement? Take(string name, bool required)
    {
        // Marked before the lookup, so a field of the wrong type is not also reported as unknown.
        _read.Add(name);
        if (_fields.TryGetValue(name, out var value))
        {
            return value;
        }

        if (required)
        {
            _problems.Add(PathOf(name), "missing field");
        }

        return null;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
