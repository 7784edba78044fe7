namespace PackedLunch.Platform.Languages;

/// <summary>Language tags ("de", "pt-BR"): their form, the system's ways of writing them, and the best match among the tables.</summary>
public static class LanguageTag
{
    // A tag packed into the store's whole number: up to six of its letters and hyphens, in base 28.
    private const int PackedLetters = 6;
    private const int PackBase = 28;

    /// <summary>A language of two or three letters, then optionally a region of two letters or three digits.</summary>
    public static bool IsWellFormed(string tag)
    {
        var parts = tag.Split('-');
        return parts.Length is 1 or 2
            && parts[0].Length is 2 or 3 && parts[0].All(char.IsAsciiLetter)
            && (parts.Length == 1 || (parts[1].Length == 2 && parts[1].All(char.IsAsciiLetter)) || (parts[1].Length == 3 && parts[1].All(char.IsAsciiDigit)));
    }

    /// <summary>
    /// A tag as the system writes it ("pt_BR.UTF-8", "de_DE@euro", "fr-CA") in the tables' form
    /// ("pt-BR", "de-DE", "fr-CA"); null for "C", "POSIX" or anything that names no language.
    /// </summary>
    public static string? FromSystem(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        var tag = value.Trim();
        var cut = tag.IndexOfAny(['.', '@']);
        var parts = (cut >= 0 ? tag[..cut] : tag).Replace('_', '-').Split('-');
        var language = parts[0].ToLowerInvariant();
        if (!IsWellFormed(language))
        {
            return null;
        }

        var withRegion = parts.Length > 1 ? $"{language}-{parts[1].ToUpperInvariant()}" : language;
        return IsWellFormed(withRegion) ? withRegion : language;
    }

    /// <summary>
    /// The table for a wanted language: the one of the same tag, else one of the same language
    /// (a player of "pt-PT" or "de-AT" reads "pt-BR" or "de" rather than English); null when none speaks it.
    /// </summary>
    public static T? BestMatch<T>(string? wanted, IEnumerable<T> tables, Func<T, string> codeOf)
        where T : class
    {
        if (wanted is null)
        {
            return null;
        }

        var all = tables.ToArray();
        var language = LanguageOf(wanted);
        return all.FirstOrDefault(t => string.Equals(codeOf(t), wanted, StringComparison.OrdinalIgnoreCase))
            ?? all.FirstOrDefault(t => string.Equals(codeOf(t), language, StringComparison.OrdinalIgnoreCase))
            ?? all.FirstOrDefault(t => string.Equals(LanguageOf(codeOf(t)), language, StringComparison.OrdinalIgnoreCase));
    }

    public static string LanguageOf(string tag) => tag.Split('-')[0];

    /// <summary>A tag as one whole number for the preference store: its letters and hyphen in base 28, case aside; 0 is no tag.</summary>
    public static int Pack(string tag)
    {
        if (!IsWellFormed(tag) || tag.Length > PackedLetters)
        {
            throw new ArgumentException($"'{tag}' is not a language tag of at most {PackedLetters} characters.", nameof(tag));
        }

        var number = 0;
        foreach (var c in tag.ToLowerInvariant())
        {
            number = (number * PackBase) + (c == '-' ? PackBase - 1 : c - 'a' + 1);
        }

        return number;
    }

    /// <summary>Whether a stored number is this tag's.</summary>
    public static bool IsPackedAs(int number, string tag) =>
        number != 0 && IsWellFormed(tag) && tag.Length <= PackedLetters && Pack(tag) == number;
}
