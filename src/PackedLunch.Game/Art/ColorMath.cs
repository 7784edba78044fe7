using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The colour helpers every painter shares. Shades work in HSL so that a darker or lighter copy
/// keeps its hue. There are two kinds of shade: <see cref="Darken"/> and <see cref="Lighten"/>
/// move the lightness by a share of the way to black or white (and a darker copy gains a little
/// saturation, so deep edges never go muddy); <see cref="ShiftLightness"/> moves it by the same
/// step whatever the colour, keeping the saturation, which is how the food pictures shade.
/// </summary>
internal static class ColorMath
{
    /// <summary>A colour from its 0xRRGGBB value, opaque.</summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Lightness falls by <paramref name="amount"/> of itself (1 is black); saturation rises by 0.3 of the amount.</summary>
    public static SKColor Darken(this SKColor c, float amount)
    {
        c.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, MathF.Min(100f, s * (1f + amount * 0.3f)), l * (1f - amount)).WithAlpha(c.Alpha);
    }

    /// <summary>Lightness rises by <paramref name="amount"/> of the way to white (1 is white).</summary>
    public static SKColor Lighten(this SKColor c, float amount)
    {
        c.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, s, l + (100f - l) * amount).WithAlpha(c.Alpha);
    }

    /// <summary>Same hue and saturation, lightness moved by <paramref name="step"/> of the full range (negative is darker).</summary>
    public static SKColor ShiftLightness(this SKColor c, float step)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, s, Math.Clamp(l + step * 100f, 0f, 100f), c.Alpha);
    }

    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        static byte Lerp(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>The colour with its opacity multiplied by <paramref name="alpha"/> (0..1).</summary>
    public static SKColor Fade(this SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(c.Alpha * Math.Clamp(alpha, 0f, 1f)));
}
