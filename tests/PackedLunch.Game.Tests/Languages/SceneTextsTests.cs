/*
 * Loads each scene in the pseudo-language and collects the Text components of the active scene and
 * the survivors. A text with a phrase must show a value in square brackets, the mark of the
 * pseudo-language. A text without one passes only if it is empty, made of digits and colons, or a
 * language's name.
 */
using System.Numerics;
using PackedLunch.Game.Languages;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Languages;

/// <summary>Every text of every scene, its closed panels and popups too, says a phrase of the tables.</summary>
public class SceneTextsTests
{
    public static TheoryData<string> Scenes => [SceneNames.Splash, SceneNames.MainMenu, SceneNames.LevelMap, SceneNames.GamePlay];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_of_a_scene_comes_from_the_string_tables_but_numbers_the_clock_and_language_names(string scene)
    {
        var engine = new Engine().MakeCurrent();
        engine.Screen.Size = new Vector2(1080, 1920);
        Assert.True(GameApp.Install(engine, new GameOptions { Language = LanguageChoice.PseudoTag }));
        engine.Scenes.Load(scene);
        engine.StepFrames(3);

        var texts = engine.Scenes.Active.AllObjects().Concat(engine.Scenes.Survivors.AllObjects()).SelectMany(o => o.GetComponents<Text>()).ToArray();
        // The current language's name is appended so that the pseudo-language's own name is
        // allowed even if the list lacks it.
        var languageNames = engine.Words.Languages.Select(t => t.Name).Append(engine.Words.Current.Name).ToHashSet();

        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var plain = text.Phrase is null;
            // For example, "1:30" passes without a phrase, while "Level 4" fails on its letters.
            var allowed = text.Value.Length == 0 || text.Value.All(c => char.IsAsciiDigit(c) || c == ':') || languageNames.Contains(text.Value);
            Assert.True(!plain || allowed, $"{Path(text)} says \"{text.Value}\" without a phrase of the tables");
            Assert.True(plain || (text.Value.StartsWith('[') && text.Value.EndsWith(']')), $"{Path(text)} says \"{text.Value}\", not the pseudo-language");
        }
    }

    private static string Path(Text text)
    {
        // Names are gathered from the owner up to the root, then reversed to read from the root
        // down.
        var names = new List<string>();
        for (var o = text.Owner; o is not null; o = o.Parent)
        {
            names.Add(o.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
