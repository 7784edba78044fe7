using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Rendering;

/// <summary>
/// An orthographic camera: the view is twice <see cref="OrthographicSize"/> units high and as wide
/// as the screen's aspect allows, centred on the object's position. Screen pixels have y down.
/// </summary>
public sealed class Camera : ToggleableComponent
{
    public float OrthographicSize { get; set; } = 10f;

    public Vector4 BackgroundColor { get; set; } = new(0.2f, 0.2f, 0.25f, 1f);

    /// <summary>
    /// The picture a window of another shape shows in the bars beside (or above and below) the
    /// view: the scene's own backdrop, softened. None leaves the bars plain.
    /// </summary>
    public string? BarsSpriteId { get; set; }

    public float ViewHeight => OrthographicSize * 2f;

    public float ViewWidth
    {
        get
        {
            var screen = Owner.Engine.Screen;
            return ViewHeight * screen.Width / screen.Height;
        }
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var size = Owner.Engine.Screen;
        var unitsPerPixel = ViewHeight / size.Height;
        var center = Owner.Position;
        return new Vector3(
            center.X + ((screen.X - (size.Width / 2f)) * unitsPerPixel),
            center.Y - ((screen.Y - (size.Height / 2f)) * unitsPerPixel),
            0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var size = Owner.Engine.Screen;
        var pixelsPerUnit = size.Height / ViewHeight;
        var center = Owner.Position;
        return new Vector2(
            (size.Width / 2f) + ((world.X - center.X) * pixelsPerUnit),
            (size.Height / 2f) - ((world.Y - center.Y) * pixelsPerUnit));
    }
}
