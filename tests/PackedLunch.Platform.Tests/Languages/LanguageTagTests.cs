/*
 * Pins how language tags are made, matched and stored as numbers. Locale names from the system
 * become tags, BestMatch picks a table for a wanted tag, and Pack turns a tag into a number that
 * IsPackedAs compares with a tag. The last test feeds environment values through the same
 * conversion.
 */
using PackedLunch.Platform.Languages;

namespace PackedLunch.Platform.Tests.Languages;

public class LanguageTagTests
{
    /// <summary>
    /// The encoding after a dot and the modifier after an at sign are dropped. A region may be
    /// letters or digits, as in es-419, but in zh_Hant_TW the second part is no region, so the
    /// language stands alone.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de-DE")]
    [InlineData("pt_BR.utf8", "pt-BR")]
    [InlineData("fr_FR@euro", "fr-FR")]
    [InlineData("es", "es")]
    [InlineData("en-US", "en-US")]
    [InlineData("zh_Hant_TW", "zh")]
    [InlineData("es_419", "es-419")]
    [InlineData("C", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_system_s_ways_of_naming_a_locale_become_tags(string? system, string? tag) =>
        Assert.Equal(tag, LanguageTag.FromSystem(system));

    [Theory]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("pt", "pt-BR")]
    [InlineData("de-AT", "de")]
    [InlineData("DE", "de")]
    [InlineData("es-MX", "es")]
    [InlineData("en-US", "en")]
    [InlineData("it-IT", null)]
    [InlineData(null, null)]
    public void A_wanted_language_finds_its_own_table_or_one_of_the_same_language(string? wanted, string? found) =>
        Assert.Equal(found, LanguageTag.BestMatch(wanted, ["de", "en", "es", "fr", "pt-BR"], t => t));

    /// <summary>
    /// The candidate order differs between the two calls: fr-BE must find "fr" although "fr-CA"
    /// comes first in its list.
    /// </summary>
    [Fact]
    public void A_language_region_table_wins_over_the_bare_language_for_its_own_region()
    {
        Assert.Equal("fr-CA", LanguageTag.BestMatch("fr-CA", ["fr", "fr-CA"], t => t));
        Assert.Equal("fr", LanguageTag.BestMatch("fr-BE", ["fr-CA", "fr"], t => t));
    }

    [Fact]
    public void Every_tag_packs_into_a_number_of_its_own_that_only_it_answers_to()
    {
        string[] tags = ["en", "de", "es", "fr", "pt-BR", "pt-PT", "pt", "zh", "fil", "es-419", "sr-RS"];
        var packed = tags.Select(LanguageTag.Pack).ToArray();

        Assert.Equal(tags.Length, packed.Distinct().Count());
        Assert.All(packed, n => Assert.True(n > 0));
        Assert.True(LanguageTag.IsPackedAs(LanguageTag.Pack("pt-BR"), "PT-br"));
        Assert.False(LanguageTag.IsPackedAs(LanguageTag.Pack("pt-BR"), "pt"));
        // Packed tags are above zero, so 0 is free to stand for no tag.
        Assert.False(LanguageTag.IsPackedAs(0, "en"));
        Assert.Throws<ArgumentException>(() => LanguageTag.Pack("english"));
    }

    /// <summary>
    /// An empty variable counts as unset and the next is asked. "C" counts as set, so it ends the
    /// search with no language even though LANG names German.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "fr_FR.UTF-8", "es_ES.UTF-8", "de-DE")]
    [InlineData(null, "fr_FR.UTF-8", "es_ES.UTF-8", "fr-FR")]
    [InlineData("", "", "pt_BR.UTF-8", "pt-BR")]
    [InlineData("C", null, "de_DE.UTF-8", null)]
    [InlineData(null, null, null, null)]
    public void The_first_locale_variable_set_decides_the_system_language(string? all, string? messages, string? lang, string? tag)
    {
        // The indexer throws for a name not listed, so asking for a fourth variable would fail the
        // test.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(tag, SystemLanguage.FromEnvironment(name => variables[name]));
    }
}
