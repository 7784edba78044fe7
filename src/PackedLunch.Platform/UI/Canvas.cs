using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>How a canvas meets the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Laid over the whole game view in canvas units of the 1080 x 1920 reference.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Placed in the world like a sprite: its centre at the object's position, one canvas unit
    /// being the object's scale in world units; the main camera sees it move as it pans.
    /// </summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree, laid out in canvas units with y up. An overlay canvas covers the game
/// view at the 1080 x 1920 reference; the view keeps that aspect, so one canvas unit is always the
/// same fraction of it. A world-space canvas is as large as its rect transform's size delta and
/// stands in the world. World canvases draw after the world's sprites, overlays above them all;
/// within each kind lower <see cref="SortOrder"/> first.
/// </summary>
public sealed class Canvas : ToggleableComponent
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public int SortOrder { get; set; }

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    public bool IsWorldSpace => RenderMode == CanvasRenderMode.WorldSpace;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The canvas's own size in canvas units: the reference for an overlay, its size delta in the world.</summary>
    public Vector2 Size => IsWorldSpace && Owner.GetComponent<RectTransform>() is { } rect ? rect.SizeDelta : ReferenceSize;

    /// <summary>Screen pixels of the game view (y down) to canvas units (y up).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 screenSize) =>
        new(screen.X * ReferenceWidth / screenSize.X, (screenSize.Y - screen.Y) * ReferenceHeight / screenSize.Y);

    /// <summary>Canvas units (y up) to screen pixels of the game view (y down).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 screenSize) =>
        new(canvas.X * screenSize.X / ReferenceWidth, screenSize.Y - (canvas.Y * screenSize.Y / ReferenceHeight));

    /// <summary>The canvas that a UI element belongs to: the nearest one at or above it.</summary>
    public static Canvas? Of(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>
    /// A world-space canvas's units (origin at its bottom-left corner) to world units. An overlay
    /// has no place in the world; it maps as if it stood at the origin at one unit per canvas unit.
    /// </summary>
    public Matrix3x2 CanvasToWorld
    {
        get
        {
            var position = Owner.Position;
            var scale = IsWorldSpace ? Owner.LossyScale : Vector3.One;
            return Matrix3x2.CreateTranslation(-Size * 0.5f)
                * Matrix3x2.CreateScale(scale.X, scale.Y)
                * Matrix3x2.CreateTranslation(position.X, position.Y);
        }
    }

    /// <summary>A point of the game view (pixels, y down) in this canvas's units; null when the world canvas has no camera to be seen through.</summary>
    public Vector2? FromScreen(Vector2 screen)
    {
        var engine = Owner.Engine;
        if (!IsWorldSpace)
        {
            return ScreenToCanvas(screen, engine.Screen.Size);
        }

        if (engine.MainCamera is not { } camera || !Matrix3x2.Invert(CanvasToWorld, out var toCanvas))
        {
            return null;
        }

        var world = camera.ScreenToWorld(screen);
        return Vector2.Transform(new Vector2(world.X, world.Y), toCanvas);
    }

    /// <summary>A point of this canvas in game-view pixels (y down); null when the world canvas has no camera.</summary>
    public Vector2? ToScreen(Vector2 canvasPoint)
    {
        var engine = Owner.Engine;
        if (!IsWorldSpace)
        {
            return CanvasToScreen(canvasPoint, engine.Screen.Size);
        }

        if (engine.MainCamera is not { } camera)
        {
            return null;
        }

        var world = Vector2.Transform(canvasPoint, CanvasToWorld);
        return camera.WorldToScreen(new Vector3(world, 0f));
    }
}
