/*
 * Checks how dragging pans the map camera and where it stops. CameraPanTests builds a small scene
 * through Rig, which sets the screen, background and lens before the first frame because the
 * limits are worked out then, and Drag feeds one pointer frame per engine step. MapPanTests works
 * on the real map through MapHarness, where buildings and level buttons can receive the same press
 * as the pan. The view is 20 units high, so on a screen 960 pixels high one pixel of drag is 20 /
 * 960 units.
 */
using System.Numerics;
using PackedLunch.Game.Map;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Tests.Map;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Map;

public class CameraPanTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();

    private CameraControllerIndependentScript Rig(Vector2 screen, Vector2 backgroundAt, Vector2 backgroundSize)
    {
        _engine.Screen.Size = screen;
        var background = new SceneObject("Background") { LocalPosition = new Vector3(backgroundAt, 0f) };
        background.AddComponent<SpriteRenderer>().Size = backgroundSize;
        // The camera is placed at (7, 7) so that a test can see the first frame move it to the
        // origin; only its depth of -10 is kept.
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(7, 7, -10) };
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 10f;
        var pan = camera.AddComponent<CameraControllerIndependentScript>();
        pan.myCamera = lens;
        pan.bgTransform = background;
        _engine.StepFrames(1);
        return pan;
    }

    private Vector3 CameraAt => _engine.MainCamera!.Owner.Position;

    private void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        _engine.Input.Feed(new InputFrame(from, true));
        _engine.StepFrames(1);
        // The last step has i equal to steps, so the pointer reaches the target while still
        // pressed and the release adds no movement.
        for (var i = 1; i <= steps; i++)
        {
            _engine.Input.Feed(new InputFrame(Vector2.Lerp(from, to, i / (float)steps), true));
            _engine.StepFrames(1);
        }

        _engine.Input.Feed(new InputFrame(to, false));
        _engine.StepFrames(1);
    }

    /// <summary>
    /// At 540 by 960 the view's half width is 10 * 540 / 960 = 5.625. In the first row the
    /// background runs from 16.875 - 22.5 = -5.625 to 39.375, which leaves 0 to 33.75. Vertically
    /// the half extent is height / 2.8, so 15.75 gives 5.625 and, less the same half width, both
    /// limits become 0. The landscape row has a half width of 17.7778, which makes the vertical
    /// minimum larger than the maximum.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector4> Limits => new()
    {
        // screen, background position, background size, expected (min x, max x, min y, max y)
        { new(540, 960), new(16.875f, 0), new(45, 15.75f), new(0, 33.75f, 0, 0) },
        { new(1080, 1920), new(16.875f, 0), new(45, 15.75f), new(0, 33.75f, 0, 0) },
        { new(540, 960), new(5, 2), new(30, 40), new(-4.375f, 14.375f, 2 + 5.625f - (40 / 2.8f), 2 + (40 / 2.8f) - 5.625f) },
        { new(960, 540), new(16.875f, 0), new(45, 15.75f), new(17.7778f - 5.625f, 39.375f - 17.7778f, 17.7778f - 5.625f, 5.625f - 17.7778f) },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_limits_bring_the_background_edges_in_by_the_half_width_of_the_view_on_both_axes(Vector2 screen, Vector2 at, Vector2 size, Vector4 expected)
    {
        var pan = Rig(screen, at, size);

        Assert.Equal(expected.X, pan.minimum_CameraX, 3);
        Assert.Equal(expected.Y, pan.maximum_CameraX, 3);
        Assert.Equal(expected.Z, pan.minimum_CameraY, 3);
        Assert.Equal(expected.W, pan.maximum_CameraY, 3);
    }

    [Fact]
    public void The_camera_starts_at_the_origin_and_follows_the_pointer_the_other_way_down_to_its_limit()
    {
        Rig(new(540, 960), new(5, 2), new(30, 40));
        Assert.Equal(new Vector3(0, 0, -10), CameraAt);

        // 96 pixels to the left move the camera 2 units to the right, and 48 pixels less in y move
        // it 1 unit down.
        Drag(new(300, 480), new(204, 432));
        Assert.Equal(2f, CameraAt.X, 3);
        Assert.Equal(-1f, CameraAt.Y, 3);
        Assert.Equal(-10f, CameraAt.Z);

        Drag(new(100, 480), new(500, 480));
        Assert.Equal(-4.375f, CameraAt.X, 3);
    }

    [Fact]
    public void A_background_narrower_than_the_view_leaves_the_camera_at_the_minimum_or_else_the_maximum()
    {
        // The edges lie at -2.5 and 2.5 and the half width is 5.625, so the minimum is 3.125 and
        // the maximum -3.125.
        var pan = Rig(new(540, 960), Vector2.Zero, new(5, 5));
        Assert.True(pan.minimum_CameraX > pan.maximum_CameraX);

        // The short drag asks for about 0.2, which is below the minimum, and gets the minimum. The
        // long one ends at the maximum, so the minimum has to be tested first and the maximum only
        // when that test does not apply.
        Drag(new(270, 480), new(260, 480));
        Assert.Equal(pan.minimum_CameraX, CameraAt.X);

        Drag(new(270, 480), new(-100, 480));
        Assert.Equal(pan.maximum_CameraX, CameraAt.X);
    }

    [Fact]
    public void Without_a_background_the_limits_stay_as_set_and_the_pan_still_runs()
    {
        _engine.Screen.Size = new(540, 960);
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        var pan = camera.AddComponent<CameraControllerIndependentScript>();
        pan.myCamera = lens;
        pan.maximum_CameraX = 3f;
        pan.maximum_CameraY = 3f;
        _engine.StepFrames(1);

        Drag(new(300, 480), new(100, 480));
        Assert.Equal(3f, CameraAt.X);
        Assert.Equal(3f, pan.maximum_CameraX);
    }
}

/// <summary>The pan on the real level map.</summary>
public class MapPanTests
{
    public static TheoryData<Vector2> Screens => [new Vector2(540, 960), new Vector2(506, 900), new Vector2(1080, 1920), new Vector2(300, 1000), new Vector2(960, 540), new Vector2(1600, 1600)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_drag_takes_the_camera_outside_its_limits_whatever_the_screen(Vector2 screen)
    {
        var map = new MapHarness(screen).Open();
        var pan = map.Pan;
        // The minimum can exceed the maximum when the view is wider than the background, and
        // InRange needs its bounds in order.
        var (low, high) = (Math.Min(pan.minimum_CameraX, pan.maximum_CameraX), Math.Max(pan.minimum_CameraX, pan.maximum_CameraX));
        var random = new Random(5);
        var centre = screen / 2f;
        for (var i = 0; i < 12; i++)
        {
            var swing = new Vector2((float)(random.NextDouble() - 0.5) * 4f * screen.X, (float)(random.NextDouble() - 0.5) * screen.Y);
            map.Pointer(centre + new Vector2(0, screen.Y * 0.05f), true);
            for (var step = 1; step <= 6; step++)
            {
                map.Pointer(centre + (swing * step / 6f), true);
                if (map.Pan.IsPanning)
                {
                    Assert.InRange(map.CameraAt.X, low, high);
                }
            }

            map.Pointer(centre + swing, false);
        }
    }

    [Fact]
    public void On_the_window_the_pan_shows_the_whole_town_and_nothing_beyond_its_edges()
    {
        var map = new MapHarness().Open();
        // 4500 pixels ask for 93.75 units, far more than the 33.75 available, so only the limit
        // can stop the camera.
        map.Drag(new(500, 480), new(-4000, 480));
        Assert.Equal(33.75f, map.CameraAt.X, 3);
        Assert.Equal(0f, map.CameraAt.Y, 3);

        map.Drag(new(40, 480), new(4000, 480));
        Assert.Equal(0f, map.CameraAt.X, 3);
    }

    public static TheoryData<string, int> TownControls => new()
    {
        { "button", 1 },
        { "button", 2 },
        { "building", 1 },
        { "building", 2 },
    };

    [Theory]
    [MemberData(nameof(TownControls))]
    public void A_drag_that_starts_on_a_building_or_a_level_button_open_or_locked_pans_once_it_moves_further_than_a_tap(string what, int level)
    {
        var map = new MapHarness().Open();
        map.Seconds(1.2f);
        var before = map.CameraAt;
        var control = what == "button" ? map.Button(level).Owner : map.Building(level);
        var at = map.OnView(control);

        // Within a tap's reach the map stands still; beyond it the town follows the pointer from where the press began.
        map.Pointer(at, true);
        map.Pointer(at + new Vector2(-5, 0), true);
        Assert.Equal(before, map.CameraAt);
        for (var step = 1; step <= 8; step++)
        {
            map.Pointer(at + new Vector2(-25 * step, 0), true);
        }

        // Travel counts from the press, not from where the tap's reach ended: the full 200 pixels
        // give 200 * 20 / 960, about 4.17 units.
        Assert.Equal(before.X + (200f * 20f / 960f), map.CameraAt.X, 3);
        Assert.True(map.Pan.IsPanning);
        map.Pointer(at + new Vector2(-200, 0), false);
        // A chosen level loads after five seconds, so waiting six shows that the release chose
        // none.
        map.Seconds(6f);

        Assert.Equal(0, Prefs.Get(PrefKeys.Level_Number));
        Assert.Equal(SceneNames.LevelMap, map.Engine.Scenes.ActiveSceneName);
        Assert.Null(map.Notice.Shown);
        Assert.False(control.GetComponent<Platform.UI.Button>()!.IsPressed);
    }
}
