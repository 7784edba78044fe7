using System.Numerics;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// One frame's drawing as a list, in the order it is drawn: the passes record into it and
/// <see cref="DrawReplay"/> sends it to the GPU afterwards, whole or only where it differs from
/// the frame before (<see cref="FrameDamage"/>). Every entry knows the window pixels it can touch
/// and the scissor it was drawn under, so two frames can be told apart without drawing either.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawCommand> _anchored = [];
    private List<DrawCommand> _commands = [];
    private List<DrawCommand> _shown = [];
    private PixelRect _clip;
    private bool _inWorld;
    private bool _worldBroken;
    private int _worldEnd;

    public DrawList(PixelRect window)
    {
        Window = window;
        _clip = window;
    }

    /// <summary>The whole window, in pixels: what a clear covers and the widest scissor.</summary>
    public PixelRect Window { get; private set; }

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The frame shown last, as it was recorded, and its window.</summary>
    public IReadOnlyList<DrawCommand> Shown => _shown;

    public PixelRect ShownWindow { get; private set; }

    /// <summary>
    /// Window pixels from the world's own (the camera at the origin) to the window's, while the
    /// world is recorded fixed to itself this frame (see <see cref="EnterWorld"/>); null when it is not.
    /// </summary>
    public (int X, int Y)? WorldShift { get; private set; }

    /// <summary>This frame's world entries in the world's own pixels, when it is recorded fixed to itself.</summary>
    public IReadOnlyList<DrawCommand> Anchored => _anchored;

    /// <summary>Where the world's entries start in <see cref="Commands"/>; -1 when the frame has no world.</summary>
    public int WorldStart { get; private set; }

    /// <summary>Where the world's entries end in <see cref="Commands"/>; -1 when they do not all come one after another.</summary>
    public int WorldEnd => _worldBroken ? -1 : _worldEnd;

    /// <summary>
    /// Empties the list for a new frame in a window of this size; the scissor is the whole window
    /// again. With <paramref name="worldShift"/>, what is drawn between <see cref="EnterWorld"/> and
    /// <see cref="LeaveWorld"/> comes in the world's own pixels and is kept so as well.
    /// </summary>
    public void Begin(PixelRect window, (int X, int Y)? worldShift = null)
    {
        _commands.Clear();
        _anchored.Clear();
        Window = window;
        _clip = window;
        WorldShift = worldShift;
        WorldStart = -1;
        (_worldEnd, _worldBroken, _inWorld) = (0, false, false);
    }

    /// <summary>
    /// The world's drawing follows: in the world's own pixels when the frame keeps them (scissors
    /// too), otherwise in the window's as everything else.
    /// </summary>
    public void EnterWorld()
    {
        if (WorldStart < 0)
        {
            WorldStart = _commands.Count;
        }
        else if (_worldEnd != _commands.Count)
        {
            _worldBroken = true;
        }

        if (WorldShift is { } shift)
        {
            _clip = _clip.Moved(shift.X, shift.Y);
        }

        _inWorld = true;
    }

    public void LeaveWorld()
    {
        if (WorldShift is { } shift)
        {
            _clip = _clip.Moved(-shift.X, -shift.Y);
        }

        _inWorld = false;
        _worldEnd = _commands.Count;
    }

    /// <summary>The frame recorded is the one on screen now: the next is told apart from it.</summary>
    public void Shows()
    {
        (_shown, _commands) = (_commands, _shown);
        ShownWindow = Window;
        _commands.Clear();
    }

    /// <summary>Drawing from here on is cut to this rectangle of the window (top-left origin), or of the world while in it.</summary>
    public void Clip(PixelRect clip) =>
        _clip = clip.Intersect(_inWorld && WorldShift is { } shift ? Window.Moved(shift.X, shift.Y) : Window);

    public void Clear(Color color) => Add(new DrawCommand(DrawKind.Clear, Window, Window, color));

    /// <param name="opaque">Whether the texture has no pixel that lets anything through.</param>
    /// <param name="content">Where the texture's visible pixels lie, so the entry claims only the window pixels they reach.</param>
    public void Quad(uint texture, in TexturedShape shape, Color color, Vector2 offset, bool opaque = false, SpriteContent? content = null)
    {
        var moved = new TexturedShape(Moved(shape.A, offset), Moved(shape.B, offset), Moved(shape.C, offset), Moved(shape.D, offset));
        var low = Vector2.Min(Vector2.Min(moved.A.Position, moved.B.Position), Vector2.Min(moved.C.Position, moved.D.Position));
        var high = Vector2.Max(Vector2.Max(moved.A.Position, moved.B.Position), Vector2.Max(moved.C.Position, moved.D.Position));
        if (content is not null)
        {
            (low, high) = content.Bounds(moved, low, high);
        }

        var hides = opaque && color.A == 255 ? Inside(moved) : default;
        Add(new DrawCommand(DrawKind.Quad, Around(low, high, 1f), _clip, color) { Texture = texture, Shape = moved, Hides = hides.Intersect(_clip) });
    }

    /// <summary>A line of text as raylib writes it: from <paramref name="position"/>, turned about it, its top-left at -<paramref name="origin"/>.</summary>
    public void Text(Font font, string text, float width, Vector2 position, Vector2 origin, float rotation, float size, Color color)
    {
        // Glyphs may reach a little past their advance and below the line; a third of the size covers both.
        var margin = (size / 3f) + 2f;
        var left = -origin.X - margin;
        var top = -origin.Y - margin;
        var right = -origin.X + width + margin;
        var bottom = -origin.Y + size + margin;
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        Vector2 Turned(float x, float y) => position + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
        Vector2[] corners = [Turned(left, top), Turned(right, top), Turned(right, bottom), Turned(left, bottom)];
        var low = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var high = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        Add(new DrawCommand(DrawKind.Text, Around(low, high, 0f), _clip, color)
        {
            Texture = font.Texture.Id,
            Run = new TextRun(font, text, position, origin, rotation, size),
        });
    }

    public void Rectangle(Rectangle rect, Color color)
    {
        AddShape(new ShapeRun(ShapeKind.Rectangle, rect, 0f, 0, 0f), color);
        if (color.A == 255 && _commands.Count > 0 && _commands[^1].Kind == DrawKind.Shape)
        {
            var inside = new PixelRect((int)MathF.Ceiling(rect.X), (int)MathF.Ceiling(rect.Y), 0, 0);
            inside = inside with { Width = (int)MathF.Floor(rect.X + rect.Width) - inside.X, Height = (int)MathF.Floor(rect.Y + rect.Height) - inside.Y };
            _commands[^1] = _commands[^1] with { Hides = inside.Intersect(_clip) };
        }
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        AddShape(new ShapeRun(ShapeKind.Circle, new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), 0f, 0, 0f), color);

    public void RoundedRectangle(Rectangle rect, float roundness, int segments, Color color) =>
        AddShape(new ShapeRun(ShapeKind.Rounded, rect, roundness, segments, 0f), color);

    public void RoundedOutline(Rectangle rect, float roundness, int segments, float thickness, Color color) =>
        AddShape(new ShapeRun(ShapeKind.RoundedOutline, rect, roundness, segments, thickness), color);

    private void AddShape(ShapeRun shape, Color color)
    {
        var reach = shape.Thickness + 1f;
        var rect = shape.Rect;
        var bounds = Around(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), reach);
        Add(new DrawCommand(DrawKind.Shape, bounds, _clip, color) { Figure = shape });
    }

    private void Add(DrawCommand command)
    {
        if (command.Kind == DrawKind.Clear)
        {
            command = command with { Hides = command.Clip };
        }

        if (_inWorld && WorldShift is { } shift)
        {
            Keep(_anchored, command);
            command = command.Moved(-shift.X, -shift.Y);
        }

        Keep(_commands, command);
    }

    private static void Keep(List<DrawCommand> into, in DrawCommand command)
    {
        var touched = command.Bounds.Intersect(command.Clip);
        if (touched.Width > 0 && touched.Height > 0 && (command.Color.A > 0 || command.Kind == DrawKind.Clear))
        {
            into.Add(command with { Bounds = touched, Extent = command.Bounds });
        }
    }

    // The whole pixels an upright rectangle of four corners is sure to cover; nothing for any other shape.
    private static PixelRect Inside(in TexturedShape shape)
    {
        var low = Vector2.Min(Vector2.Min(shape.A.Position, shape.B.Position), Vector2.Min(shape.C.Position, shape.D.Position));
        var high = Vector2.Max(Vector2.Max(shape.A.Position, shape.B.Position), Vector2.Max(shape.C.Position, shape.D.Position));
        foreach (var corner in (ReadOnlySpan<Vector2>)[shape.A.Position, shape.B.Position, shape.C.Position, shape.D.Position])
        {
            if ((corner.X != low.X && corner.X != high.X) || (corner.Y != low.Y && corner.Y != high.Y))
            {
                return default;
            }
        }

        // Each corner on the box's edge is not yet an upright rectangle: opposite corners must differ on both axes.
        if (shape.A.Position.X == shape.C.Position.X || shape.A.Position.Y == shape.C.Position.Y)
        {
            return default;
        }

        var x = (int)MathF.Ceiling(low.X);
        var y = (int)MathF.Ceiling(low.Y);
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Floor(high.X) - x), Math.Max(0, (int)MathF.Floor(high.Y) - y));
    }

    private static TexturedVertex Moved(in TexturedVertex vertex, Vector2 offset) => vertex with { Position = vertex.Position + offset };

    // Whole pixels round a box, rounded outwards and widened by a margin for filtering and edges.
    private static PixelRect Around(Vector2 low, Vector2 high, float margin)
    {
        if (!float.IsFinite(low.X) || !float.IsFinite(low.Y) || !float.IsFinite(high.X) || !float.IsFinite(high.Y))
        {
            return default;
        }

        var x = (int)MathF.Floor(Math.Clamp(low.X - margin, -1e6f, 1e6f));
        var y = (int)MathF.Floor(Math.Clamp(low.Y - margin, -1e6f, 1e6f));
        var right = (int)MathF.Ceiling(Math.Clamp(high.X + margin, -1e6f, 1e6f));
        var bottom = (int)MathF.Ceiling(Math.Clamp(high.Y + margin, -1e6f, 1e6f));
        return new PixelRect(x, y, right - x, bottom - y);
    }
}

internal enum DrawKind : byte
{
    Clear,
    Quad,
    Text,
    Shape,
}

internal enum ShapeKind : byte
{
    Rectangle,
    Circle,
    Rounded,
    RoundedOutline,
}

/// <summary>A line of text as raylib's DrawTextPro takes it.</summary>
internal readonly record struct TextRun(Font Font, string Value, Vector2 Position, Vector2 Origin, float Rotation, float Size)
{
    public bool Equals(TextRun other) =>
        Font.Texture.Id == other.Font.Texture.Id && Font.BaseSize == other.Font.BaseSize
        && string.Equals(Value, other.Value, StringComparison.Ordinal)
        && Position == other.Position && Origin == other.Origin && Rotation == other.Rotation && Size == other.Size;

    public override int GetHashCode() => HashCode.Combine(Font.Texture.Id, Value, Position, Size);
}

/// <summary>A plain shape: a rectangle, a disc in its box, a rounded rectangle or its outline.</summary>
internal readonly record struct ShapeRun(ShapeKind Kind, Rectangle Rect, float Roundness, int Segments, float Thickness)
{
    public bool Equals(ShapeRun other) =>
        Kind == other.Kind && Roundness == other.Roundness && Segments == other.Segments && Thickness == other.Thickness
        && Rect.X == other.Rect.X && Rect.Y == other.Rect.Y && Rect.Width == other.Rect.Width && Rect.Height == other.Rect.Height;

    public override int GetHashCode() => HashCode.Combine(Kind, Rect.X, Rect.Y, Rect.Width, Rect.Height);
}

/// <summary>
/// One entry of a frame's drawing: what it is, the window pixels it may change (already cut to its
/// scissor), the scissor, its tint and texture, and the shape, text or figure it draws.
/// </summary>
internal readonly record struct DrawCommand(DrawKind Kind, PixelRect Bounds, PixelRect Clip, Color Color)
{
    public uint Texture { get; init; }

    public TexturedShape Shape { get; init; }

    public TextRun Run { get; init; }

    /// <summary>The pixels this entry paints over completely, so nothing drawn before it shows there.</summary>
    public PixelRect Hides { get; init; }

    /// <summary>The pixels it could touch before its scissor cut them (<see cref="Bounds"/> is after).</summary>
    public PixelRect Extent { get; init; }

    public ShapeRun Figure { get; init; }

    /// <summary>Whether two entries draw exactly the same pixels, given the same pixels under them.</summary>
    public bool Equals(DrawCommand other) =>
        Kind == other.Kind && Bounds == other.Bounds && Clip == other.Clip
        && Color.R == other.Color.R && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A
        && Texture == other.Texture
        && Kind switch
        {
            DrawKind.Quad => Shape == other.Shape,
            DrawKind.Text => Run.Equals(other.Run),
            DrawKind.Shape => Figure.Equals(other.Figure),
            _ => true,
        };

    public override int GetHashCode() => HashCode.Combine(Kind, Bounds, Texture);

    /// <summary>The same entry moved by whole pixels.</summary>
    public DrawCommand Moved(int dx, int dy)
    {
        var by = new Vector2(dx, dy);
        TexturedVertex Shifted(in TexturedVertex v) => v with { Position = v.Position + by };
        return this with
        {
            Bounds = Bounds.Moved(dx, dy),
            Clip = Clip.Moved(dx, dy),
            Hides = Hides.Moved(dx, dy),
            Extent = Extent.Moved(dx, dy),
            Shape = new TexturedShape(Shifted(Shape.A), Shifted(Shape.B), Shifted(Shape.C), Shifted(Shape.D)),
            Run = Run with { Position = Run.Position + by },
            Figure = Figure with { Rect = new Rectangle(Figure.Rect.X + dx, Figure.Rect.Y + dy, Figure.Rect.Width, Figure.Rect.Height) },
        };
    }
}
