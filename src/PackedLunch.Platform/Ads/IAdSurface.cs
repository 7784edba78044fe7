using System.Numerics;
using PackedLunch.Platform.Input;

namespace PackedLunch.Platform.Ads;

/// <summary>
/// The side of the ad service that the engine drives once per frame: its timers, the pointer on
/// its overlays and the delivery of its reports.
/// </summary>
public interface IAdSurface
{
    /// <summary>True while a full-window advert covers the game; the game does not run under it.</summary>
    bool CoversGame { get; }

    /// <summary>
    /// Advances the service by one frame. Reports that are due are delivered only in a frame in
    /// which the game runs, so every handler runs inside a game frame on the main thread.
    /// </summary>
    void Step(AdFrame frame);

    /// <summary>True while a banner is shown over this canvas point; a press there is the banner's, not the game's.</summary>
    bool HitsBanner(Vector2 canvasPoint);

    /// <summary>The pointer pressed the banner at this canvas point.</summary>
    void ClickBanner(Vector2 canvasPoint);

    /// <summary>The full-window advert (or diagnostic screen) being shown, for the renderer and a player's hand; null when none.</summary>
    AdOverlayView? Overlay { get; }

    /// <summary>The banner being shown over the game; null when none.</summary>
    BannerView? VisibleBanner { get; }
}

/// <summary>
/// One frame as the ad service sees it: real seconds, the pointer as the host fed it (screen
/// pixels of the game view), the view's size, and whether the game runs in this frame.
/// </summary>
public readonly record struct AdFrame(float RealSeconds, InputFrame Pointer, Vector2 ScreenSize, bool GameRuns);
