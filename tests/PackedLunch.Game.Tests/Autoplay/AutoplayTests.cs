using System.Text.RegularExpressions;
using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Scenes;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Autoplay;

public partial class AutoplayTests
{
    /// <summary>Ten minutes of play at 60 frames a second; any shipped level takes far less.</summary>
    private const int FrameBudget = 60 * 600;

    public static TheoryData<int> ShippedLevels => [.. Enumerable.Range(1, LevelCatalog.Count)];

    private static (Engine Engine, RecordingLog Log) Run(GameOptions options)
    {
        var log = new RecordingLog();
        var engine = new Engine(new PlatformServices { Log = log });
        Assert.True(GameApp.Install(engine, options));
        for (var frame = 0; frame < FrameBudget && !engine.Services.QuitRequested; frame++)
        {
            engine.Step(1f / 60f);
        }

        return (engine, log);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_bot_completes_the_level_through_the_pointer_and_quits(int number)
    {
        var (engine, log) = Run(new GameOptions { Level = number, Autoplay = true, Headless = true });

        Assert.True(engine.Services.QuitRequested, $"level {number} not completed within the frame budget; bot was at {AutoplayBot.instance?.CurrentStep?.Describe()}");
        var line = Assert.Single(AutoplayBot.instance!.Reports);
        var match = ReportLine().Match(line);
        Assert.True(match.Success, line);
        Assert.Equal(number.ToString(), match.Groups[1].Value);
        Assert.Contains(line, log.Lines);

        // Every counter was played down to 0, and the level took the tick.
        var plan = LevelHandlerOf(engine);
        Assert.All(FoodKinds.All, k => Assert.Equal(0, k.Get(plan)));
        Assert.True(plan.PlacingStickers);
        Assert.Single(plan.StickersOnLid, s => s.ActiveSelf);
    }

    [Fact]
    public void Asked_for_no_level_the_bot_plays_on_from_level_one_through_the_level_reloads()
    {
        var engine = new Engine();
        Assert.True(GameApp.Install(engine, new GameOptions { Level = 1 }));
        var bot = AutoplayBot.Start(engine, lastLevel: 2, () => PackingPlayShell.CurrentLevel);

        for (var frame = 0; frame < FrameBudget && !engine.Services.QuitRequested; frame++)
        {
            engine.Step(1f / 60f);
        }

        Assert.Equal(["1", "2"], bot.Reports.Select(r => ReportLine().Match(r).Groups[1].Value));
        Assert.Equal(2, PackingPlayShell.CurrentLevel);
    }

    [Fact]
    public void A_bot_that_cannot_get_on_says_where_it_stuck_and_quits_instead_of_hanging()
    {
        var engine = new Engine();
        Assert.True(GameApp.Install(engine, new GameOptions { Level = 1, Autoplay = true, Headless = true }));

        // While paused every drag is ignored, so no item is ever taken.
        PackedLunch.Game.Gameplay.gameManager.gamePaused = true;
        var frames = 0;
        for (; frames < FrameBudget && !engine.Services.QuitRequested; frames++)
        {
            engine.Step(1f / 60f);
        }

        Assert.True(engine.Services.QuitRequested);
        Assert.InRange(frames, AutoplayBot.GiveUpSeconds * 60, (AutoplayBot.GiveUpSeconds * 60) + 10);
        var line = Assert.Single(AutoplayBot.instance!.Reports);
        Assert.StartsWith("level 1: autoplay gave up after 300 s at ", line, StringComparison.Ordinal);
        Assert.Equal(2, LevelHandlerOf(engine).DonutsToPlace);
    }

    private static LevelHandler LevelHandlerOf(Engine engine) =>
        ((PackingPlayShell)engine.Scenes.Active.Find("Shell")!.Components.First(c => c is PackingPlayShell)).Level!.Handler;

    [Fact]
    public void A_level_that_does_not_ship_is_refused_at_install()
    {
        var log = new RecordingLog();
        var engine = new Engine(new PlatformServices { Log = log });

        Assert.False(GameApp.Install(engine, new GameOptions { Level = 999, Autoplay = true }));
        Assert.Contains(log.Lines, l => l.Contains("no level 999", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"^level (\d+) completed in \d+\.\d s \((\d+) frames\)$")]
    private static partial Regex ReportLine();
}
