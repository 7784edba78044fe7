namespace PackedLunch.Game.Sound;

/// <summary>
/// A light clap or rim knock: a short noise burst in the middle band over a woody tick,
/// for the back beat without the weight of a snare.
/// </summary>
internal sealed class Clap(uint seed) : IInstrument
{
    private readonly Noise noise = new(seed);

    public double Tail => 0.16;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var filter = new ResonantFilter(1800, 1.4);
        var tick = new Decay(0.012);
        for (int i = 0; i < output.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            // Three quick bursts, as several hands never clap at the exact same moment.
            double bursts = Envelope.Strike(t, 0.001, 0.006) + 0.8 * Envelope.Strike(t - 0.011, 0.001, 0.006)
                + 0.9 * Envelope.Strike(t - 0.022, 0.001, 0.04);
            double sound = filter.Process(noise.Next()).Band * bursts + 0.3 * tick.Next() * Wave.Sine(t * 820);
            output[i] += (float)(sound * velocity) * Taper.End(i, output.Length);
        }
    }
}
