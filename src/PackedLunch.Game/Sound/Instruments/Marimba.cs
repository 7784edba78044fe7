namespace PackedLunch.Game.Sound;

/// <summary>
/// A struck wooden bar: a round fundamental, the bar's bright fourth-harmonic overtone that
/// dies within a few tens of milliseconds, and a faint mallet knock. Low bars ring longer.
/// </summary>
internal sealed class Marimba(double ring = 0.45) : IInstrument
{
    public double Tail => ring * 1.6;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        double tau = ring * Math.Clamp(Math.Pow(440 / frequency, 0.4), 0.5, 1.8);
        var body = new Decay(tau);
        var overtone = new Decay(0.035);
        var knock = new Decay(0.006);
        var letGo = new Decay(0.09);
        int heldSamples = SampleTime.Samples(held);
        var fundamental = new SineOscillator(frequency);
        var fourth = new SineOscillator(frequency * 3.93);
        var high = new SineOscillator(frequency * 9.2);
        for (int i = 0; i < output.Length; i++)
        {
            double attack = Math.Min(1, i / 60.0);
            double sound = body.Next() * fundamental.Next()
                + 0.3 * overtone.Next() * fourth.Next()
                + 0.08 * knock.Next() * high.Next();
            double damp = i < heldSamples ? 1 : letGo.Next();
            output[i] += (float)(sound * attack * damp * velocity) * Taper.End(i, output.Length);
        }
    }
}
