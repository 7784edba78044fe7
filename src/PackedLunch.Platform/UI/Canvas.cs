using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>
/// The root of a UI tree, laid out in canvas units of the 1080 x 1920 reference with y up.
/// The game view keeps the reference aspect, so one canvas unit is always the same fraction of it.
/// Canvases draw above the world, lower <see cref="SortOrder"/> first.
/// </summary>
public sealed class Canvas : ToggleableComponent
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public int SortOrder { get; set; }

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Screen pixels of the game view (y down) to canvas units (y up).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 screenSize) =>
        new(screen.X * ReferenceWidth / screenSize.X, (screenSize.Y - screen.Y) * ReferenceHeight / screenSize.Y);

    /// <summary>Canvas units (y up) to screen pixels of the game view (y down).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 screenSize) =>
        new(canvas.X * screenSize.X / ReferenceWidth, screenSize.Y - (canvas.Y * screenSize.Y / ReferenceHeight));
}
