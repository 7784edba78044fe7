/*
 * Fixes the order in which a runner applies its tweens within a step, and when a tween added by a
 * callback joins in. Logs and shared cells make the order visible: a later tween on the same
 * property reads what an earlier one has just written and overwrites it. Completion callbacks that
 * add further tweens show that a chain advances without stepping the new link in the same step.
 */
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class TweenOrderTests
{
    private readonly TweenRunner _runner = new();

    [Fact]
    public void Tweens_are_applied_in_the_order_added_whatever_their_delays()
    {
        var log = new List<string>();
        _runner.Add(Tween.To(() => 0f, _ => log.Add("first"), 1f, 2f).SetDelay(0.5f));
        _runner.Add(Tween.To(() => 0f, _ => log.Add("second"), 1f, 2f));
        _runner.Add(Tween.To(() => 0f, _ => log.Add("third"), 1f, 2f));

        _runner.Step(0.25f);
        Assert.Equal(["second", "third"], log);

        log.Clear();
        // The delayed tween starts last but was added first, so it goes back to the head of the
        // log.
        _runner.Step(0.5f);
        Assert.Equal(["first", "second", "third"], log);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_later_added_wins_and_ends_the_property()
    {
        // An item pops to 0.5 with an elastic ease and, added after it, to 1 with a bounce:
        // each step the second is applied last, reading its start after the first has moved.
        var scale = new Cell<float>(0f);
        _runner.Add(Tween.To(scale.Get, scale.Set, 0.5f, 0.25f).SetEase(Ease.OutElastic));
        _runner.Add(Tween.To(scale.Get, scale.Set, 1f, 0.25f).SetEase(Ease.OutBounce));

        _runner.Step(1f / 16f);
        // A sixteenth of a second is a quarter of the duration. The first tween writes this value,
        // and the second takes it as its start and moves from there towards 1.
        var firstAlone = Eases.Evaluate(Ease.OutElastic, 0.25f) * 0.5f;
        Assert.Equal(firstAlone + ((1f - firstAlone) * Eases.Evaluate(Ease.OutBounce, 0.25f)), scale.Value, 1e-5f);

        _runner.StepFrames(20);
        Assert.Equal(1f, scale.Value);
    }

    [Fact]
    public void A_tween_added_during_a_step_is_first_stepped_in_the_next_one()
    {
        var cell = new Cell<float>(0f);
        var second = new Cell<float>(0f);
        _runner.Add(Tween.To(cell.Get, cell.Set, 10f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => _runner.Add(Tween.To(second.Get, second.Set, 20f, 1f).SetEase(Ease.Linear))));

        _runner.Step(0.75f);
        Assert.Equal(10f, cell.Value);
        Assert.Equal(0, second.Reads);
        Assert.Equal(1, _runner.ActiveCount);

        // The quarter second left over from the first tween is not passed on: 0.25 s of 20 per
        // second gives 5, where a carried overshoot would give 10.
        _runner.Step(0.25f);
        Assert.Equal(5f, second.Value);
    }

    [Fact]
    public void A_chain_started_from_completions_runs_one_link_after_another()
    {
        // A pulse that schedules its next cycle from its last completion, cycle after cycle.
        var scale = new Cell<float>(1f);
        var cycles = 0;
        void Pulse()
        {
            cycles++;
            _runner.Add(Tween.To(scale.Get, scale.Set, 0.5f, 0.5f).SetEase(Ease.InOutSine)
                .OnComplete(() => _runner.Add(Tween.To(scale.Get, scale.Set, 1f, 0.5f).SetEase(Ease.OutBounce).OnComplete(Pulse))));
        }

        Pulse();
        _runner.StepFrames(64 * 5);

        // A cycle is two links of 32 frames, so five seconds hold about five cycles, and the count
        // goes up at the start of a cycle. Only the current link may be active.
        Assert.InRange(cycles, 5, 6);
        Assert.Equal(1, _runner.ActiveCount);
        Assert.InRange(scale.Value, 0.5f, 1f);
    }
}
