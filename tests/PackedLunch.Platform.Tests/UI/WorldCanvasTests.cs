/*
 * Checks that a button on a world-space canvas is located and pressed through the camera's current
 * view. The constructor places the button on a scaled map canvas; the tests then move or remove
 * the camera, or lay an overlay on top, and look at ScreenCenter, UiTree.Raycast and the click
 * count. Input is fed before the engine steps, and a tap takes two frames, one for the press and
 * one for the release.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.UI;

/// <summary>A canvas standing in the world: seen through the panning camera, pressed where it shows.</summary>
public class WorldCanvasTests
{
    private const float UnitsPerCanvasUnit = 1f / 96f;

    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly SceneObject _camera;
    private readonly Button _button;
    private int _clicks;

    public WorldCanvasTests()
    {
        _engine.Screen.Size = new Vector2(540, 960);
        _camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        // Size 10 shows 20 world units over 960 pixels, so one unit is 48 pixels and the camera's
        // own position falls on pixel (270, 480).
        _camera.AddComponent<Camera>().OrthographicSize = 10f;

        // A 2000 x 1920 canvas whose centre stands at world (10, 2); the button sits 96 canvas units
        // (one world unit) right of that centre and is two units square.
        var map = new SceneObject("Map") { LocalPosition = new Vector3(10, 2, 0), LocalScale = new Vector3(UnitsPerCanvasUnit) };
        var canvas = map.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        map.AddComponent<RectTransform>().SizeDelta = new Vector2(2000, 1920);
        var obj = new SceneObject("Button", map);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(96, 0);
        rect.SizeDelta = new Vector2(192, 192);
        obj.AddComponent<Image>();
        _button = obj.AddComponent<Button>().OnClick(() => _clicks++);
    }

    private void Tap(Vector2 screen)
    {
        _engine.Input.Feed(new InputFrame(screen, true));
        _engine.StepFrames(1);
        _engine.Input.Feed(new InputFrame(screen, false));
        _engine.StepFrames(1);
    }

    /// <summary>
    /// The button stands at world (11, 2). A camera at x 9 sees it two units to the right, 270 + 96
    /// = 366; one at y -1 sees it three units up, and as screen y grows downwards that is 480 - 144
    /// = 336.
    /// </summary>
    [Theory]
    [InlineData(11f, 2f, 270f, 480f)]
    [InlineData(9f, 2f, 366f, 480f)]
    [InlineData(11f, -1f, 270f, 336f)]
    public void The_element_shows_where_the_camera_sees_it_and_clicks_there(float cameraX, float cameraY, float screenX, float screenY)
    {
        _camera.LocalPosition = new Vector3(cameraX, cameraY, -10);
        var rect = _button.Owner.GetComponent<RectTransform>()!;

        var centre = rect.ScreenCenter!.Value;
        Assert.Equal(screenX, centre.X, 2);
        Assert.Equal(screenY, centre.Y, 2);

        Tap(centre);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Panning_the_camera_moves_the_element_off_the_spot_a_tap_aims_at()
    {
        _camera.LocalPosition = new Vector3(11, 2, -10);
        var centre = _button.Owner.GetComponent<RectTransform>()!.ScreenCenter!.Value;

        // Three units of panning shift the button 144 pixels left, to x 78 to 174, so a tap at 270
        // misses it. That point is still within the map canvas, which has no Image and does not
        // count as UI.
        _camera.LocalPosition = new Vector3(14, 2, -10);
        _engine.Input.Feed(new InputFrame(centre, true));
        _engine.StepFrames(1);
        Assert.False(_engine.Input.IsPointerOverUi);
        _engine.Input.Feed(new InputFrame(centre, false));
        _engine.StepFrames(1);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void An_overlay_lies_above_a_world_canvas_whatever_their_sort_orders()
    {
        // Centres the button on screen, so it and the shade both lie under pixel (270, 480) and
        // only the layering decides.
        _camera.LocalPosition = new Vector3(11, 2, -10);
        _button.Owner.Parent!.GetComponent<Canvas>()!.SortOrder = 50;
        var overlay = new SceneObject("Overlay");
        overlay.AddComponent<Canvas>().SortOrder = -5;
        overlay.AddComponent<RectTransform>();
        var shade = new SceneObject("Shade", overlay);
        shade.AddComponent<RectTransform>().Stretch();
        shade.AddComponent<Image>();

        Assert.Same(shade, UiTree.Raycast(_engine, new Vector2(270, 480)));
        // The shade has no click handler, yet it still keeps the tap from the button.
        Tap(new Vector2(270, 480));
        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// A world position gets its screen place through a camera, so ScreenCenter is null here; tests
    /// that keep the camera can unwrap it.
    /// </summary>
    [Fact]
    public void Without_a_camera_a_world_canvas_takes_no_pointer_and_has_no_screen_place()
    {
        _engine.DestroyNow(_camera);
        Assert.Null(_button.Owner.GetComponent<RectTransform>()!.ScreenCenter);
        Assert.Null(UiTree.Raycast(_engine, new Vector2(270, 480)));
    }
}
