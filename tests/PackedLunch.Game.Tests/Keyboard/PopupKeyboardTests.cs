/*
 * Holds the gameplay popups and menu panels to one focus rule through two table-driven theories of
 * the same shape. Each opens its screen by name, walks it with KeyboardKeys.TabRound, then checks
 * the first focus, the names reached and that each object reached lies under the expected root.
 * Open, Tap and Back bring a screen up and return that root, letting game time run where a screen
 * needs it. The table names are the keys those helpers and the harness setup branch on, so a row
 * and its branch must change together. A separate fact covers pausing and resuming by keys.
 */
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Game.Tests.Frontend;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Keyboard;

/// <summary>Every panel and popup, opened as in play: Tab reaches each of its controls and nothing under it, starting on its main choice.</summary>
public class PopupKeyboardTests
{
    /// <summary>
    /// Each row holds the popup's name, the control that must have the focus first, and the full
    /// set of controls. The name also picks the timing and the level in the test.
    /// </summary>
    public static TheoryData<string, string, string[]> GameplayPopups => new()
    {
        { "heads-up display", "PauseButton", ["PauseButton"] },
        { "pause", "Resume", ["Resume", "Menu", "Settings"] },
        { "level complete", "Next", ["Next", "Retry", "Menu"] },
        { "game complete", "Next", ["Next", "Retry", "Menu"] },
        { "level fail", "Retry", ["Retry", "Menu"] },
        { "time over", "Retry", ["Retry", "Menu", "WatchVideo"] },
        { "watch a video?", "Yes", ["Yes", "No"] },
        { "no internet", "OK", ["OK"] },
        { "settings from the pause dialog", "MusicToggle", ["MusicToggle", "SoundToggle", "VibrationToggle", "ReduceMotionToggle", "PreviousLanguage", "NextLanguage", "OK"] },
    };

    [Theory]
    [MemberData(nameof(GameplayPopups))]
    public void Every_control_of_a_gameplay_popup_is_reached_by_tab(string popup, string first, string[] controls)
    {
        // The three popups that follow from running out of time get (true, 1f), a limit short
        // enough for Open's wait; the others get (false, 0f), so no clock cuts in while their
        // dialogs open. Level 16 makes the winning steps end in the game-complete dialog, where
        // level 1 ends in level-complete.
        var game = new GameplayHarness(timing: i => popup == "time over" || popup == "watch a video?" || popup == "no internet" ? (true, 1f) : (false, 0f))
            .ChooseLevel(popup == "game complete" ? 16 : 1);
        game.Enter();
        var root = Open(game, popup);

        var (start, walk) = KeyboardKeys.TabRound(game.Engine);

        Assert.Equal(first, start?.Name);
        // Both sides are sorted, so the order of Tab is not checked, but a control missed or
        // visited twice still fails.
        Assert.Equal(controls.Order(), walk.Select(o => o.Name).Order());
        // Names alone cannot tell dialogs apart, since Retry and Menu occur in several of them, so
        // ancestry is checked as well.
        Assert.All(walk, o => Assert.True(o.IsWithin(root), $"{o.Name} lies outside {root.Name}"));
    }

    [Fact]
    public void Escape_pauses_enter_resumes_and_the_level_plays_on()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();

        game.PressBack();
        game.Seconds(0.5f);
        // No Tab comes before these, unlike in TabRound, whose first Tab shows the focus. Two
        // Submits go in, one frame each, and the level must be playing after both.
        KeyboardKeys.Press(game.Engine, NavigationKey.Submit);
        KeyboardKeys.Press(game.Engine, NavigationKey.Submit);

        Assert.Equal(GameStatus.GamePlaying, game.Controller.gameStatus);
        Assert.False(gameManager.gamePaused);
    }

    public static TheoryData<string, string, string[]> MenuPanels => new()
    {
        { "main menu", "Play", ["Play", "RateUs", "Settings", "Privacy", "Exit"] },
        { "privacy at start", "Accept", ["Accept", "Decline", "PolicyLink", "Back"] },
        { "privacy from the menu", "Accept", ["Accept", "Decline", "PolicyLink", "Back"] },
        { "rate us", "Rate", ["Star0", "Star1", "Star2", "Star3", "Star4", "Rate", "No"] },
        { "settings", "MusicToggle", ["MusicToggle", "SoundToggle", "VibrationToggle", "ReduceMotionToggle", "PreviousLanguage", "NextLanguage", "OK"] },
        { "exit prompt", "No", ["Yes", "No"] },
    };

    [Theory]
    [MemberData(nameof(MenuPanels))]
    public void Every_control_of_a_menu_panel_is_reached_by_tab(string panel, string first, string[] controls)
    {
        var menu = new MenuHarness();
        // The stored value decides whether the privacy panel opens at the start (0) or the menu
        // comes up (1), so it has to be set before Enter.
        menu.Engine.Store.SetInt(PrefKeys.Privacy, panel == "privacy at start" ? 0 : 1);
        menu.Enter();
        menu.Seconds(2f);
        // The last arm serves the exit prompt, and a misspelt name would land there too.
        var root = panel switch
        {
            "main menu" => menu.Engine.Scenes.Find("MenuCanvas")!,
            "privacy at start" => menu.PrivacyPanel,
            "privacy from the menu" => Tap(menu, "Privacy", menu.PrivacyPanel),
            "rate us" => Tap(menu, "RateUs", menu.RateUsPanel),
            "settings" => Tap(menu, "Settings", SoundsManager.instance!.Settings!),
            _ => Back(menu),
        };

        var (start, walk) = KeyboardKeys.TabRound(menu.Engine);

        Assert.Equal(first, start?.Name);
        Assert.Equal(controls.Order(), walk.Select(o => o.Name).Order());
        Assert.All(walk, o => Assert.True(o.IsWithin(root), $"{o.Name} lies outside {root.Name}"));
    }

    /// <summary>
    /// The panel argument is evaluated before the tap, so it must be an object that already exists
    /// while its panel is closed.
    /// </summary>
    private static SceneObject Tap(MenuHarness menu, string control, SceneObject panel)
    {
        menu.Tap(control);
        menu.Seconds(2f);
        return panel;
    }

    private static SceneObject Back(MenuHarness menu)
    {
        menu.HoldBack();
        menu.Seconds(2f);
        return menu.ExitPanel;
    }

    /// <summary>
    /// Popups with their own case return from the switch. The three time-limit popups fall past it
    /// and share one path, each leaving it a stage later: time over, then the video question, then
    /// the no-internet notice.
    /// </summary>
    private static SceneObject Open(GameplayHarness game, string popup)
    {
        switch (popup)
        {
            case "heads-up display":
                return game.Controller.hud!;
            case "pause":
                game.PressBack();
                game.Seconds(1f);
                return game.Dialog(DialogSlot.Pause);
            case "level complete" or "game complete":
                game.ReachStickerStage();
                game.Tap(game.Plan.TickButton!);
                game.Seconds(4f);
                return game.Dialog(popup == "level complete" ? DialogSlot.LevelComplete : DialogSlot.GameComplete);
            case "level fail":
                game.Controller.OnLevelFail();
                game.Seconds(3f);
                return game.Dialog(DialogSlot.LevelFail);
            case "settings from the pause dialog":
                game.PressBack();
                game.Controller.Setting();
                game.Seconds(2f);
                return SoundsManager.instance!.Settings!;
        }

        game.Seconds(4f);
        if (popup == "time over")
        {
            return game.Dialog(DialogSlot.TimeOver);
        }

        game.Controller.WatchVideo();
        if (popup == "watch a video?")
        {
            game.Seconds(1f);
            return game.Controller.PermissionForAd!;
        }

        // The harness was built without online: true, so saying yes leads to the internet notice
        // instead of an advert.
        game.Controller.WatchVideo_yes();
        game.Seconds(1f);
        return game.Controller.CheckInternet!;
    }
}
