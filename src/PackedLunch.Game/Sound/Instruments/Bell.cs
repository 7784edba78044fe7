namespace PackedLunch.Game.Sound;

/// <summary>
/// A small glockenspiel bar: inharmonic partials of a free metal bar, each shorter than the
/// last. Used for sparkles, chimes and the high doubling of jingles. It rings on past the
/// note regardless of how long the note is held, as a struck bar does.
/// </summary>
internal sealed class Bell(double ring = 0.5) : IInstrument
{
    private static readonly double[] ratios = [1, 2.76, 5.40, 8.93];
    private static readonly double[] levels = [1, 0.4, 0.18, 0.08];

    // Partials above this only add hiss to the tiny, high sparkles.
    private const double MaxPartialHz = 12000;

    public double Tail => ring * 3;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var decays = new Decay[ratios.Length];
        var partials = new SineOscillator[ratios.Length];
        int count = 0;
        for (int n = 0; n < ratios.Length && frequency * ratios[n] < MaxPartialHz; n++)
        {
            decays[n] = new Decay(ring / (1 + 1.6 * n));
            partials[n] = new SineOscillator(frequency * ratios[n]);
            count++;
        }
        for (int i = 0; i < output.Length; i++)
        {
            double sound = 0;
            for (int n = 0; n < count; n++)
            {
                sound += levels[n] * decays[n].Next() * partials[n].Next();
            }
            double attack = Math.Min(1, i / 30.0);
            output[i] += (float)(sound * 0.7 * attack * velocity) * Taper.End(i, output.Length);
        }
    }
}
