using System.Globalization;
using System.Numerics;

namespace PackedLunch.Game.Levels;

/// <summary>Colours written "#RRGGBB" or "#RRGGBBAA", read into (r, g, b, a) from 0 to 1.</summary>
public static class HexColor
{
    public static bool TryParse(string text, out Vector4 color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }

        var channels = new float[4] { 1, 1, 1, 1 };
        for (var i = 0; i < (text.Length - 1) / 2; i++)
        {
            if (!byte.TryParse(text.AsSpan(1 + (2 * i), 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            {
                return false;
            }

            channels[i] = value / 255f;
        }

        color = new Vector4(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>"#RRGGBB" for an opaque colour, else "#RRGGBBAA", in capitals as the level files write them.</summary>
    public static string Format(Vector4 color)
    {
        static byte Channel(float c) => (byte)Math.Clamp(MathF.Round(c * 255f), 0f, 255f);

        var rgb = string.Create(CultureInfo.InvariantCulture, $"#{Channel(color.X):X2}{Channel(color.Y):X2}{Channel(color.Z):X2}");
        var alpha = Channel(color.W);
        return alpha == 255 ? rgb : string.Create(CultureInfo.InvariantCulture, $"{rgb}{alpha:X2}");
    }
}
