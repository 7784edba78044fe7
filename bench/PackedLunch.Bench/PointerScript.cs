using System.Diagnostics;
using System.Globalization;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Bench;

/// <summary>
/// A player's mouse on the benchmark's display, through xdotool: finds a program's window, clicks
/// in it, and drags back and forth across it for a while, as a player panning the level map does.
/// </summary>
internal sealed class PointerScript(string display)
{
    /// <summary>Why the pointer cannot be driven here; null when it can.</summary>
    public static string? Missing => ProcessTools.FindOnPath("xdotool") is null
        ? "xdotool is not installed (apt-get install xdotool), so the map cannot be panned."
        : null;

    /// <summary>The program's visible window, waiting for it to show; null when none showed in time.</summary>
    public string? WindowOf(int pid)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            var (exit, output) = Run(["search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)]);
            if (exit == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is { } id)
            {
                return id.Trim();
            }

            Thread.Sleep(100);
        }

        return null;
    }

    public void Click(string window, int x, int y) =>
        Run(["mousemove", "--window", window, N(x), N(y), "mousedown", "1", "sleep", "0.06", "mouseup", "1"]);

    /// <summary>
    /// Starts a drag that sweeps from one x to the other and back along a row, one move a frame,
    /// for the given time, then lets go; the returned process ends when the drag is over.
    /// </summary>
    public Process StartSweep(string window, int fromX, int toX, int y, TimeSpan length, double sweepSeconds = 0.8)
    {
        var args = new List<string> { "mousemove", "--window", window, N(fromX), N(y), "mousedown", "1" };
        var moves = (int)(length.TotalSeconds * 60);
        for (var i = 1; i <= moves; i++)
        {
            var phase = i / 60.0 / sweepSeconds % 2.0;
            var along = phase < 1.0 ? phase : 2.0 - phase;
            args.AddRange(["mousemove", "--window", window, N((int)Math.Round(fromX + ((toX - fromX) * along))), N(y), "sleep", "0.0166"]);
        }

        args.AddRange(["mouseup", "1"]);
        return Process.Start(Info(args)) ?? throw new InvalidOperationException("xdotool did not start.");
    }

    private (int Exit, string Output) Run(IEnumerable<string> args)
    {
        using var process = Process.Start(Info(args)) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    private ProcessStartInfo Info(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        return start;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
