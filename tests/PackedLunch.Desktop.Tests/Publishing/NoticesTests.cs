/*
 * Compares THIRD-PARTY-NOTICES.txt with the packages listed in the assets file that restoring the
 * game's project leaves in obj, so that project must be restored first. Headings turns each notice
 * heading into a set of words, and ShippedPackages yields the packages that put files in the
 * output. A second test checks that each licence named has its text in the same file.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Publishing;

/// <summary>The third-party notices against what the game's build actually ships.</summary>
public partial class NoticesTests
{
    private static readonly string[] AssetKinds = ["runtime", "runtimeTargets"];

    private static readonly string Notices = File.ReadAllText(Path.Combine(Checkout.Root, "THIRD-PARTY-NOTICES.txt"));

    [Fact]
    public void Every_package_the_game_ships_is_named_in_the_notices_at_the_version_it_ships()
    {
        var headings = Headings().ToArray();

        // Id and version must both stand in the same heading as whole words, so a version that is
        // merely the beginning of a longer one does not count.
        var missing = ShippedPackages()
            .Where(p => !headings.Any(words => words.Contains(p.Id) && words.Contains(p.Version)))
            .Select(p => $"{p.Id} {p.Version}")
            .ToArray();

        Assert.True(missing.Length == 0, "not in the notices: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_entry_s_licence_has_its_text_in_the_file()
    {
        var texts = LicenceTitle().Matches(Notices).Select(m => m.Groups[1].Value).ToArray();

        var entries = Regex.Matches(Notices, "^Licence: (.+)$", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToArray();

        Assert.NotEmpty(entries);
        // A licence line needs only to contain one of the titles, so it may carry further words
        // around it.
        Assert.All(entries, licence => Assert.Contains(texts, title => licence.Contains(title, StringComparison.Ordinal)));
        Assert.All(texts, title => Assert.True(Notices.Split("== " + title + " ==")[1].Trim().Length > 500, $"the {title} text is missing"));
    }

    /// <summary>The words of each entry's heading: the consecutive "# " lines between the rules.</summary>
    private static IEnumerable<HashSet<string>> Headings()
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in Notices.Split('\n'))
        {
            if (line.StartsWith("# ", StringComparison.Ordinal))
            {
                words.UnionWith(line[2..].Split([' ', ','], StringSplitOptions.RemoveEmptyEntries));
            }
            else if (words.Count > 0)
            {
                yield return words;
                // A new set, not Clear: the caller keeps the one just yielded, and clearing it
                // would empty that heading.
                words = new HashSet<string>(StringComparer.Ordinal);
            }
        }
    }

    /// <summary>The packages whose files the game's project copies to its output (read from its restore's assets file).</summary>
    private static IEnumerable<(string Id, string Version)> ShippedPackages()
    {
        using var assets = JsonDocument.Parse(File.ReadAllText(Path.Combine(Checkout.DesktopProject, "obj", "project.assets.json")));
        foreach (var package in assets.RootElement.GetProperty("targets").GetProperty("net10.0").EnumerateObject())
        {
            // A file named "_._" is NuGet's mark for an intentionally empty folder, so a package
            // with nothing else in these groups ships nothing.
            var ships = AssetKinds.Any(kind =>
                package.Value.TryGetProperty(kind, out var files) && files.EnumerateObject().Any(f => !f.Name.EndsWith("/_._", StringComparison.Ordinal)));
            // Project references appear in the same list with another type and are left out.
            if (package.Value.GetProperty("type").GetString() == "package" && ships)
            {
                // The key joins the two with a slash, as in "Some.Package/1.2.3".
                var (id, version) = (package.Name.Split('/')[0], package.Name.Split('/')[1]);
                yield return (id, version);
            }
        }
    }

    [GeneratedRegex("^== (.+) ==$", RegexOptions.Multiline)]
    private static partial Regex LicenceTitle();
}
