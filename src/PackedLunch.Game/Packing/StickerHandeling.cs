using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Scenes;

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
        ZoomPulse.Play(Owner, ZoomedScale, TargetScale, ZoomSeconds);
    }
}
