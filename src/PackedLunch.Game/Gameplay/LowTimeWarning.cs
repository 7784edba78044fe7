using System.Numerics;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Gameplay;

/// <summary>
/// The time display's warning in a timed level's last ten seconds: while the time runs there, the
/// display turns warm and gives a beat at each whole second (it swells and its plate flashes
/// brighter; with motion reduced only the plate flashes), with a soft tick. It follows the
/// level's remaining time itself, so it stands still with a paused clock and fades once the clock
/// stops or runs out.
/// </summary>
public sealed class LowTimeWarning : Behaviour
{
    public const float LowSeconds = 10f;

    /// <summary>How much larger the display stands at the top of a beat.</summary>
    public const float BeatScale = 0.12f;

    private const float WarmingSeconds = 0.3f;
    private const float BeatRiseSeconds = 0.08f;
    private const float BeatFallSeconds = 0.42f;

    // How much of the plate's warmth comes and goes with each beat.
    private const float FlashWithSwell = 0.25f;
    private const float FlashWithoutSwell = 0.5f;

    private static readonly Vector4 WarmText = new(0.87f, 0.2f, 0.08f, 1f);
    private static readonly Vector4 WarmPlate = new(1f, 0.66f, 0.56f, 1f);

    public Image? Plate;
    public Text? Time;
    public AudioSource? Tick;

    private Vector4 coolText = Vector4.One;
    private Vector4 coolPlate = Vector4.One;
    private float? lastTime;
    private float warmth;

    /// <summary>How far the display has turned warm, 0 to 1.</summary>
    public float Warmth => warmth;

    public override void OnStart()
    {
        coolText = Time?.Color ?? coolText;
        coolPlate = Plate?.Color ?? coolPlate;
    }

    public override void OnUpdate()
    {
        if (gameManager.instance is not { } game)
        {
            return;
        }

        var now = game.gameTime;
        var low = lastTime is { } then && now < then && now > 0f && now < LowSeconds;
        if (low && MathF.Floor(now) < MathF.Floor(lastTime!.Value) && Prefs.IsOn(PrefKeys.Sound))
        {
            Tick?.Play();
        }

        lastTime = now;
        var step = Engine.Clock.DeltaTime / WarmingSeconds;
        warmth = Math.Clamp(warmth + (low ? step : -step), 0f, 1f);
        var beat = low ? Beat(MathF.Ceiling(now) - now) : 0f;

        // With motion reduced the beat is the plate's flash alone, a deeper one: the display keeps its size.
        var still = Engine.Motion.Reduced;
        Owner.LocalScale = new Vector3(1f + (still ? 0f : BeatScale * beat * warmth));
        if (Time is not null)
        {
            Time.Color = Vector4.Lerp(coolText, WarmText, warmth);
        }

        if (Plate is not null)
        {
            var flash = still ? FlashWithoutSwell : FlashWithSwell;
            Plate.Color = Vector4.Lerp(coolPlate, WarmPlate, warmth * (1f - flash + (flash * beat)));
        }
    }

    // A quick swell just after each whole second passes, falling away before the next.
    private static float Beat(float sinceSecond)
    {
        if (sinceSecond < BeatRiseSeconds)
        {
            return sinceSecond / BeatRiseSeconds;
        }

        var falling = 1f - ((sinceSecond - BeatRiseSeconds) / BeatFallSeconds);
        return falling > 0f ? falling * falling : 0f;
    }
}
