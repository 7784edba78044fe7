/*
 * Runs the path from language files on disk to the words a player reads. Words loads the folder
 * when built, starts in English, and Use switches the table that Say reads; a key missing there is
 * looked up in English and at last shown as it stands. The log is part of the contract, so tests
 * count its lines as well as the texts. The final test goes through an engine, where Text
 * components follow the language.
 */
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Languages;

public sealed class WordsTests : IDisposable
{
    private readonly LanguageFolder _folder = new LanguageFolder().With("en.json", LanguageFolder.English).With("fr.json", LanguageFolder.French);
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The null-forgiving mark relies on fr.json being in the folder, which the field initializer
    /// sees to.
    /// </summary>
    private Words French()
    {
        var words = new Words(_log, _folder.Path);
        words.Use(words.Find("fr")!);
        return words;
    }

    /// <summary>
    /// English "one" needs i = 1 and no visible decimals (v = 0), so 1.5 takes the plural. French
    /// tests just the whole part i for 0 or 1, so 0 and 1.5 are both singular there.
    /// </summary>
    [Theory]
    [InlineData("en", 1.0, "1 more second")]
    [InlineData("en", 0.0, "0 more seconds")]
    [InlineData("en", 1.5, "1.5 more seconds")]
    [InlineData("en", 30.0, "30 more seconds")]
    [InlineData("en", 1250.0, "1,250 more seconds")]
    [InlineData("fr", 0.0, "0 seconde de plus")]
    [InlineData("fr", 1.5, "1,5 seconde de plus")]
    [InlineData("fr", 2.0, "2 secondes de plus")]
    [InlineData("fr", 1250.0, "1 250 secondes de plus")]
    public void A_number_takes_the_language_s_plural_form_and_is_written_in_its_number_form(string language, double seconds, string said)
    {
        var words = new Words(_log, _folder.Path);
        words.Use(words.Find(language)!);

        Assert.Equal(said, words.Say(new Phrase("seconds", ("n", seconds))));
    }

    [Fact]
    public void A_text_the_language_lacks_is_said_in_English_and_a_key_no_table_has_shows_as_it_stands_each_logged_once()
    {
        var words = French();

        Assert.Equal("Only in English", words.Say("only.english"));
        Assert.Equal("Only in English", words.Say("only.english"));
        Assert.Equal("missing.key", words.Say("missing.key"));
        Assert.Equal("missing.key", words.Say("missing.key"));

        // Four calls leave two lines: a repeated miss is not logged again, which keeps a text
        // drawn over and over from flooding the log.
        Assert.Equal(2, _log.Lines.Count);
        Assert.Contains("Français has no text for 'only.english'", _log.Lines[0], StringComparison.Ordinal);
        Assert.Contains("'missing.key'", _log.Lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_phrase_inside_a_phrase_is_said_in_the_same_language_and_a_missing_value_leaves_its_gap_seen()
    {
        var words = French();

        // The inner phrase is translated before it fills the gap, whereas the plain string in the
        // next call goes in untouched.
        Assert.Equal("Sauvegarde impossible : le disque est plein", words.Say(new Phrase("notice", ("reason", new Phrase("full")))));
        Assert.Equal("Sauvegarde impossible : permission denied", words.Say(new Phrase("notice", ("reason", "permission denied"))));
        Assert.Equal("Termine d'abord le niveau {level}", words.Say("finish"));
    }

    [Fact]
    public void The_tables_are_listed_by_their_own_names_and_a_tag_finds_the_nearest_one()
    {
        var words = new Words(_log, _folder.Path);

        Assert.Equal(["English", "Français"], words.Languages.Select(t => t.Name));
        Assert.Equal("fr", words.Find("fr-CA")?.Code);
        Assert.Equal("en", words.Find("EN-gb")?.Code);
        Assert.Null(words.Find("de"));
        // Find merely looks a table up; the current language changes through Use.
        Assert.Same(words.English, words.Current);
    }

    [Fact]
    public void A_broken_file_is_left_out_in_one_line_and_without_English_the_keys_show_and_it_says_why()
    {
        // There is no en.json here. Both French files give the code fr, and fr-copy.json is read
        // first, so fr.json is the one left out.
        using var folder = new LanguageFolder().With("de.json", "{ not json").With("fr-copy.json", LanguageFolder.French).With("fr.json", LanguageFolder.French);
        var words = new Words(_log, folder.Path);

        Assert.Equal(["en", "Français"], words.Languages.Select(t => t.Name));
        Assert.Equal("title", words.Say("title"));
        Assert.Equal(4, _log.Lines.Count);
        Assert.Contains("'title'", _log.Lines[3], StringComparison.Ordinal);
        Assert.Contains("de.json is left out: not a language file", _log.Lines[0], StringComparison.Ordinal);
        Assert.Contains("fr.json is left out: another file already gives fr", _log.Lines[1], StringComparison.Ordinal);
        Assert.Contains("The English texts", _log.Lines[2], StringComparison.Ordinal);
    }

    /// <summary>
    /// No frame is stepped after Use, so the texts must change at once. Assigning Value lets go of
    /// the phrase; otherwise the next language change would overwrite "plain".
    /// </summary>
    [Fact]
    public void A_text_that_holds_a_phrase_says_it_again_when_the_language_changes_and_a_plain_value_stays()
    {
        var engine = new Engine(new PlatformServices { LanguagesFolder = _folder.Path });
        var title = new SceneObject("Title", engine).AddComponent<Text>();
        var number = new SceneObject("Number", engine).AddComponent<Text>();
        title.Phrase = new Phrase("title");
        number.Value = "12";

        Assert.Equal("Settings", title.Value);
        engine.Words.Use(engine.Words.Find("fr")!);

        Assert.Equal("Réglages", title.Value);
        Assert.Equal("12", number.Value);
        title.Value = "plain";
        engine.Words.Use(engine.Words.English);
        Assert.Equal("plain", title.Value);
        Assert.Null(title.Phrase);
    }
}
