/*
 * Calls UrlPolicy.TryAccept directly on the shared UrlCases links, with no opener involved. A
 * refusal must give a null URI and the expected reason, an acceptance a URI and an empty reason.
 */
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.ServicesTests;

public sealed class UrlPolicyTests
{
    [Theory]
    [MemberData(nameof(UrlCases.Hostile), MemberType = typeof(UrlCases))]
    public void HostileLinksAreRefusedForTheRightReason(string url, string reasonFragment)
    {
        var accepted = UrlPolicy.TryAccept(url, out var uri, out var reason);

        Assert.False(accepted);
        Assert.Null(uri);
        Assert.Contains(reasonFragment, reason);
    }

    [Theory]
    [MemberData(nameof(UrlCases.Acceptable), MemberType = typeof(UrlCases))]
    public void OrdinaryLinksAreAccepted(string url)
    {
        var accepted = UrlPolicy.TryAccept(url, out var uri, out var reason);

        Assert.True(accepted, reason);
        Assert.Empty(reason);
        Assert.NotNull(uri);
        // Looks at the parsed URI, not the input, to show that parsing has not turned an escape
        // into a raw character.
        Assert.DoesNotContain(uri.AbsoluteUri, c => char.IsControl(c) || char.IsWhiteSpace(c));
    }

    [Fact]
    public void PercentEncodedControlBytesStayEncoded()
    {
        Assert.True(UrlPolicy.TryAccept("https://example.com/%0a", out var uri, out _));

        // Decoded, %0a would be a real line feed.
        Assert.Equal("https://example.com/%0a", uri!.AbsoluteUri);
    }
}
