using System.Globalization;
using ICU4N.Text;

namespace PackedLunch.Platform.Languages;

/// <summary>
/// How a language writes numbers and which plural form a number takes. The plural rule is the
/// language's rule from the Unicode CLDR, in its own notation ("one: i = 1 and v = 0"), read and
/// applied by ICU (ICU4N's <see cref="PluralRules"/>); the separators are the CLDR's too. Each
/// language file carries its rule and separators, so no locale data needs loading while the game
/// runs (a test checks them against ICU's own data).
/// </summary>
public sealed class NumberForms
{
    private readonly PluralRules _rules;
    private readonly NumberFormatInfo _format;

    private NumberForms(string rule, PluralRules rules, string decimalSeparator, string groupSeparator)
    {
        Rule = rule;
        _rules = rules;
        Categories = [.. rules.Keywords];
        DecimalSeparator = decimalSeparator;
        GroupSeparator = groupSeparator;
        _format = new NumberFormatInfo
        {
            NumberDecimalSeparator = decimalSeparator,
            NumberGroupSeparator = groupSeparator,
            NumberGroupSizes = [3],
            NegativeSign = "-",
        };
    }

    /// <summary>The CLDR plural rule as written in the file.</summary>
    public string Rule { get; }

    public string DecimalSeparator { get; }

    public string GroupSeparator { get; }

    /// <summary>The plural categories the rule can give ("one", "other", ...); "other" is always one of them.</summary>
    public IReadOnlyList<string> Categories { get; }

    /// <summary>The forms of English: one for exactly 1, other for the rest, with "." and ",".</summary>
    public static NumberForms English { get; } = Parse("one: i = 1 and v = 0", ".", ",") ?? throw new InvalidOperationException("English's plural rule does not read.");

    /// <summary>The forms from a rule and separators; null when the rule is not a plural rule ICU reads.</summary>
    public static NumberForms? Parse(string rule, string decimalSeparator, string groupSeparator) =>
        PluralRules.TryParseDescription(rule, out var rules) && rules is not null
            ? new NumberForms(rule, rules, decimalSeparator, groupSeparator)
            : null;

    /// <summary>
    /// A number as the language writes it: grouped thousands, and at most two decimals, none when
    /// it is whole (7, 7.5, 1,250 in English; 7, 7,5, 1.250 in German).
    /// </summary>
    public string Write(double value) => Rounded(value).ToString("#,##0.##", _format);

    /// <summary>The plural category of a number as it is written (so 1.004, written 1, is "one" in English).</summary>
    public string CategoryOf(double value) => _rules.Select(Rounded(value));

    private static double Rounded(double value) => Math.Round(value, 2, MidpointRounding.AwayFromZero);
}
