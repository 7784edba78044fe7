namespace PackedLunch.Game.Sound;

/// <summary>
/// The last few milliseconds of a voice's span fade linearly to zero, so a ringing voice
/// cut at the end of its span never leaves a step in the mix.
/// </summary>
internal static class Taper
{
    private const int Samples = 441;

    public static float End(int index, int length)
    {
        int left = length - index;
        return left >= Samples ? 1f : Math.Max(0, left) / (float)Samples;
    }
}
