using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using PackedLunch.Game.Languages;
using PackedLunch.Platform.Languages;

namespace PackedLunch.Desktop.CommandLine;

/// <summary>
/// The executable's options as System.CommandLine symbols. Each value is checked as it is read,
/// with the message a player sees; file arguments stay plain strings used as paths, and nothing
/// here or later hands them to a shell. Flags take no value, so a stray word after one is refused
/// rather than read as true or false.
/// </summary>
internal sealed class CommandLineSyntax
{
    public const int MaxFrames = 100_000_000;
    public const int MaxLevel = 9999;

    public CommandLineSyntax()
    {
        // A plain command, not the library's root one: no built-in help, version or directives
        // (and none of them to build at start), so --help prints the game's own text and a word
        // such as "[diagram]" or "@file" is refused like any other stray argument.
        Root = new Command("PackedLunch", "Packed Lunch");
        Option[] all = [Profile, Offline, Online, Frames, Screenshot, Headless, FixedStep, Level, LevelFile, Edit, Autoplay, Language, Showcase, Verbose, ArtSheet, DesktopFiles, InstallDesktopEntry, UninstallDesktopEntry, Sounds, CheckLevels];
        foreach (var option in all)
        {
            Root.Options.Add(option);
        }
    }

    public Command Root { get; }

    public Option<string?> Profile { get; } = PathOption("--profile", "DIR");

    public Option<bool> Offline { get; } = Flag("--offline");

    public Option<bool> Online { get; } = Flag("--online");

    public Option<int?> Frames { get; } = NumberOption("--frames", 1, MaxFrames);

    public Option<string?> Screenshot { get; } = PathOption("--screenshot", "FILE");

    public Option<bool> Headless { get; } = Flag("--headless");

    public Option<bool> FixedStep { get; } = Flag("--fixed-step");

    public Option<int?> Level { get; } = NumberOption("--level", 1, MaxLevel);

    public Option<string?> LevelFile { get; } = PathOption("--level-file", "FILE");

    public Option<string?> Edit { get; } = PathOption("--edit", "FILE");

    public Option<bool> Autoplay { get; } = Flag("--autoplay");

    /// <summary>A language to speak for this run (a tag such as "de" or "pt-BR", or "pseudo"), without storing it.</summary>
    public Option<string?> Language { get; } = LanguageOption();

    public Option<bool> Showcase { get; } = Flag("--showcase");

    public Option<bool> Verbose { get; } = Flag("--verbose");

    public Option<string?> ArtSheet { get; } = PathOption("--art-sheet", "FILE");

    public Option<string?> DesktopFiles { get; } = PathOption("--write-desktop-files", "DIR");

    public Option<bool> InstallDesktopEntry { get; } = Flag("--install-desktop-entry");

    public Option<bool> UninstallDesktopEntry { get; } = Flag("--uninstall-desktop-entry");

    public Option<string?> Sounds { get; } = PathOption("--write-sounds", "DIR");

    /// <summary>Any number of files, up to the next option; none means the shipped levels.</summary>
    public Option<string[]> CheckLevels { get; } = new("--check-levels")
    {
        HelpName = "FILE...",
        Arity = ArgumentArity.ZeroOrMore,
        AllowMultipleArgumentsPerToken = true,
        CustomParser = Files,
    };

    /// <summary>The options that each run on their own and exit.</summary>
    public IReadOnlyList<Option> RunAlone => [ArtSheet, DesktopFiles, InstallDesktopEntry, UninstallDesktopEntry, Sounds, CheckLevels];

    /// <summary>The option a word names, or null.</summary>
    public Option? Named(string word) => Root.Options.FirstOrDefault(o => o.Name == word || o.Aliases.Contains(word));

    /// <summary>What an option that takes one value says when the value is missing.</summary>
    public static string Needs(Option option) => $"{option.Name} needs {(option.HelpName == "N" ? "a number N" : $"a {option.HelpName}")}.";

    /// <summary>Shows a value in a message without letting control characters reach the terminal.</summary>
    public static string Quoted(string value)
    {
        var safe = new string(value.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return $"'{(safe.Length > 80 ? safe[..80] + "..." : safe)}'";
    }

    private static Option<bool> Flag(string name) => new(name) { Arity = ArgumentArity.Zero };

    private static Option<string?> PathOption(string name, string what)
    {
        var option = new Option<string?>(name) { HelpName = what };
        option.CustomParser = result => ValueOf(result, option) is { } value && Usable(result, name, value) ? value : null;
        return option;
    }

    private static Option<string?> LanguageOption()
    {
        var option = new Option<string?>("--language") { HelpName = "TAG" };
        option.CustomParser = result =>
        {
            if (ValueOf(result, option) is not { } value)
            {
                return null;
            }

            if (value != LanguageChoice.PseudoTag && !LanguageTag.IsWellFormed(value))
            {
                result.AddError($"--language needs a language tag such as de or pt-BR, or {LanguageChoice.PseudoTag}, not {Quoted(value)}.");
                return null;
            }

            return value;
        };
        return option;
    }

    private static Option<int?> NumberOption(string name, int min, int max)
    {
        var option = new Option<int?>(name) { HelpName = "N" };
        option.CustomParser = result =>
        {
            if (ValueOf(result, option) is not { } value)
            {
                return null;
            }

            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
            {
                result.AddError($"{name} needs a whole number from {min} to {max}, not {Quoted(value)}.");
                return null;
            }

            return number;
        };
        return option;
    }

    /// <summary>The option's one value; a word that looks like another option means the value was left out.</summary>
    private static string? ValueOf(ArgumentResult result, Option option)
    {
        var value = result.Tokens[0].Value;
        if (value.StartsWith("--", StringComparison.Ordinal))
        {
            result.AddError(Needs(option));
            return null;
        }

        return value;
    }

    private static string[] Files(ArgumentResult result)
    {
        var files = result.Tokens.Select(t => t.Value).ToArray();
        foreach (var file in files)
        {
            // An unknown option after the files is not a file: the library hands it over as one.
            if (file.StartsWith("--", StringComparison.Ordinal))
            {
                result.AddError($"unknown option {Quoted(file)}.");
                return [];
            }

            if (!Usable(result, "--check-levels", file))
            {
                return [];
            }
        }

        return files;
    }

    private static bool Usable(ArgumentResult result, string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || path.Any(char.IsControl))
        {
            result.AddError($"{option}: {Quoted(path)} is not a usable path.");
            return false;
        }

        return true;
    }
}
