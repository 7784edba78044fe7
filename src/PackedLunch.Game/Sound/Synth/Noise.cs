namespace PackedLunch.Game.Sound;

/// <summary>
/// White noise from a seeded xorshift generator. Each sound makes its own, so a clip's noise
/// depends only on its seed and never on which clips were made before it.
/// </summary>
internal sealed class Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
