using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Bench;

/// <summary>
/// Time from process start to the first frame drawn in the window: the game is launched with
/// --frames 1 and reports the moment itself; the launch-to-line time seen from here is kept too.
/// </summary>
internal static partial class StartupBench
{
    public const int Launches = 5;

    public static IReadOnlyList<(double FromProcessStart, double SeenByLauncher)> Run(string display)
    {
        var results = new List<(double, double)>();
        var profile = Directory.CreateTempSubdirectory("packedlunch-bench-").FullName;
        try
        {
            for (var i = 0; i < Launches; i++)
            {
                results.Add(Launch(display, profile));
            }
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }

        return results;
    }

    private static (double, double) Launch(string display, string profile)
    {
        var start = new ProcessStartInfo(ProcessTools.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "PackedLunch.dll"), "--frames", "1", "--profile", profile })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        double? reported = null;
        double seen = 0;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (FirstFrame().Match(line) is { Success: true } match)
            {
                seen = clock.Elapsed.TotalMilliseconds;
                reported = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }

        game.WaitForExit();
        if (game.ExitCode != 0 || reported is null)
        {
            throw new InvalidOperationException($"The game exited with {game.ExitCode} without reporting its first frame.");
        }

        return (reported.Value, seen);
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after process start")]
    private static partial Regex FirstFrame();
}
