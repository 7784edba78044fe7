using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Makes the first level's hand hint nudge upwards, towards the box, and back, for as long as
/// it is shown, so the player sees which way to drag.
/// </summary>
public sealed class HintPointer : Behaviour
{
    public float Reach = 0.6f;
    public float Seconds = 0.6f;

    public override void OnStart()
    {
        var rest = Owner.LocalPosition;
        Owner.TweenLocalPosition(rest + new Vector3(0, Reach, 0), Seconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
