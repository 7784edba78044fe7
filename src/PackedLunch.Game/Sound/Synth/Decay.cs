namespace PackedLunch.Game.Sound;

/// <summary>
/// An exponential fall computed by one multiply per sample instead of an exp() call;
/// the instruments run one per partial over every note of a score.
/// </summary>
internal struct Decay(double tauSeconds)
{
    private readonly double factor = Math.Exp(-1.0 / (tauSeconds * SampleTime.Rate));

    public double Value { get; private set; } = 1;

    public double Next()
    {
        double v = Value;
        Value = v * factor;
        return v;
    }
}
