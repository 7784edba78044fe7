using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Packing;

/// <summary>A sticker on the lid: it zooms past its size and bounces back when chosen.</summary>
// Kept on purpose: the designers' spelling.
public class StickerHandeling : Behaviour
{
    private const float ZoomSeconds = 0.25f;

    public float TargetScale;
    public float ZoomedScale;

    public void TweenSticker()
    {
        Owner.TweenScale(ZoomedScale, ZoomSeconds).SetEase(Ease.InOutSine)
            .OnComplete(() => Owner.TweenScale(TargetScale, ZoomSeconds).SetEase(Ease.OutBounce));
    }
}
