/*
 * Checks how ad settings are read from the shipped file, the player's file and environment
 * variables, and what is logged when one of them cannot be used. Each test writes JSON into its
 * own temporary folders, calls AdSettings.Read through the Read helper and then looks at both the
 * returned values and the recorded log lines. The log matters as much as the values: a clean read
 * must leave it empty, and each bad input in the tables must add exactly one line that gives away
 * no account value. The rule tables of the account and the network let the tests look settings up
 * by name and check the allowed ranges.
 */
using System.Collections;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Tests.Hosting;

public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so folders and log start empty every time and
    /// no case sees another's files or lines.
    /// </summary>
    private readonly string _shipped = Folder("shipped");
    private readonly string _profile = Folder("profile");
    private readonly RecordingLog _log = new();

    public void Dispose()
    {
        // Recursive because the tests leave settings files inside; a plain delete fails on a
        // folder that is not empty.
        Directory.Delete(_shipped, recursive: true);
        Directory.Delete(_profile, recursive: true);
    }

    private static string Folder(string name)
    {
        // The GUID keeps test cases and parallel runs from sharing a folder.
        var path = Path.Combine(Path.GetTempPath(), $"ads-settings-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// An empty table stands in when a test gives no variables, so ad variables set on the machine
    /// running the tests cannot change the result.
    /// </summary>
    private AdSettings.Values Read(IDictionary? environment = null) =>
        AdSettings.Read(_shipped, _profile, _log, environment ?? new Hashtable());

    private static void Write(string folder, string json) => File.WriteAllText(Path.Combine(folder, AdSettings.FileName), json);

    [Fact]
    public void The_file_the_game_ships_holds_the_key_and_the_placeholder_units()
    {
        // Reads the real settings file from the test's output folder, with no player's folder and
        // no variables. If the file were not copied there, the key would come back empty and the
        // first assertion would fail.
        var values = AdSettings.Read(AppContext.BaseDirectory, null, _log, new Hashtable());

        Assert.Equal("packedlunch-desktop-simulated", values.Account.SdkKey);
        Assert.Equal(AdAccount.PlaceholderUnitId, values.Account.InterstitialUnitId);
        Assert.Equal(180f, values.Network.InterstitialCapSeconds);
        Assert.Equal(2, values.Network.InterstitialMinLevels);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_players_file_overrides_the_shipped_one_and_the_environment_overrides_both()
    {
        Write(_shipped, """{ "Account": { "SdkKey": "shipped", "BannerUnitId": "b-shipped" }, "Network": { "Seed": 1, "FillRate": 0.5 } }""");
        Write(_profile, """{ "Account": { "SdkKey": "player" }, "Network": { "FillRate": 0.25 } }""");
        // A double underscore separates section from setting, so the first name means
        // Account:SdkKey. The second has another prefix and must not reach BannerUnitId, which is
        // why the shipped value is expected there.
        var environment = new Hashtable { ["PACKEDLUNCH_ADS_Account__SdkKey"] = "from-environment", ["OTHER_Account__BannerUnitId"] = "ignored" };

        var values = Read(environment);

        Assert.Equal("from-environment", values.Account.SdkKey);
        Assert.Equal("b-shipped", values.Account.BannerUnitId);
        // None of the three sources sets this unit, so it shows that the default survives the
        // merging.
        Assert.Equal(AdAccount.PlaceholderUnitId, values.Account.RewardedUnitId);
        // The sources merge setting by setting, not section by section: the player's Network
        // section replaces FillRate (0.5 becomes 0.25) but leaves the shipped Seed of 1 in place.
        Assert.Equal((1, 0.25), (values.Network.Seed, values.Network.FillRate));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_broken_players_file_is_left_out_and_said_so_without_any_value()
    {
        Write(_shipped, """{ "Account": { "SdkKey": "shipped-secret-key" } }""");
        // The text stops after a comma, so it cannot be parsed. The whole file is dropped,
        // including the SdkKey that was complete before the break.
        Write(_profile, """{ "Account": { "SdkKey": "player-secret-key", """);

        var values = Read();

        Assert.Equal("shipped-secret-key", values.Account.SdkKey);
        var line = Assert.Single(_log.Lines);
        Assert.Contains(_profile, line, StringComparison.Ordinal);
        // Both keys contain this word, so one check covers a leak from either file. The line may
        // name the file's path but not quote its contents.
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Account rows expect the value to be withheld, while Network rows expect it quoted, so a
    /// mistake can be found from the log. The last column is often a neighbouring setting, which
    /// shows that one bad value does not take the rest of its section with it. Where it is the bad
    /// setting itself, the default is expected, as with FillRate 3, which is outside 0 to 1 and
    /// ends as 0.85. The crossed load times are the exception: 5 and 2 are each accepted, then the
    /// maximum is raised to 5.
    /// </summary>
    public static TheoryData<string, string, string, string> BadValues => new()
    {
        // The file's text, the one line's words, a setting and the value it ends with.
        { """{ "Account": { "SdkKey": "secret-key", "TestMode": "sometimes" } }""", "Account:TestMode its value is not shown, not true or false", "SdkKey", "secret-key" },
        { """{ "Account": { "SdkKey": "secret-key", "TestMode": "sometimes" } }""", "it keeps its value from before", "TestMode", "false" },
        { """{ "Account": { "SdkKey": { "secret": 1 } } }""", "Account:SdkKey its value is not shown", "SdkKey", "" },
        { """{ "Network": { "FillRate": "lots", "Seed": 7 } }""", "Network:FillRate is \"lots\", not a number from 0 to 1; it stays 0.85.", "Seed", "7" },
        { """{ "Network": { "FillRate": 3, "Seed": 7 } }""", "Network:FillRate is \"3\"", "FillRate", "0.85" },
        { """{ "Network": { "InterstitialCloseSeconds": 1000000 } }""", "not a number from 0 to 15; it stays 5", "InterstitialCloseSeconds", "5" },
        { """{ "Network": { "RewardedCloseSeconds": -1, "RewardedSeconds": 9 } }""", "Network:RewardedCloseSeconds is \"-1\"", "RewardedSeconds", "9" },
        { """{ "Network": { "RewardedSeconds": 1e39 } }""", "Network:RewardedSeconds is \"1e39\"", "RewardedSeconds", "8" },
        { """{ "Network": { "BannerRefreshSeconds": 0 } }""", "not a number from 1 to 600", "BannerRefreshSeconds", "30" },
        { """{ "Network": { "FillRate": [1], "ShowFailRate": 0.5 } }""", "Network:FillRate is a list, not a number from 0 to 1", "ShowFailRate", "0.5" },
        { """{ "Network": { "FillRate": null } }""", "Network:FillRate is null", "FillRate", "0.85" },
        { """{ "Network": { "Seed": 1.5 } }""", "not a whole number from", "Seed", "20240615" },
        { """{ "Network": { "Seed": 99999999999 } }""", "Network:Seed is \"99999999999\"", "Seed", "20240615" },
        { """{ "Network": { "FilRate": 0.5 } }""", "Network:FilRate is not one of the ad settings", "FillRate", "0.85" },
        { """{ "Netwrk": { "FillRate": 0.5 } }""", "Netwrk is not a section of the ad settings", "FillRate", "0.85" },
        { """{ "Network": 5 }""", "Network is a number, not a section of settings", "FillRate", "0.85" },
        { """{ "Network": { "LoadSecondsMin": 5, "LoadSecondsMax": 2 } }""", "Network:LoadSecondsMin (5) is above Network:LoadSecondsMax (2); loads take 5 s", "LoadSecondsMax", "5" },
        { "[1, 2]", "are left out: the file is not an object of sections", "FillRate", "0.85" },
        { "\u0000\u0000\u0000", "are left out: the file is not JSON text", "FillRate", "0.85" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_cannot_be_used_is_named_in_one_line_and_only_it_is_left_out(string json, string said, string setting, string expected)
    {
        Write(_shipped, json);

        var values = Read();

        // Single fails on zero lines as well as on two, so a problem may be neither passed over
        // nor reported twice.
        var line = Assert.Single(_log.Lines);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
        // This is the bad TestMode value. Account values stay out of the log even when they are
        // not the key.
        Assert.DoesNotContain("sometimes", line, StringComparison.Ordinal);
        Assert.Equal(expected, Setting(values, setting));
    }

    /// <summary>
    /// The line has to begin with the variable's name, where the first and third rows check it, so
    /// the player knows which variable to change. The last row has no section in its name and so
    /// matches no setting.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BadVariables => new()
    {
        // The variable, its value, the one line's words, a setting and the value it ends with.
        { "PACKEDLUNCH_ADS_Network__FillRate", "abc", "PACKEDLUNCH_ADS_Network__FillRate: Network:FillRate is \"abc\", not a number from 0 to 1; it stays 0.5.", "FillRate", "0.5" },
        { "PACKEDLUNCH_ADS_Network__InterstitialCloseSeconds", "1000000", "not a number from 0 to 15; it stays 5", "FillRate", "0.5" },
        { "PACKEDLUNCH_ADS_Account__SdkKey", "new\nline", "PACKEDLUNCH_ADS_Account__SdkKey: Account:SdkKey its value is not shown", "SdkKey", "shipped-secret" },
        { "PACKEDLUNCH_ADS_FillRate", "0", "PACKEDLUNCH_ADS_FillRate is not named as an ad setting", "FillRate", "0.5" },
    };

    [Theory]
    [MemberData(nameof(BadVariables))]
    public void A_variable_that_cannot_be_used_is_named_and_the_files_value_stays(string name, string value, string said, string setting, string expected)
    {
        // FillRate is 0.5 here rather than its default of 0.85, so a result of 0.5 proves that the
        // file's value was kept and not reset.
        Write(_shipped, """{ "Account": { "SdkKey": "shipped-secret" }, "Network": { "FillRate": 0.5 } }""");

        var values = Read(new Hashtable { [name] = value.Replace("\\n", "\n", StringComparison.Ordinal) });

        var line = Assert.Single(_log.Lines);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
        Assert.Equal(expected, Setting(values, setting));
    }

    [Fact]
    public void Every_number_of_the_network_has_a_range_that_keeps_adverts_closable_within_seconds()
    {
        // ToDictionary throws on a repeated name, so this also requires the rule names to be
        // unique.
        var rules = SimulatedNetworkOptions.Rules.ToDictionary(r => r.Name);

        Assert.All(
            ["InterstitialCloseSeconds", "RewardedCloseSeconds"],
            name => Assert.InRange(rules[name].Max, 0, 15));
        // Rules are picked by the ending of their names, so a new setting ending in Seconds or
        // Rate is held to these limits without a change here.
        Assert.All(rules.Values.Where(r => r.Name.EndsWith("Seconds", StringComparison.Ordinal)), r => Assert.True(r.Max <= 3600, r.Name));
        Assert.All(rules.Values.Where(r => r.Name.EndsWith("Rate", StringComparison.Ordinal)), r => Assert.Equal((0d, 1d), (r.Min, r.Max)));
    }

    /// <summary>
    /// Finds the rule by name and reads its value from the record it belongs to, formatted as text
    /// so that one string column can expect "false", "7" or "0.85". An Account rule wins if both
    /// tables had the name; a name in neither makes First throw.
    /// </summary>
    private static string Setting(AdSettings.Values values, string name)
    {
        object record = AdAccount.Rules.Any(r => r.Name == name) ? values.Account : values.Network;
        var rule = AdAccount.Rules.Concat(SimulatedNetworkOptions.Rules).First(r => r.Name == name);
        return SettingRule.Show(rule.ValueIn(record));
    }

    [Fact]
    public void No_file_at_all_leaves_the_network_without_a_key()
    {
        var values = Read();

        // A missing file is a normal state, not an error: the key is empty and nothing is logged.
        Assert.Equal("", values.Account.SdkKey);
        Assert.Empty(_log.Lines);
    }
}
