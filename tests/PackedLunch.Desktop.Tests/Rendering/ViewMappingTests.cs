/*
 * Checks where canvas points, sprite corners and clip rectangles land in the view, using numbers
 * small enough to follow by hand. The canvas and camera tests share one 540 x 960 view, in which a
 * canvas unit comes to half a pixel. Tests that need scene objects first make an engine current
 * and give its screen that size, then build the objects and ask for the mapping or clip.
 */
using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;
using static PackedLunch.Desktop.Tests.Rendering.GeometryAssert;

namespace PackedLunch.Desktop.Tests.Rendering;

public class ViewMappingTests
{
    private static readonly Vector2 View = new(540, 960);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(200f, -300f)]
    public void An_overlay_canvas_spans_the_view_as_the_pointer_sees_it(float x, float y)
    {
        // Drawing is compared with the platform's own canvas-to-screen conversion, so the two must
        // agree even for a point outside the canvas such as (200, -300).
        var point = new Vector2(x, y);
        Near(Canvas.CanvasToScreen(point, View), new ViewMapping(View, Vector2.Zero).CanvasToView(point));
        Assert.Equal(0.5f, new ViewMapping(View, Vector2.Zero).CanvasScale, 4);
    }

    [Fact]
    public void A_world_canvas_is_drawn_where_the_camera_shows_its_place_in_the_world()
    {
        var engine = new Engine().MakeCurrent();
        engine.Screen.Size = View;
        // At 1/96 a canvas unit is 1/96 of a world unit, and the camera below shows 960 / (2 x 10)
        // = 48 pixels to a unit, hence the expected canvas scale of 48 / 96 = 0.5.
        var map = new SceneObject("Map") { LocalPosition = new Vector3(10, 2, 0), LocalScale = new Vector3(1f / 96f) };
        var canvas = map.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        map.AddComponent<RectTransform>().SizeDelta = new Vector2(2000, 1920);
        var camera = new SpriteGeometry.CameraView(new Vector2(11, 2), 10f, View);

        var mapping = new ViewMapping(View, Vector2.Zero).ForWorldCanvas(canvas, camera);

        // The canvas's centre (1000, 960) stands at world (10, 2): one unit left of the camera.
        Near(camera.ToView(new Vector2(10, 2)), mapping.CanvasToView(new Vector2(1000, 960)));
        Near(new Vector2(270f - 48f, 480f), mapping.CanvasToView(new Vector2(1000, 960)));
        Assert.Equal(0.5f, mapping.CanvasScale, 4);
    }

    [Fact]
    public void A_jelly_bends_a_sprite_about_the_middle_of_its_base()
    {
        // The factors 1.1 and 0.9 work from the base at y = -1: half the width becomes 1.1, and
        // the top stands at -1 + 2 x 0.9 = 0.8. The lean of 0.05 over a height of 2 shifts the top
        // by 0.1 and leaves the base in place.
        var squash = new JellyShape(1.1f, 0.9f, 0.05f);
        var shape = SpriteGeometry.Quad(new Vector2(0, 0), new Vector2(2, 2), Vector2.One, 0f, squash);

        Near(new Vector2(-1.1f, -1f), shape.B.Position); // bottom-left: wider, on the ground
        Near(new Vector2(1.1f, -1f), shape.C.Position);
        Near(new Vector2(-1.1f + 0.1f, 0.8f), shape.A.Position); // top-left: lower and leaning
    }

    [Fact]
    public void A_rect_mask_narrows_where_its_descendants_may_draw_and_never_widens_the_view()
    {
        var engine = new Engine().MakeCurrent();
        engine.Screen.Size = View;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var window = new SceneObject("Window", canvas);
        var rect = window.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1000, 400);
        window.AddComponent<RectMask>();
        var page = new SceneObject("Page", window);
        page.AddComponent<RectTransform>();
        var view = new ViewMapping(View, new Vector2(100, 0));
        var scissor = new PixelRect(100, 0, 540, 960);

        // 1000 x 400 canvas units in the middle of a 540 x 960 view offset by 100: 500 x 200 pixels.
        Assert.Equal(new PixelRect(120, 380, 500, 200), UiClip.For(page, view, scissor));
        // A mask does not cut its own object, only what hangs below it, so the window keeps the
        // whole scissor.
        Assert.Equal(scissor, UiClip.For(window, view, scissor));

        // Now 1500 pixels wide, the mask would run from -380 to 1120, and the scissor cuts it back
        // to 100 to 640.
        rect.SizeDelta = new Vector2(3000, 400);
        Assert.Equal(new PixelRect(100, 380, 540, 200), UiClip.For(page, view, scissor));
    }
}
