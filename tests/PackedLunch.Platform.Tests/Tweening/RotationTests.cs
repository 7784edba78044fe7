/*
 * Checks which end angle a rotation picks, first through Tween.RotationTarget alone and then by
 * playing Tween.Rotate on a runner. xUnit creates a new instance for each case, so the runner and
 * the angle cell start fresh each time.
 */
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class RotationTests
{
    private readonly TweenRunner _runner = new();
    private readonly Cell<float> _z = new(0f);

    /// <summary>
    /// Fast adds the shortest turn to the start, so the result may lie outside 0 to 360: from 350
    /// to 10 is +20, giving 370. Whole turns drop out, as 90 to 810 shows, and a half turn goes
    /// upwards: 0 to -180 gives 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, RotateMode.Fast, 0f)]
    [InlineData(30f, 360f, RotateMode.Fast, 0f)]
    [InlineData(350f, 10f, RotateMode.Fast, 370f)]
    [InlineData(10f, 350f, RotateMode.Fast, -10f)]
    [InlineData(0f, 180f, RotateMode.Fast, 180f)]
    [InlineData(0f, -180f, RotateMode.Fast, 180f)]
    [InlineData(90f, 810f, RotateMode.Fast, 90f)]
    [InlineData(0f, 360f, RotateMode.FastBeyond360, 360f)]
    [InlineData(30f, 360f, RotateMode.FastBeyond360, 360f)]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 720f)]
    public void The_target_is_the_shortest_turn_or_the_whole_difference(float from, float to, RotateMode mode, float expected)
    {
        Assert.Equal(expected, Tween.RotationTarget(from, to, mode), 1e-4f);
    }

    private void RotateEndlessly(float startZ, RotateMode mode)
    {
        _z.Value = startZ;
        _runner.Add(Tween.Rotate(_z.Get, _z.Set, 360f, 5f, mode)).SetEase(Ease.Linear).SetLoops(-1);
    }

    [Fact]
    public void The_shortest_way_from_0_to_360_is_no_turn_at_all()
    {
        RotateEndlessly(0f, RotateMode.Fast);

        // These 768 steps of 1/64 make 12 seconds, enough to include two restarts of the 5-second
        // loop.
        for (var i = 0; i < 64 * 12; i++)
        {
            _runner.Step(1f / 64f);
            Assert.Equal(0f, _z.Value);
        }
    }

    /// <summary>
    /// Going from 30 to 0 in 5 seconds is 6 degrees per second. At 5.25 the second loop is 0.25
    /// seconds old: 30 - 1.5 = 28.5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 15f)]
    [InlineData(4.75f, 1.5f)]
    [InlineData(5.25f, 28.5f)]
    [InlineData(12.5f, 15f)]
    public void From_30_the_shortest_way_to_360_turns_back_to_0_and_each_loop_jumps_back_to_30(float time, float expected)
    {
        RotateEndlessly(30f, RotateMode.Fast);

        _runner.Step(time);

        Assert.Equal(expected, _z.Value, 1e-3f);
    }

    /// <summary>
    /// A full turn in 5 seconds is 72 degrees per second, so 6.25 is 1.25 seconds into the second
    /// loop, at 90. At 1000 exactly 200 loops have passed, and the angle must read as the new
    /// loop's 0, not 360.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 180f)]
    [InlineData(6.25f, 90f)]
    [InlineData(1000f, 0f)]
    public void Beyond_360_from_0_makes_a_full_turn_every_loop(float time, float expected)
    {
        RotateEndlessly(0f, RotateMode.FastBeyond360);

        _runner.Step(time);

        Assert.Equal(expected, _z.Value, 1e-3f);
    }

    [Fact]
    public void The_way_round_is_chosen_from_the_angle_at_the_start_not_at_creation()
    {
        _runner.Add(Tween.Rotate(_z.Get, _z.Set, 360f, 1f, RotateMode.Fast)).SetEase(Ease.Linear).SetDelay(0.5f);
        _runner.Step(0.25f);
        // Changed while the delay still runs. With the angle read at creation the turn would be
        // from 0 to 0 and nothing would move.
        _z.Value = 30f;

        _runner.Step(0.75f);
        // One second in total less the 0.5 delay is half the way from 30 to 0.
        Assert.Equal(15f, _z.Value, 1e-4f);

        _runner.Step(1f);
        Assert.Equal(0f, _z.Value);
    }
}
