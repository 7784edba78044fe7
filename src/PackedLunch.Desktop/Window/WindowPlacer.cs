using System.Numerics;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// Puts the window back where the player left it, at its size and in fullscreen if it was, moved
/// and shrunk onto the screens there are now when it no longer fits them; keeps track of its windowed place while it runs, and writes
/// it down when the game ends. Sizes and places are in the windowing system's screen coordinates.
/// The saved place is read on another thread from the start, so it is ready once the window is.
/// </summary>
internal sealed class WindowPlacer(string folder, ILog log)
{
    private readonly Task<WindowPlacement?> _saved = Task.Run(() => WindowPlacement.Load(folder, log, GameSettings.WindowWidth, GameSettings.WindowHeight));
    private WindowPlacement? _windowed;

    public static IReadOnlyList<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return screens;
    }

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Restores the last placement, fitted to the screens there are now (a window larger than any
    /// of them, or off all of them, comes back whole on the nearest); false (the window as opened) when there is none.
    /// </summary>
    public bool Restore(int minWidth, int minHeight)
    {
        var saved = _saved.GetAwaiter().GetResult();
        if (saved is null)
        {
            return false;
        }

        var fitted = saved.FitTo(Screens(), minWidth, minHeight);
        if (fitted with { Fullscreen = saved.Fullscreen } != saved && saved.X is not null)
        {
            log.Warn($"The window's last place ({saved}) does not fit the screens there are now; it opens at {fitted}.");
        }

        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X ?? 0, fitted.Y ?? 0);
        _windowed = fitted with { Fullscreen = false };
        if (saved.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return true;
    }

    /// <summary>Notes the window's place and size while it is an ordinary window, once a frame.</summary>
    public void Track()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }

        Vector2 at = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>Writes down the last windowed place and whether the game ended in fullscreen.</summary>
    public void Save()
    {
        Track();
        if (_windowed is { } windowed)
        {
            (windowed with { Fullscreen = IsFullscreen }).Save(folder, log);
        }
    }
}
