using PackedLunch.Desktop.Window.Native;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// The bottom of the frame that has stayed the same for a while (the clear, the camera's colour,
/// a backdrop such as the meadow): its first entries, painted once into a picture of the window's
/// size and copied from it wherever the frame is redrawn, instead of drawn again under every
/// change. The picture holds exactly the entries it was painted from; once the frame's first
/// entries differ from those, or the window changes size, or textures are let go, it is painted
/// again from the entries that are still.
/// </summary>
internal sealed class StillBase(GlPictures pictures) : IDisposable
{
    /// <summary>Frames an entry must stay the same to be painted into the picture.</summary>
    public const int StillFrames = 10;

    private readonly int[] _leadingSame = new int[StillFrames];
    private readonly List<DrawCommand> _held = [];
    private OffscreenPicture? _picture;
    private int _frames;
    private int _unloads = -1;

    /// <summary>How many of the frame's first entries the picture holds (0 when it holds none of them).</summary>
    public int HeldOf(IReadOnlyList<DrawCommand> commands) => _picture is not null && LeadingSame(_held, commands) == _held.Count ? _held.Count : 0;

    /// <summary>
    /// Once a frame, after it is recorded and before it is drawn: follows how many of its first
    /// entries have stayed the same, and paints them into the picture when that has grown.
    /// </summary>
    public void Update(DrawList list, int unloads)
    {
        var commands = list.Commands;
        var same = list.ShownWindow == list.Window && unloads == _unloads;
        _leadingSame[_frames++ % StillFrames] = same ? LeadingSame(list.Shown, commands) : 0;
        _unloads = unloads;
        if (_picture is { } old && (old.Width != list.Window.Width || old.Height != list.Window.Height))
        {
            Release();
        }

        // A texture let go may hand its number to another: what the picture shows may no longer be what its entries say.
        if (!same)
        {
            _held.Clear();
        }

        var still = _frames >= StillFrames ? _leadingSame.Min() : 0;
        if (HeldOf(commands) == 0)
        {
            _held.Clear();
        }

        // Only a bottom that holds more than the clear is worth a picture of its own.
        if (still <= Math.Max(1, _held.Count))
        {
            return;
        }

        _picture ??= pictures.Create(list.Window.Width, list.Window.Height);
        if (_picture is null)
        {
            return;
        }

        DrawReplay.Into(_picture, commands, still);
        _held.Clear();
        for (var i = 0; i < still; i++)
        {
            _held.Add(commands[i]);
        }
    }

    /// <summary>Copies an area of the picture to the same place in the window.</summary>
    public void CopyToWindow(PixelRect area, int windowHeight) =>
        pictures.CopyToWindow(_picture!, area.X, area.Y, area.Width, area.Height, windowHeight);

    public void Dispose() => Release();

    private void Release()
    {
        if (_picture is not null)
        {
            pictures.Delete(_picture);
            _picture = null;
        }

        _held.Clear();
    }

    private static int LeadingSame(IReadOnlyList<DrawCommand> a, IReadOnlyList<DrawCommand> b)
    {
        var count = Math.Min(a.Count, b.Count);
        for (var i = 0; i < count; i++)
        {
            if (!a[i].Equals(b[i]))
            {
                return i;
            }
        }

        return count;
    }
}
