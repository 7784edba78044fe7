/*
 * Checks the opener that records links instead of launching them: accepted links go to Opened and
 * refused ones to Refused, in call order, with a log line for each refusal. The hostile links are
 * the same UrlCases rows the system opener and policy tests use, so a rule that differed between
 * them would fail here.
 */
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.ServicesTests;

public sealed class RecordingUrlOpenerTests
{
    [Fact]
    public void RecordsWhatItWouldOpenAndWhatItRefused()
    {
        var log = new RecordingLog();
        var opener = new RecordingUrlOpener(log);

        Assert.True(opener.Open(UrlCases.PrivacyPolicy));
        Assert.False(opener.Open("javascript:alert(1)"));
        Assert.True(opener.Open(UrlCases.StoreDeepLink));
        Assert.False(opener.Open("file:///etc/passwd"));

        Assert.Equal([UrlCases.PrivacyPolicy, UrlCases.StoreDeepLink], opener.Opened);
        Assert.Equal(["javascript:alert(1)", "file:///etc/passwd"], opener.Refused);
        // The two refusals account for both lines; accepted links log nothing.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.StartsWith("Refused to open URL: ", line));
    }

    [Theory]
    [MemberData(nameof(UrlCases.Hostile), MemberType = typeof(UrlCases))]
    public void AppliesTheSamePolicyAsTheSystemOpener(string url, string reasonFragment)
    {
        var log = new RecordingLog();
        var opener = new RecordingUrlOpener(log);

        Assert.False(opener.Open(url));

        Assert.Empty(opener.Opened);
        Assert.Equal([url], opener.Refused);
        Assert.Contains(reasonFragment, Assert.Single(log.Lines));
    }
}
