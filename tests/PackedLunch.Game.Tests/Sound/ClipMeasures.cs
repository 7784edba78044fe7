using PackedLunch.Game.Sound;

namespace PackedLunch.Game.Tests.Sound;

/// <summary>The measurements the sound tests make on a clip's samples, beside those the game's report makes.</summary>
internal static class ClipMeasures
{
    public static float Peak(ReadOnlySpan<float> samples) => SoundMeasures.Peak(samples);

    public static double Rms(ReadOnlySpan<float> samples) => SoundMeasures.Rms(samples);

    public static float Kink(float beforePrevious, float previous, float sample) => SoundMeasures.Kink(beforePrevious, previous, sample);

    public static float KinkPercentile999(float[] s) => SoundMeasures.KinkPercentile999(s);

    public static double Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }
        return sum / samples.Length;
    }

    /// <summary>Index of the first sample that reaches <paramref name="fraction"/> of the clip's peak.</summary>
    public static int Onset(float[] samples, float fraction)
    {
        float threshold = Peak(samples) * fraction;
        return Array.FindIndex(samples, s => Math.Abs(s) >= threshold);
    }

    /// <summary>
    /// Normalised correlation of the loop with itself moved on by <paramref name="lag"/> samples,
    /// wrapping round: near 1 when the music repeats itself with that period.
    /// </summary>
    public static double SelfSimilarity(float[] s, int lag)
    {
        double sum = 0, energy = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += (double)s[i] * s[(i + lag) % s.Length];
            energy += (double)s[i] * s[i];
        }
        return sum / energy;
    }
}
