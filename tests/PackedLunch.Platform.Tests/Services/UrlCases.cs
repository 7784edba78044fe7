/*
 * Supplies the links that the opener and policy tests share. Each Hostile row adds text the
 * refusal reason must contain, so a link refused by the wrong rule fails as well. The rows also
 * pin the order of the checks: the data link with a script element has a bad scheme and a '<', and
 * the '<' must be reported, so characters come before the scheme. Likewise, three spaces count as
 * empty, not as a space character. The longest Acceptable link has 2020 characters, just under the
 * limit of 2048.
 */
namespace PackedLunch.Platform.Tests.ServicesTests;

/// <summary>Links shared by the policy and opener tests.</summary>
public static class UrlCases
{
    /// <summary>
    /// Must itself pass the package rule that the market rows probe: 1com.example, com..example and
    /// an empty id are refused, while Game_2.build_7 is accepted.
    /// </summary>
    public const string PackageName = "com.example.packedlunch";
    /// <summary>
    /// Has no trailing slash because StoreWebPage adds its own; a test that wants one appends it.
    /// </summary>
    public const string StorePrefix = "https://store.example";
    public const string PrivacyPolicy = "https://packedlunch.example/privacy";
    /// <summary>
    /// The opener must arrive at this address from the prefix and the package in StoreDeepLink, so
    /// a change to the path here has to match what the opener builds.
    /// </summary>
    public const string StoreWebPage = StorePrefix + "/store/apps/details?id=" + PackageName;
    /// <summary>
    /// Has the one market form that is accepted, details with a single id. An extra parameter, a
    /// fragment or an upper-case scheme is refused.
    /// </summary>
    public const string StoreDeepLink = "market://details?id=" + PackageName;

    /// <summary>Each hostile link with a fragment of the reason it must be refused for.</summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "file:///etc/passwd", "scheme 'file'" },
        { "/etc/passwd", "scheme 'file'" },
        { "javascript:alert(1)", "scheme 'javascript'" },
        { "data:text/plain;base64,aGk=", "scheme 'data'" },
        { "data:text/html,<script>alert(1)</script>", "'<'" },
        { "ftp://example.com/file", "scheme 'ftp'" },
        { "mailto:player@example.com", "scheme 'mailto'" },
        { "intent://details#Intent;end", "scheme 'intent'" },
        { "-https://x", "starts with '-'" },
        { "--help", "starts with '-'" },
        { "https://example.com/a;rm -rf ~", "space character U+0020" },
        { "https://ex ample.com", "space character" },
        { "https://example.com/\u00A0", "space character U+00A0" },
        { "https://example.com/\n", "control character U+000A" },
        { "https://example.com/\t", "control character U+0009" },
        { "https://example.com/\u0000x", "control character U+0000" },
        { "https://example.com/\u202Egpj.exe", "control character U+202E" },
        { "https://example.com/\u200B", "control character U+200B" },
        { "https://example.com/`reboot`", "'`'" },
        { "https://example.com/a|b", "'|'" },
        { "https://example.com/$(reboot)", "shell" },
        { "https://example.com/${HOME}", "'{'" },
        { "https://example.com/\"quoted\"", "'\"'" },
        { "\\\\server\\share", "'\\'" },
        { "C:\\Windows\\notepad.exe", "'\\'" },
        { "https://bücher.example", "non-ASCII character U+00FC" },
        { "https://user:pw@evil.example", "user name or password" },
        { "https://good.example@evil.example", "user name or password" },
        { "http://[::1", "not a well-formed" },
        { "example.com", "not a well-formed" },
        { "market://details?id=a b", "space character" },
        { "market://search?q=x", "market://details?id=<package>" },
        { "market://details?id=com.x&url=file:", "market://details?id=<package>" },
        { "market://details?id=1com.example", "market://details?id=<package>" },
        { "market://details?id=com..example", "market://details?id=<package>" },
        { "market://details?id=", "market://details?id=<package>" },
        { "market://details?id=com.example#frag", "market://details?id=<package>" },
        { "MARKET://details?id=com.example", "market://details?id=<package>" },
        { "", "empty" },
        { "   ", "empty" },
        { "https://example.com/" + new string('a', 5000), "over the limit of 2048" },
    };

    /// <summary>Links the policy lets through: the game's own three and some ordinary web addresses.</summary>
    public static TheoryData<string> Acceptable =>
    [
        PrivacyPolicy,
        StoreWebPage,
        StoreDeepLink,
        "market://details?id=Game_2.build_7",
        // Percent-encoding is how a URL carries such bytes; nothing raw reaches the opener.
        "https://example.com/%0a",
        "http://localhost:8080/a;b?x=1&y=2#top",
        "HTTPS://Example.COM/Path",
        "https://example.com/" + new string('a', 2000),
    ];
}
