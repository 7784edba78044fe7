using PackedLunch.Game.Progress;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Languages;

namespace PackedLunch.Game.Languages;

/// <summary>
/// Which language the game speaks. The first time it runs, the system's language when a table
/// speaks it (the same language of another region will do: pt-PT reads pt-BR), else English; that
/// choice is stored, and from then on the stored one holds until the player picks another on the
/// settings panel. A language asked for on the command line is spoken for that run only.
/// </summary>
public static class LanguageChoice
{
    /// <summary>The tag of the pseudo-language, for the command line and tests.</summary>
    public const string PseudoTag = "pseudo";

    /// <summary>Puts the engine in its language; <paramref name="forRun"/> (a tag, or "pseudo") speaks that one without storing it.</summary>
    public static void Apply(Engine engine, string? forRun = null)
    {
        var words = engine.Words;
        if (forRun is not null)
        {
            words.Use(forRun == PseudoTag ? PseudoLanguage.Of(words.English) : words.Find(forRun) ?? words.English);
            return;
        }

        var stored = engine.Store.GetInt(PrefKeys.Language);
        if (words.Languages.FirstOrDefault(t => LanguageTag.IsPackedAs(stored, t.Code)) is { } chosen)
        {
            words.Use(chosen);
            return;
        }

        var table = words.Find(engine.Services.SystemLanguage) ?? words.English;
        words.Use(table);

        // A stored language whose file is gone is kept, should the file come back; only the first start stores.
        if (!engine.Store.HasKey(PrefKeys.Language))
        {
            engine.Store.SetInt(PrefKeys.Language, LanguageTag.Pack(table.Code));
        }
    }

    /// <summary>Speaks the language <paramref name="steps"/> places on from the current one in the chooser's order, and stores it.</summary>
    public static StringTable Step(Engine engine, int steps)
    {
        var languages = engine.Words.Languages;
        var at = languages.ToList().IndexOf(engine.Words.Current);
        var next = languages[(((at + steps) % languages.Count) + languages.Count) % languages.Count];
        engine.Words.Use(next);
        engine.Store.SetInt(PrefKeys.Language, LanguageTag.Pack(next.Code));
        return next;
    }
}
