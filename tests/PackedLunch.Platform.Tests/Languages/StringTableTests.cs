/*
 * Feeds JSON strings to the language file reader and checks the table and the problems it returns.
 * Faults come in three weights: one in the file's frame leaves no table, one in a text drops that
 * text, and an unknown field is merely reported. Read passes bytes, as a file would give them, and
 * Head holds valid frame fields so that a test can vary the rest.
 */
using System.Text;
using PackedLunch.Platform.Languages;

namespace PackedLunch.Platform.Tests.Languages;

public class StringTableTests
{
    /// <summary>
    /// The outer braces are left out, so tests can append further fields. The plural rule names
    /// just "one", which makes the valid categories one and other.
    /// </summary>
    private const string Head = "\"language\": \"de\", \"name\": \"Deutsch\", \"plural\": \"one: i = 1 and v = 0\", \"decimal\": \",\", \"group\": \".\"";

    private static StringTableRead Read(string json) => StringTableReader.Read(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The rows after the first two spoil one field of an otherwise valid file. Just the first
    /// problem is compared, so the reason for refusing must come first in the list.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "not a language file")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"name\": \"Deutsch\", \"plural\": \"one: i = 1\", \"decimal\": \",\", \"group\": \".\", \"texts\": {}}", "\"language\" must be a language tag")]
    [InlineData("{\"language\": \"deutsch\", \"name\": \"Deutsch\", \"plural\": \"one: i = 1\", \"decimal\": \",\", \"group\": \".\", \"texts\": {}}", "\"language\" must be a language tag")]
    [InlineData("{\"language\": \"de\", \"name\": \" \", \"plural\": \"one: i = 1\", \"decimal\": \",\", \"group\": \".\", \"texts\": {}}", "\"name\"")]
    [InlineData("{\"language\": \"de\", \"name\": \"Deutsch\", \"plural\": \"one: i is one\", \"decimal\": \",\", \"group\": \".\", \"texts\": {}}", "\"plural\"")]
    [InlineData("{\"language\": \"de\", \"name\": \"Deutsch\", \"plural\": \"one: i = 1\", \"group\": \".\", \"texts\": {}}", "\"decimal\"")]
    [InlineData("{\"language\": \"de\", \"name\": \"Deutsch\", \"plural\": \"one: i = 1\", \"decimal\": \",\", \"group\": \".\", \"texts\": [\"Spielen\"]}", "\"texts\"")]
    public void A_file_that_cannot_be_a_table_is_refused_whole_with_the_reason(string json, string reason)
    {
        var read = Read(json);

        Assert.Null(read.Table);
        Assert.Contains(reason, read.Problems[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// A text is a string or an object of plural forms. The object must name its counting value in
    /// "count" and must have "other", the form used when no rule fits. "few" is a real category
    /// elsewhere but is refused here, because the rule in Head does not define it.
    /// </summary>
    [Theory]
    [InlineData("\"bad\": 7", "a text must be a string")]
    [InlineData("\"bad\": \"Level {level first\"", "opens no placeholder")]
    [InlineData("\"bad\": \"Level {} first\"", "opens no placeholder")]
    [InlineData("\"bad\": \"Level {lev el} first\"", "opens no placeholder")]
    [InlineData("\"bad\": \"Level } first\"", "closes no placeholder")]
    [InlineData("\"bad\": {\"one\": \"{n} Sekunde\", \"other\": \"{n} Sekunden\"}", "\"count\"")]
    [InlineData("\"bad\": {\"count\": \"n\", \"one\": \"{n} Sekunde\"}", "\"other\"")]
    [InlineData("\"bad\": {\"count\": \"n\", \"few\": \"{n} Sekunden\", \"other\": \"{n} Sekunden\"}", "\"few\" is not a plural category of the language (one, other)")]
    [InlineData("\"bad\": {\"count\": \"n\", \"one\": 1, \"other\": \"{n} Sekunden\"}", "\"one\" must be a string")]
    public void A_wrong_text_is_left_out_and_named_while_the_rest_of_the_file_stays(string entry, string problem)
    {
        // Doubled braces are literal in an interpolated string, so this gives an object whose
        // "texts" holds the good entry beside the faulty one.
        var read = Read($"{{{Head}, \"texts\": {{\"good\": \"Spielen\", {entry}}}}}");

        Assert.NotNull(read.Table);
        Assert.True(read.Table.Has("good"));
        Assert.False(read.Table.Has("bad"));
        // One fault must give one problem, and its prefix names the key so that a translator can
        // find it.
        var said = Assert.Single(read.Problems);
        Assert.StartsWith("texts.bad: ", said, StringComparison.Ordinal);
        Assert.Contains(problem, said, StringComparison.Ordinal);
    }

    [Fact]
    public void A_field_the_format_does_not_have_is_named_but_keeps_the_table()
    {
        var read = Read($"{{{Head}, \"author\": \"me\", \"texts\": {{\"good\": \"Spielen\"}}}}");

        Assert.NotNull(read.Table);
        Assert.Equal(["\"author\" is not a field of a language file"], read.Problems);
    }

    [Fact]
    public void A_table_reads_its_language_and_its_texts_with_their_placeholders()
    {
        var table = LanguageFolder.Table(LanguageFolder.French);

        Assert.Equal(("fr", "Français"), (table.Code, table.Name));
        // A plain text has a single form, hence Single; a counted text has one for each category
        // it gives.
        Assert.Equal(["level"], table.Entries["finish"].Texts.Single().Placeholders);
        // Count is the name of the value that picks the form, not a number.
        Assert.Equal("n", table.Entries["seconds"].Count);
        Assert.Equal(["one", "other"], table.Entries["seconds"].Forms.Keys.Order());
    }
}
