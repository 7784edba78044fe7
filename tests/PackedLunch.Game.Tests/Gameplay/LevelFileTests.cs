/*
 * Plays single level files through the installed game in designer mode and checks the bot's
 * report, the exit code and the log. Each test writes a file into its own temporary folder, and
 * most hand it to Run, which installs the game and steps it until it asks to quit or the frames
 * run out. The cases cover a good file, one that fails the level check, a missing one, and one
 * that changes between two plays.
 */
using System.Text.RegularExpressions;
using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Tests.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Gameplay;

/// <summary>A level file played on its own in the designer's mode, as --level-file does.</summary>
public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// 18,000 frames, or five minutes of game time at Run's step of 1/60 second. It ends the loop
    /// when the bot gets stuck.
    /// </summary>
    private const int FrameBudget = 60 * 300;

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// In the first case "draft.json" holds level 7, so the number in the report and the title can
    /// only come from the file's content, not from its name.
    /// </summary>
    [Theory]
    [InlineData("draft.json", 7)]
    [InlineData("level_12.json", 12)]
    public void The_bot_completes_the_level_of_the_file_under_its_own_number_and_quits(string name, int shipped)
    {
        var file = _folder.Write(name, File.ReadAllText(LevelCatalog.PathOf(shipped)!));

        var engine = Run(new GameOptions { LevelFile = file, Autoplay = true, Headless = true });

        Assert.True(engine.Services.QuitRequested, $"bot was at {AutoplayBot.instance?.CurrentStep?.Describe()}");
        Assert.Equal(0, engine.Services.ExitCode);
        Assert.Matches(CompletedLine(shipped), Assert.Single(AutoplayBot.instance!.Reports));
        // Objects without a LevelTitle give null here and simply do not match, so the search can
        // run over the whole scene.
        Assert.Contains(engine.Scenes.Active.AllObjects().Select(o => o.GetComponent<LevelTitle>()?.GetComponent<Platform.UI.Text>()?.Value), t => t == $"Level {shipped}");
    }

    [Fact]
    public void A_file_the_check_refuses_shows_why_and_the_bot_gives_up_with_a_failure()
    {
        var file = _folder.Write("draft.json", LevelFixture.With(level => level["counters"]!["Egg"] = 5));

        var engine = Run(new GameOptions { LevelFile = file, Autoplay = true, Headless = true });

        Assert.Equal(1, engine.Services.ExitCode);
        Assert.Contains("counters.Egg: 5 to place", UnbuiltLevelNotice.instance!.Shown);
        Assert.Contains("could not be built", Assert.Single(AutoplayBot.instance!.Reports));
        // The line starts with the file's name, and Single also fails if the same problem is
        // logged twice.
        Assert.Single(_log.Lines, l => l.StartsWith("draft.json: counters.Egg", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_there_is_refused_at_start()
    {
        // Builds the engine by hand because Run asserts that Install succeeds, and here it must
        // return false.
        var engine = new Engine(new PlatformServices { Log = _log, PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();

        Assert.False(GameApp.Install(engine, new GameOptions { LevelFile = Path.Combine(_folder.Path, "missing.json") }));
        Assert.Contains(_log.Lines, l => l.StartsWith("There is no level file ", StringComparison.Ordinal) && l.EndsWith("missing.json.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_retry_plays_the_file_as_it_stands_now()
    {
        var file = _folder.Write("draft.json", LevelFixture.Json);
        var engine = Run(new GameOptions { LevelFile = file, Headless = true }, frames: 10);
        Assert.Equal(90f, gameManager.instance!.AllLevelsData[0].LevelsTime);

        File.WriteAllText(file, LevelFixture.With(level => level["LevelsTime"] = 45));
        // Moves the write time a minute ahead, so the second version cannot carry the same time
        // stamp as the first when both are written in quick succession.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(1));
        gameManager.instance.Retry();
        // Ten seconds of frames, because a retry loads the level only after a wait of about seven
        // seconds.
        engine.StepFrames(60 * 10);

        Assert.Equal(45f, gameManager.instance!.AllLevelsData[0].LevelsTime);
        Assert.NotNull(Game.Packing.LevelHandler.instance);
    }

    /// <summary>
    /// Returns normally even when the frames run out, so a caller that expects the game to quit
    /// must check QuitRequested or the exit code itself.
    /// </summary>
    private Engine Run(GameOptions options, int frames = FrameBudget)
    {
        var engine = new Engine(new PlatformServices { Log = _log, PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        Assert.True(GameApp.Install(engine, options));
        for (var frame = 0; frame < frames && !engine.Services.QuitRequested; frame++)
        {
            engine.Step(1f / 60f);
        }

        return engine;
    }

    /// <summary>
    /// Anchored at both ends, so the report must be this line and nothing more, for example "level
    /// 7 completed in 41.3 s (2478 frames)".
    /// </summary>
    private static Regex CompletedLine(int number) => new($"^level {number} completed in [0-9.]+ s \\([0-9]+ frames\\)$");
}
