using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PackedLunch.Desktop.Tests.Support;

/// <summary>Finding and stopping the helper programs that the window, sound and start-up checks run.</summary>
public static class ProcessTools
{
    private const int SignalTerminate = 15;

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    /// <summary>The dotnet host that runs these tests, to run the game's assembly with.</summary>
    public static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>Runs a helper program to its end; its exit code and what it printed, both streams together.</summary>
    /// <param name="environment">Variables to set for it.</param>
    /// <param name="limit">
    /// How long it may run: past it the program and its children are killed and the exit code is -1.
    /// Output is then awaited only briefly, as programs it started and left running (Wine's services)
    /// may hold its output open.
    /// </param>
    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (limit is not { } most)
        {
            process.WaitForExit();
            return (process.ExitCode, output.Result + errors.Result);
        }

        var ended = process.WaitForExit(most);
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }

        var said = Task.WaitAll([output, errors], TimeSpan.FromSeconds(30)) ? output.Result + errors.Result : "(its output was still held open by programs it started)";
        return ended ? (process.ExitCode, said) : (-1, $"{program} ran past {most.TotalSeconds} s and was stopped.\n{said}");
    }

    /// <summary>
    /// Asks the program to end and waits for it; kills it only if it will not. A polite stop lets
    /// servers such as Xvfb and PulseAudio remove their lock files and sockets.
    /// </summary>
    public static void Stop(Process? process)
    {
        if (process is null)
        {
            return;
        }

        if (!process.HasExited && (kill(process.Id, SignalTerminate) != 0 || !process.WaitForExit(5000)))
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process.Dispose();
    }

    /// <summary>Asks a running program to end as a session's end would (SIGTERM), without waiting.</summary>
    public static bool AskToEnd(Process process) => kill(process.Id, SignalTerminate) == 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
