using System.Globalization;

namespace PackedLunch.Desktop.CommandLine;

/// <summary>The parsed options, or the one reason the command line was refused.</summary>
internal sealed record ParseResult(HostOptions? Options, string? Error)
{
    public static ParseResult Ok(HostOptions options) => new(options, null);

    public static ParseResult Fail(string error) => new(null, error);
}

/// <summary>
/// Reads the executable's command line. Every value is checked here, so the rest of the host
/// only ever sees options that make sense together. File arguments stay plain strings used as
/// paths; nothing here or later hands them to a shell.
/// </summary>
internal static class OptionsParser
{
    public const int MaxFrames = 100_000_000;
    public const int MaxLevel = 9999;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        if (args.Any(a => a is "--help" or "-h"))
        {
            return ParseResult.Ok(new HostOptions { ShowHelp = true });
        }

        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!seen.Add(arg) && arg.StartsWith("--", StringComparison.Ordinal))
            {
                return ParseResult.Fail($"{arg} is given more than once.");
            }

            string? error = null;
            switch (arg)
            {
                case "--profile":
                    options = options with { ProfileDirectory = TakePath(args, ref i, arg, "DIR", ref error) };
                    break;
                case "--offline":
                    options = options with { Online = false };
                    break;
                case "--online":
                    options = options with { Online = true };
                    break;
                case "--frames":
                    options = options with { Frames = TakeNumber(args, ref i, arg, 1, MaxFrames, ref error) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = TakePath(args, ref i, arg, "FILE", ref error) };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--level":
                    options = options with { Level = TakeNumber(args, ref i, arg, 1, MaxLevel, ref error) };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--showcase":
                    options = options with { Showcase = true };
                    break;
                case "--art-sheet":
                    options = options with { ArtSheetPath = TakePath(args, ref i, arg, "FILE", ref error) };
                    break;
                case "--write-desktop-files":
                    options = options with { DesktopFilesFolder = TakePath(args, ref i, arg, "DIR", ref error) };
                    break;
                case "--write-sounds":
                    options = options with { SoundsDirectory = TakePath(args, ref i, arg, "DIR", ref error) };
                    break;
                case "--check-levels":
                    options = options with { CheckLevelFiles = TakeFiles(args, ref i, ref error) };
                    break;
                default:
                    error = arg.StartsWith('-')
                        ? $"unknown option {Quoted(arg)}."
                        : $"unexpected argument {Quoted(arg)} (options start with --).";
                    break;
            }

            if (error is not null)
            {
                return ParseResult.Fail(error);
            }
        }

        var conflict = Conflict(options, seen);
        return conflict is null ? ParseResult.Ok(options) : ParseResult.Fail(conflict);
    }

    private static string? Conflict(HostOptions options, HashSet<string> seen)
    {
        if (seen.Contains("--offline") && seen.Contains("--online"))
        {
            return "--offline and --online cannot be used together.";
        }

        var alone = new[] { "--art-sheet", "--write-desktop-files", "--write-sounds", "--check-levels" }.Where(seen.Contains).ToArray();
        if (alone.Length > 1)
        {
            return $"{string.Join(" and ", alone)} each run on their own; give one of them.";
        }

        if (options.ScreenshotPath is { } shot)
        {
            if (options.Frames is null)
            {
                return "--screenshot needs --frames N: the picture is taken from the last frame.";
            }

            if (options.Headless)
            {
                return "--screenshot needs a window; it cannot be used with --headless.";
            }

            if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                return $"--screenshot writes a PNG file; {Quoted(shot)} does not end in .png.";
            }
        }

        return null;
    }

    private static string? TakeValue(IReadOnlyList<string> args, ref int i, string option, string what, ref string? error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{option} needs {what}.";
            return null;
        }

        i++;
        return args[i];
    }

    private static string? TakePath(IReadOnlyList<string> args, ref int i, string option, string name, ref string? error)
    {
        var value = TakeValue(args, ref i, option, $"a {name}", ref error);
        if (value is null)
        {
            return null;
        }

        if (!IsUsablePath(value))
        {
            error = $"{option}: {Quoted(value)} is not a usable path.";
            return null;
        }

        return value;
    }

    private static int? TakeNumber(IReadOnlyList<string> args, ref int i, string option, int min, int max, ref string? error)
    {
        var value = TakeValue(args, ref i, option, "a number N", ref error);
        if (value is null)
        {
            return null;
        }

        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
        {
            error = $"{option} needs a whole number from {min} to {max}, not {Quoted(value)}.";
            return null;
        }

        return number;
    }

    private static string[]? TakeFiles(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var files = new List<string>();
        while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            i++;
            if (!IsUsablePath(args[i]))
            {
                error = $"--check-levels: {Quoted(args[i])} is not a usable path.";
                return null;
            }

            files.Add(args[i]);
        }

        return [.. files];
    }

    private static bool IsUsablePath(string value) =>
        !string.IsNullOrWhiteSpace(value) && value.IndexOfAny(Path.GetInvalidPathChars()) < 0 && !value.Any(char.IsControl);

    /// <summary>Shows a value in a message without letting control characters reach the terminal.</summary>
    private static string Quoted(string value)
    {
        var safe = new string(value.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return $"'{(safe.Length > 80 ? safe[..80] + "..." : safe)}'";
    }
}
