using System.Numerics;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Rendering;

/// <summary>The game view being drawn this frame: its pixel size and where its top-left sits in the window (shake included).</summary>
internal readonly record struct ViewMapping(Vector2 Size, Vector2 Offset)
{
    /// <summary>Canvas units (y up) to view pixels (y down), before the offset.</summary>
    public Vector2 CanvasToView(Vector2 canvas) => Canvas.CanvasToScreen(canvas, Size);

    /// <summary>View pixels per canvas unit; the view keeps the canvas's aspect, so one number serves both axes.</summary>
    public float CanvasScale => Size.Y / Canvas.ReferenceHeight;
}
