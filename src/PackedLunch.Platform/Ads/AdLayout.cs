using System.Numerics;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Ads;

/// <summary>A rectangle in canvas units of the 1080 x 1920 reference (y up), given by its centre and size.</summary>
public readonly record struct CanvasBox(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - (Size / 2f);

    public Vector2 Max => Center + (Size / 2f);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}

/// <summary>
/// Where the ad service's pictures and controls sit on the game view, in canvas units. The
/// service hit-tests the pointer against these boxes and the renderer draws into them, so what
/// a player sees is what a press reaches.
/// </summary>
public static class AdLayout
{
    private const float Width = Canvas.ReferenceWidth;
    private const float Height = Canvas.ReferenceHeight;

    private static readonly Vector2 BannerSize = new(720f, 112f);

    /// <summary>The banner, flush with the top edge and centred, clear of the corners where games keep their controls.</summary>
    public static CanvasBox Banner { get; } = new(new Vector2(Width / 2f, Height - (BannerSize.Y / 2f)), BannerSize);

    public static CanvasBox BannerAt(BannerPosition position) =>
        position == BannerPosition.BottomCenter ? Banner with { Center = new Vector2(Width / 2f, BannerSize.Y / 2f) } : Banner;

    /// <summary>The advert's picture in a full-window advert.</summary>
    public static CanvasBox Creative { get; } = new(new Vector2(Width / 2f, 1000f), new Vector2(960f, 1440f));

    /// <summary>The close control (and, before it shows, the countdown) in the top right corner.</summary>
    public static CanvasBox Close { get; } = new(new Vector2(Width - 92f, Height - 92f), new Vector2(128f, 128f));

    /// <summary>The small "Ad" mark in the top left corner.</summary>
    public static CanvasBox Mark { get; } = new(new Vector2(96f, Height - 92f), new Vector2(120f, 72f));

    /// <summary>A rewarded video's progress bar along the bottom.</summary>
    public static CanvasBox Progress { get; } = new(new Vector2(Width / 2f, 130f), new Vector2(900f, 34f));

    /// <summary>The line of text over the progress bar ("Reward in 5 s"), in the clear between it and the advert.</summary>
    public static CanvasBox Caption { get; } = new(new Vector2(Width / 2f, 212f), new Vector2(900f, 76f));

    /// <summary>The diagnostic screen's text.</summary>
    public static CanvasBox DebuggerText { get; } = new(new Vector2(Width / 2f, Height / 2f), new Vector2(940f, 1400f));
}

/// <summary>What kind of full-window screen the ad service shows.</summary>
public enum OverlayKind
{
    Interstitial,
    Rewarded,
    MediationDebugger,
}

/// <summary>
/// A full-window screen of the ad service as the renderer and a player's hand see it: its
/// picture, the seconds left on its countdown (to the reward for a rewarded video, to the close
/// control otherwise), the seconds until the close control shows, whether it is shown, whether
/// a rewarded video has earned its reward, how far it has played (0 to 1), and the lines of a
/// diagnostic screen.
/// </summary>
public sealed record AdOverlayView(
    OverlayKind Kind,
    string CreativeId,
    float SecondsLeft,
    float CloseIn,
    bool CloseShown,
    bool RewardEarned,
    float Progress,
    IReadOnlyList<string> Lines);

/// <summary>The banner being shown: its picture and its place.</summary>
public sealed record BannerView(string CreativeId, BannerPosition Position = BannerPosition.TopCenter);
