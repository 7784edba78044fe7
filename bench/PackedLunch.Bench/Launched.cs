using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Bench;

/// <summary>
/// One program the benchmark runs (the game or the bare window) on the benchmark's display: its
/// output lines as they come, its CPU time and memory read from /proc, and a polite stop.
/// </summary>
internal sealed class Launched : IDisposable
{
    private static readonly double TicksPerSecond = sysconf(ClockTicks) is > 0 and var ticks ? ticks : 100;

    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly Stopwatch _sinceLaunch;
    private long _peakKib;
    private int _streamsEnded;

    private Launched(Process process, Stopwatch sinceLaunch)
    {
        _process = process;
        _sinceLaunch = sinceLaunch;
        _process.OutputDataReceived += (_, e) => Take(e.Data);
        _process.ErrorDataReceived += (_, e) => Take(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public double SinceLaunchMs => _sinceLaunch.Elapsed.TotalMilliseconds;

    /// <summary>
    /// Starts a program: an assembly that sits beside the benchmark with the dotnet host that runs
    /// it, or an executable of its own (the published game) by its full path.
    /// </summary>
    public static Launched Start(string assembly, string display, IEnumerable<string> args)
    {
        var own = Path.IsPathRooted(assembly) && !assembly.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(own ? assembly : ProcessTools.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!own)
        {
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        var clock = Stopwatch.StartNew();
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{assembly} did not start.");
        return new Launched(process, clock);
    }

    /// <summary>Waits for an output line that matches; its match, or null when the program ended or time ran out first.</summary>
    public Match? WaitFor(Regex pattern, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < timeout)
        {
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(20)))
            {
                if (pattern.Match(line) is { Success: true } match)
                {
                    return match;
                }
            }
            else if (_lines.IsCompleted)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>User plus system CPU time of the whole process (every thread, live or ended) so far, in milliseconds.</summary>
    public double CpuMs()
    {
        // The command name in brackets may hold spaces; the fields after it are fixed.
        var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks * 1000.0 / TicksPerSecond;
    }

    /// <summary>The most resident memory the process has had so far, in MiB, as the kernel keeps it.</summary>
    public double PeakResidentMib()
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    _peakKib = Math.Max(_peakKib, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture));
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Gone already: the last reading stands.
        }

        return _peakKib / 1024.0;
    }

    /// <summary>Waits for the program to end by itself; false when it had not within the time.</summary>
    public bool WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout);

    public int ExitCode => _process.ExitCode;

    public void Dispose()
    {
        ProcessTools.Stop(_process);
        lock (_lines)
        {
            _lines.CompleteAdding();
        }
    }

    private void Take(string? line)
    {
        lock (_lines)
        {
            if (_lines.IsAddingCompleted)
            {
                return;
            }

            // Both streams end with a null; the lines are over once both have.
            if (line is not null)
            {
                _lines.Add(line);
            }
            else if (++_streamsEnded == 2)
            {
                _lines.CompleteAdding();
            }
        }
    }

    private const int ClockTicks = 2;

    [DllImport("libc")]
    private static extern long sysconf(int name);
}
