using PackedLunch.Platform.Audio;

namespace PackedLunch.Game.Sound;

/// <summary>The sounds of the menus and the heads-up display: button click, the play button, buttons popping in, the clock's last seconds.</summary>
internal static class UiSounds
{
    /// <summary>A crisp, light click: a bright short tone over a tick of filtered noise.</summary>
    public static SoundClip Click()
    {
        const double length = 0.05;
        var mix = new Mix(length);
        var span = mix.Region(0, SampleTime.Samples(length));
        var noise = new Noise(31);
        var band = new ResonantFilter(5000, 1.5);
        for (int i = 0; i < span.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            double tone = Envelope.Strike(t, 0.0005, 0.009) * (Wave.Sine(t * 1750) + 0.35 * Wave.Sine(t * 3900));
            double tick = 0.8 * Envelope.Strike(t, 0.0002, 0.002) * band.Process(noise.Next()).Band;
            span[i] += (float)(tone + tick);
        }
        return Clip(SoundIds.Click, mix.Take(length), 0.75f);
    }

    /// <summary>A soft bubble pop: a short tone that rises in pitch as it dies, as a bursting bubble does.</summary>
    public static SoundClip Pop()
    {
        const double length = 0.12;
        var mix = new Mix(length);
        var span = mix.Region(0, SampleTime.Samples(length));
        double phase = 0;
        for (int i = 0; i < span.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            double hz = 380 * Math.Pow(2, Math.Min(t, 0.07) / 0.035);
            phase += hz / SampleTime.Rate;
            span[i] += (float)(Envelope.Strike(t, 0.003, 0.028) * Wave.Sine(phase));
        }
        return Clip(SoundIds.Pop, mix.Take(length), 0.7f);
    }

    /// <summary>
    /// A whoosh of noise swept upwards with a rising tone inside it, landing on a quick bright
    /// chime of the major chord: the lift of starting to play.
    /// </summary>
    public static SoundClip Play()
    {
        const double length = 0.52;
        const double rise = 0.26;
        var mix = new Mix(length);
        var whoosh = mix.Region(0, SampleTime.Samples(rise + 0.2));
        var noise = new Noise(47);
        var band = new ResonantFilter(500, 1.8);
        double phase = 0, bandGain = 1;
        for (int i = 0; i < whoosh.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            double sweep = Math.Min(t / rise, 1);
            if ((i & 15) == 0)
            {
                double centre = 500 * Math.Pow(10, sweep);
                band.Tune(centre, 1.8);
                // Band-passed noise grows with the band's width; hold it level so the envelope alone shapes the swell.
                bandGain = Math.Sqrt(500 / centre);
            }
            double level = t < rise ? 0.45 + 0.55 * sweep * sweep : Math.Exp(-(t - rise) / 0.03);
            phase += 300 * Math.Pow(4, sweep) / SampleTime.Rate;
            double sound = 2.5 * bandGain * band.Process(noise.Next()).Band + 0.2 * Wave.Triangle(phase);
            whoosh[i] += (float)(sound * level) * Taper.End(i, whoosh.Length);
        }
        var chime = new Bell(ring: 0.075);
        Sequencer.Play(mix, chime, Score.Line("G5:1@0.9 C6:1@0.9 E6:1@0.85 G6:1@0.8"), bpm: 2000, gain: 1f, startSeconds: rise - 0.02);
        return Clip(SoundIds.Play, mix.Take(length), 0.85f);
    }

    /// <summary>
    /// A soft wooden tick for each of a timed level's last seconds: a short knock of a small
    /// woodblock, rounded off so it hurries the player along without nagging, well under the click.
    /// </summary>
    public static SoundClip Tick()
    {
        const double length = 0.09;
        var mix = new Mix(length);
        var span = mix.Region(0, SampleTime.Samples(length));
        var soften = new OnePoleLowPass(3000);
        var glide = new Decay(0.004);
        double phase = 0;
        for (int i = 0; i < span.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            phase += (1250 + 260 * glide.Next()) / SampleTime.Rate;
            double block = Envelope.Strike(t, 0.0006, 0.012) * (Wave.Sine(phase) + 0.25 * Wave.Sine(2.76 * phase));
            double body = 0.4 * Envelope.Strike(t, 0.001, 0.02) * Wave.Sine(t * 620);
            span[i] += soften.Process((float)(block + body)) * Taper.End(i, span.Length);
        }
        return Clip(SoundIds.Tick, mix.Take(length), 0.6f);
    }

    private static SoundClip Clip(string id, float[] samples, float peak) =>
        new(id, SampleTime.Rate, Mastering.OneShot(samples, peak), Loop: false);
}
