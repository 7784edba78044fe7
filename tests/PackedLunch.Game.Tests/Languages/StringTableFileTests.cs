/*
 * Compares the shipped JSON tables with three references: the phrases the game can make, the
 * English table, and ICU's plural rules and separators. GamePhrases gathers the phrases by
 * reflection over Phrases, with the house adverts and save problems added by hand. English must
 * match that set in both directions, and each file must then match English in keys, plural choice
 * and placeholders, so a missing text shows up wherever it is missing.
 */
using System.Reflection;
using ICU4N.Globalization;
using ICU4N.Text;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Languages;

/// <summary>The shipped language files against the game's phrases, English, and ICU's own locale data.</summary>
public class StringTableFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "languages");

    /// <summary>
    /// The list comes from the folder, so a newly shipped language file is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Files => [.. Directory.GetFiles(Folder, "*.json").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Each use reads the file again; a failed read gives no table and shows up as a null reference
    /// in the test.
    /// </summary>
    private static StringTable English => LanguageFiles.ReadFile(Path.Combine(Folder, "en.json")).Table!;

    [Fact]
    public void Every_phrase_of_the_game_has_its_English_text_and_English_has_no_text_the_game_never_says()
    {
        var said = GamePhrases().Select(p => p.Key).ToHashSet();

        // The first check finds phrases without English text, the second finds English entries
        // that no gathered phrase uses.
        Assert.DoesNotContain(said, key => !English.Has(key));
        Assert.DoesNotContain(English.Entries.Keys, key => !said.Contains(key));
    }

    [Fact]
    public void English_says_the_game_s_own_words_letter_for_letter()
    {
        var words = new Words(new RecordingLog(), Folder);

        Assert.Equal("LOADING\nPLEASE WAIT...", words.Say(Phrases.SplashLoading));
        Assert.Equal(Splash.LoadingText.Trim(), words.Say(Phrases.SplashLoading));
        Assert.Equal("Watch a short video for 30 more seconds?", words.Say(Phrases.ReviveQuestion(30)));
        Assert.Equal("Watch to the end to get your 7.5 seconds", words.Say(Phrases.ReviveWatchToTheEnd(7.5f)));
        // The value 1 checks the singular form, "1 more second", where 30 above takes the plural.
        Assert.Equal("Here is 1 more second. Keep packing!", words.Say(Phrases.ReviveRewarded(1)));
        Assert.Equal("Finish level 4 first", words.Say(Phrases.FinishFirst(4)));
        // A known problem is worded by the tables, while the next line's unknown message is put
        // into the sentence as it stands.
        Assert.Equal("Progress can't be saved: the disk is full", words.Say(Phrases.SaveNotice(Platform.Files.FileProblems.DiskFull)));
        Assert.Equal("Progress can't be saved: Input/output error", words.Say(Phrases.SaveNotice("Input/output error")));
        Assert.Equal("Reward in 5 s", words.Say(Phrases.AdRewardIn(5)));
        Assert.Equal("Packed Lunch " + GameVersion.Text, words.Say(Phrases.SettingsVersion(GameVersion.Text)));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_language_file_reads_whole_and_has_every_text_of_English_with_the_same_placeholders(string file)
    {
        var read = LanguageFiles.ReadFile(Path.Combine(Folder, file));

        Assert.NotNull(read.Table);
        Assert.Empty(read.Problems);
        Assert.Equal(Path.GetFileNameWithoutExtension(file), read.Table.Code);
        // Equal key sets are checked first, so the lookup by key in the loop cannot miss.
        Assert.Equal(English.Entries.Keys.Order(StringComparer.Ordinal), read.Table.Entries.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, english) in English.Entries)
        {
            var entry = read.Table.Entries[key];
            // Count is null for an entry without plural forms, so this also catches an entry that
            // has them in one language only.
            Assert.True(english.Count == entry.Count, $"{key}: the plural forms are chosen by {entry.Count ?? "nothing"} where English has {english.Count ?? "nothing"}");
            foreach (var text in entry.Texts)
            {
                // Each plural form is held to all the placeholders of the English entry, so no
                // form may drop one. Sets are compared, so order and repetition are free.
                Assert.True(
                    Placeholders(english).SetEquals(text.Placeholders),
                    $"{file} {key}: \"{text}\" has the placeholders {string.Join(", ", text.Placeholders)} where English has {string.Join(", ", Placeholders(english))}");
                Assert.False(string.IsNullOrWhiteSpace(text.Source), $"{file} {key} is empty");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_language_file_carries_its_language_s_plural_rule_and_separators_as_ICU_has_them(string file)
    {
        var table = LanguageFiles.ReadFile(Path.Combine(Folder, file)).Table!;
        var culture = new UCultureInfo(table.Code);
        var rules = PluralRules.GetInstance(culture);
        // The run from 0 to 201 passes 100 and 200, which exercises rules that look at the last
        // one or two digits. The large round numbers and the fractions are there because plural
        // rules can treat them apart.
        double[] numbers = [.. Enumerable.Range(0, 202).Select(n => (double)n), 1000, 1_000_000, 0.5, 1.5, 2.5, 10.1, 1.25];

        foreach (var n in numbers)
        {
            Assert.True(rules.Select(n) == table.Numbers.CategoryOf(n), $"{file}: {n} is {rules.Select(n)} in ICU's {rules} but {table.Numbers.CategoryOf(n)} in \"{table.Numbers.Rule}\"");
        }

        // Separators are compared exactly, so an ordinary space does not pass where ICU has a
        // no-break space.
        Assert.Equal(culture.NumberFormat.NumberDecimalSeparator, table.Numbers.DecimalSeparator);
        Assert.Equal(culture.NumberFormat.NumberGroupSeparator, table.Numbers.GroupSeparator);
    }

    private static HashSet<string> Placeholders(TableEntry entry) => [.. entry.Texts.SelectMany(t => t.Placeholders)];

    /// <summary>Every phrase the game's catalogue makes: its fields, and each maker called with a sample value.</summary>
    private static IEnumerable<Phrase> GamePhrases()
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Static;
        foreach (var field in typeof(Phrases).GetFields(Public).Where(f => f.FieldType == typeof(Phrase)))
        {
            yield return (Phrase)field.GetValue(null)!;
        }

        // The house adverts' words are made from each advert's name, below.
        foreach (var maker in typeof(Phrases).GetMethods(Public).Where(m => m.ReturnType == typeof(Phrase)))
        {
            // A string parameter gets "x" and any other gets 2 converted to its type, such as 2f
            // for a float. The values do not matter, since only the phrase's key is used.
            var samples = maker.GetParameters().Select(p => p.ParameterType == typeof(string) ? "x" : Convert.ChangeType(2, p.ParameterType, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            yield return (Phrase)maker.Invoke(null, samples)!;
        }

        foreach (var advert in HouseAdverts.Banners.Concat(HouseAdverts.Interstitials).Concat(HouseAdverts.Rewarded))
        {
            yield return advert.Headline;
            yield return advert.Action;
        }

        // SaveNotice carries a known reason as a phrase of its own, which the sample "x" above
        // does not bring out. A new reason with its own text must be listed here, or its English
        // entry counts as never said.
        foreach (var reason in new[] { Platform.Files.FileProblems.NoPermission, Platform.Files.FileProblems.DiskFull, Platform.Files.FileProblems.ReadOnly, Platform.Files.FileProblems.FolderGone })
        {
            yield return (Phrase)Phrases.SaveNotice(reason).Argument("reason")!;
        }
    }
}
