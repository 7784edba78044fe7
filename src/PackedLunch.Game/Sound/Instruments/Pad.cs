namespace PackedLunch.Game.Sound;

/// <summary>
/// Soft sustained chords: two slightly detuned triangles, whose slow beating gives the
/// warmth, darkened by a low-pass and swelled in and out so they sit behind the melody.
/// </summary>
internal sealed class Pad(double cutoffHz = 1600) : IInstrument
{
    private static readonly Envelope shape = new(Attack: 0.12, Decay: 0.4, Sustain: 0.75, Release: 0.35);
    private const double Detune = 1.0035; // about 6 cents

    public double Tail => shape.Release;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var lowPass = new OnePoleLowPass(cutoffHz);
        double step = frequency / SampleTime.Rate;
        for (int i = 0; i < output.Length; i++)
        {
            double p = i * step;
            float sound = 0.5f * (Wave.Triangle(p * Detune) + Wave.Triangle(p / Detune));
            double level = shape.Level(SampleTime.Seconds(i), held);
            output[i] += (float)(lowPass.Process(sound) * level * velocity) * Taper.End(i, output.Length);
        }
    }
}
