namespace PackedLunch.Game.Sound;

/// <summary>
/// A plucked string: a handful of harmonics, the higher ones dying faster, which gives the
/// bright start and mellow ring of a nylon string or a harp without any harshness.
/// </summary>
internal sealed class Pluck(double ring = 0.5, int harmonics = 6) : IInstrument
{
    public double Tail => 0.18;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        int count = Math.Min(harmonics, (int)(SampleTime.Rate * 0.4 / frequency));
        var decays = new Decay[count];
        var gains = new double[count];
        var partials = new SineOscillator[count];
        for (int n = 0; n < count; n++)
        {
            partials[n] = new SineOscillator(frequency * (n + 1));
            decays[n] = new Decay(ring / (1 + 0.9 * n));
            gains[n] = 1.0 / Math.Pow(n + 1, 1.4);
        }
        var letGo = new Decay(0.05);
        int heldSamples = SampleTime.Samples(held);
        for (int i = 0; i < output.Length; i++)
        {
            double sound = 0;
            for (int n = 0; n < count; n++)
            {
                sound += gains[n] * decays[n].Next() * partials[n].Next();
            }
            double attack = Math.Min(1, i / 40.0);
            double damp = i < heldSamples ? 1 : letGo.Next();
            output[i] += (float)(sound * 0.6 * attack * damp * velocity) * Taper.End(i, output.Length);
        }
    }
}
