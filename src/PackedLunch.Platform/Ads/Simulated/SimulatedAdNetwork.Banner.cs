/*
 * Keeps one slot per ad unit, and all the banner methods work on that shared dictionary.
 * CreateBanner schedules a slot's first load, ShowBanner and HideBanner only flip its Wanted flag,
 * and AdvanceBanners performs the loads that have come due and reports their outcome.
 * VisibleBanner derives what is on screen from the slots at each read, so nothing has to be
 * updated when a flag changes.
 */
using System.Numerics;

namespace PackedLunch.Platform.Ads.Simulated;

// Banners: created once per ad unit, reloaded now and then, shown while the game wants them.
public sealed partial class SimulatedAdNetwork
{
    private readonly Dictionary<string, BannerSlot> _banners = [];

    public BannerView? VisibleBanner
    {
        get
        {
            if (!Online)
            {
                return null;
            }

            foreach (var slot in _banners.Values)
            {
                // All three must hold: a slot can be wanted before it is created, and created
                // before its first load has succeeded.
                if (slot is { Created: true, Wanted: true, Shown: { } info })
                {
                    return new BannerView(info.CreativeId, slot.Position);
                }
            }

            return null;
        }
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        var slot = Slot(adUnitId);
        // A repeated call changes nothing: the first position stays and the pending load is not
        // postponed.
        if (slot.Created)
        {
            return;
        }

        slot.Created = true;
        slot.Position = position;
        slot.LoadDue = Now + LoadDelay();
    }

    /// <summary>
    /// Slot adds an entry for an unknown unit, so a wish made before CreateBanner is kept; LoadDue
    /// stays null until then and no load starts.
    /// </summary>
    public void ShowBanner(string adUnitId) => Slot(adUnitId).Wanted = true;

    public void HideBanner(string adUnitId) => Slot(adUnitId).Wanted = false;

    public bool HitsBanner(Vector2 canvasPoint) => VisibleBanner is { } banner && AdLayout.BannerAt(banner.Position).Contains(canvasPoint);

    public void ClickBanner(Vector2 canvasPoint)
    {
        // The point is not tested here, so callers ask HitsBanner first. The condition matches
        // VisibleBanner's, so the click is credited to the banner on view.
        foreach (var slot in _banners.Values)
        {
            if (slot is { Created: true, Wanted: true, Shown: { } info })
            {
                Report(() => Banner.Clicked.Raise(h => h(info.AdUnitId, info)));
                return;
            }
        }
    }

    private BannerSlot Slot(string adUnitId)
    {
        if (!_banners.TryGetValue(adUnitId, out var slot))
        {
            slot = new BannerSlot();
            _banners.Add(adUnitId, slot);
        }

        return slot;
    }

    // A banner reloads on its own every refresh period, and after a failed load tries again after one.
    private void AdvanceBanners(bool online)
    {
        foreach (var (id, slot) in _banners)
        {
            if (slot.LoadDue is not { } due || Now < due)
            {
                continue;
            }

            // Counted from Now, not from the missed time: due at 10, reached at 50 with a period
            // of 30, the next load is at 80, with no catch-up loads.
            slot.LoadDue = Now + _options.BannerRefreshSeconds;
            if (!_initialized || !online || !Fills())
            {
                var error = online ? new AdError(AdErrorCode.NoFill, "No banner to show.") : new AdError(AdErrorCode.NoConnection, "No internet connection.");
                Report(() => Banner.LoadFailed.Raise(h => h(id, error)));
                continue;
            }

            var info = new AdInfo(id, AdFormat.Banner, HouseNetwork, PickCreative(_options.BannerCreatives), 0.0005);
            slot.Shown = info;
            Report(() => Banner.Loaded.Raise(h => h(id, info)));
            // Revenue is reported per load, and only if the banner is wanted at that moment.
            if (slot.Wanted)
            {
                Report(() => Banner.RevenuePaid.Raise(h => h(id, info)));
            }
        }
    }

    private sealed class BannerSlot
    {
        public bool Created { get; set; }

        /// <summary>The game asked to see it (it may ask before the banner exists).</summary>
        public bool Wanted { get; set; }

        public BannerPosition Position { get; set; }

        public double? LoadDue { get; set; }

        /// <summary>The banner advert last loaded; a failed reload keeps it.</summary>
        public AdInfo? Shown { get; set; }
    }
}
