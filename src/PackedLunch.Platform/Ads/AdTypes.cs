namespace PackedLunch.Platform.Ads;

/// <summary>The three advert formats the ad network serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}

/// <summary>The network's description of one advert, handed to every report about it.</summary>
public sealed record AdInfo(string AdUnitId, AdFormat Format, string NetworkName, string CreativeId, double Revenue);

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(AdErrorCode Code, string Message);

public enum AdErrorCode
{
    NoFill = 204,
    NoConnection = -1009,
    NotReady = -24,
    FrequencyCapped = -25,
    DisplayFailed = -23,
    NotInitialized = -5,
}

/// <summary>What a rewarded video grants, as the network reports it.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>What the network reports once it is initialised.</summary>
public sealed record SdkConfiguration(string CountryCode, bool TestMode);
