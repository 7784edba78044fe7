/*
 * Drives the main menu by method calls, the back key and pointer taps, and checks the panels,
 * stored settings, opened addresses and recorded calls that result. Enter starts the menu and must
 * come before its controller or panels are used; a second Enter acts as a later start over the
 * same stored values. An assertion right after a direct call sees its immediate effect, while
 * timed closes need the harness to step. Those closes take half a second, hence waits of 0.6 s to
 * get past them. Storing Privacy as 1 before Enter keeps the start-up privacy panel away.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Frontend;

public class MainMenuTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// harness.
    /// </summary>
    private readonly MenuHarness _menu = new();

    [Fact]
    public void A_fresh_store_gets_the_three_settings_switched_on_and_later_starts_leave_them_alone()
    {
        _menu.Enter();
        Assert.All([PrefKeys.Music, PrefKeys.Sound, PrefKeys.Vibration, PrefKeys.FirstTime], k => Assert.Equal(1, Prefs.Get(k)));

        // Only two of the three settings are switched off, so the second start is checked both for
        // keeping a 0 and for keeping a 1.
        Prefs.Set(PrefKeys.Music, 0);
        Prefs.Set(PrefKeys.Vibration, 0);
        _menu.Enter();

        Assert.Equal((0, 1, 0), (Prefs.Get(PrefKeys.Music), Prefs.Get(PrefKeys.Sound), Prefs.Get(PrefKeys.Vibration)));
    }

    /// <summary>Each way out of the privacy panel shown at start, and whether it is back at the next start.</summary>
    public static TheoryData<string, bool> PrivacyWaysOut => new()
    {
        { nameof(MainMenuController.PolicyAccept), false },
        { nameof(MainMenuController.OpenPrivacyUrl), false },
        { nameof(MainMenuController.PolicyDecline), true },
        { nameof(MainMenuController.PrivacyToMainBack), true },
    };

    /// <summary>
    /// The way out is a method name called by reflection, so each method in the data must stay
    /// public, without parameters or overloads.
    /// </summary>
    [Theory]
    [MemberData(nameof(PrivacyWaysOut))]
    public void The_privacy_panel_shows_at_every_start_until_it_is_accepted_or_its_policy_opened(string wayOut, bool backNextTime)
    {
        _menu.Enter();
        Assert.True(_menu.PrivacyPanel.ActiveSelf);

        typeof(MainMenuController).GetMethod(wayOut)!.Invoke(_menu.Menu, null);
        _menu.Seconds(0.6f);
        Assert.False(_menu.PrivacyPanel.ActiveSelf);
        _menu.Enter();

        Assert.Equal(backNextTime, _menu.PrivacyPanel.ActiveSelf);
        // The stored mark is the opposite of the panel's return: 1 when it stays away, 0 when it
        // comes back.
        Assert.Equal(backNextTime ? 0 : 1, Prefs.Get(PrefKeys.Privacy));
    }

    [Fact]
    public void The_policy_link_opens_the_policy_page_and_closes_the_panel_at_once_while_accept_closes_it_half_a_second_later()
    {
        _menu.Enter();
        _menu.Menu.OpenPrivacyUrl();
        Assert.False(_menu.PrivacyPanel.ActiveSelf);
        Assert.Equal([MenuHarness.PolicyUrl], _menu.Urls.Opened);

        // The panel is raised again from the menu, because the policy link has just closed the one
        // shown at start.
        _menu.Menu.mainToPrivacyNext();
        _menu.Menu.PolicyAccept();
        // The two waits bracket the half second: 0.45 s is just short of it, and 0.55 s in all is
        // past it.
        _menu.Seconds(0.45f);
        Assert.True(_menu.PrivacyPanel.ActiveSelf);
        _menu.Seconds(0.1f);
        Assert.False(_menu.PrivacyPanel.ActiveSelf);
    }

    [Fact]
    public void Held_down_the_back_key_opens_the_exit_prompt_once_without_hiding_the_menu()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();
        var card = _menu.Menu.ExitPanel!.Find("Card")!.GetComponent<Platform.UI.RectTransform>()!;

        // The key stays down for 90 frames. A prompt reopened on each of them would keep
        // restarting its card's entrance, so a card at rest at zero points to a single opening.
        _menu.HoldBack(frames: 90);

        Assert.True(_menu.ExitPanel.ActiveSelf);
        Assert.True(_menu.Menu.isback);
        Assert.True(_menu.MenuShown);
        Assert.Equal(System.Numerics.Vector2.Zero, card.AnchoredPosition);
    }

    /// <summary>What is up when the back key goes down, and whether the exit prompt then opens over it.</summary>
    public static TheoryData<string, bool> BackKeyOver => new()
    {
        { "the privacy panel shown at start", true },
        { "the rate-us panel", true },
        { "the settings panel", true },
        { "the privacy panel opened from the menu", false },
        { "the exit prompt opened from its control", false },
    };

    /// <summary>
    /// The text is both the label of the case and its selector. The first row has no branch in the
    /// switch, since a Privacy of 0 sets it up, so a reworded row must be reworded in the
    /// comparison or the switch as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(BackKeyOver))]
    public void The_back_key_opens_the_exit_prompt_over_every_panel_but_the_menus_own_privacy_panel(string over, bool opens)
    {
        Prefs.Set(PrefKeys.Privacy, over == "the privacy panel shown at start" ? 0 : 1);
        _menu.Enter();
        var menu = _menu.Menu;
        menu.SettingsPanel = new SceneObject("SettingsStandIn");
        switch (over)
        {
            case "the rate-us panel":
                menu.OnRateUsClicked();
                break;
            case "the settings panel":
                menu.SettingsPanel.SetActive(true);
                break;
            case "the privacy panel opened from the menu":
                menu.mainToPrivacyNext();
                break;
            case "the exit prompt opened from its control":
                menu.OnExit();
                _menu.Frames(1);
                // Hiding the prompt directly skips ExitNo, so the state OnExit left is still in
                // place when the back key goes down, and the prompt is expected to stay shut.
                menu.ExitPanel!.SetActive(false);
                break;
        }

        _menu.HoldBack();

        Assert.Equal(opens, _menu.ExitPanel.ActiveSelf);
        // When no prompt opens, the right side is false whatever isExit holds; the flag is really
        // tested only in the rows where the prompt is up.
        Assert.Equal(opens, PanelTweening.instance!.isExit && _menu.ExitPanel.ActiveSelf);
    }

    [Fact]
    public void Going_back_from_the_menus_privacy_panel_lets_the_exit_control_and_the_back_key_work_again()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();
        var menu = _menu.Menu;

        menu.mainToPrivacyNext();
        Assert.False(_menu.MenuShown);
        // With the menu's own privacy panel up, the exit control must do nothing;
        // PrivacyToMainBack is what makes the same call work below.
        menu.OnExit();
        Assert.False(_menu.ExitPanel.ActiveSelf);

        menu.PrivacyToMainBack();
        Assert.True(_menu.MenuShown);
        menu.OnExit();
        Assert.True(_menu.ExitPanel.ActiveSelf);
        Assert.False(_menu.MenuShown);

        menu.ExitNo();
        // The prompt must be seen to close first, or the last assertion could pass on the old
        // prompt instead of one the back key opened.
        _menu.Seconds(0.6f);
        Assert.False(_menu.ExitPanel.ActiveSelf);
        _menu.HoldBack();
        Assert.True(_menu.ExitPanel.ActiveSelf);
    }

    [Fact]
    public void A_rate_us_panel_reopened_within_half_a_second_closes_when_the_earlier_close_ends()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();
        var menu = _menu.Menu;

        // The close asked for at 0 s is due at 0.5 s and the reopening at 0.25 s does not cancel
        // it. The panel is therefore still up at 0.45 s and gone at 0.55 s.
        menu.OnRateUsClicked();
        menu.RateUs_No();
        _menu.Seconds(0.25f);
        menu.OnRateUsClicked();
        _menu.Seconds(0.2f);
        Assert.True(_menu.RateUsPanel.ActiveSelf);
        _menu.Seconds(0.1f);

        Assert.False(_menu.RateUsPanel.ActiveSelf);
    }

    [Fact]
    public void Rating_opens_the_games_store_page_and_shows_the_menu()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();

        _menu.Menu.OnRateUsClicked();
        _menu.Menu.RateUs();

        Assert.Equal(["https://store.example.org/store/apps/details?id=org.example.lunch"], _menu.Urls.Opened);
        Assert.True(_menu.MenuShown);
    }

    [Fact]
    public void The_menu_runs_at_full_speed_after_a_paused_game_so_its_panels_close()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        // Set before Enter, as a paused game would leave it. With the scale still at 0 the timed
        // close of the exit prompt would not advance.
        _menu.Engine.Clock.TimeScale = 0f;
        _menu.Enter();
        Assert.Equal(1f, _menu.Engine.Clock.TimeScale);

        _menu.Menu.OnExit();
        _menu.Menu.ExitNo();
        _menu.Seconds(0.6f);

        Assert.False(_menu.ExitPanel.ActiveSelf);
    }

    [Fact]
    public void At_creation_it_shows_the_banner_then_starts_the_ads_and_before_its_first_frame_plays_the_menu_music()
    {
        _menu.WithControllers().Enter();

        // The lists are compared in order, so the banner must come before the start of the ads.
        Assert.Equal(["banner", "init"], _menu.Ads.Calls);
        Assert.Equal(["MainMenu"], _menu.Sound.Calls);
        Assert.False(_menu.Engine.Screen.MultiTouchEnabled);
        Assert.Equal(ScreenInfo.NeverSleep, _menu.Engine.Screen.SleepTimeout);
    }

    [Theory]
    [InlineData(1, new[] { "ButtonSound", "settings" })]
    [InlineData(0, new[] { "settings" })]
    public void The_settings_control_clicks_only_with_sound_on_and_asks_the_sound_manager_for_its_panel(int sound, string[] calls)
    {
        _menu.WithControllers().Enter();
        // Stored after Enter, because the first start on a fresh store writes 1 over the sound
        // setting.
        Prefs.Set(PrefKeys.Sound, sound);
        // Drops the menu music call made on entry, so that only the control's own calls are
        // compared.
        _menu.Sound.Calls.Clear();

        _menu.Menu.MainToSettings();

        Assert.Equal(calls, _menu.Sound.Calls);
    }

    [Fact]
    public void Without_a_sound_manager_the_settings_control_opens_nothing()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();
        _menu.Engine.DestroyNow(SoundsManager.instance!.Owner);
        // Taken after the manager is destroyed, so that the objects lost with it do not show up as
        // a difference.
        var shown = ShownObjects();

        _menu.Menu.MainToSettings();
        _menu.Frames(1);

        Assert.Equal(shown, ShownObjects());
        Assert.True(_menu.MenuShown);
    }

    [Fact]
    public void In_the_menu_the_sound_managers_settings_panel_rises_in_and_its_OK_sinks_it_the_menus_way()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();
        _menu.Seconds(2.5f);
        var settings = SoundsManager.instance!.Settings!;
        var card = settings.Find("Panel")!.GetComponent<RectTransform>()!;

        _menu.Tap("Settings");
        Assert.True(settings.ActiveSelf);
        // The tolerance of 20 leaves room for the card to have begun rising from -1000 during the
        // tap.
        Assert.Equal(-1000f, card.AnchoredPosition.Y, 20f);
        _menu.Seconds(2.5f);
        Assert.Equal(Vector2.Zero, card.AnchoredPosition);

        _menu.Tap("OK");
        // At 0.3 s the card is on its way down and the panel still active; at 0.6 s the
        // half-second close is over.
        _menu.Seconds(0.3f);
        Assert.True(settings.ActiveSelf);
        Assert.True(card.AnchoredPosition.Y < -500f);
        _menu.Seconds(0.3f);
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_menu_gives_the_settings_panel_back_opaque_in_place_and_closing_at_once()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();
        _menu.Seconds(2.5f);
        var manager = SoundsManager.instance!;
        _menu.Tap("Settings");
        _menu.Seconds(2.5f);
        _menu.Tap("OK");
        // The panel is left closed the menu's way, with its card sunk, so the checks below show
        // that leaving the menu restores it.
        _menu.Seconds(0.6f);

        _menu.Menu.PlayBtn();
        // PlayBtn only requests the next scene, so frames must pass before the menu is really
        // left.
        _menu.Frames(2);
        manager.SettingsPanel();
        var ok = manager.Settings!.FindInDescendants("OK")!;
        Assert.Equal(1f, manager.Settings.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector2.Zero, manager.Settings.Find("Panel")!.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(Vector3.One, ok.LocalScale);

        Assert.True(ok.GetComponent<Button>()!.Click());
        // No frame is stepped after the click, so outside the menu the panel has to close at once,
        // without the half-second sink.
        Assert.False(manager.Settings.ActiveSelf);
    }

    /// <summary>
    /// Names of the active objects in scene order; the comparison therefore also notices a changed
    /// order or an extra object of the same name.
    /// </summary>
    private string[] ShownObjects() => [.. _menu.Engine.Scenes.Active.AllObjects().Where(o => o.ActiveInHierarchy).Select(o => o.Name)];

    [Fact]
    public void Play_hides_the_menu_sounds_its_cue_and_asks_for_the_next_scene_in_the_same_frame()
    {
        _menu.WithControllers().Enter();
        _menu.Sound.Calls.Clear();

        _menu.Menu.PlayBtn();

        Assert.DoesNotContain(_menu.Menu.MainMenu, e => e!.ActiveSelf);
        Assert.Equal(["PlayBtnSoun"], _menu.Sound.Calls);
        // The scene is still pending, since no frame has run since the call.
        Assert.Equal(MenuHarness.NextScene, _menu.Engine.Scenes.PendingSceneName);
    }

    [Theory]
    [InlineData("Privacy", "Accept")]
    [InlineData("RateUs", "Rate")]
    [InlineData("Exit", "Yes")]
    [InlineData("Exit", "No")]
    public void Through_the_pointer_each_menu_control_raises_its_panel_and_the_panels_control_answers_it(string control, string answer)
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        _menu.Enter();
        _menu.Seconds(2.5f);
        var panel = control switch { "Privacy" => _menu.PrivacyPanel, "RateUs" => _menu.RateUsPanel, _ => _menu.ExitPanel };

        _menu.Tap(control);
        Assert.True(panel.ActiveSelf);
        _menu.Seconds(2f);
        _menu.Tap(answer);
        _menu.Seconds(0.6f);

        Assert.False(panel.ActiveSelf);
        // Only Yes leaves the menu hidden, as the game is quitting; the other answers bring it
        // back.
        Assert.Equal(answer != "Yes", _menu.MenuShown);
        switch (answer)
        {
            case "Accept":
                Assert.Equal(1, Prefs.Get(PrefKeys.Privacy));
                break;
            case "Rate":
                Assert.Single(_menu.Urls.Opened);
                break;
            default:
                // Reached by both exit answers: Yes must have requested the quit and No must not.
                Assert.Equal(answer == "Yes", _menu.Engine.Services.QuitRequested);
                break;
        }
    }

    [Fact]
    public void A_second_menu_controller_goes_at_the_end_of_its_frame_after_its_ads_calls_and_does_nothing_else()
    {
        _menu.WithControllers().Enter();
        Prefs.Set(PrefKeys.Music, 0);
        // With the first-run mark cleared, a second controller that ran the start-up defaults
        // would switch music back to 1, which the last assertion would catch.
        Prefs.Set(PrefKeys.FirstTime, 0);
        var first = _menu.Menu;

        var second = new SceneObject("SecondMenu").AddComponent<MainMenuController>();
        // The second controller is removed at the end of its frame, so one frame has to run before
        // it is checked.
        _menu.Frames(1);

        Assert.Same(first, MainMenuController.instance);
        Assert.False(second.IsAlive);
        Assert.Equal(["banner", "init", "banner", "init"], _menu.Ads.Calls);
        Assert.Equal(0, Prefs.Get(PrefKeys.Music));
    }
}
