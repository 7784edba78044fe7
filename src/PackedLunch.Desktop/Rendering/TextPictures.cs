using System.Numerics;
using PackedLunch.Desktop.Window.Native;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Outlined lines of text painted once into small pictures: the cartoon outline is a dozen copies
/// of the letters under the fill, so a picture of the finished line is one quad to draw where the
/// line itself is thirteen. A line drawn upright at the size and sub-pixel place it was painted at
/// is the same pixels as the letters drawn there; a line drawn turned, smaller (a pulsing button's
/// label) or at another sub-pixel place is the picture resampled, until it has stayed so for a few
/// frames and is painted again to match. A line drawn larger than painted is painted again at once.
/// Pictures not drawn for a few seconds are let go.
/// </summary>
internal sealed class TextPictures(GlPictures pictures, FontCache fonts) : IDisposable
{
    /// <summary>Frames a line must be drawn the same way before its picture is painted again to match exactly.</summary>
    private const int SettleFrames = 4;

    /// <summary>How much smaller than painted a line may be drawn from its picture.</summary>
    private const float SmallestShare = 0.85f;

    private const int UnusedFrames = 180;
    private const int LargestSide = 2048;
    private const int OutlineCopies = 12;

    private readonly Dictionary<Key, Entry> _entries = [];
    private long _frame;

    /// <summary>Once a frame before it is recorded: lets go of pictures no longer drawn.</summary>
    public void BeginFrame()
    {
        if (++_frame % 60 != 0)
        {
            return;
        }

        foreach (var (key, entry) in _entries.Where(e => e.Value.LastDrawn < _frame - UnusedFrames).ToList())
        {
            pictures.Delete(entry.Picture);
            _entries.Remove(key);
        }
    }

    /// <summary>
    /// The quad that draws one outlined line from its picture, the picture painted first when
    /// needed; null when the line is too large for a picture (it is then drawn letter by letter).
    /// </summary>
    /// <param name="owner">What the line belongs to, and which of its lines it is, so two texts that read the same keep pictures of their own.</param>
    /// <param name="start">Where the line's first letter starts, in window pixels (its top-left, before the outline).</param>
    public (uint Texture, TexturedShape Shape)? Quad((object? Text, int Line) owner, in TextLine line, Vector2 start, float rotation)
    {
        var key = new Key(owner.Text, owner.Line, line.Bold, line.Text, line.Fill, line.OutlineColor, owner.Text is null ? line.Size : 0f);
        var margin = Margin(line.Size, line.Outline);
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        var upright = rotation == 0f;
        var phase = upright ? Fraction(start - new Vector2(margin)) : Vector2.Zero;
        _entries.TryGetValue(key, out var entry);
        // Counted once a frame: a frame recorded again (sprites it first showed) is the same frame.
        if (entry is not null && entry.LastDrawn != _frame)
        {
            var settled = entry.LastSize == line.Size && entry.LastPhase == phase && entry.LastUpright == upright;
            entry.SameFrames = settled ? entry.SameFrames + 1 : 0;
            (entry.LastSize, entry.LastPhase, entry.LastUpright) = (line.Size, phase, upright);
        }

        var exact = entry is not null && upright && entry.Size == line.Size && entry.Phase == phase;
        var repaint = entry is null
            || line.Size > entry.Size
            || line.Size < entry.Size * SmallestShare
            || (!exact && upright && entry.SameFrames >= SettleFrames);
        if (repaint)
        {
            var painted = Paint(line, phase, margin);
            if (painted is null)
            {
                return null;
            }

            if (entry is not null)
            {
                pictures.Delete(entry.Picture);
            }

            entry = new Entry(painted, line.Size, phase, margin) { LastSize = line.Size, LastPhase = phase, LastUpright = upright };
            _entries[key] = entry;
        }

        entry!.LastDrawn = _frame;

        // The picture's own pixels, scaled to the size drawn and turned about the line's start.
        var scale = line.Size / entry.Size;
        var offset = -new Vector2(entry.Margin) - entry.Phase;
        Vector2 Corner(float x, float y)
        {
            var local = (offset + new Vector2(x, y)) * scale;
            return start + new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
        }

        var (width, height) = (entry.Picture.Width, entry.Picture.Height);
        var shape = new TexturedShape(
            new TexturedVertex(Corner(0, 0), new Vector2(0, 0)),
            new TexturedVertex(Corner(width, 0), new Vector2(1, 0)),
            new TexturedVertex(Corner(width, height), new Vector2(1, 1)),
            new TexturedVertex(Corner(0, height), new Vector2(0, 1)));
        return (entry.Picture.Texture, shape);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            pictures.Delete(entry.Picture);
        }

        _entries.Clear();
    }

    /// <summary>Room round the letters: glyphs reach a little past their advance and below the line (as the draw list allows), plus the outline.</summary>
    private static float Margin(float size, float outline) => MathF.Ceiling((size / 3f) + 2f + outline);

    private static Vector2 Fraction(Vector2 at) => at - new Vector2(MathF.Floor(at.X), MathF.Floor(at.Y));

    private OffscreenPicture? Paint(in TextLine line, Vector2 phase, float margin)
    {
        var width = (int)MathF.Ceiling(line.Width + (2f * margin) + 1f);
        var height = (int)MathF.Ceiling(line.Size + (2f * margin) + 1f);
        if (width > LargestSide || height > LargestSide || pictures.Create(width, height, smooth: true) is not { } picture)
        {
            return null;
        }

        var font = fonts.Get(line.Bold, line.Size);
        var origin = new Vector2(margin) + phase;
        GlPictures.BeginDrawingInto(picture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
            Raylib.DrawTextPro(font, line.Text, origin + (new Vector2(cos, sin) * line.Outline), Vector2.Zero, 0f, line.Size, 0f, line.OutlineColor);
        }

        Raylib.DrawTextPro(font, line.Text, origin, Vector2.Zero, 0f, line.Size, 0f, line.Fill);
        Raylib.EndBlendMode();
        GlPictures.EndDrawingInto();
        return picture;
    }

    private readonly record struct Key(object? Owner, int Line, bool Bold, string Text, Color Fill, Color Outline, float Size)
    {
        public bool Equals(Key other) =>
            ReferenceEquals(Owner, other.Owner) && Line == other.Line && Bold == other.Bold && string.Equals(Text, other.Text, StringComparison.Ordinal)
            && Same(Fill, other.Fill) && Same(Outline, other.Outline) && Size == other.Size;

        public override int GetHashCode() => HashCode.Combine(Owner is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Owner), Bold, Text, Size);

        private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
    }

    private sealed class Entry(OffscreenPicture picture, float size, Vector2 phase, float margin)
    {
        public OffscreenPicture Picture { get; } = picture;

        public float Size { get; } = size;

        /// <summary>Where in its pixel the line's start fell when painted.</summary>
        public Vector2 Phase { get; } = phase;

        public float Margin { get; } = margin;

        public long LastDrawn { get; set; }

        public float LastSize { get; set; }

        public Vector2 LastPhase { get; set; }

        public bool LastUpright { get; set; }

        public int SameFrames { get; set; }
    }
}

/// <summary>An outlined line of text as it is drawn: its words and width, letter size, weight, outline width and both colours (premultiplied).</summary>
internal readonly record struct TextLine(string Text, float Width, float Size, bool Bold, float Outline, Color Fill, Color OutlineColor);
