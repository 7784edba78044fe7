/*
 * Checks the log helpers: RecordingLog keeps lines and passes them on, CompositeLog writes to each
 * log it is given, and LogText.OneLine makes a message fit one line. RecordingLog also serves as
 * the probe that shows what the other logs received.
 */
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.ServicesTests;

public sealed class LogTests
{
    [Fact]
    public void RecordingLogKeepsLinesInOrderFindsTextInThemAndForwards()
    {
        var inner = new RecordingLog();
        var log = new RecordingLog(inner);

        log.Write("Scene loaded: Menu");
        log.Write("Refused to open URL: the URL is empty");

        Assert.Equal(["Scene loaded: Menu", "Refused to open URL: the URL is empty"], log.Lines);
        Assert.True(log.Contains("Refused to open URL"));
        // The search is case-sensitive, so the same words in lower case are not found.
        Assert.False(log.Contains("refused to open url"));
        Assert.Equal(log.Lines, inner.Lines);
    }

    [Fact]
    public void CompositeLogWritesToEveryLog()
    {
        var first = new RecordingLog();
        var second = new RecordingLog();

        new CompositeLog(first, second).Write("saved");

        Assert.Equal(["saved"], first.Lines);
        Assert.Equal(["saved"], second.Lines);
    }

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("größe ✓ 🍱", "größe ✓ 🍱")]
    [InlineData("two\nlines", "two\\u000Alines")]
    [InlineData("carriage\rreturn\0", "carriage\\u000Dreturn\\u0000")]
    [InlineData("hidden\u202Eflip\u2028", "hidden\\u202Eflip\\u2028")]
    public void LogTextKeepsEachMessageOnOneVisibleLine(string text, string expected)
    {
        // Line breaks, control and direction characters become a visible backslash, u and four hex
        // digits, while accents, symbols and emoji pass unchanged.
        Assert.Equal(expected, LogText.OneLine(text));
    }
}
