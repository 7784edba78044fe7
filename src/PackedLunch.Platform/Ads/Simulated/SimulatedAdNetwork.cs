using System.Numerics;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Ads.Simulated;

/// <summary>
/// An ad network that behaves like a real one, for the desktop: it initialises after a delay,
/// loads adverts after a delay that fill or fail at the configured rates, shows a banner over the
/// game and full-window adverts with a countdown and a close control, and paces interstitials:
/// none until the player has completed a few levels, then one per stretch of play at most. Its adverts are the game's own house adverts. It is seeded, so a run
/// can be repeated; it refuses everything while the platform reports no internet, and closes
/// what it shows when the connection goes. Every report is queued and delivered in a frame in
/// which the game runs, on the main thread. The pictures are drawn by the host from
/// <see cref="Overlay"/> and <see cref="VisibleBanner"/>; everything else is here, headless.
/// </summary>
public sealed partial class SimulatedAdNetwork : IAdMediation
{
    public const string HouseNetwork = "House";

    private readonly SimulatedNetworkOptions _options;
    private readonly IReachability _reachability;
    private readonly ILog _log;
    private readonly Random _random;
    private readonly ReportQueue _reports = new();
    private readonly Dictionary<string, int> _userProperties = new(StringComparer.Ordinal);
    private string _sdkKey = "";
    private double? _initializeDue;
    private bool _initialized;
    private bool _missingKeyReported;
    private bool _pointerWasDown;

    public SimulatedAdNetwork(SimulatedNetworkOptions options, IReachability reachability, ILog log)
    {
        _options = options.Validated();
        _reachability = reachability;
        _log = log;
        _random = new Random(options.Seed);
    }

    public AdReport<Action<SdkConfiguration>> SdkInitialized { get; } = new();

    public BannerReports Banner { get; } = new();

    public InterstitialReports Interstitial { get; } = new();

    public RewardedReports Rewarded { get; } = new();

    public bool IsInitialized => _initialized;

    public string? UserId { get; private set; }

    /// <summary>Real seconds since the network started.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds in which the game ran (not covered by an advert) since the network started.</summary>
    public double PlaySeconds { get; private set; }

    /// <summary>Reports waiting for a frame in which the game runs.</summary>
    public int PendingReports => _reports.Count;

    private bool Online => _reachability.Current != NetworkReachability.NotReachable;

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? "";

    public void SetUserId(string userId) => UserId = userId;

    public void SetUserProperty(string name, int value) => _userProperties[name] = value;

    /// <summary>A fact the game told about the player; 0 when it told none.</summary>
    public int UserProperty(string name) => _userProperties.GetValueOrDefault(name);

    public void InitializeSdk()
    {
        if (_initialized)
        {
            // Already running: a late caller hears the same report again.
            Report(() => SdkInitialized.Raise(h => h(Configuration)));
            return;
        }

        if (_initializeDue is not null)
        {
            return;
        }

        if (_sdkKey.Length == 0)
        {
            if (!_missingKeyReported)
            {
                _missingKeyReported = true;
                _log.Warn("The ad network was started without an SDK key; it stays off.");
            }

            return;
        }

        _initializeDue = Now + _options.InitializeSeconds;
    }

    public void Step(AdFrame frame)
    {
        var seconds = float.IsFinite(frame.RealSeconds) && frame.RealSeconds > 0f ? frame.RealSeconds : 0f;
        Now += seconds;
        if (frame.GameRuns)
        {
            PlaySeconds += seconds;
        }

        var online = Online;
        if (_initializeDue is { } due && Now >= due && online)
        {
            _initializeDue = null;
            _initialized = true;
            Report(() => SdkInitialized.Raise(h => h(Configuration)));
        }

        AdvanceLoads(online);
        AdvanceBanners(online);
        AdvanceShowing(frame, seconds, online);
        _pointerWasDown = frame.Pointer.PrimaryDown;
        if (frame.GameRuns)
        {
            _reports.DeliverDue(Now);
        }
    }

    private SdkConfiguration Configuration => new("ZZ", TestMode: false);

    private void Report(Action report, double delay = 0) => _reports.Add(Now + delay, report);

    private float LoadDelay() =>
        _options.LoadSecondsMin + ((float)_random.NextDouble() * (_options.LoadSecondsMax - _options.LoadSecondsMin));

    private bool Fills() => _random.NextDouble() < _options.FillRate;

    private string PickCreative(IReadOnlyList<string> creatives) =>
        creatives.Count == 0 ? "house" : creatives[_random.Next(creatives.Count)];

    private static Vector2 CanvasPoint(AdFrame frame) => Canvas.ScreenToCanvas(frame.Pointer.Pointer, frame.ScreenSize);
}
