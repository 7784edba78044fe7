namespace PackedLunch.Desktop.Window;

/// <summary>
/// The one line said, and the exit code, when the game cannot have a window: no display at all, a
/// display that cannot be reached, or no OpenGL context on it.
/// </summary>
internal static class DisplayCheck
{
    public const int ExitCode = 1;

    private const string Remedy = "Run it under Xvfb (xvfb-run -a PackedLunch) or with --headless.";

    /// <summary>Why there can be no window before one is even tried; null when a display is named.</summary>
    public static string? MissingDisplay(Func<string, string?> environment, bool needsDisplayVariable)
    {
        if (!needsDisplayVariable || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }

        return $"PackedLunch: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set). {Remedy}";
    }

    /// <summary>The line for a window that the windowing library could not open, with its own reason when it gave one.</summary>
    public static string NoWindow(string? reason) =>
        $"PackedLunch: could not open the game window{(string.IsNullOrWhiteSpace(reason) ? "" : $" ({reason.Trim()})")}; it needs a display with OpenGL 3.3. {Remedy}";
}
