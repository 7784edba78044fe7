namespace PackedLunch.Game.Sound;

/// <summary>Measurements of a clip's samples: how loud, how peaky, and how smoothly a loop joins.</summary>
public static class SoundMeasures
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

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += (double)s * s;
        }
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>A level as decibels of full scale; silence is minus infinity.</summary>
    public static double Decibels(double level) => 20 * Math.Log10(level);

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

    /// <summary>
    /// The rougher of the two kinks across a loop's seam, as a fraction of the clip's own
    /// 99.9th-percentile kink: at most 1 means the join is heard as just another sample.
    /// </summary>
    public static double SeamRoughness(float[] s)
    {
        float seam = Math.Max(Kink(s[^2], s[^1], s[0]), Kink(s[^1], s[0], s[1]));
        return seam / Math.Max(KinkPercentile999(s), float.Epsilon);
    }

    /// <summary>Samples at or above <paramref name="fullScale"/>: those a 16-bit file or a device would clip.</summary>
    public static int Clipped(ReadOnlySpan<float> samples, float fullScale = 0.999f)
    {
        int count = 0;
        foreach (float s in samples)
        {
            if (Math.Abs(s) >= fullScale)
            {
                count++;
            }
        }
        return count;
    }
}
