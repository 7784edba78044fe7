/*
 * Loads the gameplay scene from a copied set of level files in which level 1 holds one invalid
 * byte, and checks the notice, the log, the other levels and the autoplay bot. The constructor
 * makes the copy, damages it and registers a gameplay scene that reads from it, along with a bare
 * menu scene to leave for. xUnit builds a new instance for each test, so tests share neither the
 * folder nor the log. Play then selects a level and loads the scene.
 */
using System.Text;
using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Tests.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Gameplay;

/// <summary>A shipped level whose file is damaged: the scene still builds, the level says why it cannot be played, and a bot run fails.</summary>
public sealed class UnbuiltLevelTests : IDisposable
{
    private readonly TempFolder _levels = new();
    private readonly RecordingLog _log = new();
    private readonly Engine _engine;
    /// <summary>
    /// Expected start of the error text: file and line, ending before the column number, which the
    /// tests leave open.
    /// </summary>
    private readonly string _where;

    public UnbuiltLevelTests()
    {
        foreach (var file in LevelCatalog.Files)
        {
            File.Copy(file, Path.Combine(_levels.Path, Path.GetFileName(file)));
        }

        // One byte that is not UTF-8 in a food tag of level 1: the damage that once crashed every level.
        var first = Path.Combine(_levels.Path, "level_01.json");
        // Works on raw bytes because an encoder would not write a byte that is invalid in UTF-8.
        var bytes = File.ReadAllBytes(first);
        var tag = Encoding.ASCII.GetBytes("\"Cookie\"");
        var at = bytes.AsSpan().IndexOf(tag);
        // The match starts at the opening quote, so offset 1 is the C and offset 2 the first o.
        // Overwriting keeps the file's length and line breaks.
        bytes[at + 2] = 0xFF;
        _where = $"level_01.json: line {bytes.AsSpan(0, at).Count((byte)'\n') + 1}, column ";
        File.WriteAllBytes(first, bytes);

        _engine = new Engine(new PlatformServices { Log = _log }).MakeCurrent();
        _engine.MakeCurrent();
        GameApp.RegisterSprites(_engine.Sprites);
        _engine.Scenes.Add(new SceneDefinition(SceneNames.MainMenu, () => _ = new SceneObject("MenuStandIn")));
        _engine.Scenes.Add(GameplayScene.Definition(new ShippedLevels(_levels.Path)));
    }

    public void Dispose() => _levels.Dispose();

    [Fact]
    public void The_damaged_level_shows_a_notice_with_file_place_and_rule_and_is_logged_once()
    {
        Play(1);
        // The second load meets the same damage again, yet the log must still hold a single line
        // for it.
        Play(1);

        var notice = UnbuiltLevelNotice.instance!;
        Assert.True(notice.Dialog!.ActiveInHierarchy);
        Assert.StartsWith(_where, notice.Shown, StringComparison.Ordinal);
        Assert.Contains("byte 0xFF is not UTF-8 text", notice.Shown, StringComparison.Ordinal);
        Assert.Equal("Level 1 could not be loaded, so it cannot be played.", notice.Message!.Value);
        Assert.Equal(notice.Shown, notice.Detail!.Value);
        Assert.False(gameManager.instance!.hud!.ActiveSelf);
        Assert.Single(_log.Lines, l => l.StartsWith(_where, StringComparison.Ordinal));
    }

    [Fact]
    public void The_other_levels_still_play()
    {
        Play(2);

        Assert.NotNull(Game.Packing.LevelHandler.instance);
        Assert.False(UnbuiltLevelNotice.instance!.Dialog!.ActiveSelf);
        Assert.Null(UnbuiltLevelNotice.instance.Shown);
    }

    [Fact]
    public void The_notices_menu_button_leaves_for_the_menu()
    {
        Play(1);

        var menu = UnbuiltLevelNotice.instance!.Dialog!.Find("Panel")!.Find("Menu")!;
        Assert.True(menu.GetComponent<Platform.UI.Button>()!.Click());
        // Eight seconds of frames, to cover the delay before the menu scene loads.
        _engine.StepFrames(60 * 8);

        Assert.Equal(SceneNames.MainMenu, _engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_bot_sent_into_the_damaged_level_gives_up_at_once_and_quits_with_a_failure()
    {
        Play(1);
        var bot = AutoplayBot.Start(_engine, lastLevel: 1, () => 1);
        // Three frames are far fewer than the NoLevelSeconds wait, so the bot must act on the
        // notice and not on a timeout.
        _engine.StepFrames(3);

        Assert.True(_engine.Services.QuitRequested);
        Assert.Equal(1, _engine.Services.ExitCode);
        Assert.StartsWith("level 1: autoplay gave up: the level could not be built: " + _where, Assert.Single(bot.Reports), StringComparison.Ordinal);
    }

    [Fact]
    public void A_bot_that_finds_no_level_at_all_also_quits_with_a_failure()
    {
        // Nothing is loaded beforehand, so the bot has to wait out NoLevelSeconds; the ten extra
        // frames carry it past the limit.
        var bot = AutoplayBot.Start(_engine, lastLevel: 1, () => 1);
        _engine.StepFrames((int)(AutoplayBot.NoLevelSeconds * 60) + 10);

        Assert.Equal(1, _engine.Services.ExitCode);
        Assert.Contains("no level started", Assert.Single(bot.Reports), StringComparison.Ordinal);
    }

    /// <summary>
    /// The level number travels to the scene through the stored preference, so it must be set
    /// before the load. Two frames let the scene build and start.
    /// </summary>
    private void Play(int number)
    {
        Prefs.Set(PrefKeys.Level_Number, number);
        _engine.Scenes.Load(SceneNames.GamePlay);
        _engine.StepFrames(2);
    }
}
