using System.Text;

namespace PackedLunch.Platform.Languages;

/// <summary>
/// One text of a table with its placeholders ("Finish level {level} first"), split once into
/// literal runs and the names of the values that fill them.
/// </summary>
public sealed class TextTemplate
{
    private readonly (string Literal, string? Placeholder)[] _parts;

    private TextTemplate(string source, (string, string?)[] parts)
    {
        Source = source;
        _parts = parts;
    }

    public string Source { get; }

    /// <summary>The placeholders' names, in order of first use.</summary>
    public IEnumerable<string> Placeholders => _parts.Select(p => p.Placeholder).OfType<string>().Distinct();

    /// <summary>Reads a text; null with the reason when a brace opens no placeholder (a name of letters and digits).</summary>
    public static TextTemplate? Parse(string source, out string? problem)
    {
        var parts = new List<(string, string?)>();
        var literal = new StringBuilder();
        var at = 0;
        while (at < source.Length)
        {
            var c = source[at];
            if (c == '}')
            {
                problem = $"a '}}' at character {at + 1} closes no placeholder";
                return null;
            }

            if (c != '{')
            {
                literal.Append(c);
                at++;
                continue;
            }

            var end = source.IndexOf('}', at + 1);
            var name = end < 0 ? "" : source[(at + 1)..end];
            if (name.Length == 0 || !name.All(char.IsAsciiLetterOrDigit))
            {
                problem = $"the '{{' at character {at + 1} opens no placeholder (a name of letters and digits in braces)";
                return null;
            }

            parts.Add((literal.ToString(), name));
            literal.Clear();
            at = end + 1;
        }

        parts.Add((literal.ToString(), null));
        problem = null;
        return new TextTemplate(source, [.. parts]);
    }

    /// <summary>The text with each placeholder filled; a placeholder with no value keeps its braces, so the gap shows.</summary>
    public string Fill(Func<string, string?> value)
    {
        if (_parts.Length == 1)
        {
            return _parts[0].Literal;
        }

        var text = new StringBuilder();
        foreach (var (literal, placeholder) in _parts)
        {
            text.Append(literal);
            if (placeholder is not null)
            {
                text.Append(value(placeholder) ?? $"{{{placeholder}}}");
            }
        }

        return text.ToString();
    }

    public override string ToString() => Source;
}
