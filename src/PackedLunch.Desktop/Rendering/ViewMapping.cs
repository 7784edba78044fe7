using System.Numerics;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// The game view being drawn this frame: its pixel size, where its top-left sits in the window
/// (shake included), and how the canvas being drawn maps onto it. An overlay canvas spans the
/// view; a world-space canvas goes through the camera like a sprite.
/// </summary>
internal readonly record struct ViewMapping(Vector2 Size, Vector2 Offset, Matrix3x2 CanvasTransform)
{
    /// <summary>The view with an overlay canvas's mapping.</summary>
    public ViewMapping(Vector2 size, Vector2 offset)
        : this(size, offset, Overlay(size))
    {
    }

    /// <summary>Canvas units (y up) to view pixels (y down), before the offset.</summary>
    public Vector2 CanvasToView(Vector2 canvas) => Vector2.Transform(canvas, CanvasTransform);

    /// <summary>View pixels per canvas unit; canvases keep their aspect, so one number serves both axes.</summary>
    public float CanvasScale => MathF.Sqrt(MathF.Abs(CanvasTransform.GetDeterminant()));

    /// <summary>The same view drawing a world-space canvas through a camera.</summary>
    public ViewMapping ForWorldCanvas(Canvas canvas, SpriteGeometry.CameraView camera)
    {
        var ppu = camera.PixelsPerUnit;
        var worldToView = Matrix3x2.CreateTranslation(-camera.Center)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(camera.ViewSize * 0.5f);
        return this with { CanvasTransform = canvas.CanvasToWorld * worldToView };
    }

    private static Matrix3x2 Overlay(Vector2 size) =>
        Matrix3x2.CreateScale(size.X / Canvas.ReferenceWidth, -size.Y / Canvas.ReferenceHeight)
        * Matrix3x2.CreateTranslation(0f, size.Y);
}
