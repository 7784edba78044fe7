/*
 * Takes full-window adverts from a load request to their close. A load only sets a due time; as
 * time passes, AdvanceLoads turns it into a waiting advert or a failure, Show moves a waiting
 * advert into the single _showing slot, and AdvanceShowing runs it until Close empties the slot.
 * Outcomes go through Report, so handlers run when Step delivers the queue and not inside these
 * methods. Loads are timed on Now, but the interstitial cap is timed on PlaySeconds.
 */
namespace PackedLunch.Platform.Ads.Simulated;

// Interstitials and rewarded videos: one advert per ad unit, loaded, shown once, then gone.
public sealed partial class SimulatedAdNetwork
{
    private readonly Dictionary<(AdFormat Format, string UnitId), FullScreenUnit> _units = [];
    private ShowingAdvert? _showing;
    /// <summary>
    /// In PlaySeconds, not Now; null until a first advert closes, so no cap applies before that.
    /// With a cap of 180, a close at 100 leaves 180 - (160 - 100) = 120 seconds to wait when
    /// PlaySeconds is 160.
    /// </summary>
    private double? _fullScreenClosedAt;

    /// <summary>
    /// The diagnostic screen uses the same slot, so it covers the game too.
    /// </summary>
    public bool CoversGame => _showing is not null;

    public AdOverlayView? Overlay => _showing is not { } s
        ? null
        : new AdOverlayView(s.Kind, s.Info?.CreativeId ?? "", s.SecondsLeft, s.CloseIn, s.CloseShown, s.RewardEarned, s.Progress,
            s.Kind == OverlayKind.MediationDebugger ? DebuggerLines() : []);

    /// <summary>Seconds of play before the frequency cap lets another interstitial show; 0 when it would show now.</summary>
    public double InterstitialCapLeft =>
        _fullScreenClosedAt is { } closed ? Math.Max(0, _options.InterstitialCapSeconds - (PlaySeconds - closed)) : 0;

    /// <summary>True while the player has completed fewer levels than interstitials wait for.</summary>
    public bool NewPlayer => UserProperty(AdUserProperties.LevelsCompleted) < _options.InterstitialMinLevels;

    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId);

    public void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, adUnitId);

    /// <summary>
    /// Ready means showable at this moment, not merely loaded: a waiting interstitial still answers
    /// false offline, behind another screen, for a new player or under the cap.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => Refusal(AdFormat.Interstitial, adUnitId) is null;

    public bool IsRewardedAdReady(string adUnitId) => Refusal(AdFormat.Rewarded, adUnitId) is null;

    public void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(AdFormat.Rewarded, adUnitId);

    /// <summary>
    /// Leaves a screen already on show in place. With both times 0 the close control is there at
    /// once, since 0 &gt;= 0.
    /// </summary>
    public void ShowMediationDebugger() => _showing ??= new ShowingAdvert(OverlayKind.MediationDebugger, null, 0f, 0f);

    private FullScreenUnit Unit(AdFormat format, string adUnitId)
    {
        if (!_units.TryGetValue((format, adUnitId), out var unit))
        {
            unit = new FullScreenUnit(format, adUnitId);
            // Adding while _units is being enumerated would make the loop throw. AdvanceLoads only
            // queues its reports, so a handler that asks for a new unit cannot do that.
            _units.Add((format, adUnitId), unit);
        }

        return unit;
    }

    private FullScreenAdReports ReportsOf(AdFormat format) => format == AdFormat.Rewarded ? Rewarded : Interstitial;

    private void Load(AdFormat format, string adUnitId)
    {
        var unit = Unit(format, adUnitId);
        if (unit.Ready is { } ready)
        {
            // One is already waiting: the caller hears that it is loaded.
            Report(() => ReportsOf(format).Loaded.Raise(h => h(adUnitId, ready)));
        }
        else
        {
            // A second request during a load keeps the first due time, draws no random number and
            // gets no report of its own. With delays of 1 to 3 seconds, a draw of 0.5 at Now 10
            // gives a due time of 12.
            unit.LoadDue ??= Now + LoadDelay();
        }
    }

    private void AdvanceLoads(bool online)
    {
        foreach (var unit in _units.Values)
        {
            if (unit.LoadDue is not { } due || Now < due)
            {
                continue;
            }

            // Cleared whatever the outcome, so a failed unit is idle and stays so until the game
            // asks again.
            unit.LoadDue = null;
            var reports = ReportsOf(unit.Format);
            var id = unit.UnitId;
            // Connection and initialisation are judged when the load ends, not when it was asked
            // for. Fills comes last because it draws from the seeded generator: reordering these
            // tests would change later draws in a repeated run.
            AdError? error = !_initialized ? new(AdErrorCode.NotInitialized, "The ad network is not initialised.")
                : !online ? new(AdErrorCode.NoConnection, "No internet connection.")
                : !Fills() ? new(AdErrorCode.NoFill, "No advert to show.")
                : null;
            if (error is not null)
            {
                Report(() => reports.LoadFailed.Raise(h => h(id, error)));
                continue;
            }

            var creatives = unit.Format == AdFormat.Rewarded ? _options.RewardedCreatives : _options.InterstitialCreatives;
            var info = new AdInfo(id, unit.Format, HouseNetwork, PickCreative(creatives), unit.Format == AdFormat.Rewarded ? 0.02 : 0.01);
            unit.Ready = info;
            Report(() => reports.Loaded.Raise(h => h(id, info)));
        }
    }

    /// <summary>Why an advert of this unit cannot be shown now; null when it can.</summary>
    private AdError? Refusal(AdFormat format, string adUnitId) =>
        !Online ? new(AdErrorCode.NoConnection, "No internet connection.")
        : _showing is not null ? new(AdErrorCode.DisplayFailed, "Another advert is on show.")
        : Unit(format, adUnitId).Ready is null ? new(AdErrorCode.NotReady, "No advert is loaded.")
        : format == AdFormat.Interstitial && NewPlayer ? new(AdErrorCode.FrequencyCapped, "The player is still new to the game.")
        : format == AdFormat.Interstitial && InterstitialCapLeft > 0 ? new(AdErrorCode.FrequencyCapped, "Too soon after the last advert.")
        : null;

    private void Show(AdFormat format, string adUnitId)
    {
        var unit = Unit(format, adUnitId);
        var reports = ReportsOf(format);
        var refusal = Refusal(format, adUnitId);
        // Read before Ready is cleared below; the substitute gives the failure report an AdInfo
        // even when nothing was loaded.
        var info = unit.Ready ?? new AdInfo(adUnitId, format, HouseNetwork, "", 0);
        // Drawn only for a show that nothing else refuses. NextDouble stays below 1, so a rate of
        // 0 never fails and a rate of 1 always does.
        if (refusal is null && _random.NextDouble() < _options.ShowFailRate)
        {
            // A failed display uses the advert up, whereas a refusal such as the cap leaves it
            // waiting.
            unit.Ready = null;
            refusal = new(AdErrorCode.DisplayFailed, "The advert could not be displayed.");
        }

        if (refusal is not null)
        {
            Report(() => reports.DisplayFailed.Raise(h => h(adUnitId, refusal, info)));
            return;
        }

        unit.Ready = null;
        // The close time is held to the video's length: 3 and 8 seconds give 3, but 3 and 2 give
        // 2, so the control is never later than the end.
        _showing = format == AdFormat.Rewarded
            ? new ShowingAdvert(OverlayKind.Rewarded, info, _options.RewardedSeconds, Math.Min(_options.RewardedCloseSeconds, _options.RewardedSeconds))
            : new ShowingAdvert(OverlayKind.Interstitial, info, _options.InterstitialCloseSeconds, _options.InterstitialCloseSeconds);
        Report(() => reports.Displayed.Raise(h => h(adUnitId, info)));
    }

    private void AdvanceShowing(AdFrame frame, float seconds, bool online)
    {
        if (_showing is not { } showing)
        {
            return;
        }

        // Tested before the time moves on, so a video cut off in the step that would have ended it
        // earns nothing. The diagnostic screen has no Info and stays open offline.
        if (!online && showing.Info is not null)
        {
            // The connection went: the advert cannot go on, and the game comes back.
            Close(showing);
            return;
        }

        // Advance returns true once per video, so the reward is queued once, at the end and not at
        // the close. Equal due times keep queue order: revenue, reward, then Hidden.
        if (showing.Advance(seconds) && showing.Info is { } earned)
        {
            var reward = _options.Reward;
            Report(() => Rewarded.RevenuePaid.Raise(h => h(earned.AdUnitId, earned)));
            Report(() => Rewarded.ReceivedReward.Raise(h => h(earned.AdUnitId, reward, earned)));
        }

        var point = CanvasPoint(frame);
        var down = frame.Pointer.PrimaryDown;
        // Acts on the change from up to down; Step updates _pointerWasDown only afterwards. A
        // button already held when the advert appears is therefore not a click.
        if (down && !_pointerWasDown)
        {
            if (showing.CloseShown && AdLayout.Close.Contains(point))
            {
                showing.ClosePressed = true;
            }
            else if (showing.Info is { } clicked && !showing.Clicked && AdLayout.Creative.Contains(point))
            {
                // Limits an advert to one click report per showing, however often it is pressed.
                showing.Clicked = true;
                Report(() => ReportsOf(clicked.Format).Clicked.Raise(h => h(clicked.AdUnitId, clicked)));
            }
        }
        else if (!down && _pointerWasDown)
        {
            // Press and release must both land on the control, so sliding off before letting go
            // cancels the close.
            var closes = showing.ClosePressed && AdLayout.Close.Contains(point);
            showing.ClosePressed = false;
            if (closes)
            {
                Close(showing);
            }
        }
    }

    private void Close(ShowingAdvert showing)
    {
        // Emptied before the Info test, so the diagnostic screen closes as well, but without
        // starting the cap or raising a report.
        _showing = null;
        if (showing.Info is not { } info)
        {
            return;
        }

        // A rewarded video counts too: a player who has just watched one is not shown another at once.
        _fullScreenClosedAt = PlaySeconds;

        Report(() => ReportsOf(info.Format).Hidden.Raise(h => h(info.AdUnitId, info)));
    }

    private string[] DebuggerLines()
    {
        var lines = new List<string>
        {
            "Mediation debugger (simulated house network)",
            $"Initialised: {(_initialized ? "yes" : _initializeDue is null ? "no" : "starting")}",
            $"Internet: {(Online ? "reachable" : "not reachable")}",
            $"Banner: {(VisibleBanner is null ? "not shown" : "shown")}",
        };
        foreach (var unit in _units.Values)
        {
            var state = unit.Ready is not null ? "ready" : unit.LoadDue is not null ? "loading" : "idle";
            lines.Add($"{unit.Format}: {state}");
        }

        // Follows the order in Refusal: a new player sees the level rule even when a cap is also
        // running.
        if (NewPlayer)
        {
            lines.Add($"No interstitial before {_options.InterstitialMinLevels} levels are completed");
        }
        else if (InterstitialCapLeft > 0)
        {
            lines.Add($"Next interstitial in {InterstitialCapLeft:0} s of play");
        }

        lines.Add("Close with the X in the corner.");
        return [.. lines];
    }

    /// <summary>
    /// Ready and LoadDue are never both set: Load starts no timer while an advert waits, and
    /// AdvanceLoads clears the timer before filling Ready.
    /// </summary>
    private sealed class FullScreenUnit(AdFormat format, string unitId)
    {
        public AdFormat Format { get; } = format;

        public string UnitId { get; } = unitId;

        /// <summary>When the load under way ends; null when none is.</summary>
        public double? LoadDue { get; set; }

        /// <summary>The loaded advert waiting to be shown.</summary>
        public AdInfo? Ready { get; set; }
    }
}
