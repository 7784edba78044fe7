using System.Numerics;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Window.Native;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Rendering;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// The mouse cursor follows what the pointer can do: the usual arrow, a pointing hand over what
/// can be pressed or dragged, a closed hand while dragging. The closed hand is the game's own
/// painted picture; where the window library is out of reach raylib's move cursor stands in.
/// </summary>
internal sealed class PointerCursor
{
    private const int ClosedHandSize = 32;

    private readonly RaylibGlfw? _glfw;
    private readonly nint _hand;
    private readonly Task<RasterizedSprite>? _closedHandPicture;
    private readonly int _closedHandSize;
    private readonly Action<string> _log;
    private nint _closedHand;
    private PointerHover? _shown;

    public PointerCursor(RaylibGlfw? glfw, float contentScale, Action<string> log)
    {
        _glfw = glfw;
        _log = log;
        if (glfw is null)
        {
            return;
        }

        _hand = glfw.CreateStandardCursor(RaylibGlfw.PointingHandCursor);
        if (_hand == 0)
        {
            log("The window refused a cursor picture; the standard cursors stand in.");
        }

        // The closed hand is painted on another thread and made a cursor when first shown.
        _closedHandSize = (int)MathF.Round(ClosedHandSize * Math.Clamp(contentScale, 1f, 3f));
        _closedHandPicture = Task.Run(() => GameHooks.ClosedHandCursor(_closedHandSize));
    }

    /// <summary>The cursor for each state, as the window would show it: 0 is the arrow.</summary>
    public static MouseCursor Fallback(PointerHover hover) => hover switch
    {
        PointerHover.Pressable => MouseCursor.PointingHand,
        PointerHover.Dragging => MouseCursor.ResizeAll,
        _ => MouseCursor.Default,
    };

    public PointerHover? Shown => _shown;

    public void Show(PointerHover hover)
    {
        if (_shown == hover)
        {
            return;
        }

        _shown = hover;
        if (_glfw is null || (hover != PointerHover.Nothing && CursorFor(hover) == 0))
        {
            Raylib.SetMouseCursor(Fallback(hover));
            return;
        }

        _glfw.SetCursor(CursorFor(hover));
    }

    private nint CursorFor(PointerHover hover) => hover switch
    {
        PointerHover.Pressable => _hand,
        PointerHover.Dragging => ClosedHand(),
        _ => 0,
    };

    private nint ClosedHand()
    {
        if (_closedHand == 0 && _closedHandPicture is { } painting && _glfw is { } glfw)
        {
            var picture = painting.GetAwaiter().GetResult();
            _closedHand = glfw.CreateCursor(picture.Width, picture.Height, picture.Rgba, new Vector2(_closedHandSize * GameHooks.CursorHotSpot));
            if (_closedHand == 0)
            {
                _log("The window refused a cursor picture; the standard cursors stand in.");
            }
        }

        return _closedHand;
    }
}
