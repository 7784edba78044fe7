using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests;

/// <summary>A rectangle by its corners (y up on the canvas, y down on the screen).</summary>
internal readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static Box Around(IEnumerable<Vector2> points)
    {
        var all = points.ToArray();
        return new Box(all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max));
    }

    /// <summary>Sharing more than an edge.</summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool Inside(Box other) => Min.X >= other.Min.X && Min.Y >= other.Min.Y && Max.X <= other.Max.X && Max.Y <= other.Max.Y;

    /// <summary>The same box grown about its centre.</summary>
    public Box Scaled(float factor)
    {
        var centre = (Min + Max) / 2f;
        var half = (Max - Min) / 2f * factor;
        return new Box(centre - half, centre + half);
    }

    public Box ToScreen(Vector2 screenSize) => Around([Canvas.CanvasToScreen(Min, screenSize), Canvas.CanvasToScreen(Max, screenSize)]);

    public override string ToString() => $"({Min.X:0.#}, {Min.Y:0.#}) to ({Max.X:0.#}, {Max.Y:0.#})";
}

/// <summary>Where UI elements lie on their canvas.</summary>
internal static class UiBoxes
{
    /// <summary>The box an element takes on its canvas as it is now.</summary>
    public static Box OnCanvas(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>()!;
        var (min, max) = rect.LocalRect;
        return Box.Around(new[] { min, new(max.X, min.Y), max, new(min.X, max.Y) }.Select(c => Vector2.Transform(c, rect.CanvasMatrix)));
    }

    /// <summary>The box an element takes on its canvas at its full size: the pop-ins start buttons from nothing.</summary>
    public static Box Resting(SceneObject obj)
    {
        var scales = obj.SelfAndDescendants().Concat(Ancestors(obj)).Select(o => (o, o.LocalScale)).ToList();
        foreach (var (o, _) in scales)
        {
            o.LocalScale = Vector3.One;
        }

        var box = OnCanvas(obj);
        foreach (var (o, scale) in scales)
        {
            o.LocalScale = scale;
        }

        return box;
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            yield return o;
        }
    }
}
