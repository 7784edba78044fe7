using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Window.Native;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Puts each drawn frame on screen. On Mesa's software renderer under X11 every pixel drawn costs
/// the CPU, so there the back buffer is kept as the frame's picture: only the rectangles that
/// changed are copied to the window (GLX_MESA_copy_sub_buffer leaves the back buffer as it is),
/// and the renderer redraws only those. Elsewhere, and whenever that cannot be set up, the buffers
/// are swapped and every frame is drawn whole, as a GPU does best.
/// <para>
/// Mesa learns the window's new size only when the buffers are swapped: until then its back
/// buffer keeps the old size, a copy lands where the old height puts it, and a copy wider than the
/// old buffer is an X error. So after any change of the window's size (a resize, fullscreen, a
/// new content scale, a restore from minimised) frames are drawn whole and swapped until the new
/// buffer, which starts empty, has surely come and been filled. An X error all the same is logged once and
/// every frame from then on is drawn whole and swapped.
/// </para>
/// </summary>
internal sealed class FramePresenter
{
    /// <summary>
    /// Whole frames swapped once the size has changed (a tenth of a second). Leaving fullscreen,
    /// Mesa's new buffer was seen to take until the third swap; twice that is kept in hand.
    /// </summary>
    private const int WholeFramesAfterResize = 6;

    private readonly ILog _log;
    private GlxCopy? _copy;
    private (int Width, int Height) _size = (-1, -1);
    private bool _minimised;
    private int _wholeFramesLeft;
    private bool _swapThisFrame = true;

    private FramePresenter(GlxCopy? copy, ILog log)
    {
        _copy = copy;
        _log = log;
        Pictures = copy is null ? null : GlPictures.TryOpen();
    }

    /// <summary>Pictures kept off screen and copied to the window, where that costs less than drawing them; null elsewhere.</summary>
    public GlPictures? Pictures { get; }

    /// <summary>
    /// Set to 1, every frame is drawn whole and swapped, with nothing kept off screen: the plain
    /// way of drawing, to tell a fault of the partial drawing from one of the game's.
    /// </summary>
    public const string DrawWholeVariable = "PACKEDLUNCH_DRAW_WHOLE";

    /// <param name="exposureHeard">Whether the window says when it needs its picture again; partial copies need that.</param>
    public static FramePresenter ForCurrentWindow(bool exposureHeard, ILog log)
    {
        if (Environment.GetEnvironmentVariable(DrawWholeVariable) == "1")
        {
            log.Write($"{DrawWholeVariable}=1: every frame is drawn whole.");
            return new FramePresenter(null, log);
        }

        if (!exposureHeard || GlxCopy.TryOpen() is not { } copy || !XErrors.Install())
        {
            return new FramePresenter(null, log);
        }

        log.Write("Software rendering: only what changes is drawn again each frame.");
        return new FramePresenter(copy, log);
    }

    /// <summary>
    /// Called before each frame is drawn, once the window's size for the frame is known: whether
    /// the back buffer still holds the last frame, so that only what changed needs drawing.
    /// </summary>
    public bool BeginFrame()
    {
        if (_copy is not null && XErrors.TakeFirst() is { } error)
        {
            _log.Warn($"The window refused a copy of part of a frame ({error}); frames are drawn whole from now on.");
            _copy = null;
        }

        if (_copy is null)
        {
            _swapThisFrame = true;
            return false;
        }

        var size = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var minimised = Raylib.IsWindowMinimized();
        if (size != _size || (_minimised && !minimised))
        {
            _wholeFramesLeft = WholeFramesAfterResize;
        }

        (_size, _minimised) = (size, minimised);
        _swapThisFrame = _wholeFramesLeft > 0;
        if (_swapThisFrame)
        {
            _wholeFramesLeft--;
        }

        return !_swapThisFrame;
    }

    /// <summary>Shows the frame: the changed rectangles (top-left origin, window pixels), or all of it by a swap.</summary>
    public void Present(IReadOnlyList<PixelRect> changed)
    {
        Rlgl.DrawRenderBatchActive();
        if (_copy is not { } copy || _swapThisFrame)
        {
            Raylib.SwapScreenBuffer();
            return;
        }

        var (width, height) = _size;
        var drawable = new PixelRect(0, 0, width, height);
        foreach (var area in changed)
        {
            var cut = area.Intersect(drawable);
            copy.Copy(cut.X, height - (cut.Y + cut.Height), cut.Width, cut.Height);
        }
    }
}
