using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Packing;

// The sticker stage: the player picks a sticker for the lid and the tick button starts to pulse.
public partial class LevelHandler
{
    private const float TickPulseScale = 0.5f;
    private const float TickRestScale = 1f;
    private const float TickPulseSeconds = 0.7f;

    /// <summary>
    /// Shows exactly the chosen sticker on the lid, with its zoom, particles and sound, and the
    /// tick button. A number outside the list hides every sticker and does nothing else.
    /// </summary>
    public void StickerHandling(int StickerNumber)
    {
        for (var i = 0; i < StickersOnLid.Count; i++)
        {
            var sticker = StickersOnLid[i];
            if (i != StickerNumber)
            {
                sticker.SetActive(false);
                continue;
            }

            sticker.SetActive(true);
            sticker.GetComponent<StickerHandeling>()?.TweenSticker();
            StickerPlacingParticles?.Play();
            TickButton?.SetActive(true);
            if (SoundEffects.On)
            {
                StickerSound?.Play();
            }

            OnScaleLoop();
        }
    }

    /// <summary>One pulse of the tick button; each pulse schedules the next, for as long as the button lives.</summary>
    public void OnScaleLoop()
    {
        if (TickButton is not { } tick)
        {
            return;
        }

        ZoomPulse.Play(tick, TickPulseScale, TickRestScale, TickPulseSeconds, then: OnScaleLoop);
    }
}
