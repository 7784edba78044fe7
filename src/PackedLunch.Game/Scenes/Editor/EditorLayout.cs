using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// Where the editor's screen puts things, in canvas units of the 1080 x 1920 view: the game's play
/// area in the middle at the top (the camera shows 30 world units high, so it takes 720 x 1120),
/// the toolbar over the heads-up display's band, the foods down the left, the compartment shapes
/// and the selection's tools down the right, and the plan under the play area.
/// </summary>
internal static class EditorLayout
{
    /// <summary>Half the height the camera shows, in world units.</summary>
    public const float CameraSize = 15f;

    public const float PixelsPerUnit = Canvas.ReferenceHeight / (2 * CameraSize);

    /// <summary>The camera's centre: the play area's top edge (y = 10) at the view's top.</summary>
    public static readonly Vector2 CameraAt = new(0f, (PlayArea.ViewHeight / 2f) - CameraSize);

    public const float SideWidth = (Canvas.ReferenceWidth - (PlayArea.ViewWidth * PixelsPerUnit)) / 2f;

    public const float ToolbarHeight = PlayArea.HudBand * PixelsPerUnit;

    /// <summary>The toolbar's lower edge: the side columns and the play area end here.</summary>
    public const float Top = Canvas.ReferenceHeight - ToolbarHeight;

    /// <summary>The plan's panel: under the play area, between the side columns.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Plan = (new(SideWidth, 0f), new(Canvas.ReferenceWidth - SideWidth, ToCanvas(new Vector2(0, -PlayArea.ViewHeight / 2f)).Y));

    public static Vector2 ToCanvas(Vector2 world) =>
        new((Canvas.ReferenceWidth / 2f) + ((world.X - CameraAt.X) * PixelsPerUnit), (Canvas.ReferenceHeight / 2f) + ((world.Y - CameraAt.Y) * PixelsPerUnit));

    public static (Vector2 Min, Vector2 Max) ToCanvas(RectData world) => (ToCanvas(world.Min), ToCanvas(world.Max));
}
