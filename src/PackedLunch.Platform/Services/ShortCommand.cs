using System.ComponentModel;
using System.Diagnostics;

namespace PackedLunch.Platform.Services;

/// <summary>What a short command printed, once it ended within its time.</summary>
internal readonly record struct CommandAnswer(int ExitCode, string Output);

/// <summary>
/// Asks the desktop a quick question through one of its own programs: started without a shell,
/// its arguments each passed as they stand, nothing fed to it, its output read, and given up on
/// (and ended) when it takes longer than its time.
/// </summary>
internal static class ShortCommand
{
    /// <summary>The answer, or null when the program is missing, cannot start, or outlasts <paramref name="limit"/>.</summary>
    public static CommandAnswer? Ask(string program, IReadOnlyList<string> arguments, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(limit))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            return new CommandAnswer(process.ExitCode, output.GetAwaiter().GetResult());
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
