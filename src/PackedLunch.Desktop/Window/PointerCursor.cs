using System.Numerics;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Window.Native;
using PackedLunch.Platform.Input;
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
    private readonly nint _closedHand;
    private PointerHover? _shown;

    public PointerCursor(RaylibGlfw? glfw, float contentScale, Action<string> log)
    {
        _glfw = glfw;
        if (glfw is null)
        {
            return;
        }

        _hand = glfw.CreateStandardCursor(RaylibGlfw.PointingHandCursor);
        var size = (int)MathF.Round(ClosedHandSize * Math.Clamp(contentScale, 1f, 3f));
        var picture = GameHooks.ClosedHandCursor(size);
        _closedHand = glfw.CreateCursor(picture.Width, picture.Height, picture.Rgba, new Vector2(size * GameHooks.CursorHotSpot));
        if (_hand == 0 || _closedHand == 0)
        {
            log("The window refused a cursor picture; the standard cursors stand in.");
        }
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
        PointerHover.Dragging => _closedHand,
        _ => 0,
    };
}
