using PackedLunch.Platform.Audio;

namespace PackedLunch.Game.Sound;

/// <summary>The sounds of handling food: picking up and letting go, dropping into a slot, a drop that missed, the sticker.</summary>
internal static class PackingSounds
{
    /// <summary>A soft knock of a plastic tub on a wooden tray: a falling knock tone, a low body and a tiny click.</summary>
    public static SoundClip Tap()
    {
        const double length = 0.06;
        var mix = new Mix(length);
        var span = mix.Region(0, SampleTime.Samples(length));
        var noise = new Noise(11);
        var soften = new OnePoleLowPass(2600);
        var glide = new Decay(0.006);
        double phase = 0;
        for (int i = 0; i < span.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            phase += (780 + 420 * glide.Next()) / SampleTime.Rate;
            double knock = Envelope.Strike(t, 0.0008, 0.011) * Wave.Sine(phase);
            double body = 0.55 * Envelope.Strike(t, 0.0015, 0.018) * Wave.Sine(t * 330);
            double click = 0.35 * Envelope.Strike(t, 0.0003, 0.0025) * soften.Process(noise.Next());
            span[i] += (float)(knock + body + click);
        }
        return Clip(SoundIds.Tap, mix.Take(length), 0.7f);
    }

    /// <summary>A round "plop" falling in pitch as the item settles, then three rising sparkles.</summary>
    public static SoundClip Place()
    {
        const double length = 0.25;
        var mix = new Mix(length);
        var plop = mix.Region(0, SampleTime.Samples(0.2));
        var glide = new Decay(0.035);
        double phase = 0;
        for (int i = 0; i < plop.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            phase += (200 + 360 * glide.Next()) / SampleTime.Rate;
            double sound = Envelope.Strike(t, 0.002, 0.03) * (Wave.Sine(phase) + 0.2 * Wave.Sine(2 * phase));
            plop[i] += (float)sound * Taper.End(i, plop.Length);
        }
        var sparkle = new Bell(ring: 0.06);
        Sequencer.Play(mix, sparkle, Score.Line("C7:0.5@0.5 E7:0.5@0.42 G7:0.5@0.36"), bpm: 750, gain: 1f, startSeconds: 0.03);
        return Clip(SoundIds.Place, mix.Take(length), 0.85f);
    }

    /// <summary>
    /// A soft, low "uh-uh": two muted wooden knocks falling a fourth, for an item let go where it
    /// does not fit. Quieter than the tap, so it reads as a hint and never as a scolding.
    /// </summary>
    public static SoundClip Nudge()
    {
        const double length = 0.3;
        var mix = new Mix(length);
        MutedKnock(mix, 0.0, 392, 1.0);
        MutedKnock(mix, 0.12, 294, 0.8);
        return Clip(SoundIds.Nudge, mix.Take(length), 0.6f);
    }

    private static void MutedKnock(Mix mix, double startSeconds, double pitch, double gain)
    {
        var span = mix.Region(SampleTime.Samples(startSeconds), SampleTime.Samples(0.15));
        var soften = new OnePoleLowPass(1100);
        var glide = new Decay(0.015);
        double phase = 0;
        for (int i = 0; i < span.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            phase += pitch * (1 + 0.08 * glide.Next()) / SampleTime.Rate;
            double tone = Envelope.Strike(t, 0.004, 0.04) * (Wave.Sine(phase) + 0.3 * Wave.Sine(2 * phase));
            span[i] += (float)gain * soften.Process((float)tone) * Taper.End(i, span.Length);
        }
    }

    /// <summary>A papery slap with a little thump, then a quick glittering run up the major chord.</summary>
    public static SoundClip Sticker()
    {
        const double length = 0.4;
        var mix = new Mix(length);
        var slap = mix.Region(0, SampleTime.Samples(0.2));
        var noise = new Noise(23);
        var paper = new OnePoleLowPass(3200);
        var glide = new Decay(0.02);
        double phase = 0;
        for (int i = 0; i < slap.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            phase += (95 + 110 * glide.Next()) / SampleTime.Rate;
            double hit = Envelope.Strike(t, 0.0005, 0.01) * paper.Process(noise.Next()) * 1.6;
            double thump = 0.7 * Envelope.Strike(t, 0.001, 0.028) * Wave.Sine(phase);
            slap[i] += (float)(hit + thump) * Taper.End(i, slap.Length);
        }
        var shimmer = new Bell(ring: 0.07);
        Sequencer.Play(mix, shimmer, Score.Line("C6:1@0.55 E6:1@0.5 G6:1@0.45 C7:1@0.4 E7:1@0.34 G7:1@0.28"),
            bpm: 1700, gain: 1f, startSeconds: 0.035);
        return Clip(SoundIds.Sticker, mix.Take(length), 0.85f);
    }

    private static SoundClip Clip(string id, float[] samples, float peak) =>
        new(id, SampleTime.Rate, Mastering.OneShot(samples, peak), Loop: false);
}
