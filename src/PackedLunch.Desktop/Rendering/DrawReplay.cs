using System.Numerics;
using PackedLunch.Desktop.Window.Native;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Sends a recorded frame to raylib: all of it, or only what falls inside some rectangles of the
/// window, each redrawn from the clear up with everything that touches it, under a scissor that
/// keeps the rest of the window as it was. Where a <see cref="StillBase"/> holds the bottom of the
/// frame, that part is copied from it instead of drawn.
/// </summary>
internal static class DrawReplay
{
    /// <param name="areas">Rectangles of the window that do not overlap.</param>
    public static void Within(DrawList list, IReadOnlyList<PixelRect> areas, StillBase? still = null)
    {
        // Mirrored sprites turn their corners round; both windings must show.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var commands = list.Commands;
        var held = still?.HeldOf(commands) ?? 0;

        // Every copy first: each makes the renderer finish what was drawn before it, so copies
        // between draws would finish the frame piece by piece.
        Span<int> starts = areas.Count <= 64 ? stackalloc int[areas.Count] : new int[areas.Count];
        Raylib.EndScissorMode();
        for (var i = 0; i < areas.Count; i++)
        {
            starts[i] = FirstShowing(commands, areas[i]);
            if (starts[i] < held)
            {
                still!.CopyToWindow(areas[i], list.Window.Height);
                starts[i] = held;
            }
        }

        for (var i = 0; i < areas.Count; i++)
        {
            Replay(commands, starts[i], commands.Count, areas[i], cut => Raylib.BeginScissorMode(cut.X, cut.Y, cut.Width, cut.Height));
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>Draws the frame's entries from <paramref name="from"/> on over an area of the window, on what is there.</summary>
    public static void Over(DrawList list, int from, PixelRect area)
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Replay(list.Commands, from, list.Commands.Count, area, cut => Raylib.BeginScissorMode(cut.X, cut.Y, cut.Width, cut.Height));
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Paints an area of entries kept in the world's own pixels into a picture, moved by whole
    /// pixels to where the picture keeps that area, over a background colour.
    /// </summary>
    public static void IntoPiece(OffscreenPicture picture, IReadOnlyList<DrawCommand> commands, PixelRect area, (int X, int Y) by, Color background)
    {
        GlPictures.BeginDrawingInto(picture);
        Rlgl.Translatef(by.X, by.Y, 0f);
        Rlgl.DisableBackfaceCulling();
        GlPictures.Scissor(area.X + by.X, area.Y + by.Y, area.Width, area.Height);
        Raylib.ClearBackground(background);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Replay(commands, FirstShowing(commands, area), commands.Count, area, cut => GlPictures.Scissor(cut.X + by.X, cut.Y + by.Y, cut.Width, cut.Height));
        Raylib.EndBlendMode();
        GlPictures.EndDrawingInto();
    }

    /// <summary>Draws the first <paramref name="count"/> entries of a frame into a picture of the window's size, whole.</summary>
    public static void Into(OffscreenPicture picture, IReadOnlyList<DrawCommand> commands, int count)
    {
        GlPictures.BeginDrawingInto(picture);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Replay(commands, 0, count, new PixelRect(0, 0, picture.Width, picture.Height), cut => GlPictures.Scissor(cut.X, cut.Y, cut.Width, cut.Height));
        Raylib.EndBlendMode();
        GlPictures.EndDrawingInto();
    }

    private static void Replay(IReadOnlyList<DrawCommand> commands, int from, int to, PixelRect area, Action<PixelRect> setScissor)
    {
        var scissor = new PixelRect(0, 0, -1, -1);
        for (var index = from; index < to; index++)
        {
            var command = commands[index];
            var cut = command.Clip.Intersect(area);
            if (cut.Width <= 0 || cut.Height <= 0 || !Overlaps(command.Bounds, cut))
            {
                continue;
            }

            if (cut != scissor)
            {
                scissor = cut;
                setScissor(cut);
            }

            Draw(command);
        }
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
