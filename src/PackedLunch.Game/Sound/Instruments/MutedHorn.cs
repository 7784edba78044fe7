namespace PackedLunch.Game.Sound;

/// <summary>
/// The sad "wah" of a muted trombone: a saw through a resonant low-pass that opens and closes
/// once over each note, as a hand or plunger mute does; notes held long go on to wobble.
/// </summary>
internal sealed class MutedHorn : IInstrument
{
    private static readonly Envelope shape = new(Attack: 0.012, Decay: 0.1, Sustain: 0.85, Release: 0.18);
    private const double WahSeconds = 0.42;

    public double Tail => shape.Release;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var filter = new ResonantFilter(frequency, 3.5);
        double phase = 0;
        double wah = Math.Min(WahSeconds, held);
        for (int i = 0; i < output.Length; i++)
        {
            double t = SampleTime.Seconds(i);
            double wobble = Math.Clamp((t - WahSeconds) / 0.25, 0, 1);
            double pitch = frequency * (1 + 0.018 * wobble * Wave.Sine(5 * (t - WahSeconds)));
            double step = pitch / SampleTime.Rate;
            phase += step;
            if ((i & 31) == 0)
            {
                // One full open-and-close, then a gentle flutter that starts from closed so the
                // filter never jumps (a jump in cutoff is heard as a click).
                double open = t < wah
                    ? Math.Sin(Math.PI * t / wah)
                    : 0.3 - 0.3 * Wave.Sine(5 * (t - wah) + 0.25);
                filter.Tune(frequency * (1.1 + 4.5 * Math.Max(0, open)), 3.5);
            }
            double level = shape.Level(t, held);
            output[i] += (float)(filter.Process(Wave.Saw(phase, step)).Low * 0.6 * level * velocity) * Taper.End(i, output.Length);
        }
    }
}
