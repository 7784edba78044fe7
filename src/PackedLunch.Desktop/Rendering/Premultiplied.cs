using System.Numerics;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Everything is drawn with premultiplied alpha: textures are premultiplied once when loaded, and
/// so is every tint here, so filtered edges never pick up the dark colour of the transparent
/// pixels around a sprite.
/// </summary>
internal static class Premultiplied
{
    public static Color Of(Vector4 color)
    {
        var a = Math.Clamp(color.W, 0f, 1f);
        return new Color(
            ToByte(Math.Clamp(color.X, 0f, 1f) * a),
            ToByte(Math.Clamp(color.Y, 0f, 1f) * a),
            ToByte(Math.Clamp(color.Z, 0f, 1f) * a),
            ToByte(a));
    }

    /// <summary>Premultiplies straight RGBA8 pixels in place; true when every one of them was fully opaque.</summary>
    public static bool Apply(Span<byte> rgba)
    {
        var opaque = true;
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }

            opaque = false;
            rgba[i] = (byte)(((rgba[i] * a) + 127) / 255);
            rgba[i + 1] = (byte)(((rgba[i + 1] * a) + 127) / 255);
            rgba[i + 2] = (byte)(((rgba[i + 2] * a) + 127) / 255);
        }

        return opaque;
    }

    private static byte ToByte(float unit) => (byte)MathF.Round(unit * 255f);
}
