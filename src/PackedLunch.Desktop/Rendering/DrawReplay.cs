/*
 * Replays recorded commands through raylib, one window rectangle at a time. For each area,
 * `Within` finds the last command that paints over all of it, then walks forward in recorded
 * order, skipping whatever does not touch the area. `Draw` sends each remaining command to a quad,
 * text or shape call. Those helpers set neither scissor nor blending, so they rely on `Within`
 * having done so.
 */
using System.Numerics;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Sends a recorded frame to raylib: all of it, or only what falls inside some rectangles of the
/// window, each redrawn from the clear up with everything that touches it, under a scissor that
/// keeps the rest of the window as it was.
/// </summary>
internal static class DrawReplay
{
    public static void All(DrawList list) => Within(list, [list.Window]);

    public static void Within(DrawList list, IReadOnlyList<PixelRect> areas)
    {
        // Mirrored sprites turn their corners round; both windings must show.
        Rlgl.DisableBackfaceCulling();
        // Colours must arrive already multiplied by their alpha: half-transparent white is (128,
        // 128, 128, 128), not (255, 255, 255, 128).
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var area in areas)
        {
            // No drawable cut has a negative size, so the first command drawn in each area sets
            // the scissor.
            var scissor = new PixelRect(0, 0, -1, -1);
            var commands = list.Commands;
            for (var index = FirstShowing(commands, area); index < commands.Count; index++)
            {
                var command = commands[index];
                var cut = command.Clip.Intersect(area);
                if (cut.Width <= 0 || cut.Height <= 0 || !Overlaps(command.Bounds, cut))
                {
                    continue;
                }

                if (cut != scissor)
                {
                    // BeginScissorMode flushes raylib's batch, so queued quads still land under
                    // the old cut. Calling it only on a change lets neighbouring commands share a
                    // batch.
                    scissor = cut;
                    Raylib.BeginScissorMode(cut.X, cut.Y, cut.Width, cut.Height);
                }

                Draw(command);
            }
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    // What is drawn before the last entry that paints over the whole area cannot show in it.
    private static int FirstShowing(IReadOnlyList<DrawCommand> commands, PixelRect area)
    {
        // Index 0 needs no test, since it is the fallback anyway. Edges may coincide: a hiding
        // span from 0 to 30 covers an area from 10 to 30.
        for (var index = commands.Count - 1; index > 0; index--)
        {
            var hides = commands[index].Hides;
            if (hides.X <= area.X && hides.Y <= area.Y && hides.X + hides.Width >= area.X + area.Width && hides.Y + hides.Height >= area.Y + area.Height)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge, such as spans 0 to 10 and 10 to 20,
    /// do not overlap.
    /// </summary>
    private static bool Overlaps(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static void Draw(in DrawCommand command)
    {
        var color = command.Color;
        switch (command.Kind)
        {
            case DrawKind.Clear:
                // The clear obeys the scissor, so it wipes only the current cut.
                Raylib.ClearBackground(color);
                break;
            case DrawKind.Quad:
                Quad(command.Texture, command.Shape, color);
                break;
            case DrawKind.Text:
                var run = command.Run;
                Raylib.DrawTextPro(run.Font, run.Value, run.Position, run.Origin, run.Rotation, run.Size, 0f, color);
                break;
            default:
                Shape(command.Figure, color);
                break;
        }
    }

    private static void Quad(uint texture, in TexturedShape shape, Color color)
    {
        // Flushes beforehand if four more vertices would not fit.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(shape.A);
        Vertex(shape.B);
        Vertex(shape.C);
        Vertex(shape.D);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in TexturedVertex vertex)
    {
        // The coordinate comes first because Vertex2f stores the vertex with the current one.
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private static void Shape(in ShapeRun shape, Color color)
    {
        var rect = shape.Rect;
        switch (shape.Kind)
        {
            case ShapeKind.Rectangle:
                Raylib.DrawRectangleRec(rect, color);
                break;
            case ShapeKind.Circle:
                // Width alone sets the radius: a 40 by 40 rectangle at (10, 20) gives centre (30,
                // 40), radius 20.
                Raylib.DrawCircleV(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)), rect.Width / 2f, color);
                break;
            case ShapeKind.Rounded:
                Raylib.DrawRectangleRounded(rect, shape.Roundness, shape.Segments, color);
                break;
            default:
                Raylib.DrawRectangleRoundedLinesEx(rect, shape.Roundness, shape.Segments, shape.Thickness, color);
                break;
        }
    }
}
