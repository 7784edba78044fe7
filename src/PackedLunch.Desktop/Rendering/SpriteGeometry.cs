using System.Numerics;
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
    public static TexturedShape Quad(Vector2 position, Vector2 size, Vector2 scale, float rotationDegrees, bool flipX = false, bool flipY = false)
    {
        var half = size * scale * 0.5f;
        var u0 = flipX ? 1f : 0f;
        var u1 = 1f - u0;
        var vTop = flipY ? 1f : 0f;
        var vBottom = 1f - vTop;
        Vector2 Corner(float x, float y) => position + SceneObject.Rotate(new Vector2(x, y), rotationDegrees);
        return new TexturedShape(
            new TexturedVertex(Corner(-half.X, half.Y), new Vector2(u0, vTop)),
            new TexturedVertex(Corner(-half.X, -half.Y), new Vector2(u0, vBottom)),
            new TexturedVertex(Corner(half.X, -half.Y), new Vector2(u1, vBottom)),
            new TexturedVertex(Corner(half.X, half.Y), new Vector2(u1, vTop)));
    }
}
