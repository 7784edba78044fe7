namespace PackedLunch.Game.Sound;

/// <summary>
/// Periodic wave shapes as functions of phase in cycles. Sine comes from a table because a
/// full score calls it tens of millions of times at start-up; the table with linear
/// interpolation is accurate to about -100 dB, far below anything audible here.
/// </summary>
internal static class Wave
{
    private const int TableSize = 4096;
    private static readonly float[] table = BuildTable();

    private static float[] BuildTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }
        return t;
    }

    public static float Sine(double phase)
    {
        double p = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)p;
        float frac = (float)(p - i);
        return table[i] + (table[i + 1] - table[i]) * frac;
    }

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>
    /// A rising saw with its jump smoothed over one sample each side (poly-BLEP), so high notes
    /// do not fold back into harsh inharmonic aliases. <paramref name="step"/> is frequency / rate.
    /// </summary>
    public static float Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        double value = 2 * p - 1;
        if (p < step)
        {
            double t = p / step;
            value -= t + t - t * t - 1;
        }
        else if (p > 1 - step)
        {
            double t = (p - 1) / step;
            value -= t * t + t + t + 1;
        }
        return (float)value;
    }
}
