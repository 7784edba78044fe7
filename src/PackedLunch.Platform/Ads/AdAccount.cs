namespace PackedLunch.Platform.Ads;

/// <summary>
/// The game's account with the ad service: the SDK key and the three ad units. These are
/// settings, never written in the code, and they never reach the log: <see cref="ToString"/>
/// leaves every value out.
/// </summary>
public sealed record AdAccount
{
    /// <summary>The unit identifier a build has until a real unit is configured.</summary>
    public const string PlaceholderUnitId = "YOUR_AD_UNIT_ID";

    /// <summary>No key and the placeholder units: what tests and a bare engine run with.</summary>
    public static AdAccount Unconfigured { get; } = new();

    /// <summary>The settings a file or the environment may give; their values are never shown.</summary>
    public static IReadOnlyList<Services.SettingRule> Rules { get; } = Services.SettingRule.Of<AdAccount>();

    public string SdkKey { get; init; } = "";

    public string BannerUnitId { get; init; } = PlaceholderUnitId;

    public string InterstitialUnitId { get; init; } = PlaceholderUnitId;

    public string RewardedUnitId { get; init; } = PlaceholderUnitId;

    /// <summary>Also show the service's mediation debugger at start-up.</summary>
    public bool TestMode { get; init; }

    public override string ToString() =>
        $"ad account (key {(SdkKey.Length > 0 ? "set" : "missing")}, three ad units{(TestMode ? ", test mode" : "")})";
}
