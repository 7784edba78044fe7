namespace PackedLunch.Game.Sound;

/// <summary>
/// A brassy lead for fanfares: a pair of detuned saws through a low-pass that opens with each
/// note's attack (the "blat" of a horn) and settles; a late, gentle vibrato on long notes.
/// </summary>
internal sealed class Horn : IInstrument
{
    private static readonly Envelope shape = new(Attack: 0.02, Decay: 0.12, Sustain: 0.8, Release: 0.12);

    public double Tail => shape.Release;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var filter = new ResonantFilter(frequency * 2, 0.8);
        var brightness = new Decay(0.12);
        double phaseA = 0, phaseB = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            double vibrato = 1 + 0.006 * Math.Clamp((t - 0.25) / 0.3, 0, 1) * Wave.Sine(5.5 * t);
            double stepA = frequency * vibrato * 1.002 / SampleTime.Rate;
            double stepB = frequency * vibrato / 1.002 / SampleTime.Rate;
            phaseA += stepA;
            phaseB += stepB;
            if ((i & 31) == 0)
            {
                filter.Tune(frequency * (1.6 + 4.5 * brightness.Value), 0.8);
            }
            brightness.Next();
            float saw = 0.5f * (Wave.Saw(phaseA, stepA) + Wave.Saw(phaseB, stepB));
            double level = shape.Level(t, held);
            output[i] += (float)(filter.Process(saw).Low * level * velocity) * Taper.End(i, output.Length);
        }
    }
}
