using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// Turns a UI element towards 360 degrees over and over, 5 s a loop, each loop starting again
/// from the angle it began at. The turn takes the shortest way: from 0 that is no turn at all,
/// and from 20 it is a 20-degree turn back to 0, so give it a picture that looks the same
/// after that turn (rays every 20 degrees, say) for a steady, seamless spin.
/// </summary>
public sealed class RotatingTween : Behaviour
{
    public const float LoopSeconds = 5f;

    private RectTransform? rectTransform;

    public override void OnStart()
    {
        rectTransform = GetComponent<RectTransform>();
        rectTransform?.Owner.TweenRotation(360f, LoopSeconds, RotateMode.Fast)
            .SetLoops(-1, LoopType.Restart)
            .SetEase(Ease.Linear);
    }
}
