using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// Pops a popup's buttons in one after another: 1.5 s after it starts, each grows to full
/// size with a bounce, 0.15 s apart. Popups enable it when they have slid in.
/// </summary>
public class ButtonsTweening : Behaviour
{
    public static ButtonsTweening? instance
    {
        get => ClassWide<ButtonsTweening>.Live<ButtonsTweening>(nameof(instance));
        set => ClassWide<ButtonsTweening>.Set(nameof(instance), value);
    }

    public List<SceneObject> items = [];
    public float fadetime;

    public override void OnStart()
    {
        instance = this;
        StartRoutine(ItemsAnimation());
    }

    public void StartAnimations() => StartRoutine(ItemsAnimation());

    private IEnumerator<Wait?> ItemsAnimation()
    {
        yield return Wait.Seconds(1.5f);
        foreach (var item in items)
        {
            if (!item.IsDestroyed)
            {
                item.TweenScale(Vector3.One, fadetime).SetEase(Ease.OutBounce);
            }

            yield return Wait.Seconds(0.15f);
        }
    }
}
