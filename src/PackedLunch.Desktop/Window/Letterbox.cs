using System.Numerics;

namespace PackedLunch.Desktop.Window;

/// <summary>The game view's place in the window, in whole window pixels.</summary>
internal readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    public Vector2 Origin => new(X, Y);
}

/// <summary>
/// Fits the portrait game view into a window of any shape: the largest 9:16 rectangle that fits,
/// centred, with bars on the two sides (or above and below) that the game never draws into.
/// Whole pixels keep the view's edges and its sprites crisp.
/// </summary>
internal static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static ViewRect Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);

        // Integer cross-multiplication decides the side with bars without rounding doubt.
        if ((long)width * AspectHeight > (long)height * AspectWidth)
        {
            var viewWidth = Math.Max(1, (int)Math.Round(height * (double)AspectWidth / AspectHeight));
            return new ViewRect((width - viewWidth) / 2, 0, viewWidth, height);
        }

        var viewHeight = Math.Max(1, (int)Math.Round(width * (double)AspectHeight / AspectWidth));
        return new ViewRect(0, (height - viewHeight) / 2, width, viewHeight);
    }

    /// <summary>
    /// A window point to game-view pixels (y down). Points over the bars map outside the view
    /// (negative or past its size), so nothing in the game sees a press there as one on its edge.
    /// </summary>
    public static Vector2 WindowToView(Vector2 window, ViewRect view) => window - view.Origin;
}
