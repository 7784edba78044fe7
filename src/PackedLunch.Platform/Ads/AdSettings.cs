using System.Collections;
using System.Text.Json;
using System.Text.Unicode;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Ads;

/// <summary>
/// The ad settings: the account (SDK key, ad units, test mode) and how the simulated network
/// behaves. They come from adsettings.json beside the executable, then a player's
/// adsettings.json in the profile folder, then environment variables named
/// PACKEDLUNCH_ADS_Section__Name (PACKEDLUNCH_ADS_Account__SdkKey, say); each later one wins.
/// Every value is checked on its own against its kind and range: a bad one is named in one line
/// (where it came from, its key, the value, what is allowed) and only it is left out, so the
/// setting keeps the value it had before. An account value is never shown. A file that is not a
/// regular file, too large, or not JSON is left out whole, in one line.
/// </summary>
public static class AdSettings
{
    public const string FileName = "adsettings.json";
    public const string EnvironmentPrefix = "PACKEDLUNCH_ADS_";

    /// <summary>Far beyond a file of a dozen settings; anything bigger is not read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private const string AccountSection = "Account";
    private const string NetworkSection = "Network";

    public sealed record Values(AdAccount Account, SimulatedNetworkOptions Network);

    /// <summary>One setting as a source gives it: where from, its section and name, and its text (null when it is an object or a list).</summary>
    private sealed record Given(string Source, string Section, string Name, string? Text, string Shape);

    /// <param name="environment">The variables to read; the process's own when null.</param>
    public static Values Read(string shippedFolder, string? profileFolder, ILog log, IDictionary? environment = null)
    {
        var account = AdAccount.Unconfigured;
        var network = new SimulatedNetworkOptions();
        var layers = new List<IEnumerable<Given>>();
        foreach (var folder in new[] { shippedFolder, profileFolder })
        {
            if (folder is not null)
            {
                layers.Add(FromFile(Path.Combine(folder, FileName), log));
            }
        }

        layers.Add(FromEnvironment(environment ?? Environment.GetEnvironmentVariables(), log));
        foreach (var given in layers.SelectMany(layer => layer))
        {
            if (given.Section.Equals(AccountSection, StringComparison.OrdinalIgnoreCase))
            {
                account = Apply(account, AdAccount.Rules, given, secret: true, log);
            }
            else if (given.Section.Equals(NetworkSection, StringComparison.OrdinalIgnoreCase))
            {
                network = Apply(network, SimulatedNetworkOptions.Rules, given, secret: false, log);
            }
            else
            {
                log.Warn($"{given.Source}: {given.Section} is not a section of the ad settings (Account, Network); it is left out.");
            }
        }

        if (network.LoadSecondsMin > network.LoadSecondsMax)
        {
            log.Warn($"The ad settings' Network:LoadSecondsMin ({network.LoadSecondsMin}) is above Network:LoadSecondsMax ({network.LoadSecondsMax}); loads take {network.LoadSecondsMin} s.");
            network = network with { LoadSecondsMax = network.LoadSecondsMin };
        }

        return new Values(account, network);
    }

    private static T Apply<T>(T settings, IReadOnlyList<SettingRule> rules, Given given, bool secret, ILog log)
        where T : class
    {
        var key = $"{given.Section}:{given.Name}";
        var rule = rules.FirstOrDefault(r => r.Name.Equals(given.Name, StringComparison.OrdinalIgnoreCase));
        if (rule is null)
        {
            log.Warn($"{given.Source}: {key} is not one of the ad settings; it is left out.");
            return settings;
        }

        if (given.Text is { } text && rule.TryParse(text, out var value))
        {
            return rule.With(settings, value);
        }

        var found = secret ? null : given.Text is null ? given.Shape : SettingLine.Shown(given.Text);
        var keeps = secret ? "it keeps its value from before" : $"it stays {SettingRule.Show(rule.ValueIn(settings))}";
        log.Warn(SettingLine.Bad(given.Source, key, found, rule.Allowed, keeps));
        return settings;
    }

    /// <summary>The settings in a file; none when there is no file or it cannot be read (said in one line when it is there).</summary>
    private static IEnumerable<Given> FromFile(string path, ILog log)
    {
        var file = SmallFile.Read(path, MaxFileBytes);
        if (file.Outcome == SmallFileOutcome.Missing)
        {
            return [];
        }

        if (file.Outcome != SmallFileOutcome.Read)
        {
            log.Warn($"The ad settings in {path} are left out: the file {file.Problem}.");
            return [];
        }

        if (!Utf8.IsValid(file.Content))
        {
            log.Warn($"The ad settings in {path} are left out: the file is not UTF-8 text.");
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(file.Content, new JsonDocumentOptions { MaxDepth = 8 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"The ad settings in {path} are left out: the file is not an object of sections.");
                return [];
            }

            var given = new List<Given>();
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    log.Warn($"{path}: {section.Name} is {ShapeOf(section.Value)}, not a section of settings; it is left out.");
                    continue;
                }

                foreach (var setting in section.Value.EnumerateObject())
                {
                    given.Add(new Given(path, section.Name, setting.Name, TextOf(setting.Value), ShapeOf(setting.Value)));
                }
            }

            return given;
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $" (line {line + 1})" : "";
            log.Warn($"The ad settings in {path} are left out: the file is not JSON text{where}.");
            return [];
        }
    }

    // PACKEDLUNCH_ADS_Account__SdkKey is the setting SdkKey of the section Account.
    private static IEnumerable<Given> FromEnvironment(IDictionary environment, ILog log)
    {
        var given = new List<Given>();
        foreach (DictionaryEntry entry in environment)
        {
            if (entry.Key is not string name || !name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            var parts = name[EnvironmentPrefix.Length..].Split("__");
            if (parts.Length != 2 || parts.Any(p => p.Length == 0))
            {
                log.Warn($"{name} is not named as an ad setting ({EnvironmentPrefix}Section__Name); it is left out.");
                continue;
            }

            var text = entry.Value as string ?? "";
            given.Add(new Given(name, parts[0], parts[1], text, "text"));
        }

        // The order of the process's variables is the system's; settings are applied in name order so a run repeats.
        return given.OrderBy(g => g.Source, StringComparer.Ordinal);
    }

    // The text a value gives a setting: strings as they are, numbers and flags as written; objects, lists and null give none.
    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => JsonText.StringOrNull(value),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => null,
    };

    private static string ShapeOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.Null => "null",
        JsonValueKind.String => JsonText.StringOrNull(value) is null ? "text with half a character in it" : "text",
        JsonValueKind.Number => "a number",
        _ => "a flag",
    };
}
