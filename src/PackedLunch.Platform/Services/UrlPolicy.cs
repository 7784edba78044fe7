using System.Globalization;
using System.Text.RegularExpressions;

namespace PackedLunch.Platform.Services;

/// <summary>
/// Decides which links the game may hand to the operating system. Only plain web pages and the store
/// application's details link get through; anything that could run code, read local files, pass an
/// option to the opener or disguise where it leads is refused with a reason.
/// </summary>
/// <remarks>
/// Percent-encoded bytes such as <c>%0a</c> are accepted: that is how a URL legitimately carries them,
/// and the text handed on still holds no raw control character. Raw non-ASCII text is refused so a
/// look-alike host cannot pass for a familiar one; a real link can always be percent-encoded or punycoded.
/// </remarks>
public static class UrlPolicy
{
    public const int MaxLength = 2048;

    internal const string MarketDetailsPrefix = "market://details?id=";

    // Characters that RFC 3986 never allows unencoded; seeing one raw means the text was not built as a URL.
    private const string NeverRaw = "\"<>\\^`{|}";

    private static readonly Regex PackageName = new(
        @"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_]+)*$",
        RegexOptions.CultureInvariant | RegexOptions.ExplicitCapture);

    /// <summary>
    /// Checks <paramref name="url"/>. On success <paramref name="uri"/> is the parsed link and
    /// <paramref name="reason"/> is empty; on refusal <paramref name="uri"/> is null and
    /// <paramref name="reason"/> says why.
    /// </summary>
    public static bool TryAccept(string url, out Uri? uri, out string reason)
    {
        uri = null;
        if (!PassesTextChecks(url, out reason))
        {
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            reason = "it is not a well-formed absolute URL";
            return false;
        }

        if (!PassesSchemeRules(url, parsed, out reason))
        {
            return false;
        }

        uri = parsed;
        reason = string.Empty;
        return true;
    }

    /// <summary>Reads the package out of an exact market://details?id=&lt;package&gt; link.</summary>
    internal static bool TryGetMarketPackage(string url, out string package)
    {
        package = string.Empty;
        if (!url.StartsWith(MarketDetailsPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        var candidate = url[MarketDetailsPrefix.Length..];
        if (!PackageName.IsMatch(candidate))
        {
            return false;
        }

        package = candidate;
        return true;
    }

    private static bool PassesTextChecks(string? url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the URL is empty";
            return false;
        }

        if (url.Length > MaxLength)
        {
            reason = string.Create(CultureInfo.InvariantCulture, $"the URL is {url.Length} characters long, over the limit of {MaxLength}");
            return false;
        }

        for (var i = 0; i < url.Length; i++)
        {
            var problem = DescribeBadCharacter(url[i]);
            if (problem is not null)
            {
                reason = string.Create(CultureInfo.InvariantCulture, $"it contains {problem} at position {i}");
                return false;
            }
        }

        if (url[0] == '-')
        {
            reason = "it starts with '-', which the system opener would read as an option";
            return false;
        }

        // Legal in a URL but never in one the game sends; some desktop openers are shell scripts, so text that
        // looks like command substitution is kept away from them.
        if (url.Contains("$(", StringComparison.Ordinal))
        {
            reason = "it contains '$(', which a shell would run as a command";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    private static string? DescribeBadCharacter(char c)
    {
        var code = string.Create(CultureInfo.InvariantCulture, $"U+{(int)c:X4}");
        if (LogText.IsUnsafe(c))
        {
            return $"the control character {code}";
        }

        if (char.IsWhiteSpace(c))
        {
            return $"the space character {code}";
        }

        if (c > '~')
        {
            return $"the non-ASCII character {code} (percent-encode it)";
        }

        if (NeverRaw.Contains(c, StringComparison.Ordinal))
        {
            return $"'{c}', which must be percent-encoded";
        }

        return null;
    }

    private static bool PassesSchemeRules(string url, Uri parsed, out string reason)
    {
        switch (parsed.Scheme)
        {
            case "http":
            case "https":
                if (string.IsNullOrEmpty(parsed.Host))
                {
                    reason = "it has no host";
                    return false;
                }

                if (parsed.UserInfo.Length > 0)
                {
                    reason = "it carries a user name or password before the host";
                    return false;
                }

                reason = string.Empty;
                return true;

            case "market":
                if (!TryGetMarketPackage(url, out _))
                {
                    reason = "a market link must be exactly market://details?id=<package>";
                    return false;
                }

                reason = string.Empty;
                return true;

            default:
                reason = $"the scheme '{parsed.Scheme}' is not allowed";
                return false;
        }
    }
}
