using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Menu;

/// <summary>
/// The main menu "02MainMenu": the logo, a big pulsing play button and a row of round buttons
/// (rate us, settings, privacy, exit) over a picnic meadow, the rate-us, privacy and exit panels,
/// and the sound manager with its settings panel. Each panel has a <see cref="PanelTweening"/> of
/// its own, all on one object that is always active; the exit panel's is made last, so it is the
/// single instance the back key animates.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Seconds a panel takes to rise or sink, and each of its buttons to grow.</summary>
    public const float PanelSeconds = 0.45f;

    public static SceneDefinition Definition(MenuLinks links) => new(SceneNames.MainMenu, () => Build(links));

    /// <summary>Draws above the sound manager's settings panel, so the back key's prompt shows over it.</summary>
    public const int ExitCanvasOrder = 50;

    /// <summary>The line that says a link could not open draws over everything of the menu.</summary>
    public const int NoticeCanvasOrder = 60;

    // The line stands between the play button and the row of round buttons.
    private const float NoticeFromBottom = 560f;

    public static MainMenuController Build(MenuLinks links)
    {
        // First, so the manager has picked this scene's track before the menu asks for it.
        SoundsManagerBuilder.Build();

        // Before the menu controller, whose creation asks it for the banner and the start-up.
        AdsNetworkObject.Build();
        MenuBackdrop.Build();
        var controllerObject = new SceneObject("MainMenuController");
        var menu = controllerObject.AddComponent<MainMenuController>();
        menu.PrivacyPolicyUrl = links.PrivacyPolicyUrl;
        menu.StoreWebPrefix = links.StoreWebPrefix;

        var canvas = UiFactory.Canvas("MenuCanvas", 10);
        var panelCanvas = UiFactory.Canvas("PanelCanvas", 20);
        var exitCanvas = UiFactory.Canvas("ExitCanvas", ExitCanvasOrder);
        var animations = new SceneObject("PanelAnimations");
        var rateUs = Tweening(animations, t => t.isRateUs = true);
        var privacy = Tweening(animations, t => t.isPrivacy = true);
        var settings = Tweening(animations, t => t.isSetting = true);
        var exit = Tweening(animations, t => t.isExit = true);

        MenuPanels.RateUs(panelCanvas, menu, rateUs);
        MenuPanels.Privacy(panelCanvas, menu, privacy);
        MenuPanels.Exit(exitCanvas, menu, exit);
        menu.MainMenu = MenuElements(canvas, menu, new(rateUs, privacy, settings, exit));

        menu.Links = controllerObject.AddComponent<LinkOpening>();
        menu.Links.Line = NoticeLineBuilder.Build(UiFactory.Canvas("NoticeCanvas", NoticeCanvasOrder), NoticeFromBottom);

        ButtonHintsBuilder.Build(() => menu.BackKeyDoes);

        var link = controllerObject.AddComponent<SettingsPanelLink>();
        (link.Menu, link.Tweening) = (menu, settings);

        // The consent panel that the menu shows at start rises in like one opened from the menu.
        var atStart = controllerObject.AddComponent<PanelFadeInAtStart>();
        atStart.Panel = menu.PrivacyPanel;
        atStart.Tweening = privacy;
        return menu;
    }

    private static PanelTweening Tweening(SceneObject on, Action<PanelTweening> flag)
    {
        var tweening = on.AddComponent<PanelTweening>();
        tweening.fadetime = PanelSeconds;
        flag(tweening);
        return tweening;
    }

    private static SceneObject[] MenuElements(SceneObject canvas, MainMenuController menu, Animations panels)
    {
        var logo = UiFactory.Picture("Logo", canvas, "ui/Logo", new Vector2(0, 520), new Vector2(900, 520)).Owner;

        var play = UiFactory.Button("Play", canvas, "ui/PlayButton", null, new Vector2(0, -60), new Vector2(620, 230), menu.PlayBtn);
        play.FocusFirst = true;
        var label = UiFactory.Label("Label", play.Owner, Phrases.MenuPlay, 104, new Vector2(70, 12), new Vector2(400, 180), Palette.White);
        label.OutlineWidth = 5f;
        label.OutlineColor = Palette.TextShadow;
        var pulse = play.Owner.AddComponent<TweenPresetController>();
        pulse.isScale = true;
        pulse.scalemultiplier = 1.07f;

        var row = UiFactory.Rect("MenuButtons", canvas, new Vector2(0, -640), new Vector2(1000, 260));
        row.AddComponent<AudioSource>();
        var popIn = row.AddComponent<TweenPresetController>();
        popIn._tweenPresetType = TweenPresetType.OnlyButtonsAnimation;
        popIn._PopupDelay = 0.5f;
        popIn.scalemultiplier = 1f;
        popIn.PopUpSFX = SoundIds.Pop;
        popIn.AnimatableButtons =
        [
            RoundButton(row, "RateUs", "ui/IconStar", Phrases.MenuRateUs, -360, menu.OnRateUsClicked).OnClick(panels.RateUs.PanelFadeIn).Owner,
            RoundButton(row, "Settings", "ui/IconSettings", Phrases.MenuSettings, -120, menu.MainToSettings).OnClick(panels.Settings.PanelFadeIn).Owner,
            RoundButton(row, "Privacy", "ui/IconPrivacy", Phrases.MenuPrivacy, 120, menu.mainToPrivacyNext).OnClick(panels.Privacy.PanelFadeIn).Owner,
            RoundButton(row, "Exit", "ui/IconExit", Phrases.MenuExit, 360, menu.OnExit).OnClick(panels.Exit.PanelFadeIn).Owner,
        ];
        return [logo, play.Owner, row];
    }

    private static Button RoundButton(SceneObject row, string name, string icon, Phrase caption, float x, Action onClick)
    {
        var button = UiFactory.Button(name, row, icon, null, new Vector2(x, 30), new Vector2(170, 170), onClick);
        var text = UiFactory.Label("Caption", button.Owner, caption, 40, new Vector2(0, -120), new Vector2(230, 60), Palette.White);
        text.OutlineWidth = 4f;
        text.OutlineColor = Palette.TextShadow;
        return button;
    }

    /// <summary>The animation of each menu panel.</summary>
    private sealed record Animations(PanelTweening RateUs, PanelTweening Privacy, PanelTweening Settings, PanelTweening Exit);
}
