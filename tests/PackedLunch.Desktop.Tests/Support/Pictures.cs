using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Support;

/// <summary>Comparing two screenshots of the game.</summary>
public static class Pictures
{
    /// <summary>The share of pixels where any channel differs by more than a rounding error.</summary>
    public static double DifferingShare(SKBitmap a, SKBitmap b)
    {
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > 24 || Math.Abs(p.Green - q.Green) > 24 || Math.Abs(p.Blue - q.Blue) > 24)
                {
                    differing++;
                }
            }
        }

        return differing / (double)(a.Width * a.Height);
    }
}
