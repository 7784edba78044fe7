using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Map;

/// <summary>
/// Shows the player where to go on: a glowing halo that breathes behind the newest open level's
/// button, where the keyboard focus also starts. Like the buildings it reads the buttons once,
/// after the level selection has set them.
/// </summary>
public class NewestLevelHalo : Behaviour
{
    private const float Breath = 1.18f;
    private const float BreathSeconds = 0.9f;

    /// <summary>The container of level buttons, in level order.</summary>
    public SceneObject? Levels;

    /// <summary>The halo; it stands where the newest open button stands, so both share a parent rectangle.</summary>
    public RectTransform? Halo;

    public override void OnStart()
    {
        if (Halo is null || Levels is null)
        {
            return;
        }

        var newest = Levels.Children.LastOrDefault(b => b.GetComponent<Button>() is { Interactable: true });
        if (newest?.GetComponent<RectTransform>() is not { } button)
        {
            Halo.Owner.SetActive(false);
            return;
        }

        newest.GetComponent<Button>()!.FocusFirst = true;
        Halo.AnchoredPosition = button.AnchoredPosition;
        Halo.Owner.SetActive(true);
        Halo.Owner.TweenScale(new Vector3(Breath), BreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
