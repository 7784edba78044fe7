using System.CommandLine;
using System.CommandLine.Parsing;
using LibraryResult = System.CommandLine.ParseResult;

namespace PackedLunch.Desktop.CommandLine;

/// <summary>The parsed options, or the one reason the command line was refused.</summary>
internal sealed record ParseResult(HostOptions? Options, string? Error)
{
    public static ParseResult Ok(HostOptions options) => new(options, null);

    public static ParseResult Fail(string error) => new(null, error);
}

/// <summary>
/// Reads the executable's command line with System.CommandLine (<see cref="CommandLineSyntax"/>),
/// then refuses it with the first problem from the left, in the game's own words, or checks that
/// the options make sense together, so the rest of the host only ever sees options it can use.
/// </summary>
internal static class OptionsParser
{
    // Arguments are taken as they stand: no "@file" expanded into more arguments, no bundled short flags.
    private static readonly ParserConfiguration Configuration = new() { EnablePosixBundling = false, ResponseFileTokenReplacer = null };

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        if (args.Any(a => a is "--help" or "-h"))
        {
            return ParseResult.Ok(new HostOptions { ShowHelp = true });
        }

        if (args.Any(a => a is "--version"))
        {
            return ParseResult.Ok(new HostOptions { ShowVersion = true });
        }

        var syntax = new CommandLineSyntax();
        var result = syntax.Root.Parse(args, Configuration);
        if (FirstProblem(result, syntax) is { } problem)
        {
            return ParseResult.Fail(problem);
        }

        var options = new HostOptions
        {
            ProfileDirectory = result.GetValue(syntax.Profile),
            Online = result.GetValue(syntax.Offline) ? false : result.GetValue(syntax.Online) ? true : null,
            Frames = result.GetValue(syntax.Frames),
            ScreenshotPath = result.GetValue(syntax.Screenshot),
            Headless = result.GetValue(syntax.Headless),
            FixedStep = result.GetValue(syntax.FixedStep),
            Level = result.GetValue(syntax.Level),
            LevelFile = result.GetValue(syntax.LevelFile),
            EditFile = result.GetValue(syntax.Edit),
            Autoplay = result.GetValue(syntax.Autoplay),
            Language = result.GetValue(syntax.Language),
            Showcase = result.GetValue(syntax.Showcase),
            Verbose = result.GetValue(syntax.Verbose),
            ArtSheetPath = result.GetValue(syntax.ArtSheet),
            DesktopFilesFolder = result.GetValue(syntax.DesktopFiles),
            InstallDesktopEntry = result.GetValue(syntax.InstallDesktopEntry),
            UninstallDesktopEntry = result.GetValue(syntax.UninstallDesktopEntry),
            SoundsDirectory = result.GetValue(syntax.Sounds),
            CheckLevelFiles = Given(result, syntax.CheckLevels) ? result.GetValue(syntax.CheckLevels) ?? [] : null,
        };
        var conflict = Conflict(options, syntax, result);
        return conflict is null ? ParseResult.Ok(options) : ParseResult.Fail(conflict);
    }

    /// <summary>
    /// Walks the words in order: an option given twice, an option whose value is wrong or missing,
    /// or a word no option takes. Whatever else the library refused comes last, in its words.
    /// </summary>
    private static string? FirstProblem(LibraryResult result, CommandLineSyntax syntax)
    {
        var seen = new HashSet<Option>();
        var valuesOwed = 0;
        foreach (var token in result.Tokens)
        {
            if (token.Type == TokenType.Option && syntax.Named(token.Value) is { } option)
            {
                if (!seen.Add(option))
                {
                    return $"{token.Value} is given more than once.";
                }

                // An option given twice is refused at its second place, whatever its values.
                var given = result.GetResult(option);
                if (given is { IdentifierTokenCount: 1 } && ProblemOf(result, given) is { } problem)
                {
                    return problem;
                }

                valuesOwed = Math.Min(given?.Tokens.Count ?? 0, option.Arity.MaximumNumberOfValues);
            }
            else if (token.Type == TokenType.Argument && valuesOwed > 0)
            {
                valuesOwed--;
            }
            else
            {
                return token.Value.StartsWith('-')
                    ? $"unknown option {CommandLineSyntax.Quoted(token.Value)}."
                    : $"unexpected argument {CommandLineSyntax.Quoted(token.Value)} (options start with --).";
            }
        }

        return result.Errors.Count > 0 ? result.Errors[0].Message : null;
    }

    private static bool Given(LibraryResult result, Option option) => result.GetResult(option) is { IdentifierTokenCount: > 0 };

    private static string? ProblemOf(LibraryResult result, OptionResult given)
    {
        var error = result.Errors.FirstOrDefault(e => e.SymbolResult == given || e.SymbolResult?.Parent == given);
        if (error is null)
        {
            return null;
        }

        // The library's own word for a value left out is replaced by what the option needs.
        return given.Tokens.Count == 0 && given.Option.Arity.MinimumNumberOfValues > 0 ? CommandLineSyntax.Needs(given.Option) : error.Message;
    }

    private static string? Conflict(HostOptions options, CommandLineSyntax syntax, LibraryResult result)
    {
        if (Given(result, syntax.Offline) && Given(result, syntax.Online))
        {
            return "--offline and --online cannot be used together.";
        }

        if (options.Level is not null && options.LevelFile is not null)
        {
            return "--level and --level-file each name the level to play; give one of them.";
        }

        if (options.EditFile is not null && (options.Level is not null || options.LevelFile is not null || options.Autoplay))
        {
            return "--edit opens the level editor; it cannot be used with --level, --level-file or --autoplay (the editor plays and proves the level itself).";
        }

        var alone = syntax.RunAlone.Where(o => Given(result, o)).Select(o => o.Name).ToArray();
        if (alone.Length > 1)
        {
            return $"{string.Join(" and ", alone)} each run on their own; give one of them.";
        }

        // With no window to close, nothing else would ever end the run.
        if (options.Headless && options.Frames is null && !options.Autoplay && alone.Length == 0)
        {
            return "--headless runs until something ends it: give --frames N or --autoplay.";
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
                return $"--screenshot writes a PNG file; {CommandLineSyntax.Quoted(shot)} does not end in .png.";
            }
        }

        return null;
    }
}
