namespace PackedLunch.Game.Sound;

/// <summary>
/// A fixed-frequency sine by the two-term recurrence sin(n+1) = 2cos(w)·sin(n) − sin(n−1):
/// one multiply and one subtract a sample. The partials of struck and plucked voices use it;
/// in double precision it stays exact to far below hearing over any note's length.
/// </summary>
internal struct SineOscillator
{
    private readonly double k;
    private double previous, beforePrevious;

    public SineOscillator(double hz)
    {
        double w = 2 * Math.PI * hz / SampleTime.Rate;
        k = 2 * Math.Cos(w);
        previous = Math.Sin(-w);
        beforePrevious = Math.Sin(-2 * w);
    }

    public double Next()
    {
        double y = k * previous - beforePrevious;
        beforePrevious = previous;
        previous = y;
        return y;
    }
}
