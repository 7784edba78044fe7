using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// Slides one of the main menu's four panels (rate us 0, privacy 1, exit 2, settings 3) up
/// into place while fading it in, then pops its buttons in; or slides it down and fades it
/// out. Which panel is chosen by the first flag that is set, in the order rate us, privacy,
/// exit, settings: exit comes before settings, and the flags are never cleared, so once the
/// back key has set <see cref="isExit"/> the earlier flags still win.
/// </summary>
public class PanelTweening : Behaviour
{
    public const int RateUsPanel = 0;
    public const int PrivacyPanel = 1;
    public const int ExitPanel = 2;
    public const int SettingsPanel = 3;

    /// <summary>The one the back key animates: whichever started last.</summary>
    public static PanelTweening? instance
    {
        get => SingleInstance<PanelTweening>.Value;
        set => SingleInstance<PanelTweening>.Value = value;
    }

    public float fadetime;
    public CanvasGroup?[] canvasgroup = [];
    public RectTransform?[] rectTransform = [];
    public List<SceneObject> RateBtns = [];
    public List<SceneObject> PrivacyBtns = [];
    public List<SceneObject> ExitBtns = [];
    public List<SceneObject> SettingBtns = [];
    public bool isRateUs;
    public bool isPrivacy;
    public bool isSetting;
    public bool isExit;

    public override void OnStart() => instance = this;

    public void PanelFadeIn()
    {
        if (ChosenPanel() is not { } index || !PanelFade.In(canvasgroup, rectTransform, index, fadetime))
        {
            return;
        }

        StartRoutine(index switch
        {
            RateUsPanel => RateUsAnimation(),
            PrivacyPanel => PrivacyAnimation(),
            ExitPanel => ExitAnimation(),
            _ => SettingAnimation(),
        });
    }

    public void PanelFadeOut()
    {
        if (ChosenPanel() is { } index)
        {
            PanelFade.Out(canvasgroup, rectTransform, index, fadetime);
        }
    }

    public IEnumerator<Wait?> RateUsAnimation() => PopIn(RateBtns);

    public IEnumerator<Wait?> PrivacyAnimation() => PopIn(PrivacyBtns);

    public IEnumerator<Wait?> ExitAnimation() => PopIn(ExitBtns);

    public IEnumerator<Wait?> SettingAnimation() => PopIn(SettingBtns);

    /// <summary>The panel index of the first flag set, exit before settings; null when none is.</summary>
    public int? ChosenPanel() =>
        isRateUs ? RateUsPanel
        : isPrivacy ? PrivacyPanel
        : isExit ? ExitPanel
        : isSetting ? SettingsPanel
        : null;

    private IEnumerator<Wait?> PopIn(List<SceneObject> buttons) =>
        ButtonPopIn.Routine(buttons, PopInTiming.PanelButtons, ButtonPopIn.GrowToFullSize(fadetime));
}
