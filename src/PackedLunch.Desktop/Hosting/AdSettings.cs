using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Configuration;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The ad settings: the account (SDK key, ad units, test mode) and how the simulated network
/// behaves. They come from adsettings.json beside the executable, then a player's
/// adsettings.json in the profile folder, then environment variables named
/// PACKEDLUNCH_ADS_Section__Name (PACKEDLUNCH_ADS_Account__SdkKey, say); each later one wins.
/// A file that cannot be read is left out and said so in the log; no value is ever logged.
/// </summary>
internal static class AdSettings
{
    public const string FileName = "adsettings.json";
    public const string EnvironmentPrefix = "PACKEDLUNCH_ADS_";

    public sealed record Values(AdAccount Account, SimulatedNetworkOptions Network);

    /// <param name="environment">The variables to read; the process's own when null.</param>
    public static Values Read(string shippedFolder, string? profileFolder, ILog log, IDictionary? environment = null)
    {
        var builder = new ConfigurationBuilder();
        foreach (var folder in new[] { shippedFolder, profileFolder })
        {
            if (folder is not null && Readable(Path.Combine(folder, FileName), log) is { } path)
            {
                builder.AddJsonFile(path, optional: true, reloadOnChange: false);
            }
        }

        builder.AddInMemoryCollection(FromEnvironment(environment ?? Environment.GetEnvironmentVariables()));
        var settings = builder.Build();
        return new Values(Bind(settings, "Account", AdAccount.Unconfigured, log), Network(settings, log));
    }

    private static SimulatedNetworkOptions Network(IConfiguration settings, ILog log)
    {
        var network = Bind(settings, "Network", new SimulatedNetworkOptions(), log);
        try
        {
            return network.Validated();
        }
        catch (ArgumentException ex)
        {
            log.Warn($"The ad network settings do not hold together ({ex.Message}); the network runs with its defaults.");
            return new SimulatedNetworkOptions();
        }
    }

    // The binder finds the properties by reflection: the settings types are the engine's own, whose
    // assembly publishing keeps whole, and the values it converts are plain numbers, flags and text.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The bound types live in an assembly that is not trimmed.")]
    private static T Bind<T>(IConfiguration settings, string section, T fallback, ILog log)
        where T : class
    {
        try
        {
            return settings.GetSection(section).Get<T>() ?? fallback;
        }
        catch (InvalidOperationException)
        {
            // The binder's message may quote the value, so only the section is named.
            log.Warn($"A value in the ad settings' {section} section has the wrong type; that section keeps its defaults.");
            return fallback;
        }
    }

    /// <summary>The file's full path when it exists and parses as settings; null otherwise (said in the log when it exists).</summary>
    private static string? Readable(string path, ILog log)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            new ConfigurationBuilder().AddJsonFile(Path.GetFullPath(path), optional: false, reloadOnChange: false).Build();
            return Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"The ad settings in {path} could not be read ({ex.GetBaseException().GetType().Name}); they are left out.");
            return null;
        }
    }

    // PACKEDLUNCH_ADS_Account__SdkKey is the setting Account:SdkKey, as the configuration library names them.
    private static IEnumerable<KeyValuePair<string, string?>> FromEnvironment(IDictionary environment)
    {
        foreach (DictionaryEntry entry in environment)
        {
            if (entry.Key is string name && name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            {
                yield return new(name[EnvironmentPrefix.Length..].Replace("__", ConfigurationPath.KeyDelimiter, StringComparison.Ordinal), entry.Value as string);
            }
        }
    }
}
