using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>Numbers as the level files keep them: world units to three decimals, so that sums of floats write no noise.</summary>
internal static class Units
{
    public static float Round(float value) => MathF.Round(value * 1000f) / 1000f;

    public static Vector2 Round(Vector2 value) => new(Round(value.X), Round(value.Y));

    public static RectData Round(RectData rect) => new(Round(rect.Center), Round(rect.Size));
}
