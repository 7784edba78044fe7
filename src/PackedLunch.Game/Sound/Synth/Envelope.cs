namespace PackedLunch.Game.Sound;

/// <summary>
/// Attack-decay-sustain-release amplitude shape. The note is held for a given time, then
/// releases from wherever it got to, so a short note cut during its attack does not jump.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double Level(double t, double held)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < held)
        {
            return Holding(t);
        }
        double r = t - held;
        return r >= Release ? 0 : Holding(held) * (1 - r / Release);
    }

    private double Holding(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        double d = t - Attack;
        return d < Decay ? 1 - (1 - Sustain) * (d / Decay) : Sustain;
    }

    /// <summary>
    /// A struck shape: a short linear attack then an exponential fall with time constant
    /// <paramref name="tau"/>. Past fifteen time constants (below -130 dB) it is taken as
    /// silent, which spares the exp() over the long quiet end of a clip.
    /// </summary>
    public static double Strike(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < attack)
        {
            return t / attack;
        }
        double fall = (t - attack) / tau;
        return fall > 15 ? 0 : Math.Exp(-fall);
    }
}
