using System.Numerics;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Sends textured shapes to raylib's batch. Any four corners work, so rotated, mirrored and
/// partly filled pictures all take the same path; the batch itself groups shapes that share a texture.
/// </summary>
internal static class QuadDrawer
{
    /// <summary>The 1x1 white texture raylib draws plain shapes with.</summary>
    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    public static void Draw(uint textureId, in TexturedShape shape, Color color, Vector2 offset)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(shape.A, offset);
        Vertex(shape.B, offset);
        Vertex(shape.C, offset);
        Vertex(shape.D, offset);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in TexturedVertex vertex, Vector2 offset)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X + offset.X, vertex.Position.Y + offset.Y);
    }
}
