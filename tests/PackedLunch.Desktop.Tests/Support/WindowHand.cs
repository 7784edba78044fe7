using System.Diagnostics;
using System.Globalization;

namespace PackedLunch.Desktop.Tests.Support;

/// <summary>Drives the game's window from outside with xdotool, as a window manager or a player's hand would.</summary>
internal sealed class WindowHand(string xdotool, string? display)
{
    /// <summary>The hand, or null when xdotool is not installed.</summary>
    public static WindowHand? On(string? display) => ProcessTools.FindOnPath("xdotool") is { } xdotool ? new WindowHand(xdotool, display) : null;

    /// <summary>The id of the game's first window, once it shows.</summary>
    public string WaitForWindow(Process game)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            var (code, found) = Run("search", "--pid", N(game.Id));
            if (code == 0 && found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is { } window)
            {
                return window.Trim();
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The game's window did not appear.");
    }

    public void Resize(string window, int width, int height) => Must($"resize the window to {width}x{height}", "windowsize", "--sync", window, N(width), N(height));

    public void PressKey(string window, string key) => Must($"press {key}", "key", "--window", window, key);

    public void Click(string window, int x, int y) =>
        Must($"click at {x},{y}", "mousemove", "--window", window, N(x), N(y), "mousedown", "1", "sleep", "0.06", "mouseup", "1");

    /// <summary>Presses at one point of the window, moves to another in steps a frame apart, and lets go.</summary>
    public void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps)
    {
        var args = new List<string> { "mousemove", "--window", window, N(from.X), N(from.Y), "mousedown", "1" };
        for (var step = 1; step <= steps; step++)
        {
            var along = step / (double)steps;
            args.AddRange(["mousemove", "--window", window, N(from.X + ((to.X - from.X) * along)), N(from.Y + ((to.Y - from.Y) * along)), "sleep", "0.0166"]);
        }

        args.AddRange(["mouseup", "1"]);
        Must($"drag from {from} to {to}", [.. args]);
    }

    private void Must(string what, params string[] args)
    {
        var (code, output) = Run(args);
        if (code != 0)
        {
            throw new InvalidOperationException($"xdotool could not {what}: {output}");
        }
    }

    private (int ExitCode, string Output) Run(params string[] args) =>
        ProcessTools.Run(xdotool, args, new Dictionary<string, string> { ["DISPLAY"] = display ?? "" });

    private static string N(double value) => Math.Round(value).ToString(CultureInfo.InvariantCulture);
}
