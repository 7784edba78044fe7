using PackedLunch.Game.Ads;
using PackedLunch.Game.Scenes;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Ads;

/// <summary>
/// The ads controller in a bare scene over an ad service that records its calls, or over a
/// given one. The scene "Later" holds a second controller with fields of its own.
/// </summary>
internal sealed class AdsRig
{
    public static readonly AdAccount Account = new()
    {
        SdkKey = "Kx9_secret_sdk_key_for_tests",
        BannerUnitId = "banner-unit-3",
        InterstitialUnitId = "inter-unit-4",
        RewardedUnitId = "rewarded-unit-5",
    };

    public static readonly SdkConfiguration Configuration = new("ZZ", TestMode: false);

    /// <param name="sdk">The ad service, made for the rig's reachability and log; <see cref="Sdk"/> when null.</param>
    public AdsRig(bool online = true, Action<AdsNetwork>? configure = null, Func<IReachability, ILog, IAdMediation>? sdk = null)
    {
        Reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        Service = sdk?.Invoke(Reachability, Log) ?? Sdk;
        Engine = new Engine(new PlatformServices
        {
            Log = Log,
            Urls = Urls,
            Reachability = Reachability,
            Ads = Service,
            AdAccount = Account,
            ApplicationId = "com.packedlunch.test",
        }).MakeCurrent();
        Engine.Screen.Size = PackedLunch.Platform.UI.Canvas.ReferenceSize;
        Engine.Scenes.Add(new SceneDefinition("First", () =>
        {
            var ads = AdsNetworkObject.Build();
            configure?.Invoke(ads);
        }));
        Engine.Scenes.Add(new SceneDefinition("Later", () =>
        {
            Copy = AdsNetworkObject.Build();
            Copy.bannerUnitId = "the-copy's-unit";
            Copy.PackageName = "com.the.copy";
        }));
        Engine.Scenes.Load("First");
    }

    public Engine Engine { get; }

    public RecordingAdMediation Sdk { get; } = new();

    public IAdMediation Service { get; }

    public RecordingLog Log { get; } = new();

    public RecordingUrlOpener Urls { get; } = new();

    public FixedReachability Reachability { get; }

    public AdsNetwork? Copy { get; private set; }

    public AdsNetwork Ads => AdsNetwork.instance ?? throw new InvalidOperationException("No ads controller.");

    public bool Online
    {
        set => Reachability.Current = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    public void Frames(int count) => Engine.StepFrames(count);

    public void Seconds(float seconds) => Engine.StepFrames((int)MathF.Round(seconds * 60f));

    /// <summary>Starts the controller online and has the service report that it is initialised.</summary>
    public AdsRig Initialized()
    {
        Frames(1);
        Sdk.SdkInitialized.Raise(h => h(Configuration));
        return this;
    }

    public static AdInfo Info(AdFormat format) => new("unit", format, "House", "art", 0);

    public static AdError NoFill => new(AdErrorCode.NoFill, "No advert to show.");
}
