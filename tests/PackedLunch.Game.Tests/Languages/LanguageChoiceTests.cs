/*
 * Pins down how LanguageChoice.Apply settles the language at a start, and how Step moves it
 * afterwards. A language asked for the run goes before the stored one, the stored one before the
 * system's, and English is spoken where no table fits. Start builds a new engine over a private
 * language folder; handing it the same store twice plays a restart.
 */
using PackedLunch.Game.Languages;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Game.Tests.Languages;

/// <summary>Which language the game starts in: the system's at the first start, then the stored choice.</summary>
public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "packed-lunch-languages-" + Guid.NewGuid().ToString("N"));

    public LanguageChoiceTests()
    {
        Directory.CreateDirectory(_folder);
        var english = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "languages", "en.json"));
        File.WriteAllText(Path.Combine(_folder, "en.json"), english);
        // The copies keep the English texts and change only code and name. The replacements match
        // the exact spacing in en.json; with other spacing they would change nothing and the copy
        // would still call itself English.
        foreach (var (code, name) in new[] { ("de", "Deutsch"), ("pt-BR", "Português (Brasil)") })
        {
            File.WriteAllText(Path.Combine(_folder, code + ".json"), english.Replace("\"language\": \"en\"", $"\"language\": \"{code}\"").Replace("\"name\": \"English\"", $"\"name\": \"{name}\""));
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Engine Start(string? system, IPreferenceStore? store = null, string? forRun = null)
    {
        var engine = new Engine(new PlatformServices { LanguagesFolder = _folder, SystemLanguage = system }, store ?? new MemoryPreferenceStore());
        LanguageChoice.Apply(engine, forRun);
        return engine;
    }

    /// <summary>
    /// The system tag need not match a table exactly: de-AT finds de, and pt-PT finds pt-BR through
    /// the shared language. it-IT has no relative here and ends in English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("en-GB", "en")]
    [InlineData("it-IT", "en")]
    [InlineData(null, "en")]
    public void The_first_start_speaks_the_system_s_language_where_a_table_speaks_it_and_stores_it(string? system, string spoken)
    {
        var engine = Start(system);

        Assert.Equal(spoken, engine.Words.Current.Code);
        Assert.True(LanguageTag.IsPackedAs(engine.Store.GetInt(PrefKeys.Language), spoken));
    }

    [Fact]
    public void The_stored_choice_holds_whatever_the_system_says_later()
    {
        var store = new MemoryPreferenceStore();
        Start("de-DE", store);

        Assert.Equal("de", Start("fr-FR", store).Words.Current.Code);
        Assert.Equal("de", Start(null, store).Words.Current.Code);
    }

    [Fact]
    public void A_stored_language_whose_file_is_gone_speaks_the_system_s_for_now_and_stays_stored()
    {
        var store = new MemoryPreferenceStore();
        // The folder has no fr.json, so this stored choice cannot be spoken.
        store.SetInt(PrefKeys.Language, LanguageTag.Pack("fr"));

        Assert.Equal("de", Start("de-DE", store).Words.Current.Code);
        Assert.True(LanguageTag.IsPackedAs(store.GetInt(PrefKeys.Language), "fr"));
    }

    [Fact]
    public void Stepping_goes_round_the_languages_in_their_own_names_order_and_stores_each()
    {
        var engine = Start("en-US");

        Assert.Equal(["Deutsch", "English", "Português (Brasil)"], engine.Words.Languages.Select(t => t.Name));
        // English stands in the middle of the three, so one step forward reaches the last, the
        // next wraps to the first, and a step back wraps to the last again.
        Assert.Equal("pt-BR", LanguageChoice.Step(engine, 1).Code);
        Assert.Equal("de", LanguageChoice.Step(engine, 1).Code);
        Assert.Equal("pt-BR", LanguageChoice.Step(engine, -1).Code);
        Assert.True(LanguageTag.IsPackedAs(engine.Store.GetInt(PrefKeys.Language), "pt-BR"));
    }

    /// <summary>
    /// With German both stored and as the system's language, asking for it still gives English: a
    /// request without a table does not fall back to the stored choice.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pseudo", PseudoLanguage.Code)]
    [InlineData("it", "en")]
    public void A_language_asked_for_the_run_is_spoken_and_the_stored_one_is_left_alone(string forRun, string spoken)
    {
        var store = new MemoryPreferenceStore();
        Start("de-DE", store);

        Assert.Equal(spoken, Start("de-DE", store, forRun).Words.Current.Code);
        Assert.True(LanguageTag.IsPackedAs(store.GetInt(PrefKeys.Language), "de"));
    }
}
