/*
 * Covers the time rules of a tween: when its delay ends, what zero-length and oversized steps do,
 * which clock it follows and which settings it accepts. Each test adds tweens to a runner and
 * steps it by chosen amounts, using the read and write counts of a cell to see when the tween
 * touches its property. Step takes the scaled delta first and the unscaled one second; a tween
 * follows the first unless SetUpdate(true) puts it on real time.
 */
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class TweenTimingTests
{
    private readonly TweenRunner _runner = new();

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var cell = new Cell<float>(0f);
        _runner.Add(Tween.To(cell.Get, cell.Set, 10f, 1f).SetEase(Ease.Linear).SetDelay(1f));

        _runner.Step(0.5f);
        // Changed during the delay, so the tween must start from 4 and not from the 0 present when
        // it was made.
        cell.Value = 4f;
        Assert.Equal(0, cell.Reads);
        Assert.Equal(0, cell.Writes);

        // This passes the end of the delay by 0.25 s, and that remainder already counts as play: 4
        // + 6 × 0.25 = 5.5.
        _runner.Step(0.75f);
        Assert.Equal(1, cell.Reads);
        Assert.Equal(4f + (6f * 0.25f), cell.Value, 1e-5f);

        _runner.Step(0.5f);
        // The start is read once. Reading it again each step would make the tween chase its own
        // output.
        Assert.Equal(1, cell.Reads);
        Assert.Equal(4f + (6f * 0.75f), cell.Value, 1e-5f);
    }

    /// <summary>
    /// With no length there is no loop to repeat, so even the endless case has to complete at once.
    /// Three yoyo loops end on a forward one, hence the same end value of 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, LoopType.Restart)]
    [InlineData(0.5f, 1, LoopType.Restart)]
    [InlineData(0f, -1, LoopType.Restart)]
    [InlineData(0f, 3, LoopType.Yoyo)]
    public void A_zero_length_tween_sets_its_end_and_completes_in_its_first_step(float delay, int loops, LoopType type)
    {
        var cell = new Cell<float>(1f);
        var completions = 0;
        var tween = _runner.Add(Tween.To(cell.Get, cell.Set, 5f, 0f).SetDelay(delay).SetLoops(loops, type).OnComplete(() => completions++));

        if (delay > 0f)
        {
            _runner.Step(delay / 2f);
            Assert.Equal(1f, cell.Value);
            Assert.Equal(0, completions);
            // The two halves add up to exactly the delay, so reaching its end is enough to start
            // and finish in the same step.
            _runner.Step(delay / 2f);
        }
        else
        {
            _runner.Step(1f / 60f);
        }

        Assert.Equal(5f, cell.Value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, _runner.ActiveCount);
    }

    /// <summary>
    /// An even number of yoyo loops finishes back at the start, which is why the last case expects
    /// 0.1 and the three-loop one 0.7.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1, LoopType.Restart, 0.7f)]
    [InlineData(Ease.OutElastic, 1, LoopType.Restart, 0.7f)]
    [InlineData(Ease.OutBounce, 2, LoopType.Restart, 0.7f)]
    [InlineData(Ease.InFlash, 3, LoopType.Yoyo, 0.7f)]
    [InlineData(Ease.OutBack, 2, LoopType.Yoyo, 0.1f)]
    public void A_huge_step_lands_exactly_on_the_end_and_completes_once(Ease ease, int loops, LoopType type, float end)
    {
        // 0.1 and 0.7 do not blend exactly in floating point, so only an exact landing passes.
        var cell = new Cell<float>(0.1f);
        var completions = 0;
        _runner.Add(Tween.To(cell.Get, cell.Set, 0.7f, 0.3f).SetEase(ease).SetLoops(loops, type).OnComplete(() => completions++));

        _runner.Step(1000f);
        _runner.Step(1000f);

        Assert.Equal(end, cell.Value);
        Assert.Equal(1, completions);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void A_paused_step_freezes_scaled_tweens_while_real_time_tweens_move()
    {
        var scaled = new Cell<float>(0f);
        var real = new Cell<float>(0f);
        var instant = new Cell<float>(0f);
        var fired = 0;
        _runner.Add(Tween.To(scaled.Get, scaled.Set, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => fired++));
        _runner.Add(Tween.To(real.Get, real.Set, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true));
        _runner.Step(0.25f);
        // Added after the only step with scaled time, so this zero-length tween has yet to be
        // given any. It must wait out the pause rather than complete in it.
        _runner.Add(Tween.To(instant.Get, instant.Set, 10f, 0f).OnComplete(() => fired++));
        var writesBefore = scaled.Writes;

        for (var i = 0; i < 10; i++)
        {
            // Zero scaled time with 0.05 s of real time, ten times over: the real-time tween gains
            // 5 on its 2.5.
            _runner.Step(0f, 0.05f);
        }

        Assert.Equal(2.5f, scaled.Value);
        Assert.Equal(writesBefore, scaled.Writes);
        Assert.Equal(0, instant.Writes);
        Assert.Equal(0, fired);
        Assert.Equal(7.5f, real.Value, 1e-5f);
    }

    [Fact]
    public void Scaled_tweens_follow_the_scaled_delta_and_real_time_tweens_the_unscaled_one()
    {
        var scaled = new Cell<float>(0f);
        var real = new Cell<float>(0f);
        _runner.Add(Tween.To(scaled.Get, scaled.Set, 10f, 1f).SetEase(Ease.Linear));
        _runner.Add(Tween.To(real.Get, real.Set, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true));

        _runner.Step(0.125f, 0.25f);

        Assert.Equal(1.25f, scaled.Value);
        Assert.Equal(2.5f, real.Value);
    }

    /// <summary>
    /// Each case is wrapped in an action so that it throws inside the assertion and not while the
    /// list is built. NaN has its own case because it fails every ordered comparison, so a plain
    /// test for a negative number would let it through.
    /// </summary>
    public static TheoryData<string, Action> BadArguments => new()
    {
        { "negative duration", () => Tween.To(() => 0f, _ => { }, 1f, -1f) },
        { "endless duration", () => Tween.To(() => 0f, _ => { }, 1f, float.PositiveInfinity) },
        { "negative delay", () => Tween.To(() => 0f, _ => { }, 1f, 1f).SetDelay(-0.1f) },
        { "no loops", () => Tween.To(() => 0f, _ => { }, 1f, 1f).SetLoops(0) },
        { "loops below endless", () => Tween.To(() => 0f, _ => { }, 1f, 1f).SetLoops(-2) },
        { "negative step", () => new TweenRunner().Step(-0.1f, 0.1f) },
        { "missing step", () => new TweenRunner().Step(0.1f, float.NaN) },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Meaningless_times_are_refused(string why, Action act)
    {
        _ = why; // names the case in the test list
        Assert.Throws<ArgumentOutOfRangeException>(act);
    }

    [Fact]
    public void Delay_and_loops_are_fixed_once_the_tween_has_started()
    {
        var tween = _runner.Add(Tween.To(() => 0f, _ => { }, 1f, 1f).SetDelay(0.5f));
        // Still allowed after the tween was added, because it is waiting. Only the step below,
        // which outlasts the delay, locks the settings.
        tween.SetDelay(0.25f);

        _runner.Step(0.5f);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
    }
}
