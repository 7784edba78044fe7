namespace PackedLunch.Game.Sound;

/// <summary>A gentle 6 dB/octave low-pass used to take the edge off bright waves and noise.</summary>
internal struct OnePoleLowPass(double cutoffHz)
{
    private readonly float coefficient = Coefficient(cutoffHz);
    private float state;

    public float Process(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    private static float Coefficient(double hz) =>
        (float)(1 - Math.Exp(-2 * Math.PI * Math.Clamp(hz, 1, SampleTime.Rate * 0.45) / SampleTime.Rate));
}
