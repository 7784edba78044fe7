using System.Numerics;

namespace PackedLunch.Desktop.Rendering;

/// <summary>A corner of something drawn: a position and the texture point pinned to it (v = 0 is the picture's top row).</summary>
internal readonly record struct TexturedVertex(Vector2 Position, Vector2 Uv)
{
    public TexturedVertex Mapped(Func<Vector2, Vector2> map) => this with { Position = map(Position) };
}

/// <summary>
/// A convex shape to draw with one texture: four corners, or three for a triangle. The drawer
/// sends each as one quad, repeating the last corner of a triangle.
/// </summary>
internal readonly record struct TexturedShape(TexturedVertex A, TexturedVertex B, TexturedVertex C, TexturedVertex D)
{
    public static TexturedShape Triangle(TexturedVertex a, TexturedVertex b, TexturedVertex c) => new(a, b, c, c);

    public TexturedShape Mapped(Func<Vector2, Vector2> map) => new(A.Mapped(map), B.Mapped(map), C.Mapped(map), D.Mapped(map));

    public IEnumerable<TexturedVertex> Corners()
    {
        yield return A;
        yield return B;
        yield return C;
        yield return D;
    }
}
