using System.Numerics;
using PackedLunch.Desktop.Window.Native;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// The world as the camera pans over it: while the camera moves, the world's entries are kept in
/// pixels fixed to the world, and painted into a picture of the view's size that wraps round in
/// both directions like a tiled floor. Each frame only the strip the view has moved onto and what
/// changed in the world itself (a drifting cloud, a wobbling building) is painted into it; the
/// view is copied out of it in at most four pieces, and what is drawn over the world (the
/// buttons and titles that stay on screen) is drawn again on top. Once the camera rests the frame
/// is drawn as usual, at the camera's exact place, and the picture is left to go stale.
/// </summary>
internal sealed class ScrollLayer(GlPictures pictures) : IDisposable
{
    /// <summary>Frames without a pan after which the picture is let go.</summary>
    private const int IdleFrames = 300;

    private static readonly PixelRect Everywhere = new(-(1 << 28), -(1 << 28), 1 << 29, 1 << 29);

    private OffscreenPicture? _picture;
    private List<DrawCommand> _held = [];
    private PixelRect _heldView;
    private bool _valid;
    private int _idle;

    /// <summary>
    /// Draws the view of a frame whose world is kept in its own pixels: the world from the
    /// picture (over the camera's <paramref name="background"/> colour), then everything the list
    /// holds after the world. Returns the window area drawn.
    /// </summary>
    public PixelRect Draw(DrawList list, PixelRect view, Color background)
    {
        _idle = 0;
        var shift = list.WorldShift!.Value;
        var seen = new PixelRect(view.X + shift.X, view.Y + shift.Y, view.Width, view.Height);
        var anchored = list.Anchored;
        if (_picture is { } old && (old.Width != view.Width || old.Height != view.Height))
        {
            Release();
        }

        _picture ??= pictures.Create(view.Width, view.Height);
        var areas = !_valid || _heldView.Width != seen.Width || _heldView.Height != seen.Height
            ? [seen]
            : FrameDamage.Apart([.. seen.Minus(_heldView), .. FrameDamage.Between(Comparable(_held, _heldView), Comparable(anchored, seen), seen)]);
        foreach (var area in areas)
        {
            foreach (var (piece, at) in Wrapped(area))
            {
                Paint(anchored, piece, at, background);
            }
        }

        Raylib.EndScissorMode();
        foreach (var (piece, at) in Wrapped(seen))
        {
            pictures.CopyToWindow(_picture!, at.X, at.Y, piece.Width, piece.Height, piece.X - shift.X, piece.Y - shift.Y, list.Window.Height);
        }

        DrawReplay.Over(list, list.WorldEnd, view);
        _held = [.. anchored];
        _heldView = seen;
        _valid = true;
        return view;
    }

    /// <summary>A frame drawn the usual way: the picture may no longer show the world as it is.</summary>
    public void Stale()
    {
        _valid = false;
        if (++_idle >= IdleFrames)
        {
            Release();
        }
    }


    public void Dispose() => Release();

    private void Release()
    {
        if (_picture is not null)
        {
            pictures.Delete(_picture);
            _picture = null;
        }

        _valid = false;
        _held = [];
    }

    // The world's entries as the world holds them: cut to no view and clipped only by masks of their own.
    private static List<DrawCommand> Comparable(IReadOnlyList<DrawCommand> anchored, PixelRect seen) =>
        [.. anchored.Select(c => c with { Bounds = c.Extent, Clip = c.Clip == seen ? Everywhere : c.Clip })];

    // The parts of an area of the world and where each lands in the picture, which wraps at its edges.
    private IEnumerable<(PixelRect Piece, (int X, int Y) At)> Wrapped(PixelRect area)
    {
        var (width, height) = (_picture!.Width, _picture.Height);
        for (var y = area.Y; y < area.Y + area.Height;)
        {
            var atY = Mod(y, height);
            var down = Math.Min(area.Y + area.Height - y, height - atY);
            for (var x = area.X; x < area.X + area.Width;)
            {
                var atX = Mod(x, width);
                var across = Math.Min(area.X + area.Width - x, width - atX);
                yield return (new PixelRect(x, y, across, down), (atX, atY));
                x += across;
            }

            y += down;
        }
    }

    private void Paint(IReadOnlyList<DrawCommand> anchored, PixelRect piece, (int X, int Y) at, Color background) =>
        DrawReplay.IntoPiece(_picture!, anchored, piece, (at.X - piece.X, at.Y - piece.Y), background);

    private static int Mod(int value, int size) => ((value % size) + size) % size;
}
