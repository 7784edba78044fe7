using System.Globalization;
using System.Numerics;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Ads;

/// <summary>
/// A simulated network on its own, stepped by hand on a 1080 x 1920 view (so screen pixels
/// are canvas units upside down), with every report it delivers written down as a short line.
/// </summary>
internal sealed class NetworkRig
{
    public const string Unit = "unit-7";
    public const float Frame = 1f / 60f;

    public static readonly Vector2 ViewSize = Canvas.ReferenceSize;

    /// <summary>Delays of exactly one second and loads that always fill, so tests can count frames.</summary>
    public static readonly SimulatedNetworkOptions Steady = new()
    {
        InitializeSeconds = 1f,
        LoadSecondsMin = 1f,
        LoadSecondsMax = 1f,
        FillRate = 1,
        InterstitialCloseSeconds = 2f,
        RewardedSeconds = 4f,
        RewardedCloseSeconds = 1f,
        InterstitialCapSeconds = 10f,
        InterstitialMinLevels = 0,
        BannerRefreshSeconds = 5f,
        BannerCreatives = ["banner-art"],
        InterstitialCreatives = ["interstitial-art"],
        RewardedCreatives = ["rewarded-art"],
    };

    private InputFrame _pointer = InputFrame.Idle(Vector2.Zero);

    public NetworkRig(SimulatedNetworkOptions? options = null, bool online = true)
    {
        Reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        Network = new SimulatedAdNetwork(options ?? Steady, Reachability, Log);
        Listen();
    }

    public SimulatedAdNetwork Network { get; }

    public FixedReachability Reachability { get; }

    public RecordingLog Log { get; } = new();

    /// <summary>Every delivered report, as "interstitial loaded" or "rewarded reward Revive 1".</summary>
    public List<string> Reports { get; } = [];

    /// <summary>The same reports with the network time of their delivery, as "2.00 interstitial loaded".</summary>
    public List<string> Timeline { get; } = [];

    public bool Online
    {
        set => Reachability.Current = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    public void Step(bool gameRuns = true) => Network.Step(new AdFrame(Frame, _pointer, ViewSize, gameRuns));

    /// <summary>Steps frames for this many seconds; the game runs in them unless an advert covers it.</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Step(gameRuns: !Network.CoversGame);
        }
    }

    public void Initialize()
    {
        Network.SetSdkKey("key");
        Network.InitializeSdk();
        Run(1.05f);
    }

    /// <summary>Loads both full-window formats and waits until they are ready.</summary>
    public void LoadBoth()
    {
        Network.LoadInterstitial(Unit);
        Network.LoadRewardedAd(Unit);
        Run(1.05f);
    }

    /// <summary>Presses and lets go at a canvas point, one frame each (the game is covered, as under an advert).</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var screen = Canvas.CanvasToScreen(canvasPoint, ViewSize);
        foreach (var down in new[] { false, true, false })
        {
            _pointer = new InputFrame(screen, down);
            Step(gameRuns: !Network.CoversGame);
        }
    }

    private void Note(string line)
    {
        Reports.Add(line);
        Timeline.Add(string.Create(CultureInfo.InvariantCulture, $"{Network.Now:0.00} {line}"));
    }

    private void Listen()
    {
        var n = Network;
        n.SdkInitialized.Register(_ => Note("initialized"));
        n.Banner.Loaded.Register((_, _) => Note("banner loaded"));
        n.Banner.LoadFailed.Register((_, e) => Note($"banner load failed {e.Code}"));
        n.Banner.Clicked.Register((_, _) => Note("banner clicked"));
        n.Banner.RevenuePaid.Register((_, _) => Note("banner revenue"));
        foreach (var (name, reports) in new (string, FullScreenAdReports)[] { ("interstitial", n.Interstitial), ("rewarded", n.Rewarded) })
        {
            reports.Loaded.Register((_, _) => Note($"{name} loaded"));
            reports.LoadFailed.Register((_, e) => Note($"{name} load failed {e.Code}"));
            reports.Displayed.Register((_, _) => Note($"{name} displayed"));
            reports.DisplayFailed.Register((_, e, _) => Note($"{name} display failed {e.Code}"));
            reports.Clicked.Register((_, _) => Note($"{name} clicked"));
            reports.Hidden.Register((_, _) => Note($"{name} hidden"));
        }

        n.Rewarded.RevenuePaid.Register((_, _) => Note("rewarded revenue"));
        n.Rewarded.ReceivedReward.Register((_, r, _) => Note($"rewarded reward {r.Label} {r.Amount}"));
    }
}
