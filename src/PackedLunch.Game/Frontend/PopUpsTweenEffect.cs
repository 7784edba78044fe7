using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// The panel animation for a single popup: it rises into place while fading in and then pops
/// its buttons in, or sinks and fades away. Only the first entry of its arrays is used.
/// </summary>
public class PopUpsTweenEffect : Behaviour
{
    public static PopUpsTweenEffect? instance
    {
        get => SingleInstance<PopUpsTweenEffect>.Value;
        set => SingleInstance<PopUpsTweenEffect>.Value = value;
    }

    public float fadetime;
    public CanvasGroup?[] canvasgroup = [];
    public RectTransform?[] rectTransform = [];
    public List<SceneObject> Btns = [];

    public override void OnStart() => instance = this;

    public void PanelFadeIn()
    {
        if (PanelFade.In(canvasgroup, rectTransform, 0, fadetime))
        {
            StartRoutine(BtnsAnimation());
        }
    }

    public void PanelFadeOut() => PanelFade.Out(canvasgroup, rectTransform, 0, fadetime);

    public IEnumerator<Wait?> BtnsAnimation() =>
        ButtonPopIn.Routine(Btns, PopInTiming.PanelButtons, ButtonPopIn.GrowToFullSize(fadetime));
}
