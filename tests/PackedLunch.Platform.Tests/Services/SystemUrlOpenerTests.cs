/*
 * Checks which links SystemUrlOpener hands to the operating system, with which program and
 * arguments, and how refusals and failures are reported. Most tests inject Record as the launcher,
 * which stores the start request in _launched instead of starting anything; a test then calls Open
 * and inspects _launched and _log. The late-failure test injects a starter instead, so that a real
 * shell process runs and can be watched. xUnit creates a new instance for each case, so both lists
 * begin empty and Assert.Single sees one case's entries.
 */
using System.ComponentModel;
using System.Diagnostics;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.ServicesTests;

public sealed class SystemUrlOpenerTests
{
    private readonly RecordingLog _log = new();
    private readonly List<ProcessStartInfo> _launched = [];

    [Theory]
    [MemberData(nameof(UrlCases.Hostile), MemberType = typeof(UrlCases))]
    public void HostileLinksNeverReachTheLauncherAndAreLoggedSafely(string url, string reasonFragment)
    {
        // The store handler is reported as present, so a refusal has to come from the check of the
        // link itself.
        var opener = Opener(HostOs.Linux, hasMarketHandler: true);

        Assert.False(opener.Open(url));

        Assert.Empty(_launched);
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("Refused to open URL: ", line);
        Assert.Contains(reasonFragment, line);
        // IsControl alone would let through format characters such as the right-to-left override
        // U+202E, which can make a log line read differently from its content.
        Assert.DoesNotContain(line, c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format);
        Assert.True(line.Length < 400, "a refused link is shortened in the log");
    }

    /// <summary>
    /// The columns are the link, whether a market handler exists and the link expected at the
    /// launcher. Only the deep link depends on the handler: without one it becomes StoreWebPage,
    /// with one it passes unchanged.
    /// </summary>
    public static TheoryData<string, bool, string> GameLinks => new()
    {
        { UrlCases.PrivacyPolicy, false, UrlCases.PrivacyPolicy },
        { UrlCases.StoreWebPage, false, UrlCases.StoreWebPage },
        { UrlCases.StoreDeepLink, false, UrlCases.StoreWebPage },
        { UrlCases.StoreDeepLink, true, UrlCases.StoreDeepLink },
    };

    [Theory]
    [MemberData(nameof(GameLinks))]
    public void GameLinksReachTheLauncherAndDeepLinkFallsBackWithoutAHandler(string url, bool hasMarketHandler, string expected)
    {
        var opener = Opener(HostOs.Linux, hasMarketHandler);

        Assert.True(opener.Open(url));

        var start = Assert.Single(_launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal([expected], start.ArgumentList);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The first column is parsed into HostOs, so it must match a member name exactly. Windows
    /// needs two arguments, and the link must be the second.
    /// </summary>
    public static TheoryData<string, string, string[]> Commands => new()
    {
        { "Linux", "xdg-open", [UrlCases.PrivacyPolicy] },
        { "MacOS", "open", [UrlCases.PrivacyPolicy] },
        { "Windows", "rundll32.exe", ["url.dll,FileProtocolHandler", UrlCases.PrivacyPolicy] },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void LinkIsOneArgumentOfAProgramStartedWithoutAShell(string os, string program, string[] arguments)
    {
        var opener = Opener(Enum.Parse<HostOs>(os), hasMarketHandler: false);

        Assert.True(opener.Open(UrlCases.PrivacyPolicy));

        var start = Assert.Single(_launched);
        Assert.Equal(program, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
        // ProcessStartInfo accepts either Arguments or ArgumentList, and Process.Start throws if
        // both are filled.
        Assert.Empty(start.Arguments);
        Assert.False(start.UseShellExecute);
    }

    [Theory]
    [InlineData("Windows")]
    [InlineData("MacOS")]
    public void WhereHandlersCannotBeAskedForTheDeepLinkGoesToTheWebPage(string os)
    {
        // No probe is injected: the real one must answer "none" on these systems without running anything.
        var opener = new SystemUrlOpener(_log, UrlCases.StorePrefix + "/", Record, Enum.Parse<HostOs>(os), marketHandlerProbe: null);

        Assert.True(opener.Open(UrlCases.StoreDeepLink));

        // The link is the last argument on both systems, as Windows puts
        // url.dll,FileProtocolHandler before it. The prefix was given with a trailing slash and
        // must still yield the same address as without one.
        Assert.Equal(UrlCases.StoreWebPage, Assert.Single(_launched).ArgumentList[^1]);
    }

    [Fact]
    public void ProbeThatFailsCountsAsNoHandler()
    {
        // Process.Start throws Win32Exception when a program cannot be started, so Open has to
        // catch this from the probe and carry on with the web page.
        var opener = new SystemUrlOpener(_log, UrlCases.StorePrefix, Record, HostOs.Linux, () => throw new Win32Exception(2));

        Assert.True(opener.Open(UrlCases.StoreDeepLink));

        Assert.Equal([UrlCases.StoreWebPage], Assert.Single(_launched).ArgumentList);
    }

    public static TheoryData<string> LauncherFailures => ["returns false", "program missing", "not allowed"];

    [Theory]
    [MemberData(nameof(LauncherFailures))]
    public void LaunchFailureIsLoggedAndReportedAsFalse(string failure)
    {
        // The last arm serves "not allowed", but a misspelt name in LauncherFailures would land
        // there too.
        Func<ProcessStartInfo, bool> launcher = failure switch
        {
            "returns false" => _ => false,
            "program missing" => _ => throw new Win32Exception(2, "No such file or directory"),
            _ => _ => throw new InvalidOperationException("not allowed here"),
        };
        var opener = new SystemUrlOpener(_log, UrlCases.StorePrefix, launcher, HostOs.Linux, () => false);

        Assert.False(opener.Open(UrlCases.PrivacyPolicy));

        Assert.StartsWith("Could not open URL: xdg-open", Assert.Single(_log.Lines));
    }

    public static TheoryData<string, int, int> OpenerEndings => new()
    {
        // what the opener does in place of xdg-open, how long it is watched (ms), the late failures counted
        { "exit 3", 10_000, 1 },
        { "exit 0", 10_000, 0 },
        { "sleep 5", 300, 0 },
    };

    [Theory]
    [MemberData(nameof(OpenerEndings))]
    public void AnOpenerThatEndsWithAnErrorIsCountedAsALateFailureAndLogged(string script, int watchMs, int failures)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "the stand-in opener is a POSIX shell");
        ProcessStartInfo? asked = null;
        var opener = new SystemUrlOpener(
            _log,
            UrlCases.StorePrefix,
            launcher: null,
            HostOs.Linux,
            () => false,
            starter: start =>
            {
                // The request is kept for the file name check below, while a shell running the
                // script is started in its place for the opener to watch.
                asked = start;
                return Process.Start(new ProcessStartInfo("/bin/sh", ["-c", script]) { UseShellExecute = false });
            },
            watch: TimeSpan.FromMilliseconds(watchMs));

        // Open answers true even for "exit 3", because the result is given once the process has
        // started and its exit code comes later.
        Assert.True(opener.Open(UrlCases.PrivacyPolicy));
        Assert.Equal("xdg-open", asked?.FileName);
        // Rows that expect no failure skip this loop at once, since 0 < 0 is false; the others
        // poll for up to about ten seconds.
        for (var waited = 0; waited < 10_000 && opener.LateFailures < failures; waited += 20)
        {
            Thread.Sleep(20);
        }

        // Leaves time for a surplus failure to appear. With a watch of 300 ms it sleeps 500 ms,
        // past the end of the watch but well before "sleep 5" ends.
        Thread.Sleep(watchMs < 1000 ? watchMs + 200 : 200);
        Assert.Equal(failures, opener.LateFailures);
        var lines = _log.Lines;
        if (failures == 0)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Equal("Could not open URL: xdg-open ended with exit code 3", Assert.Single(lines));
        }
    }

    /// <summary>
    /// In order: a scheme other than the web's, a query, a user name, no scheme and an empty text.
    /// </summary>
    [Theory]
    [InlineData("ftp://store.example")]
    [InlineData("https://store.example?ref=game")]
    [InlineData("https://user@store.example")]
    [InlineData("store.example")]
    [InlineData("")]
    public void UnusableStorePrefixIsRejectedAtConstruction(string prefix)
    {
        Assert.Throws<ArgumentException>(() => new SystemUrlOpener(_log, prefix, Record));
    }

    private SystemUrlOpener Opener(HostOs os, bool hasMarketHandler) =>
        new(_log, UrlCases.StorePrefix, Record, os, () => hasMarketHandler);

    /// <summary>
    /// Returning true tells the opener that the launch succeeded.
    /// </summary>
    private bool Record(ProcessStartInfo start)
    {
        _launched.Add(start);
        return true;
    }
}
