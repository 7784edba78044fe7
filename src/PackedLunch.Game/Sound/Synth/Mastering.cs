namespace PackedLunch.Game.Sound;

/// <summary>
/// The last stage of every clip: centre it, round off its loudest peaks with a soft limiter,
/// bring it to a set peak level, and for one-shots make sure it starts and stops without a click.
/// </summary>
internal static class Mastering
{
    private const double FadeInSeconds = 0.001;
    private const double LongestFadeOut = 0.03;

    /// <summary>
    /// A one-shot effect or jingle. A high-pass at 20 Hz takes out DC; subtracting the mean
    /// instead would leave the first and last samples off zero.
    /// </summary>
    public static float[] OneShot(float[] samples, float peak, float knee = 0.7f)
    {
        BlockDc(samples);
        Level(samples, peak, knee);
        int fadeIn = Math.Min(samples.Length, SampleTime.Samples(FadeInSeconds));
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }
        // Long enough to round off whatever still rings, short enough not to be heard as a fade.
        int fadeOut = Math.Min(SampleTime.Samples(LongestFadeOut), samples.Length * 15 / 100);
        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }
        return samples;
    }

    /// <summary>
    /// A loop. DC is taken out by subtracting the mean, a constant, so the sample-to-sample
    /// flow across the seam is left exactly as inside the loop; a filter would start cold at
    /// sample 0 and leave a step there.
    /// </summary>
    public static float[] Loop(float[] samples, float peak, float knee = 0.6f)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }
        float mean = (float)(sum / Math.Max(1, samples.Length));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
        Level(samples, peak, knee);
        return samples;
    }

    private static void BlockDc(float[] samples)
    {
        float r = (float)Math.Exp(-2 * Math.PI * 20.0 / SampleTime.Rate);
        float previousIn = 0, previousOut = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            previousOut = x - previousIn + r * previousOut;
            previousIn = x;
            samples[i] = previousOut;
        }
    }

    /// <summary>Scales to full scale, softly limits above <paramref name="knee"/>, then scales to <paramref name="peak"/>.</summary>
    private static void Level(float[] samples, float peak, float knee)
    {
        float raw = SoundMeasures.Peak(samples);
        if (raw <= 0)
        {
            return;
        }
        float toFull = 1f / raw;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = SoftLimit(samples[i] * toFull, knee);
        }
        float toPeak = peak / SoundMeasures.Peak(samples);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= toPeak;
        }
    }

    /// <summary>Linear below the knee, then bends towards ±1 without ever reaching it.</summary>
    public static float SoftLimit(float x, float knee)
    {
        float magnitude = Math.Abs(x);
        if (magnitude <= knee)
        {
            return x;
        }
        float room = 1 - knee;
        float bent = knee + room * MathF.Tanh((magnitude - knee) / room);
        return MathF.CopySign(bent, x);
    }
}
