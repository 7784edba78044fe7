using System.Numerics;

namespace PackedLunch.Platform.Keyboard;

/// <summary>An upright box on the game view, in pixels with y down.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    /// <summary>The smallest upright box holding every point.</summary>
    public static ScreenBox Around(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new ScreenBox(min, max);
    }
}
