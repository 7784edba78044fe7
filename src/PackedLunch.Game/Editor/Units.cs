using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>Numbers as the level files keep them: world units to three decimals, so that sums of floats write no noise.</summary>
internal static class Units
{
    public static float Round(float value) => MathF.Round(value * 1000f) / 1000f;

    public static Vector2 Round(Vector2 value) => new(Round(value.X), Round(value.Y));

    public static RectData Round(RectData rect) => new(Round(rect.Center), Round(rect.Size));

    /// <summary>The rectangle between two corners kept to three decimals; its centre and size take a fourth, so neither edge moves.</summary>
    public static RectData Between(Vector2 min, Vector2 max)
    {
        static float Fine(float v) => MathF.Round(v * 10_000f) / 10_000f;
        var (low, high) = (Round(min), Round(max));
        return new RectData(new Vector2(Fine((low.X + high.X) / 2), Fine((low.Y + high.Y) / 2)), new Vector2(Fine(high.X - low.X), Fine(high.Y - low.Y)));
    }
}
