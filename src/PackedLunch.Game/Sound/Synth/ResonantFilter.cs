namespace PackedLunch.Game.Sound;

/// <summary>
/// A state-variable filter (trapezoidal form, stable while its cutoff moves every sample),
/// giving low-pass and band-pass at once: the band-pass sweeps the whoosh, the resonant
/// low-pass makes the "wah" of the muted horn.
/// </summary>
internal struct ResonantFilter
{
    private double ic1, ic2;
    private double g, k, a1, a2, a3;

    public ResonantFilter(double cutoffHz, double q) => Tune(cutoffHz, q);

    public void Tune(double cutoffHz, double q)
    {
        double hz = Math.Clamp(cutoffHz, 10, SampleTime.Rate * 0.45);
        g = Math.Tan(Math.PI * hz / SampleTime.Rate);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns its (low-pass, band-pass) outputs.</summary>
    public (float Low, float Band) Process(float x)
    {
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return ((float)v2, (float)v1);
    }
}
