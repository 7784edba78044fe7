using PackedLunch.Game.Languages;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Languages;

/// <summary>The settings panel's language row in the installed game, going round every language the game ships.</summary>
public class SettingsLanguageRowTests
{
    private readonly MemoryPreferenceStore _store = new();

    private Engine Start()
    {
        var engine = InstalledGame.Start(_store, new FixedReachability(NetworkReachability.NotReachable));
        engine.Scenes.Load(SceneNames.MainMenu);
        engine.StepFrames(120);
        return engine;
    }

    // What the row and the screen behind it say: the language's name, the panel's title, the menu's play button.
    private static (string Name, string Title, string Play) Shown(Engine engine)
    {
        var settings = SoundsManager.instance!.Settings!;
        var texts = engine.Scenes.Active.AllObjects().Concat(engine.Scenes.Survivors.AllObjects()).Select(o => o.GetComponent<Text>()).OfType<Text>().ToArray();
        return (
            settings.FindInDescendants("LanguageChooser")!.FindInDescendants("Name")!.GetComponent<Text>()!.Value,
            settings.FindInDescendants("Title")!.GetComponent<Text>()!.Value,
            texts.Single(t => t.Phrase == Phrases.MenuPlay).Value);
    }

    [Fact]
    public void The_next_control_goes_round_every_language_changing_the_whole_screen_and_the_choice_outlasts_a_restart()
    {
        InstalledGame.OpenLevels(_store, 1);
        var engine = Start();
        PointerTaps.Tap(engine, engine.Scenes.Find("Settings")!);

        // The panel's rows pop in one after another; the language row is the last.
        engine.StepFrames(240);
        var seen = new List<(string, string, string)> { Shown(engine) };
        var next = SoundsManager.instance!.Settings!.FindInDescendants("NextLanguage")!;
        for (var step = 0; step < 4; step++)
        {
            PointerTaps.Tap(engine, next);
            seen.Add(Shown(engine));
        }

        Assert.Equal(
        [
            ("English", "Settings", "Play"),
            ("Español", "Ajustes", "Jugar"),
            ("Français", "Réglages", "Jouer"),
            ("Português (Brasil)", "Ajustes", "Jogar"),
            ("Deutsch", "Optionen", "Spielen"),
        ], seen);
        Assert.True(LanguageTag.IsPackedAs(_store.GetInt(PrefKeys.Language), "de"));
        Assert.Equal("de", Start().Words.Current.Code);
    }
}
