using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Sizes in pixels for the screen the window is on. A high-density screen reports a content scale
/// above 1 (2 on a typical "200%" desktop); the window opens that much larger in pixels so the game
/// is the same size to the eye, and draws every pixel of it, so it is sharp rather than blown up.
/// </summary>
internal static class WindowScale
{
    private const float LargestShareOfScreen = 0.9f;

    /// <summary>The screen's content scale; 1 on macOS, which scales windows itself.</summary>
    public static float ContentScale() => OperatingSystem.IsMacOS() ? 1f : ReportedScale();

    /// <summary>Drawn pixels per unit of the windowing system's coordinates: 2 on a Retina Mac, else 1.</summary>
    public static float PixelsPerScreenUnit() => OperatingSystem.IsMacOS() ? ReportedScale() : 1f;

    private static float ReportedScale()
    {
        var scale = Raylib.GetWindowScaleDPI().Y;
        return float.IsFinite(scale) ? Math.Clamp(scale, 1f, 4f) : 1f;
    }

    public static int Pixels(int size, float scale) => (int)MathF.Round(size * scale);

    /// <summary>
    /// The first window's size: the usual size at the screen's scale, made smaller (keeping its
    /// shape) when that would not fit the screen's height.
    /// </summary>
    public static (int Width, int Height) FirstSize(int width, int height, float scale, int screenHeight)
    {
        var (w, h) = (Pixels(width, scale), Pixels(height, scale));
        var room = (int)(screenHeight * LargestShareOfScreen);
        if (screenHeight > 0 && h > room)
        {
            (w, h) = ((int)MathF.Round(w * (room / (float)h)), room);
        }

        return (w, h);
    }

    /// <summary>Sizes the newly opened window for its screen and centres it there.</summary>
    public static void FitFirstWindow(int width, int height, float scale)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = FirstSize(width, height, scale, Raylib.GetMonitorHeight(monitor));
        if ((w, h) == (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            return;
        }

        Raylib.SetWindowSize(w, h);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)at.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2),
            (int)at.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
    }
}
