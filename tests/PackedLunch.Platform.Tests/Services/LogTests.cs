/*
 * Covers the log classes from the message text to where a line ends up. RecordingLog and
 * CompositeLog pass lines on to other logs, ConsoleLog chooses a stream by level, RepeatFolding
 * condenses repeated lines, and LogText makes a message fit on one line. The tests use lists and
 * string writers as sinks, so nothing reaches the real console.
 */
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.ServicesTests;

public sealed class LogTests
{
    /// <summary>
    /// Contains looks for part of a line and minds upper and lower case.
    /// </summary>
    [Fact]
    public void RecordingLogKeepsLinesInOrderFindsTextInThemAndForwards()
    {
        var inner = new RecordingLog();
        var log = new RecordingLog(inner);

        log.Write("Scene loaded: Menu");
        log.Write("Refused to open URL: the URL is empty");

        Assert.Equal(["Scene loaded: Menu", "Refused to open URL: the URL is empty"], log.Lines);
        Assert.True(log.Contains("Refused to open URL"));
        Assert.False(log.Contains("refused to open url"));
        Assert.Equal(log.Lines, inner.Lines);
    }

    /// <summary>
    /// Write without a level records Information, and Warn records Warning.
    /// </summary>
    [Fact]
    public void CompositeLogWritesToEveryLogAtTheLineLevel()
    {
        var first = new RecordingLog();
        var second = new RecordingLog();
        var both = new CompositeLog(first, second);

        both.Write("saved");
        both.Warn("the backup is unusable");

        (LogLevel, string)[] expected = [(LogLevel.Information, "saved"), (LogLevel.Warning, "the backup is unusable")];
        Assert.Equal(expected, first.Entries);
        Assert.Equal(expected, second.Entries);
    }

    /// <summary>
    /// Columns are the level, verbose, then the expected standard output and standard error.
    /// Verbose matters for Information: false drops the line, true prints it.
    /// </summary>
    public static TheoryData<LogLevel, bool, string, string> ConsoleRoutes => new()
    {
        { LogLevel.Information, false, "", "" },
        { LogLevel.Information, true, "the line\n", "" },
        { LogLevel.Output, false, "the line\n", "" },
        { LogLevel.Warning, false, "", "the line\n" },
        { LogLevel.Error, true, "", "the line\n" },
    };

    [Theory]
    [MemberData(nameof(ConsoleRoutes))]
    public void ConsoleLogPrintsWarningsAndErrorsOnStandardErrorCommandOutputOnStandardOutputAndTraceOnlyWhenVerbose(
        LogLevel level, bool verbose, string expectedOutput, string expectedErrors)
    {
        // The line ending is fixed because a StringWriter otherwise uses the platform's, and "\n"
        // would not match on Windows.
        var (output, errors) = (new StringWriter { NewLine = "\n" }, new StringWriter { NewLine = "\n" });

        new ConsoleLog(verbose, output, errors).Write(level, "the line");

        Assert.Equal(expectedOutput, output.ToString());
        Assert.Equal(expectedErrors, errors.ToString());
    }

    /// <summary>
    /// The count leaves out the first line, so two writes give "1 more" and three give "2 more".
    /// The same text at another level is a new line and first brings out the pending count.
    /// </summary>
    [Fact]
    public void RepeatsAreFoldedPerLevelAndTheirCountKeepsTheLineLevel()
    {
        var emitted = new List<(LogLevel, string)>();
        var folding = new RepeatFolding((level, text) => emitted.Add((level, text)));

        folding.Write(LogLevel.Information, "Error Occured");
        folding.Write(LogLevel.Information, "Error Occured");
        folding.Write(LogLevel.Warning, "Error Occured");
        folding.Write(LogLevel.Warning, "Error Occured");
        folding.Write(LogLevel.Warning, "Error Occured");
        // No different line follows the last warnings, so their count comes out through Flush;
        // without it the final entry would be missing.
        folding.Flush();

        Assert.Equal(
            [(LogLevel.Information, "Error Occured"), (LogLevel.Information, "(the line above 1 more times)"),
             (LogLevel.Warning, "Error Occured"), (LogLevel.Warning, "(the line above 2 more times)")],
            emitted);
    }

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("größe ✓ 🍱", "größe ✓ 🍱")]
    [InlineData("two\nlines", "two\\u000Alines")]
    [InlineData("carriage\rreturn\0", "carriage\\u000Dreturn\\u0000")]
    [InlineData("hidden\u202Eflip\u2028", "hidden\\u202Eflip\\u2028")]
    public void LogTextKeepsEachMessageOnOneVisibleLine(string text, string expected)
    {
        Assert.Equal(expected, LogText.OneLine(text));
    }
}
