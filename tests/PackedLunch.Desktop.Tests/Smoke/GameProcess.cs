using System.Diagnostics;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Smoke;

/// <summary>Runs the built game as a separate process, as a player's launcher would.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "PackedLunch.dll");

    /// <summary>A profile of a returning player: privacy accepted, sound on, level 1 open.</summary>
    public static void WriteReturningPlayer(string profile) =>
        File.WriteAllText(Path.Combine(profile, "preferences.json"), """
            { "FirstPlay": 1, "FirstTime": 1, "Music": 1, "Privacy": 1, "Sound": 1, "Vibration": 1, "levels_0_0": 1 }
            """);

    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    /// <param name="gameDll">A copy of the game to run instead of the built one: its assembly, or a published executable.</param>
    public static (int ExitCode, string Output, string Errors) Run(
        IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string?>? environment = null, string? gameDll = null)
    {
        using var process = Start(args, display, environment, gameDll);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran past {Limit.TotalSeconds} s. Output so far:\n{output.Result}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game with its output redirected, and returns at once.</summary>
    public static Process Start(
        IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string?>? environment = null, string? gameDll = null)
    {
        var game = gameDll ?? GameDll;
        var assembly = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(assembly ? ProcessTools.DotnetHost() : game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (assembly)
        {
            start.ArgumentList.Add(game);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }
}
