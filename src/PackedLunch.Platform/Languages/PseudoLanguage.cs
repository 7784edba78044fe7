using System.Text;

namespace PackedLunch.Platform.Languages;

/// <summary>
/// A made-up language for checking the screens: every English text with its letters accented
/// (Sëttîñgs), each vowel doubled, so texts run about 40% longer, as the longest translations
/// do, and wrapped in brackets, so a text cut at either end shows it. Placeholders stay as they are.
/// </summary>
public static class PseudoLanguage
{
    public const string Code = "en-XA";

    // Accented look-alikes, all in Latin-1, which the game's font has.
    private const string Plain = "AaCcEeIiNnOoUuYyDd";
    private const string Accented = "ÅåÇçÉéÎîÑñÖöÜüÝýÐð";
    private const string Vowels = "AaEeIiOoUuYy";

    public static StringTable Of(StringTable english)
    {
        var entries = english.Entries.ToDictionary(e => e.Key, e => Entry(e.Value));
        return new StringTable(Code, "[Pséééüüdöö]", english.Numbers, entries);
    }

    /// <summary>One text in the pseudo-language.</summary>
    public static string Say(string text)
    {
        var said = new StringBuilder("[");
        var inPlaceholder = false;
        foreach (var c in text)
        {
            inPlaceholder = c == '{' || (inPlaceholder && c != '}');
            if (inPlaceholder || c == '}')
            {
                said.Append(c);
                continue;
            }

            var at = Plain.IndexOf(c);
            var shown = at >= 0 ? Accented[at] : c;
            said.Append(shown);
            if (Vowels.Contains(c))
            {
                said.Append(char.ToLowerInvariant(shown));
            }
        }

        return said.Append(']').ToString();
    }

    private static TableEntry Entry(TableEntry entry) =>
        entry.Text is { } text
            ? TableEntry.Single(Template(text))
            : entry with { Forms = entry.Forms.ToDictionary(f => f.Key, f => Template(f.Value)) };

    private static TextTemplate Template(TextTemplate text) =>
        TextTemplate.Parse(Say(text.Source), out var problem) ?? throw new InvalidOperationException($"The pseudo-language broke a text: {problem}");
}
