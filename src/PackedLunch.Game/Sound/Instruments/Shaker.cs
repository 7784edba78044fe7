namespace PackedLunch.Game.Sound;

/// <summary>
/// A shaker: a brief puff of high band-passed noise. Each instance draws from its own
/// seeded noise, so a tune sounds the same however many tunes were made before it.
/// </summary>
internal sealed class Shaker(uint seed, double centreHz = 7000) : IInstrument
{
    private readonly Noise noise = new(seed);

    public double Tail => 0.09;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var filter = new ResonantFilter(centreHz, 1.2);
        int attack = SampleTime.Samples(0.006);
        var fall = new Decay(0.022);
        for (int i = 0; i < output.Length; i++)
        {
            double level = i < attack ? (double)i / attack : fall.Next();
            output[i] += (float)(filter.Process(noise.Next()).Band * level * velocity) * Taper.End(i, output.Length);
        }
    }
}
