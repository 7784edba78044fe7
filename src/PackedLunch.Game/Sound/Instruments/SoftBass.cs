namespace PackedLunch.Game.Sound;

/// <summary>
/// A round plucked bass: a sine with a little second and third harmonic so it is heard on
/// small speakers, a quick pluck at the start settling to a held level.
/// </summary>
internal sealed class SoftBass : IInstrument
{
    private static readonly Envelope shape = new(Attack: 0.006, Decay: 0.25, Sustain: 0.55, Release: 0.07);

    public double Tail => shape.Release;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var first = new SineOscillator(frequency);
        var second = new SineOscillator(frequency * 2);
        var third = new SineOscillator(frequency * 3);
        var brightness = new Decay(0.08);
        for (int i = 0; i < output.Length; i++)
        {
            double bright = 0.15 + 0.35 * brightness.Next();
            double sound = first.Next() + bright * second.Next() + 0.5 * bright * third.Next();
            double level = shape.Level(SampleTime.Seconds(i), held);
            output[i] += (float)(sound * level * velocity) * Taper.End(i, output.Length);
        }
    }
}
