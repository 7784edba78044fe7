namespace PackedLunch.Game.Sound;

/// <summary>A soft kick: a sine whose pitch falls quickly from a knock to a low thump.</summary>
internal sealed class Kick(double fromHz = 150, double toHz = 52) : IInstrument
{
    public double Tail => 0.3;

    public void Play(Span<float> output, double frequency, double held, float velocity)
    {
        var body = new Decay(0.11);
        var sweep = new Decay(0.03);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double hz = toHz + (fromHz - toHz) * sweep.Next();
            phase += hz / SampleTime.Rate;
            double attack = Math.Min(1, i / 30.0);
            output[i] += (float)(Wave.Sine(phase) * body.Next() * attack * velocity) * Taper.End(i, output.Length);
        }
    }
}
