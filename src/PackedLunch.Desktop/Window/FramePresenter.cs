using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Window.Native;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Puts each drawn frame on screen. On Mesa's software renderer under X11 every pixel drawn costs
/// the CPU, so there the back buffer is kept as the frame's picture: only the rectangles that
/// changed are copied to the window (GLX_MESA_copy_sub_buffer leaves the back buffer as it is),
/// and the renderer redraws only those. Elsewhere, and whenever that cannot be set up, the buffers
/// are swapped and every frame is drawn whole, as a GPU does best.
/// </summary>
internal sealed class FramePresenter
{
    private readonly GlxCopy? _copy;

    private FramePresenter(GlxCopy? copy) => _copy = copy;

    /// <summary>Whether the back buffer still holds the last frame when the next one begins.</summary>
    public bool KeepsFrame => _copy is not null;

    /// <param name="exposureHeard">Whether the window says when it needs its picture again; partial copies need that.</param>
    public static FramePresenter ForCurrentWindow(bool exposureHeard, Action<string> log)
    {
        if (!exposureHeard || GlxCopy.TryOpen() is not { } copy)
        {
            return new FramePresenter(null);
        }

        log("Software rendering: only what changes is drawn again each frame.");
        return new FramePresenter(copy);
    }

    /// <summary>Shows the frame: the changed rectangles (top-left origin, window pixels), or all of it by a swap.</summary>
    public void Present(IReadOnlyList<PixelRect> changed)
    {
        Rlgl.DrawRenderBatchActive();
        if (_copy is not { } copy)
        {
            Raylib.SwapScreenBuffer();
            return;
        }

        var height = Raylib.GetRenderHeight();
        foreach (var area in changed)
        {
            copy.Copy(area.X, height - (area.Y + area.Height), area.Width, area.Height);
        }
    }
}
