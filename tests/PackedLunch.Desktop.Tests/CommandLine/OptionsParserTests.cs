/*
 * Pins down which command lines the parser accepts, what options they yield and why others are
 * refused. Most cases are written as one string, which a helper cuts at spaces before parsing;
 * paths that such a cut would lose or blur are passed as ready arguments. A result is checked from
 * both sides: accepted input must carry no error, and refused input no options.
 */
using PackedLunch.Desktop.CommandLine;

namespace PackedLunch.Desktop.Tests.CommandLine;

public class OptionsParserTests
{
    // Typed as object only because the options record is internal to the executable.
    public static TheoryData<string, object> GoodCommandLines => new()
    {
        { "", new HostOptions() },
        { "--profile /tmp/p --offline", new HostOptions { ProfileDirectory = "/tmp/p", Online = false } },
        { "--online", new HostOptions { Online = true } },
        { "--frames 120 --screenshot out/shot.png", new HostOptions { Frames = 120, ScreenshotPath = "out/shot.png" } },
        { "--fixed-step --frames 90 --screenshot a.png", new HostOptions { FixedStep = true, Frames = 90, ScreenshotPath = "a.png" } },
        { "--headless --frames 600 --level 3 --autoplay", new HostOptions { Headless = true, Frames = 600, Level = 3, Autoplay = true } },
        { "--level-file drafts/my.json --autoplay", new HostOptions { LevelFile = "drafts/my.json", Autoplay = true } },
        { "--edit drafts/new.json --profile /tmp/d", new HostOptions { EditFile = "drafts/new.json", ProfileDirectory = "/tmp/d" } },
        { "--art-sheet sheet.png", new HostOptions { ArtSheetPath = "sheet.png" } },
        { "--write-sounds out/wavs", new HostOptions { SoundsDirectory = "out/wavs" } },
        { "--showcase --frames 3", new HostOptions { Showcase = true, Frames = 3 } },
        { "--headless --autoplay", new HostOptions { Headless = true, Autoplay = true } },
        { "--headless --art-sheet a.png", new HostOptions { Headless = true, ArtSheetPath = "a.png" } },
        { "--verbose --frames 3", new HostOptions { Verbose = true, Frames = 3 } },
        { "--frames 5 --help --bogus", new HostOptions { ShowHelp = true } },
        { "-h", new HostOptions { ShowHelp = true } },
        { "--version", new HostOptions { ShowVersion = true } },
        { "--frames 5 --version --bogus", new HostOptions { ShowVersion = true } },
        { "--version --help", new HostOptions { ShowHelp = true } },
        { "--screenshot ./--odd.png --frames 1", new HostOptions { ScreenshotPath = "./--odd.png", Frames = 1 } },
        { "--frames=120 --screenshot=a.png", new HostOptions { Frames = 120, ScreenshotPath = "a.png" } },
    };

    /// <summary>
    /// The expected record names only what the command line sets, so the comparison also proves
    /// that everything else kept its default. That is how the help and version rows work: "--frames
    /// 5 --help --bogus" must give ShowHelp alone, with the frame count dropped and the unknown
    /// option not reported. Help also wins over version when both are given.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Accepts_good_command_lines(string commandLine, object expected)
    {
        var result = OptionsParser.Parse(Split(commandLine));

        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The list may be empty, which still differs from the option being absent only in what the
    /// parser records, so the files are compared one by one and in order. In the third case
    /// "--profile" ends the list, and "/tmp/x" goes to that option instead of being taken as a
    /// level file.
    /// </summary>
    [Theory]
    [InlineData("--check-levels", new string[0])]
    [InlineData("--check-levels a.json b.json", new[] { "a.json", "b.json" })]
    [InlineData("--check-levels a.json --profile /tmp/x", new[] { "a.json" })]
    public void Check_levels_takes_the_files_up_to_the_next_option(string commandLine, string[] files)
    {
        var options = OptionsParser.Parse(Split(commandLine)).Options!;

        Assert.Equal(files, options.CheckLevelFiles);
    }

    /// <summary>
    /// Each reason is only a fragment of the message, so wording around it may change freely. The
    /// rows also fix which complaint comes first: "--frames 1 stray --frames 2" must name the stray
    /// word, not the repeated option. A word that begins with dashes is not taken as a missing
    /// value, so "--profile --offline" lacks its DIR, whereas "-5" after "--frames" is read as a
    /// value and refused as out of range. Digits outside ASCII are refused too, and option names
    /// are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--frames", "--frames needs a number")]
    [InlineData("--frames 0", "from 1 to")]
    [InlineData("--frames -5", "not '-5'")]
    [InlineData("--frames 12x", "not '12x'")]
    [InlineData("--frames 99999999999", "from 1 to")]
    [InlineData("--frames ١٢", "from 1 to")]
    [InlineData("--level 0", "--level needs a whole number")]
    [InlineData("--level 2 --level-file a.json", "give one of them")]
    [InlineData("--level-file", "--level-file needs a FILE")]
    [InlineData("--edit a.json --autoplay", "--edit opens the level editor")]
    [InlineData("--edit a.json --level 3", "cannot be used with --level")]
    [InlineData("--profile", "--profile needs a DIR")]
    [InlineData("--profile --offline", "--profile needs a DIR")]
    [InlineData("--offline --online", "cannot be used together")]
    [InlineData("--frames 1 --frames 2", "given more than once")]
    [InlineData("--screenshot a.png", "needs --frames")]
    [InlineData("--screenshot a.png --frames 3 --headless", "cannot be used with --headless")]
    [InlineData("--screenshot a.jpg --frames 3", "does not end in .png")]
    [InlineData("--headless", "give --frames N or --autoplay")]
    [InlineData("--headless --showcase --level 2", "give --frames N or --autoplay")]
    [InlineData("--art-sheet a.png --check-levels", "each run on their own")]
    [InlineData("--write-sounds wavs --art-sheet a.png", "--art-sheet and --write-sounds each run on their own")]
    [InlineData("--write-sounds", "--write-sounds needs a DIR")]
    [InlineData("--frames --bogus", "--frames needs a number N")]
    [InlineData("--check-levels a.json --bogus", "unknown option '--bogus'")]
    [InlineData("--offline true", "unexpected argument 'true'")]
    [InlineData("--frames 1 stray --frames 2", "unexpected argument 'stray'")]
    [InlineData("@args.txt", "unexpected argument '@args.txt'")]
    [InlineData("[diagram] --headless", "unexpected argument '[diagram]'")]
    [InlineData("--Version", "unknown option '--Version'")]
    [InlineData("-- --headless", "unknown option '--'")]
    public void Refuses_bad_command_lines_with_a_reason(string commandLine, string reason)
    {
        var result = OptionsParser.Parse(Split(commandLine));

        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// The path comes back in the error text, which may be printed to a terminal, so a control
    /// character in it must not survive into the message.
    /// </summary>
    [Theory]
    [InlineData("--profile", " ")]
    [InlineData("--art-sheet", "bad\u0001name.png")]
    [InlineData("--check-levels", "level\u0000.json")]
    public void Refuses_paths_that_cannot_name_a_file_and_keeps_control_characters_out_of_the_message(string option, string path)
    {
        // Passed as an array because the helper would drop a path made of one space, turning the
        // first case into a missing value.
        var result = OptionsParser.Parse([option, path]);

        Assert.Null(result.Options);
        Assert.Contains("is not a usable path", result.Error);
        Assert.DoesNotContain(result.Error!, char.IsControl);
    }

    /// <summary>
    /// An empty string becomes an empty array, which is the run with no arguments. Quotes have no
    /// meaning here, so a value containing a space cannot be written in these cases.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
