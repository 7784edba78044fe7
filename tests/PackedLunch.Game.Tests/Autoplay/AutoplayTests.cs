/*
 * Plays the game headless with the bot and checks what it reports, logs and stores. A test builds
 * an Engine on its own PlatformServices, makes it current, installs the game with GameOptions and
 * steps frames until a quit is requested or the budget runs out. The results are then read from
 * the static AutoplayBot.instance and gameManager.instance, the recorded log and the engine's
 * store.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Autoplay;

public partial class AutoplayTests
{
    /// <summary>Ten minutes of play at 60 frames a second; any shipped level takes far less.</summary>
    private const int FrameBudget = 60 * 600;

    public static TheoryData<int> ShippedLevels => [.. Enumerable.Range(1, LevelCatalog.Count)];

    private static (Engine Engine, RecordingLog Log) Run(GameOptions options, int frameBudget = FrameBudget)
    {
        var log = new RecordingLog();
        // A run that names a level gets the designer's platform code, and one that starts at the
        // splash gets the desktop player's.
        var code = options.Level is null ? PlatformServices.DesktopPlayerPlatform : PlatformServices.DesignerPlatform;
        var engine = new Engine(new PlatformServices { Log = log, PlatformCode = code }).MakeCurrent();
        Assert.True(GameApp.Install(engine, options));
        StepUntilQuit(engine, frameBudget);
        return (engine, log);
    }

    /// <summary>
    /// Returns the number of frames stepped, counting the one in which the quit was asked for. A
    /// result equal to the budget does not tell whether the game quit; QuitRequested has to be
    /// asked for that.
    /// </summary>
    private static int StepUntilQuit(Engine engine, int frameBudget = FrameBudget)
    {
        var frames = 0;
        for (; frames < frameBudget && !engine.Services.QuitRequested; frames++)
        {
            engine.Step(1f / 60f);
        }

        return frames;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_bot_completes_the_level_through_the_pointer_and_quits(int number)
    {
        var (engine, log) = Run(new GameOptions { Level = number, Autoplay = true, Headless = true });

        Assert.True(engine.Services.QuitRequested, $"level {number} not completed within the frame budget; bot was at {AutoplayBot.instance?.CurrentStep?.Describe()}");
        var line = Assert.Single(AutoplayBot.instance!.Reports);
        // A bot that gives up also reports and quits, so the wording of the line, not the quit,
        // proves that the level was completed.
        var match = ReportLine().Match(line);
        Assert.True(match.Success, line);
        Assert.Equal(number.ToString(CultureInfo.InvariantCulture), match.Groups[1].Value);
        Assert.Contains(line, log.Lines);

        // Every counter was played down to 0, and the level took the tick.
        var plan = LevelHandlerOf(engine);
        Assert.All(FoodKinds.All, k => Assert.Equal(0, k.Get(plan)));
        Assert.True(plan.PlacingStickers);
        Assert.Single(plan.StickersOnLid, s => s.ActiveSelf);
    }

    [Fact]
    public void Asked_for_no_level_the_bot_goes_through_the_splash_the_menu_and_the_map_and_plays_every_level_in_a_row()
    {
        // Four times the budget, 144,000 frames or 40 minutes of game time, has to cover the
        // sixteen levels in one run.
        var (engine, log) = Run(new GameOptions { Autoplay = true, Headless = true }, frameBudget: FrameBudget * 4);

        Assert.True(engine.Services.QuitRequested, $"bot was at {AutoplayBot.instance?.CurrentStep?.Describe()}");
        // What follows the fixed start of a log line is the scene name; Distinct folds the repeats
        // and leaves the scenes in the order first reached.
        Assert.Equal(
            ["01Splash", "02MainMenu", "03LevelMap", "04GamePlay"],
            log.Lines.Where(l => l.StartsWith(SoundsManager.StartLogLine, StringComparison.Ordinal)).Select(l => l[SoundsManager.StartLogLine.Length..]).Distinct());
        Assert.Equal(
            Enumerable.Range(1, 16).Select(n => n.ToString(CultureInfo.InvariantCulture)),
            AutoplayBot.instance!.Reports.Select(r => ReportLine().Match(r).Groups[1].Value));
        Assert.True(gameManager.instance!.Dialog(DialogSlot.GameComplete)!.ActiveSelf);

        // The last number in these lines counts levels from 0, so sixteen levels end in 0 to 15,
        // and the first line has a form of its own.
        Assert.Equal(["levels_____levels_0_0", .. Enumerable.Range(1, 15).Select(q => $"levels__False___levels_0_{q}")], log.Lines.Where(l => l.StartsWith("levels_", StringComparison.Ordinal)));
        var store = engine.Store.Snapshot();
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(1, store[PrefKeys.LevelUnlock(0, i)]));
        Assert.Equal(16, store[PrefKeys.Level_Number]);
        Assert.Equal((1, 1), (store[PrefKeys.Privacy], store[PrefKeys.FirstTime]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_the_simulated_network_the_bot_plays_every_level_and_closes_each_advert_as_a_player_would(bool online)
    {
        var log = new RecordingLog();
        var reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        var network = new SimulatedAdNetwork(HouseAdverts.ServedBy(new SimulatedNetworkOptions()), reachability, log);
        var shown = 0;
        // Registered before the game is installed, so an advert shown in the first frames is
        // counted too. Both kinds go into one number.
        network.Interstitial.Displayed.Register((_, _) => shown++);
        network.Rewarded.Displayed.Register((_, _) => shown++);
        var engine = new Engine(new PlatformServices { Log = log, Reachability = reachability, Ads = network, AdAccount = new AdAccount { SdkKey = "key" } }).MakeCurrent();
        Assert.True(GameApp.Install(engine, new GameOptions { Autoplay = true, Headless = true }));
        StepUntilQuit(engine, FrameBudget * 4);

        var bot = AutoplayBot.instance!;
        Assert.Equal(Enumerable.Range(1, 16).Select(n => n.ToString(CultureInfo.InvariantCulture)), bot.Reports.Select(r => ReportLine().Match(r).Groups[1].Value));
        // The number shown is held against two sources, the bot's own count and its log lines, so
        // an advert left open or closed without a word is noticed.
        Assert.Equal(shown, bot.Adverts.Closed);
        Assert.Equal(shown, log.Lines.Count(l => l.StartsWith("autoplay closed an interstitial after ", StringComparison.Ordinal)));
        if (online)
        {
            Assert.InRange(shown, 2, 16);
        }
        else
        {
            Assert.Equal(0, shown);
            Assert.Null(network.VisibleBanner);
        }
    }

    [Fact]
    public void A_bot_that_cannot_get_on_says_where_it_stuck_and_quits_instead_of_hanging()
    {
        var engine = new Engine(new PlatformServices { PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        Assert.True(GameApp.Install(engine, new GameOptions { Level = 1, Autoplay = true, Headless = true }));

        // While paused every drag is ignored, so no item is ever taken.
        gameManager.gamePaused = true;
        // The pause flag is static and is set after the install but before the first step, so the
        // bot meets it from its first frame.
        var frames = StepUntilQuit(engine);

        Assert.True(engine.Services.QuitRequested);
        // With a limit of 300 seconds this is 18,000 to 18,010 frames, well inside the budget of
        // 36,000, so the loop does not end before the bot gives up.
        Assert.InRange(frames, AutoplayBot.GiveUpSeconds * 60, (AutoplayBot.GiveUpSeconds * 60) + 10);
        var line = Assert.Single(AutoplayBot.instance!.Reports);
        Assert.StartsWith("level 1: autoplay gave up after 300 s at ", line, StringComparison.Ordinal);
        Assert.Equal(2, LevelHandlerOf(engine).DonutsToPlace);
    }

    /// <summary>
    /// Single throws unless exactly one level under LevelParent is active, so a test cannot read
    /// the counters of a level that is not in play.
    /// </summary>
    private static LevelHandler LevelHandlerOf(Engine engine) =>
        engine.Scenes.Find("LevelParent")!.Children.Single(l => l.ActiveSelf).GetComponent<LevelHandler>()!;

    [Fact]
    public void A_level_that_does_not_ship_is_refused_at_install()
    {
        var log = new RecordingLog();
        var engine = new Engine(new PlatformServices { Log = log }).MakeCurrent();

        Assert.False(GameApp.Install(engine, new GameOptions { Level = 999, Autoplay = true }));
        Assert.Contains(log.Lines, l => l.Contains("no level 999", StringComparison.Ordinal));
    }

    /// <summary>
    /// Matches a whole line such as "level 3 completed in 41.5 s (2490 frames)"; group 1 is the
    /// level and group 2 the frames.
    /// </summary>
    [GeneratedRegex(@"^level (\d+) completed in \d+\.\d s \((\d+) frames\)$")]
    private static partial Regex ReportLine();
}
