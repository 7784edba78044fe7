/*
 * Checks how ad settings are layered from the shipped file, the player's profile file and
 * environment variables, later ones winning. Each test gets two empty temporary folders, writes
 * JSON into them as needed, and reads the result through one helper. The recording log shows
 * whether a problem was reported, and the tests insist that a report never repeats a configured
 * value.
 */
using System.Collections;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Tests.Hosting;

public sealed class AdSettingsTests : IDisposable
{
    private readonly string _shipped = Folder("shipped");
    private readonly string _profile = Folder("profile");
    private readonly RecordingLog _log = new();

    public void Dispose()
    {
        Directory.Delete(_shipped, recursive: true);
        Directory.Delete(_profile, recursive: true);
    }

    /// <summary>
    /// Static because the field initialisers call it, before the instance can be used. The GUID
    /// keeps tests from sharing a folder.
    /// </summary>
    private static string Folder(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"ads-settings-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// An empty table stands in for the environment unless a test supplies one, so variables set on
    /// the machine cannot change a result.
    /// </summary>
    private AdSettings.Values Read(IDictionary? environment = null) =>
        AdSettings.Read(_shipped, _profile, _log, environment ?? new Hashtable());

    private static void Write(string folder, string json) => File.WriteAllText(Path.Combine(folder, AdSettings.FileName), json);

    [Fact]
    public void The_file_the_game_ships_holds_the_key_and_the_placeholder_units()
    {
        // Reads the settings file in the test's own output folder, with null for the profile so
        // that only the shipped layer counts.
        var values = AdSettings.Read(AppContext.BaseDirectory, null, _log, new Hashtable());

        Assert.Equal("packedlunch-desktop-simulated", values.Account.SdkKey);
        Assert.Equal(AdAccount.PlaceholderUnitId, values.Account.InterstitialUnitId);
        Assert.Equal(60f, values.Network.InterstitialCapSeconds);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_players_file_overrides_the_shipped_one_and_the_environment_overrides_both()
    {
        Write(_shipped, """{ "Account": { "SdkKey": "shipped", "BannerUnitId": "b-shipped" }, "Network": { "Seed": 1, "FillRate": 0.5 } }""");
        Write(_profile, """{ "Account": { "SdkKey": "player" }, "Network": { "FillRate": 0.25 } }""");
        // The double underscore separates section from key. SdkKey is set in all three layers and
        // ends with this value; the second variable lacks the expected prefix, so BannerUnitId
        // keeps its shipped value.
        var environment = new Hashtable { ["PACKEDLUNCH_ADS_Account__SdkKey"] = "from-environment", ["OTHER_Account__BannerUnitId"] = "ignored" };

        var values = Read(environment);

        Assert.Equal("from-environment", values.Account.SdkKey);
        Assert.Equal("b-shipped", values.Account.BannerUnitId);
        // No layer sets this unit, so it falls back to the placeholder.
        Assert.Equal(AdAccount.PlaceholderUnitId, values.Account.RewardedUnitId);
        // Seed appears only in the shipped file and stays 1, while FillRate goes from 0.5 to the
        // player's 0.25: files merge key by key, not section by section.
        Assert.Equal((1, 0.25), (values.Network.Seed, values.Network.FillRate));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_broken_players_file_is_left_out_and_said_so_without_any_value()
    {
        Write(_shipped, """{ "Account": { "SdkKey": "shipped-secret-key" } }""");
        // The JSON breaks off after a comma, so the file as a whole cannot be parsed and its key
        // must not be used.
        Write(_profile, """{ "Account": { "SdkKey": "player-secret-key", """);

        var values = Read();

        Assert.Equal("shipped-secret-key", values.Account.SdkKey);
        var line = Assert.Single(_log.Lines);
        Assert.Contains(_profile, line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first two rows hold values of the wrong type. The third is a proper number, but 3 is
    /// refused as a fill rate once the section is checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "Account": { "SdkKey": "secret-key", "TestMode": "sometimes" } }""", "Account")]
    [InlineData("""{ "Network": { "FillRate": "lots" } }""", "Network")]
    [InlineData("""{ "Network": { "FillRate": 3 } }""", "do not hold together")]
    public void A_value_that_cannot_be_used_leaves_its_section_at_its_defaults(string json, string said)
    {
        Write(_shipped, json);

        var values = Read();

        var line = Assert.Single(_log.Lines);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
        if (said == "Account")
        {
            // The whole section is reset: the key in this row is a valid string, yet it is dropped
            // along with the bad TestMode.
            Assert.Equal(AdAccount.Unconfigured, values.Account);
        }
        else
        {
            Assert.Equal(new SimulatedNetworkOptions().FillRate, values.Network.FillRate);
        }
    }

    [Fact]
    public void No_file_at_all_leaves_the_network_without_a_key()
    {
        var values = Read();

        Assert.Equal("", values.Account.SdkKey);
        // Missing files are normal and are not reported.
        Assert.Empty(_log.Lines);
    }
}
