/*
 * Runs the text measurements of TextFit over the game's screens, key hints, adverts and notices in
 * each listed language, and checks the fonts for the characters used. The screen and hint tests
 * take an engine from ScreenTour, while the other two need only the Words that Speaking sets to a
 * language. Problems are gathered into a list before asserting, so one failure names them all. The
 * fonts come from a class fixture that every case shares.
 */
using System.Globalization;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Languages;
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Languages;

/// <summary>
/// Every screen and panel at a phone's 540 x 960, in every language and the pseudo-language: no
/// text leaves its box, nothing is cut off, and every character is in the font.
/// </summary>
public sealed class TextFitTests : IClassFixture<TextFitTests.Fonts>
{
    private readonly TextFit _fit;
    private readonly FontCache _fonts;

    public TextFitTests(Fonts fonts)
    {
        _fonts = fonts.Cache;
        _fit = new TextFit(fonts.Cache);
    }

    /// <summary>
    /// Adding a tag here adds it to all four theories. The pseudo tag stands for a generated
    /// language, which Speaking has to treat separately.
    /// </summary>
    public static readonly string[] Languages = [LanguageChoice.PseudoTag, "en", "de", "es", "fr", "pt-BR"];

    /// <summary>
    /// Pairs each language with each stop, 6 by 25, so 150 cases, each visiting its stop on a new
    /// engine.
    /// </summary>
    public static TheoryData<string, string> Screens()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages)
        {
            foreach (var stop in ScreenTour.Stops)
            {
                data.Add(language, stop);
            }
        }

        return data;
    }

    public static TheoryData<string> EachLanguage => [.. Languages];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_of_the_screen_fits_its_box_shows_whole_and_has_its_letters_in_the_font(string language, string stop)
    {
        var engine = ScreenTour.Visit(stop, language);

        // Problems is lazy; the array makes it measure once, for both the check and the message.
        var problems = _fit.Problems(engine, TextFit.PhoneView).ToArray();

        Assert.True(problems.Length == 0, $"{language}, {stop}:\n" + string.Join('\n', problems));
    }

    [Theory]
    [MemberData(nameof(EachLanguage))]
    public void Every_button_hint_fits_its_slot_of_the_strip_with_the_keys_name_on_its_cap(string language)
    {
        var engine = ScreenTour.Visit("level", language);
        var hints = engine.Scenes.Find("HintCanvas")!.GetComponent<ButtonHints>()!;
        // TextFit skips objects that are not active in the hierarchy, so a hidden strip would pass
        // without being measured.
        hints.Strip!.SetActive(true);
        var problems = new List<string>();
        // OfType drops the back actions for which HintWords.Back gives null, leaving only those
        // that have words to show.
        var backs = Enum.GetValues<BackKeyAction>().Select(HintWords.Back).OfType<Phrase>();
        foreach (var (hint, key, words) in new[]
        {
            (hints.Press!, Phrases.HintEnterKey, new[] { Phrases.HintChoose, Phrases.HintPickUp, Phrases.HintPutDown }),
            (hints.Back!, Phrases.HintEscapeKey, backs.ToArray()),
        })
        {
            foreach (var does in words)
            {
                hint.Show(does, pad: false, key);
                // The whole screen is measured after each change, so only paths under HintCanvas
                // are kept. The slot that did not change is measured again each time, hence the
                // Distinct in the message below.
                problems.AddRange(_fit.Problems(engine, TextFit.PhoneView).Where(p => p.StartsWith("HintCanvas/", StringComparison.Ordinal)));
            }
        }

        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join('\n', problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(EachLanguage))]
    public void The_words_drawn_outside_the_scenes_fit_too(string language)
    {
        var words = Speaking(language);
        var problems = new List<string>();
        // Each advert is tried in both shapes, whichever group it comes from, so its words must
        // fit the banner's boxes as well as the full creative's.
        foreach (var (banner, box) in new[] { (true, AdLayout.Banner), (false, AdLayout.Creative) })
        {
            foreach (var advert in HouseAdverts.Banners.Concat(HouseAdverts.Interstitials).Concat(HouseAdverts.Rewarded))
            {
                var (headlineBox, actionBox) = HouseAdverts.TextBoxes(box, banner);
                problems.AddRange(_fit.Problems(advert.Name, AdPass.HeadlineLook(words.Say(advert.Headline), banner), headlineBox, TextFit.PhoneView));
                problems.AddRange(_fit.Problems(advert.Name, AdPass.ActionLook(words.Say(advert.Action), banner), actionBox, TextFit.PhoneView));
            }
        }

        problems.AddRange(_fit.Problems("advert mark", AdPass.MarkLook(words.Say(GameHooks.AdMark)), AdLayout.Mark, TextFit.PhoneView));
        // Covers a two-digit countdown, a count of one, and the caption once the reward is earned.
        foreach (var (earned, seconds) in new[] { (false, 30), (false, 1), (true, 0) })
        {
            problems.AddRange(_fit.Problems("reward caption", AdPass.CaptionLook(words.Say(GameHooks.RewardCaption(earned, seconds))), AdLayout.Caption, TextFit.PhoneView));
        }

        foreach (var reason in new[] { FileProblems.NoPermission, FileProblems.DiskFull, FileProblems.ReadOnly, FileProblems.FolderGone })
        {
            problems.AddRange(_fit.Problems("save notice", NoticePass.Look(words.Say(GameHooks.SaveNotice(reason)!)), NoticePass.TextBox, TextFit.PhoneView));
        }

        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join('\n', problems));
    }

    [Theory]
    [MemberData(nameof(EachLanguage))]
    public void Every_character_of_every_text_is_in_the_font_atlas_drawn_by_both_faces_and_takes_room(string language)
    {
        var words = Speaking(language);
        // Works on runes, so a character stored as a surrogate pair counts as one. Digits and the
        // colon are added by hand because numbers filled in at run time need not appear in any
        // entry's source. Line breaks are left out, as they are never drawn.
        var characters = words.Current.Entries.Values.SelectMany(e => e.Texts).SelectMany(t => t.Source.EnumerateRunes())
            .Concat(words.Languages.SelectMany(t => t.Name.EnumerateRunes()))
            .Concat("0123456789:".EnumerateRunes())
            .Where(r => r.Value != '\n')
            .Distinct()
            .ToArray();
        var atlas = FontCache.Characters.ToHashSet();

        Assert.DoesNotContain(characters, r => !atlas.Contains(r.Value));

        // Each takes room in a line: a blank raylib gave no advance would run two words together.
        foreach (var bold in new[] { false, true })
        {
            var measure = _fonts.Measure(bold, 40f);
            Assert.All(characters, r => Assert.True(measure(r.ToString()) > 0f, $"U+{r.Value:X4} ({r}) is drawn with no width{(bold ? " in bold" : "")}"));
        }

        // Looks in the font files themselves: the atlas list only says which characters are asked
        // for, and a substitute glyph can have a width too, so the checks above could miss a
        // letter the face lacks.
        foreach (var face in new[] { FontCache.RegularFile, FontCache.BoldFile })
        {
            using var typeface = SKTypeface.FromFile(Path.Combine(FontCache.FontsFolder, face));
            Assert.All(characters, r => Assert.True(typeface.ContainsGlyph(r.Value), $"{face} has no glyph for U+{r.Value:X4} ({r})"));
        }
    }

    internal static Words Speaking(string language)
    {
        var words = new Engine().Words;
        // The pseudo-language is built from the English texts; the others are looked up by tag.
        // The assertion that follows makes sure the switch took effect, so a test cannot measure
        // another language unnoticed.
        words.Use(language == LanguageChoice.PseudoTag ? PseudoLanguage.Of(words.English) : words.Find(language)!);
        Assert.Equal(language == LanguageChoice.PseudoTag ? PseudoLanguage.Code : language, words.Current.Code);
        return words;
    }

    /// <summary>The game's two faces, read once for all the cases.</summary>
    public sealed class Fonts : IDisposable
    {
        /// <summary>
        /// xUnit creates the fixture before the first test of the class and disposes it after the
        /// last, so no test may dispose the cache itself.
        /// </summary>
        internal FontCache Cache { get; } = FontCache.FromFolder(FontCache.FontsFolder);

        public void Dispose() => Cache.Dispose();
    }
}
