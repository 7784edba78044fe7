using System.Numerics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Where sprites land in the game view, worked out without touching the GPU: a scaled, rotated
/// rectangle around a position, and the orthographic camera that turns world units into view pixels.
/// </summary>
internal static class SpriteGeometry
{
    /// <summary>The camera's view: pixels per world unit, and the world point at the middle of the view.</summary>
    internal readonly record struct CameraView(Vector2 Center, float OrthographicSize, Vector2 ViewSize)
    {
        public float PixelsPerUnit => ViewSize.Y / (2f * OrthographicSize);

        /// <summary>World units (y up) to view pixels (y down).</summary>
        public Vector2 ToView(Vector2 world) => new(
            (ViewSize.X / 2f) + ((world.X - Center.X) * PixelsPerUnit),
            (ViewSize.Y / 2f) - ((world.Y - Center.Y) * PixelsPerUnit));
    }

    /// <summary>
    /// A picture of <paramref name="size"/> units centred on <paramref name="position"/> (y up),
    /// scaled (a negative scale mirrors it), turned anticlockwise by <paramref name="rotationDegrees"/>
    /// and flipped in its texture as asked. Corners run top-left, bottom-left, bottom-right, top-right.
    /// </summary>
    public static TexturedShape Quad(Vector2 position, Vector2 size, Vector2 scale, float rotationDegrees, bool flipX = false, bool flipY = false) =>
        Quad(position, size, scale, rotationDegrees, JellyShape.Identity, flipX, flipY);

    /// <summary>As the plain quad, bent by a jelly wobble about the middle of its base before it turns.</summary>
    public static TexturedShape Quad(Vector2 position, Vector2 size, Vector2 scale, float rotationDegrees, JellyShape jelly, bool flipX = false, bool flipY = false)
    {
        var half = size * scale * 0.5f;
        var anchor = new Vector2(0f, -half.Y);
        var u0 = flipX ? 1f : 0f;
        var u1 = 1f - u0;
        var vTop = flipY ? 1f : 0f;
        var vBottom = 1f - vTop;
        Vector2 Corner(float x, float y) => position + SceneObject.Rotate(jelly.Apply(new Vector2(x, y), anchor), rotationDegrees);
        return new TexturedShape(
            new TexturedVertex(Corner(-half.X, half.Y), new Vector2(u0, vTop)),
            new TexturedVertex(Corner(-half.X, -half.Y), new Vector2(u0, vBottom)),
            new TexturedVertex(Corner(half.X, -half.Y), new Vector2(u1, vBottom)),
            new TexturedVertex(Corner(half.X, half.Y), new Vector2(u1, vTop)));
    }

    /// <summary>
    /// A nine-slice picture: a frame of <paramref name="border"/> units (before scale) that keeps its
    /// width however far <paramref name="size"/> stretches the picture, cut from the texture's own
    /// <paramref name="borderUv"/> share at each edge. Nine shapes, row by row from the top left.
    /// </summary>
    public static TexturedShape[] Sliced(Vector2 position, Vector2 size, Vector2 scale, float rotationDegrees, float border, Vector2 borderUv)
    {
        var half = size * scale * 0.5f;
        // A picture drawn smaller than its two borders shares what room there is between them.
        var bx = MathF.Min(border * MathF.Abs(scale.X), MathF.Abs(half.X)) * MathF.Sign(scale.X);
        var by = MathF.Min(border * MathF.Abs(scale.Y), MathF.Abs(half.Y)) * MathF.Sign(scale.Y);
        float[] xs = [-half.X, -half.X + bx, half.X - bx, half.X];
        float[] ys = [half.Y, half.Y - by, -half.Y + by, -half.Y];
        float[] us = [0f, borderUv.X, 1f - borderUv.X, 1f];
        float[] vs = [0f, borderUv.Y, 1f - borderUv.Y, 1f];
        TexturedVertex At(int i, int j) => new(position + SceneObject.Rotate(new Vector2(xs[i], ys[j]), rotationDegrees), new Vector2(us[i], vs[j]));
        var shapes = new TexturedShape[9];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                shapes[(row * 3) + column] = new TexturedShape(At(column, row), At(column, row + 1), At(column + 1, row + 1), At(column + 1, row));
            }
        }

        return shapes;
    }
}
