using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// Pops a popup's buttons in one after another: 1.5 s after it starts, each grows to full
/// size with a bounce, 0.15 s apart. Popups enable it when they have slid in.
/// </summary>
public class ButtonsTweening : Behaviour
{
    public static ButtonsTweening? instance
    {
        get => SingleInstance<ButtonsTweening>.Value;
        set => SingleInstance<ButtonsTweening>.Value = value;
    }

    public List<SceneObject> items = [];
    public float fadetime;

    public override void OnStart()
    {
        instance = this;
        StartRoutine(ItemsAnimation());
    }

    public void StartAnimations() => StartRoutine(ItemsAnimation());

    private IEnumerator<Wait?> ItemsAnimation() =>
        ButtonPopIn.Routine(items, PopInTiming.PopupItems, ButtonPopIn.GrowToFullSize(fadetime));
}
