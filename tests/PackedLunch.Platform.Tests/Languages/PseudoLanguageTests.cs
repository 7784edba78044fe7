/*
 * Checks the made-up language that shows up untranslated or cramped texts. Say transforms one
 * string, while Of builds a whole table from the English one, which Words then uses like a real
 * language. The second test therefore also covers plural choice and number filling on transformed
 * texts.
 */
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.Languages;

public class PseudoLanguageTests
{
    /// <summary>
    /// Y is doubled like a vowel, and the copy of a capital is small: "Yes" gives Ýýéés. The
    /// brackets mark where a text starts and ends.
    /// </summary>
    [Theory]
    [InlineData("Settings", "[Sééttîîñgs]")]
    [InlineData("Finish level {level} first", "[Fîîñîîsh léévéél {level} fîîrst]")]
    [InlineData("Yes", "[Ýýéés]")]
    public void Letters_are_accented_vowels_doubled_and_placeholders_kept(string english, string pseudo)
    {
        var said = PseudoLanguage.Say(english);

        Assert.Equal(pseudo, said);
        Assert.DoesNotContain(said.Replace("{level}", "", StringComparison.Ordinal).Where(char.IsAsciiLetterLower), c => "aceinouy".Contains(c));
    }

    [Fact]
    public void The_pseudo_table_says_every_English_text_with_its_numbers_and_plurals()
    {
        using var folder = new LanguageFolder().With("en.json", LanguageFolder.English);
        var words = new Words(new RecordingLog(), folder.Path);
        words.Use(PseudoLanguage.Of(words.English));

        Assert.Equal(words.English.Entries.Keys.Order(), words.Current.Entries.Keys.Order());
        var english = words.English.Entries.Values.SelectMany(e => e.Texts).Sum(t => t.Source.Length);
        var pseudo = words.Current.Entries.Values.SelectMany(e => e.Texts).Sum(t => t.Source.Length);
        // Lengths include brackets and placeholders; "Settings" grows from 8 characters to 12, a
        // factor of 1.5.
        Assert.True(pseudo >= english * 1.3, $"the pseudo texts are {pseudo} characters against English's {english}");
        Assert.Equal("[1 mööréé sééçööñð]", words.Say(new Phrase("seconds", ("n", 1))));
        Assert.Equal("[2 mööréé sééçööñðs]", words.Say(new Phrase("seconds", ("n", 2))));
    }
}
