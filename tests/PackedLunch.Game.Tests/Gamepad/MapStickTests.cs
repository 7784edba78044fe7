/*
 * Tilts the right stick over an open map and compares camera positions before and after, covering
 * the rest zone, the speed and the limits.
 */
using System.Numerics;
using PackedLunch.Game.Tests.Map;

namespace PackedLunch.Game.Tests.Gamepad;

public class MapStickTests
{
    [Fact]
    public void The_right_stick_pans_the_map_faster_the_further_it_is_pushed_within_the_limits_and_not_from_rest()
    {
        var map = new MapHarness().WithControllers().Open();
        map.Seconds(1f);
        var pad = new ScriptedPad(map.Engine).PlugIn();
        var pan = map.Pan;
        var start = map.CameraAt;

        // A tilt of about 0.18 must still count as rest.
        pad.TiltRight(new Vector2(0.15f, -0.1f), 60);
        Assert.Equal(start, map.CameraAt);

        pad.TiltRight(new Vector2(0.5f, 0f), 20);
        var half = map.CameraAt.X - start.X;
        pad.TiltRight(new Vector2(1f, 0f), 20);
        var full = map.CameraAt.X - start.X - half;
        // Both tilts last 20 frames, so distance stands for speed: the half tilt may cover at most
        // 60% of the full one's.
        Assert.InRange(half, 0.5f, full * 0.6f);

        pad.TiltRight(new Vector2(1f, -1f), 600);
        Assert.Equal(new Vector2(pan.maximum_CameraX, pan.maximum_CameraY), new Vector2(map.CameraAt.X, map.CameraAt.Y));
        pad.TiltRight(new Vector2(-1f, 1f), 600);
        Assert.Equal(new Vector2(pan.minimum_CameraX, pan.minimum_CameraY), new Vector2(map.CameraAt.X, map.CameraAt.Y));
    }
}
