using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Frontend;

/// <summary>Turns its object round and round at a steady pace, for sun rays and spinners.</summary>
public sealed class SpinForever : Behaviour
{
    /// <summary>Seconds per full turn; negative turns clockwise the other way.</summary>
    public float SecondsPerTurn { get; set; } = 14f;

    public override void OnStart()
    {
        var turn = SecondsPerTurn >= 0 ? -360f : 360f;
        Owner.TweenRotation(Owner.LocalRotationZ + turn, MathF.Abs(SecondsPerTurn), RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }
}
