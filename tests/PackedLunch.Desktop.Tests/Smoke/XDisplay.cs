using System.Diagnostics;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Smoke;

/// <summary>
/// A display to open the game's window on: the one the session already has, or a private Xvfb
/// started for these tests and stopped with them. Xvfb picks its own free display number and
/// reports it, so parallel runs on one machine never collide.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? _server;

    public XDisplay()
        : this(useExisting: true, "1280x1400x24")
    {
    }

    /// <param name="useExisting">Take the session's display when there is one.</param>
    /// <param name="screen">The private Xvfb's screen: width, height and depth.</param>
    /// <param name="serverOptions">More options for a private Xvfb, e.g. to leave an extension out.</param>
    private XDisplay(bool useExisting, string screen, params string[] serverOptions)
    {
        if (useExisting && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing)
        {
            Name = existing;
            return;
        }

        var xvfb = ProcessTools.FindOnPath("Xvfb");
        if (xvfb is null)
        {
            SkipReason = "No display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb), so the window cannot be opened here.";
            return;
        }

        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }.Concat(serverOptions))
        {
            start.ArgumentList.Add(arg);
        }

        _server = Process.Start(start);
        var number = _server?.StandardOutput.ReadLineAsync();
        if (_server is null || number is null || !number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            SkipReason = "Xvfb is installed but did not start a display.";
            Dispose();
            return;
        }

        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        Name = ":" + number.Result.Trim();
    }

    /// <summary>A private Xvfb without OpenGL (no GLX), where no OpenGL context can be made.</summary>
    public static XDisplay WithoutOpenGl() => new(useExisting: false, "1280x1400x24", "-extension", "GLX");

    /// <summary>A private Xvfb with a screen of the given size, e.g. "1700x1000x24".</summary>
    public static XDisplay WithScreen(string screen) => new(useExisting: false, screen);

    public string? Name { get; }

    /// <summary>Why no window can be opened; null when one can.</summary>
    public string? SkipReason { get; }

    public void Dispose() => ProcessTools.Stop(_server);
}
