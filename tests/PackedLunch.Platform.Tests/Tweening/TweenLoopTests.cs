/*
 * Checks what looping does to a tween's value and to its completion. The Loop helper puts a tween
 * from the cell's current value to 10 on the shared runner, and each test steps past loop
 * boundaries and compares the cell with a position worked out by hand. Finite loops must complete
 * once at their end, while endless ones must stay active however large or numerous the steps.
 */
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class TweenLoopTests
{
    private readonly TweenRunner _runner = new();
    private readonly Cell<float> _cell = new(0f);

    private ValueTween<float> Loop(int loops, LoopType type, Ease ease = Ease.Linear, float duration = 1f) =>
        (ValueTween<float>)_runner.Add(Tween.To(_cell.Get, _cell.Set, 10f, duration)).SetEase(ease).SetLoops(loops, type);

    /// <summary>
    /// At 1.25 s a quarter of the second loop has run: Restart gives 2.5, Yoyo 10 - 2.5 = 7.5,
    /// Incremental 10 + 2.5 = 12.5. Yoyo plays the ease itself backward: OutQuad at 0.75 is 0.9375,
    /// hence 9.375.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, Ease.Linear, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, Ease.Linear, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, Ease.Linear, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, Ease.Linear, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, Ease.OutQuad, 1.25f, 9.375f)]
    [InlineData(LoopType.Incremental, Ease.Linear, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, Ease.Linear, 2.5f, 25f)]
    public void A_step_past_a_loop_carries_its_overshoot_into_the_next(LoopType type, Ease ease, float time, float expected)
    {
        Loop(3, type, ease);

        _runner.Step(time);

        Assert.Equal(expected, _cell.Value, 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 10f)]
    [InlineData(LoopType.Incremental, 30f)]
    public void Completion_fires_once_after_the_last_loop(LoopType type, float end)
    {
        var completions = 0;
        Loop(3, type).OnComplete(() => completions++);

        // Three loops take 192 frames, so this stops one frame short. A 64th of a second is exact
        // in binary, so the sum gathers no rounding error.
        _runner.StepFrames(191);
        Assert.Equal(0, completions);

        _runner.StepFrames(1);
        Assert.Equal(1, completions);
        Assert.Equal(end, _cell.Value, 1e-4f);
        _runner.StepFrames(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_restart_loop_jumps_back_to_the_start_value_read_when_the_tween_started()
    {
        _cell.Value = 4f;
        Loop(2, LoopType.Restart);

        _runner.Step(0.5f);
        _runner.Step(0.46875f);
        Assert.Equal(4f + (6f * 0.96875f), _cell.Value, 1e-5f);

        // From 31/32 of the first loop this goes to 1/32 of the second, counted again from 4
        // rather than from the value last written.
        _runner.Step(1f / 16f);
        Assert.Equal(4f + (6f / 32f), _cell.Value, 1e-5f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1000f, 20f / 3f)]
    [InlineData(LoopType.Yoyo, 1000f, 20f / 3f)]
    [InlineData(LoopType.Yoyo, 1000.375f, 10f / 3f)]
    [InlineData(LoopType.Incremental, 1000f, 80000f / 3f)]
    [InlineData(LoopType.Restart, 1e7f, 20f / 3f)]
    public void An_endless_loop_wraps_a_huge_step_and_never_completes(LoopType type, float seconds, float expected)
    {
        // 0.375 s loops: 1000 s is 2666 loops and two thirds; one loop more is a backward one.
        var completions = 0;
        var tween = Loop(-1, type, duration: 0.375f).OnComplete(() => completions++);

        _runner.Step(seconds);

        Assert.True(float.IsFinite(_cell.Value));
        // The tolerance grows with the value, since Incremental reaches about 26667, where a fixed
        // hundredth would be very tight for a float.
        Assert.Equal(expected, _cell.Value, MathF.Max(1e-2f, expected * 1e-5f));
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(1, _runner.ActiveCount);
    }

    [Fact]
    public void An_endless_loop_keeps_going_frame_after_frame()
    {
        var completions = 0;
        Loop(-1, LoopType.Yoyo, Ease.OutBounce).OnComplete(() => completions++);

        for (var i = 0; i < 64 * 60; i++)
        {
            _runner.Step(1f / 64f);
            // OutBounce does not overshoot, so both directions of the yoyo must stay between the
            // two ends.
            Assert.InRange(_cell.Value, 0f, 10f);
        }

        Assert.Equal(0, completions);
        Assert.Equal(1, _runner.ActiveCount);
    }
}
