/*
 * Pairs the game's wording with dotted keys, so code that shows a text names a member here instead
 * of holding the words. Fixed texts are fields, built once when the class is first used and shared
 * from then on; texts with values are methods that build a new phrase per call, with each value
 * attached under a name. Nothing here looks at the current language: a phrase is made from its key
 * and values alone. The compiler cannot check keys or value names against the language files, so a
 * change to either has to be made in both places. SaveNotice goes one step further and can put one
 * phrase inside another.
 */
using PackedLunch.Platform.Languages;

namespace PackedLunch.Game.Languages;

/// <summary>
/// Every text the player sees, by its key in the string tables (Languages/Files/*.json, one file
/// per language; en.json holds the game's own English words). A text with a number takes it here,
/// and the table writes it in the language's number form and plural.
/// </summary>
public static class Phrases
{
    /// <summary>
    /// The string is what ties a field to the tables, not the field's name: renaming the field
    /// touches only code, while changing the string means changing the key in the language files
    /// too.
    /// </summary>
    public static readonly Phrase SplashLoading = new("splash.loading");
    public static readonly Phrase LoadingTitle = new("loading.title");

    public static readonly Phrase MenuPlay = new("menu.play");
    public static readonly Phrase MenuRateUs = new("menu.rateUs");
    public static readonly Phrase MenuSettings = new("menu.settings");
    public static readonly Phrase MenuPrivacy = new("menu.privacy");
    public static readonly Phrase MenuExit = new("menu.exit");
    /// <summary>
    /// Keyed under "menu" although the field's name lacks that prefix; search for the key, not the
    /// name, when matching it to a table.
    /// </summary>
    public static readonly Phrase LinkFailed = new("menu.linkFailed");

    public static readonly Phrase RateTitle = new("rate.title");
    public static readonly Phrase RateMessage = new("rate.message");
    public static readonly Phrase RateRate = new("rate.rate");
    public static readonly Phrase RateNoThanks = new("rate.noThanks");

    public static readonly Phrase PrivacyTitle = new("privacy.title");
    public static readonly Phrase PrivacyMessage = new("privacy.message");
    public static readonly Phrase PrivacyAccept = new("privacy.accept");
    public static readonly Phrase PrivacyDecline = new("privacy.decline");
    public static readonly Phrase PrivacyRead = new("privacy.read");

    public static readonly Phrase ExitTitle = new("exit.title");
    public static readonly Phrase ExitMessage = new("exit.message");
    public static readonly Phrase ExitYes = new("exit.yes");
    public static readonly Phrase ExitNo = new("exit.no");

    public static readonly Phrase SettingsTitle = new("settings.title");
    public static readonly Phrase SettingsMusic = new("settings.music");
    public static readonly Phrase SettingsSound = new("settings.sound");
    public static readonly Phrase SettingsVibration = new("settings.vibration");
    public static readonly Phrase SettingsReduceMotion = new("settings.reduceMotion");
    public static readonly Phrase SettingsOn = new("settings.on");
    public static readonly Phrase SettingsOff = new("settings.off");
    public static readonly Phrase SettingsOk = new("settings.ok");

    public static readonly Phrase MapTitle = new("map.title");

    public static readonly Phrase PauseTitle = new("pause.title");
    public static readonly Phrase PauseMessage = new("pause.message");
    public static readonly Phrase PauseResume = new("pause.resume");
    public static readonly Phrase PauseMenu = new("pause.menu");

    public static readonly Phrase CompleteTitle = new("complete.title");
    public static readonly Phrase CompleteMessage = new("complete.message");
    public static readonly Phrase CompleteNext = new("complete.next");

    /// <summary>
    /// A group of its own beside "complete" above: both have a title and a message, so check the
    /// prefix before editing either.
    /// </summary>
    public static readonly Phrase GameCompleteTitle = new("gameComplete.title");
    public static readonly Phrase GameCompleteMessage = new("gameComplete.message");
    public static readonly Phrase GameCompletePlayAgain = new("gameComplete.playAgain");

    public static readonly Phrase FailTitle = new("fail.title");
    public static readonly Phrase FailMessage = new("fail.message");
    public static readonly Phrase FailRetry = new("fail.retry");
    public static readonly Phrase FailMenu = new("fail.menu");

    /// <summary>
    /// Retry and menu have their own keys here, apart from the "fail" ones, so rewording one
    /// panel's buttons leaves the other's as they were.
    /// </summary>
    public static readonly Phrase TimeOverTitle = new("timeOver.title");
    public static readonly Phrase TimeOverMessage = new("timeOver.message");
    public static readonly Phrase TimeOverRetry = new("timeOver.retry");
    public static readonly Phrase TimeOverMenu = new("timeOver.menu");
    public static readonly Phrase TimeOverWatchVideo = new("timeOver.watchVideo");

    /// <summary>
    /// Only the fixed texts of the "revive" group; those that name a number of seconds are methods
    /// further down.
    /// </summary>
    public static readonly Phrase ReviveYes = new("revive.yes");
    public static readonly Phrase ReviveNo = new("revive.no");
    public static readonly Phrase ReviveNoVideo = new("revive.noVideo");
    public static readonly Phrase ReviveOk = new("revive.ok");
    public static readonly Phrase ReviveGo = new("revive.go");

    public static readonly Phrase StickersPrompt = new("stickers.prompt");

    /// <summary>
    /// The fields begin with Hint, the keys with the plural "hints".
    /// </summary>
    public static readonly Phrase HintChoose = new("hints.choose");
    public static readonly Phrase HintPickUp = new("hints.pickUp");
    public static readonly Phrase HintPutDown = new("hints.putDown");
    public static readonly Phrase HintPutBack = new("hints.putBack");
    public static readonly Phrase HintClose = new("hints.close");
    public static readonly Phrase HintPause = new("hints.pause");
    public static readonly Phrase HintResume = new("hints.resume");
    public static readonly Phrase HintBack = new("hints.back");
    public static readonly Phrase HintExit = new("hints.exit");
    public static readonly Phrase HintEnterKey = new("hints.enterKey");
    public static readonly Phrase HintEscapeKey = new("hints.escapeKey");

    public static readonly Phrase UnbuiltTitle = new("unbuilt.title");
    public static readonly Phrase UnbuiltAdvice = new("unbuilt.advice");
    public static readonly Phrase UnbuiltMenu = new("unbuilt.menu");

    /// <summary>
    /// The "ad" keys are separate from the "advert" keys, which Advert puts together from a name.
    /// </summary>
    public static readonly Phrase AdMark = new("ad.mark");
    public static readonly Phrase AdRewardEarned = new("ad.rewardEarned");

    /// <summary>
    /// The version travels as text, so it is passed on exactly as the caller wrote it.
    /// </summary>
    public static Phrase SettingsVersion(string version) => new("settings.version", ("version", version));

    /// <summary>
    /// FinishFirst(3) gives the key "map.finishFirst" with level = 3; the number is passed on as
    /// given, so the caller must already have it in the form the player counts in.
    /// </summary>
    public static Phrase FinishFirst(int level) => new("map.finishFirst", ("level", level));

    public static Phrase HudLevel(int level) => new("hud.level", ("level", level));

    /// <summary>
    /// Seconds stay a float and are not rounded here: 2.5 is handed over as 2.5, and a caller
    /// wanting whole seconds must round first.
    /// </summary>
    public static Phrase ReviveQuestion(float seconds) => new("revive.question", ("seconds", seconds));

    public static Phrase ReviveWatchToTheEnd(float seconds) => new("revive.watchToTheEnd", ("seconds", seconds));

    public static Phrase ReviveRewarded(float seconds) => new("revive.rewarded", ("seconds", seconds));

    public static Phrase UnbuiltMessage(int level) => new("unbuilt.message", ("level", level));

    /// <summary>
    /// Carries one problem's text together with a count of further ones; the count is passed on as
    /// it is, zero included, so the caller decides when this phrase fits.
    /// </summary>
    public static Phrase UnbuiltAndMore(string problem, int more) => new("unbuilt.andMore", ("problem", problem), ("more", more));

    /// <summary>
    /// Takes whole seconds, unlike the revive texts, so a caller counting down in fractions settles
    /// the rounding before the call.
    /// </summary>
    public static Phrase AdRewardIn(int seconds) => new("ad.rewardIn", ("seconds", seconds));

    /// <summary>The line while progress cannot be saved; a reason the tables know is said in the language, any other as the system gave it.</summary>
    public static Phrase SaveNotice(string reason) => new("save.notice", ("reason", SaveReason(reason)));

    /// <summary>The words of a house advert's headline and button.</summary>
    public static (Phrase Headline, Phrase Action) Advert(string name) => (new($"advert.{name}.headline"), new($"advert.{name}.action"));

    /// <summary>
    /// Returns object because the result is either a Phrase, for the four reasons listed, or the
    /// plain string it was given. The match is on the whole string: a known reason with anything
    /// added to it falls through to the last case and is shown untranslated. A new known reason
    /// needs a case here and its key in the tables.
    /// </summary>
    private static object SaveReason(string reason) => reason switch
    {
        Platform.Files.FileProblems.NoPermission => new Phrase("save.noPermission"),
        Platform.Files.FileProblems.DiskFull => new Phrase("save.diskFull"),
        Platform.Files.FileProblems.ReadOnly => new Phrase("save.readOnly"),
        Platform.Files.FileProblems.FolderGone => new Phrase("save.folderGone"),
        _ => reason,
    };
}
