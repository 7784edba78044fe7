using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Menu;

/// <summary>
/// Scene wiring between the main menu and the run-long sound manager's settings panel, which
/// lives on beyond the menu. While the menu is up, the panel is the menu's settings panel at
/// index 3 of the panel animations, and its OK control closes it the menu's way (sink, then
/// gone 0.5 s later) instead of at once. When the menu goes, the panel is given back as the
/// other scenes expect it: OK closing at once, the panel opaque, in place and full-size.
/// </summary>
public sealed class SettingsPanelLink : Behaviour
{
    public MainMenuController? Menu;

    /// <summary>The panel animation that has the settings flag.</summary>
    public PanelTweening? Tweening;

    private SoundsManager? manager;
    private Button? ok;
    private RectTransform? card;
    private CanvasGroup? group;

    public override void OnStart()
    {
        if (SoundsManager.instance is not { Settings: { } settings } live || Menu is null || Tweening is null)
        {
            return;
        }

        manager = live;
        Menu.SettingsPanel = settings;
        group = settings.GetComponent<CanvasGroup>() ?? settings.AddComponent<CanvasGroup>();
        card = settings.Find("Panel")?.GetComponent<RectTransform>();
        foreach (var tweening in Tweening.Owner.GetComponents<PanelTweening>())
        {
            tweening.canvasgroup = PanelSlots.Placed(tweening.canvasgroup, PanelTweening.SettingsPanel, group);
            tweening.rectTransform = PanelSlots.Placed(tweening.rectTransform, PanelTweening.SettingsPanel, card);
        }

        // The language row pops in as one, its two controls with it.
        Tweening.SettingBtns = [.. settings.SelfAndDescendants().Where(o =>
            o.GetComponent<LanguageChooser>() is not null || (o.GetComponent<Selectable>() is not null && o.Parent?.GetComponent<LanguageChooser>() is null))];
        ok = settings.FindInDescendants("OK")?.GetComponent<Button>();
        if (ok?.RemoveOnClick(live.SettingsPanelOk) == true)
        {
            ok.OnClick(CloseFromMenu);
        }
    }

    public override void OnDestroyed()
    {
        if (manager is not { IsAlive: true } || ok is null)
        {
            return;
        }

        if (ok.RemoveOnClick(CloseFromMenu))
        {
            ok.OnClick(manager.SettingsPanelOk);
        }

        group?.Alpha = 1f;
        card?.AnchoredPosition = Vector2.Zero;
        foreach (var control in Tweening?.SettingBtns ?? [])
        {
            control.LocalScale = Vector3.One;
        }
    }

    private void CloseFromMenu()
    {
        Menu?.Settongs_ok();
        Tweening?.PanelFadeOut();
    }
}
