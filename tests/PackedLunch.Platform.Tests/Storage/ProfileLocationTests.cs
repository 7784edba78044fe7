/*
 * Checks which profile folder ProfileLocation picks on each operating system. The tests pass in
 * the system, a lookup for environment variables and the home folder, so the cases do not depend
 * on the machine's own settings.
 */
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Platform.Tests.StorageTests;

public sealed class ProfileLocationTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// The columns are the system, XDG_DATA_HOME, APPDATA and the expected folder. An empty
    /// XDG_DATA_HOME counts as unset, and the macOS and Windows rows set it to show that it is
    /// ignored there.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        { "Linux", "/data/ann", null, "/data/ann/PackedLunch" },
        { "Linux", null, null, "/home/ann/.local/share/PackedLunch" },
        { "Linux", "", null, "/home/ann/.local/share/PackedLunch" },
        // A relative XDG_DATA_HOME is invalid and would put the profile wherever the game was started.
        { "Linux", "relative/data", null, "/home/ann/.local/share/PackedLunch" },
        { "MacOS", "/data/ann", null, "/home/ann/Library/Application Support/PackedLunch" },
        { "Windows", "/data/ann", "/roaming", "/roaming/PackedLunch" },
        { "Windows", null, null, "/home/ann/AppData/Roaming/PackedLunch" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FollowsEachDesktopsConvention(string os, string? xdgDataHome, string? appData, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };

        var directory = ProfileLocation.DefaultDirectory(Enum.Parse<HostOs>(os), name => environment.GetValueOrDefault(name), Home);

        // The expected paths are written with slashes, so they are converted when the tests run on
        // Windows.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), directory);
        var problem = ProfileLocation.VariableProblem(Enum.Parse<HostOs>(os), name => environment.GetValueOrDefault(name));
        // Only the relative path is reported as a problem; the empty value falls back to the home
        // folder silently.
        Assert.Equal(os == "Linux" && xdgDataHome == "relative/data", problem is not null);
        Assert.True(problem is null || problem.Contains("XDG_DATA_HOME is \"relative/data\", not an absolute path", StringComparison.Ordinal), problem);
    }

    [Fact]
    public void WithoutAHomeFolderTheProfileStillGetsAnAbsolutePath()
    {
        // Neither a variable nor a home folder is available here, so the test asks only for a
        // rooted path with the right ending.
        var directory = ProfileLocation.DefaultDirectory(HostOs.MacOS, _ => null, string.Empty);

        Assert.True(Path.IsPathRooted(directory));
        Assert.EndsWith("PackedLunch", directory, StringComparison.Ordinal);
    }
}
