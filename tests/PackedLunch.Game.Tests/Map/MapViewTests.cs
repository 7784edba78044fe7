/*
 * Checks the camera's opening position on the map and its movement during and after a pan.
 * OpenAfter stores the unlock flags and loads the map, Swipe feeds a pan frame by frame, and the
 * tests then compare the camera's X with its earlier values or with the limits held by the pan
 * script. The fling tests first wait 1.2 seconds, so that the swipe starts on a settled map.
 */
using System.Numerics;
using PackedLunch.Game.Progress;

namespace PackedLunch.Game.Tests.Map;

/// <summary>Where the map opens, and how a pan let go glides on.</summary>
public class MapViewTests
{
    /// <summary>
    /// The loop includes its upper bound: completed 4 unlocks indexes 0 to 4, which are levels 1 to
    /// 5, so the newest open level is completed + 1.
    /// </summary>
    private static MapHarness OpenAfter(int completed, Vector2? screen = null)
    {
        var map = new MapHarness(screen);
        for (var index = 0; index <= completed; index++)
        {
            Prefs.Set(PrefKeys.LevelUnlock(0, index), 1);
        }

        return map.Open();
    }

    public static TheoryData<int, Vector2> Openings => new()
    {
        { 0, new(540, 960) },
        { 4, new(540, 960) },
        { 9, new(540, 960) },
        { 9, new(1080, 1920) },
        { 9, new(300, 1000) },
        { 15, new(540, 960) },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_map_opens_with_the_newest_open_level_in_view_and_the_camera_within_its_limits(int completed, Vector2 screen)
    {
        var map = OpenAfter(completed, screen);

        var newest = map.OnView(map.Button(completed + 1).Owner);
        Assert.InRange(newest.X, 0f, screen.X);
        Assert.InRange(newest.Y, 0f, screen.Y);
        Assert.InRange(map.CameraAt.X, map.Pan.minimum_CameraX, map.Pan.maximum_CameraX);
        Assert.Equal(-10f, map.CameraAt.Z);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(9, 21.2f)]
    [InlineData(15, 33.75f)]
    public void The_view_is_centred_on_the_newest_open_level_unless_that_would_show_beyond_the_town(int completed, float cameraX)
    {
        // Levels 1 and 16 are the two ends of the cases; level 10 lies between them, at camera X
        // 21.2.
        var map = OpenAfter(completed);
        Assert.Equal(cameraX, map.CameraAt.X, 3);
    }

    /// <summary>A swipe of <paramref name="pixels"/> in even steps of one frame each, let go at its last point.</summary>
    private static void Swipe(MapHarness map, Vector2 from, Vector2 pixels, int frames)
    {
        map.Pointer(from, true);
        for (var i = 1; i <= frames; i++)
        {
            // A swipe of -150 pixels in 6 frames moves 25 pixels a frame. The release repeats the
            // last point, so the pan script has to remember the speed from earlier frames.
            map.Pointer(from + (pixels * i / frames), true);
        }

        map.Pointer(from + pixels, false);
    }

    [Theory]
    [InlineData(-150f, 6)]
    [InlineData(-400f, 8)]
    [InlineData(-60f, 12)]
    public void A_pan_let_go_while_moving_glides_on_the_same_way_slower_each_frame_until_it_stops(float pixels, int frames)
    {
        var map = OpenAfter(4);
        map.Seconds(1.2f);
        Swipe(map, new(300, 250), new(pixels, 0), frames);
        Assert.True(map.Pan.IsFlinging);

        var steps = new List<float>();
        // The cap of 240 frames makes a glide that never ends fail the assertion below instead of
        // hanging the test.
        for (var frame = 0; frame < 240 && map.Pan.IsFlinging; frame++)
        {
            var before = map.CameraAt.X;
            map.Frames(1);
            steps.Add(map.CameraAt.X - before);
        }

        Assert.False(map.Pan.IsFlinging);
        // Swiping left, with negative pixels, moves the camera right, so the steps are positive.
        Assert.All(steps, step => Assert.True(step > 0f));
        // Sorting from largest to smallest leaves the list unchanged only if no step is larger
        // than the one before it; equal steps would pass.
        Assert.Equal(steps.OrderByDescending(s => s), steps);
        var still = map.CameraAt;
        map.Seconds(1f);
        Assert.Equal(still, map.CameraAt);
    }

    [Theory]
    [InlineData(-500f, 0)]
    [InlineData(500f, 0)]
    [InlineData(-500f, 15)]
    [InlineData(500f, 15)]
    public void A_fling_towards_an_end_stops_at_its_limit_and_never_passes_it(float pixels, int completed)
    {
        var map = OpenAfter(completed);
        map.Seconds(1.2f);
        var (low, high) = (map.Pan.minimum_CameraX, map.Pan.maximum_CameraX);
        // Four swipes carry the camera across the town even when it starts at the opposite end,
        // and checking each frame catches a brief overshoot that the final position would hide.
        for (var swipe = 0; swipe < 4; swipe++)
        {
            Swipe(map, new(270, 250), new(pixels, 0), 4);
            for (var frame = 0; frame < 180; frame++)
            {
                map.Frames(1);
                Assert.InRange(map.CameraAt.X, low, high);
                Assert.Equal(0f, map.CameraAt.Y);
            }
        }

        Assert.False(map.Pan.IsFlinging);
        Assert.Equal(pixels < 0 ? high : low, map.CameraAt.X);
    }

    [Fact]
    public void A_pan_held_still_before_it_is_let_go_does_not_fling_and_a_press_stops_a_fling()
    {
        var map = OpenAfter(4);
        map.Seconds(1.2f);
        map.Pointer(new(300, 250), true);
        for (var i = 1; i <= 6; i++)
        {
            map.Pointer(new(300 - (30 * i), 250), true);
        }

        // The drag reached X 120 at 30 pixels a frame; eight frames held there let that speed die
        // away before the release.
        for (var i = 0; i < 8; i++)
        {
            map.Pointer(new(120, 250), true);
        }

        var letGo = map.CameraAt;
        map.Pointer(new(120, 250), false);
        map.Seconds(0.5f);
        Assert.Equal(letGo, map.CameraAt);

        Swipe(map, new(300, 250), new(-200, 0), 4);
        map.Frames(3);
        Assert.True(map.Pan.IsFlinging);
        map.Pointer(new(300, 250), true);
        // Read after the frame of the press, so any glide left over would show as a difference
        // half a second later.
        var caught = map.CameraAt;
        map.Seconds(0.5f);
        Assert.False(map.Pan.IsFlinging);
        Assert.Equal(caught, map.CameraAt);
    }
}
