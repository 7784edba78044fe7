using System.Diagnostics;
using System.Globalization;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// Measures start-up: from the process's own start (as the operating system recorded it) and from
/// the first line of the program, to the first frame on screen. The benchmark reads the log line.
/// </summary>
internal sealed class StartupTimer
{
    public const string FirstFrameMarker = "First frame drawn";

    private readonly Stopwatch _sinceMain = Stopwatch.StartNew();
    // Asking the system when the process started, and the time zone that the answer is in, takes
    // a few milliseconds; the answer is needed only once the first frame is on screen.
    private readonly Task<DateTime> _processStartUtc = Task.Run(() => ProcessStart().ToUniversalTime());
    private readonly List<string> _steps = [];

    public double SinceMainMs => _sinceMain.Elapsed.TotalMilliseconds;

    /// <summary>Notes how long a start-up step took, for the first-frame line.</summary>
    public void Step(string name, TimeSpan took) =>
        _steps.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {took.TotalMilliseconds:0} ms"));

    public string FirstFrameLine()
    {
        var sinceProcess = (DateTime.UtcNow - _processStartUtc.GetAwaiter().GetResult()).TotalMilliseconds;
        var steps = _steps.Count > 0 ? $" ({string.Join(", ", _steps)})" : "";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{FirstFrameMarker} {sinceProcess:0} ms after process start, {SinceMainMs:0} ms after Main{steps}.");
    }

    private static DateTime ProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime;
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.Now;
        }
    }
}
