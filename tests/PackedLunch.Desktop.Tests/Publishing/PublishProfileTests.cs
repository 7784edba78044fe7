using System.Text.Json;
using PackedLunch.Desktop.Tests.Support;
using PackedLunch.Game;

namespace PackedLunch.Desktop.Tests.Publishing;

/// <summary>What each publish profile makes of the build's settings, read from MSBuild's own evaluation.</summary>
public class PublishProfileTests
{
    [Theory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-arm64")]
    public void Each_platform_s_folder_is_named_after_the_game_its_version_and_the_platform(string platform)
    {
        var publishDir = Property(platform, "PublishDir").Replace('\\', '/');

        Assert.EndsWith($"/artifacts/publish/PackedLunch-{GameVersion.Text}-{platform}/", publishDir);
    }

    /// <summary>One property of the game's project as evaluated with a publish profile.</summary>
    internal static string Property(string profile, string name)
    {
        var (exitCode, output) = ProcessTools.Run(
            ProcessTools.DotnetHost(),
            ["msbuild", Checkout.DesktopProject, $"-getProperty:{name}", $"-p:PublishProfile={profile}", "-nologo"]);
        Assert.True(exitCode == 0, output);
        return output.Trim();
    }
}
