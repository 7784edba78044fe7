namespace PackedLunch.Game.Ads;

/// <summary>
/// How long the ads controller waits before it asks again for an advert that failed to load:
/// 2 s after the first failure in a row, doubling up to 64 s, so a network with nothing to
/// give is not asked every frame. A successful load starts the count again.
/// </summary>
public static class LoadRetry
{
    public const int LongestAfter = 6;

    public static float DelaySeconds(int failuresInARow) => MathF.Pow(2f, Math.Clamp(failuresInARow, 1, LongestAfter));
}
