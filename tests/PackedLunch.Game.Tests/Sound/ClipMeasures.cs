namespace PackedLunch.Game.Tests.Sound;

/// <summary>The measurements the sound tests make on a clip's samples.</summary>
internal static class ClipMeasures
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }
        return sum / samples.Length;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += (double)s * s;
        }
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Index of the first sample that reaches <paramref name="fraction"/> of the clip's peak.</summary>
    public static int Onset(float[] samples, float fraction)
    {
        float threshold = Peak(samples) * fraction;
        return Array.FindIndex(samples, s => Math.Abs(s) >= threshold);
    }

    /// <summary>
    /// How far a sample strays from the straight line through the two before it. Smooth audio
    /// keeps this small; a step in the waveform, as at a badly joined loop, stands out.
    /// </summary>
    public static float Kink(float beforePrevious, float previous, float sample) =>
        Math.Abs(sample - 2 * previous + beforePrevious);

    /// <summary>The kink that only one sample in a thousand of the clip exceeds, the joins between its own samples.</summary>
    public static float KinkPercentile999(float[] s)
    {
        var kinks = new float[s.Length - 2];
        for (int i = 2; i < s.Length; i++)
        {
            kinks[i - 2] = Kink(s[i - 2], s[i - 1], s[i]);
        }
        Array.Sort(kinks);
        return kinks[(int)(kinks.Length * 0.999)];
    }
}
