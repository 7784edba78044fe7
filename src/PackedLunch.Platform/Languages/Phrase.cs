namespace PackedLunch.Platform.Languages;

/// <summary>
/// A text of the string tables, by its key, with the values its placeholders take: numbers
/// (written in the language's own number form, and choosing its plural form), plain words, or
/// another phrase said in the same language. The words themselves come from the current
/// language's table when the phrase is said, so a text holding a phrase follows a change of
/// language.
/// </summary>
public sealed class Phrase
{
    private readonly (string Name, object Value)[] _arguments;

    public Phrase(string key, params (string Name, object Value)[] arguments)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        foreach (var (name, value) in arguments)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            if (value is not (string or Phrase or int or long or float or double or decimal))
            {
                throw new ArgumentException($"The placeholder {{{name}}} of '{key}' takes a number, a text or a phrase, not {value.GetType().Name}.", nameof(arguments));
            }
        }

        Key = key;
        _arguments = arguments;
    }

    public string Key { get; }

    public IReadOnlyList<(string Name, object Value)> Arguments => _arguments;

    /// <summary>The value of a placeholder, or null when the phrase gives it none.</summary>
    public object? Argument(string name)
    {
        foreach (var (each, value) in _arguments)
        {
            if (each == name)
            {
                return value;
            }
        }

        return null;
    }

    public override string ToString() =>
        _arguments.Length == 0 ? Key : $"{Key}({string.Join(", ", _arguments.Select(a => $"{a.Name}: {a.Value}"))})";
}
