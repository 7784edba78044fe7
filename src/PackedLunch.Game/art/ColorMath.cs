/*
 * Derives colours from a given one: Darken and Lighten go through HSL and restore the alpha, while
 * Mix and Fade work on channel bytes.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>Shade helpers working in HSL so dark edges keep their hue instead of going muddy.</summary>
internal static class ColorMath
{
    public static SKColor Darken(this SKColor c, float amount)
    {
        c.ToHsl(out float h, out float s, out float l);
        // Saturation rises as lightness falls, capped at 100: amount 0.5 takes s 80, l 60 to s 92,
        // l 30.
        return SKColor.FromHsl(h, MathF.Min(100f, s * (1f + amount * 0.3f)), l * (1f - amount)).WithAlpha(c.Alpha);
    }

    public static SKColor Lighten(this SKColor c, float amount)
    {
        c.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, s, l + (100f - l) * amount).WithAlpha(c.Alpha);
    }

    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        // Keep t within 0 to 1; the result is not clamped to a byte.
        static byte Lerp(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>
    /// Scales the existing alpha: 200 at 0.5 gives 100.
    /// </summary>
    public static SKColor Fade(this SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(c.Alpha * Math.Clamp(alpha, 0f, 1f)));
}
