using System.Numerics;

namespace PackedLunch.Game.Levels;

/// <summary>
/// The world as the level designer lays it out: the camera shows 20 units high and 11.25 wide
/// (9:16) around the origin, the top 2.5 units belong to the heads-up display, and the current
/// tray rests at (0, -6) while waiting trays stand off-screen to the right.
/// </summary>
public static class PlayArea
{
    public const float ViewHeight = 20f;
    public const float ViewWidth = 11.25f;
    public const float HudBand = 2.5f;

    public static readonly Vector3 TrayRest = new(0f, -6f, 0f);
    public static readonly Vector3 TrayWaiting = new(12f, -6f, 0f);

    /// <summary>The tray picture's size; items must sit on it.</summary>
    public static readonly Vector2 TraySize = new(10.4f, 3.6f);

    /// <summary>Where gameplay objects may be: the view less the heads-up display's band.</summary>
    public static RectData Playable { get; } = new(
        new Vector2(0f, -HudBand / 2f),
        new Vector2(ViewWidth, ViewHeight - HudBand));

    /// <summary>Where the current tray lies; the box and the lid's slot must leave it free.</summary>
    public static RectData TrayPlace { get; } = new(new Vector2(TrayRest.X, TrayRest.Y), TraySize);

    /// <summary>The tray's inner well, relative to the tray's centre: where its items lie, clear of its rim and handles.</summary>
    public static RectData TrayWell { get; } = new(new Vector2(0f, 0.08f), new Vector2(8.32f, 2.64f));

    /// <summary>Where an item's centre may be, relative to its tray.</summary>
    public static RectData OnTray { get; } = new(Vector2.Zero, TraySize - new Vector2(1.2f, 1.2f));
}
