/*
 * Plays Sequence timelines on a TweenRunner with chosen step lengths and compares the cells, the
 * logged names and the completion state. Children are linear where values matter, so each expected
 * number is plain arithmetic on the time elapsed since the start. The cells also count reads and
 * writes, which shows when a child first touches its value. Steps add up within a test, so
 * changing one shifts all later expectations.
 */
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenRunner _runner = new();
    private readonly Cell<float> _x = new(0f);
    private readonly Cell<float> _y = new(0f);
    private readonly List<string> _log = [];

    private static Tween Linear(Cell<float> cell, float end, float duration) =>
        Tween.To(cell.Get, cell.Set, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Values go nowhere here; only the duration and the moment of completion matter.
    /// </summary>
    private Tween Logged(string name, float duration) =>
        Tween.To(() => 0f, _ => { }, 1f, duration).OnComplete(() => _log.Add(name));

    [Fact]
    public void Appended_tweens_play_one_after_another_each_starting_from_the_value_it_finds()
    {
        _runner.Add(new Sequence()
            .Append(Linear(_x, 10f, 1f))
            .Append(Linear(_x, 0f, 1f))
            .Append(Linear(_y, 8f, 1f)));

        _runner.Step(0.5f);
        Assert.Equal((5f, 0f), (_x.Value, _y.Value));

        // Set before the third tween begins at 2 seconds, so that tween has to start from 4 rather
        // than 0.
        _y.Value = 4f;
        _runner.Step(1f);
        Assert.Equal(5f, _x.Value);
        // At 1.5 seconds the third tween has not begun, and it must not have read its start value
        // in advance.
        Assert.Equal(0, _y.Reads);

        _runner.Step(1f);
        // At 2.5 seconds y is halfway from 4 to 8.
        Assert.Equal((0f, 6f), (_x.Value, _y.Value));
    }

    [Fact]
    public void Join_insert_interval_and_callback_sit_where_they_are_placed()
    {
        var called = 0;
        var sequence = new Sequence()
            .Append(Linear(_x, 10f, 1f))
            .Join(Linear(_y, 10f, 2f))
            .AppendInterval(0.5f)
            .AppendCallback(() => called++)
            .Insert(0.5f, Logged("inserted", 0.25f));
        _runner.Add(sequence);

        // Join starts y together with x, so y ends at 2 and the interval runs to 2.5, where the
        // callback sits. The inserted tween covers 0.5 to 0.75 and adds no length.
        Assert.Equal(2.5f, sequence.Duration);

        _runner.Step(1f);
        Assert.Equal((10f, 5f), (_x.Value, _y.Value));
        Assert.Equal(["inserted"], _log);

        _runner.Step(1.25f);
        Assert.Equal(0, called);
        Assert.False(sequence.IsComplete);

        _runner.Step(0.25f);
        Assert.Equal(1, called);
        Assert.True(sequence.IsComplete);
    }

    [Theory]
    [InlineData(1f / 64f)]
    [InlineData(0.7f)]
    [InlineData(100f)]
    public void Completions_and_callbacks_fire_in_timeline_order_however_long_the_step(float step)
    {
        var sequence = new Sequence()
            .Append(Logged("a", 1f))
            .AppendCallback(() => _log.Add("callback"))
            .Append(Logged("b", 1f))
            .Insert(0f, Logged("long", 2.5f))
            .OnComplete(() => _log.Add("sequence"));
        _runner.Add(sequence);

        while (sequence.IsActive)
        {
            _runner.Step(step);
        }

        // Sorted by end time: "a" and the callback at 1, "b" at 2, "long" at 2.5. "a" and the
        // callback share a moment, where the order of appending decides. With a step of 100
        // everything ends in one step and must still come out this way.
        Assert.Equal(["a", "callback", "b", "long", "sequence"], _log);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(1f)]
    public void A_child_reached_inside_one_long_step_reads_the_value_of_that_moment(float step)
    {
        // The inserted tween starts halfway through the first, when x is 5.
        _runner.Add(new Sequence()
            .Append(Linear(_x, 10f, 1f))
            .Insert(0.5f, Linear(_x, 20f, 1f)));

        for (var t = 0f; t < 1f; t += step)
        {
            _runner.Step(step);
        }

        // The inserted tween is half done on its way from 5 to 20. The first tween arrives at 10
        // at this same moment, so the inserted one must have the last word on the cell. Had it
        // read x before the first tween moved, the result would be 10.
        Assert.Equal(12.5f, _x.Value, 1e-4f);
    }

    [Fact]
    public void A_sequence_has_its_own_delay_restart_loops_and_completion()
    {
        var childDone = 0;
        var done = 0;
        var sequence = new Sequence()
            .Append(Linear(_x, 10f, 1f).OnComplete(() => childDone++))
            .SetDelay(0.5f)
            .SetLoops(2)
            .OnComplete(() => done++);
        _runner.Add(sequence);

        _runner.Step(0.25f);
        // Still inside the delay, so the child may not have written anything.
        Assert.Equal(0, _x.Writes);

        _x.Value = 2f;
        _runner.Step(0.75f);
        // 0.5 seconds past the delay, halfway from the 2 set during the delay to 10.
        Assert.Equal(6f, _x.Value);

        _runner.Step(0.75f);
        // Now 1.25 seconds past the delay, a quarter into the second loop, which starts again from
        // 2 and not from 10.
        Assert.Equal(2f + (8f * 0.25f), _x.Value);
        Assert.Equal(1, childDone);

        _runner.Step(0.75f);
        Assert.Equal(10f, _x.Value);
        // The child completes once in each loop, the sequence only once at the very end.
        Assert.Equal((2, 1), (childDone, done));
    }

    [Fact]
    public void A_restart_loop_shows_every_child_from_its_start_again()
    {
        _runner.Add(new Sequence()
            .Append(Linear(_x, 10f, 1f))
            .Append(Linear(_y, 10f, 1f))
            .SetLoops(-1));

        _runner.Step(2.25f);

        // A loop takes 2 seconds, so this is 0.25 into the second. y must already be back at 0
        // although its turn has not come yet.
        Assert.Equal((2.5f, 0f), (_x.Value, _y.Value));
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_and_fires_only_on_the_way_forward()
    {
        var sequence = new Sequence()
            .Append(Linear(_x, 10f, 1f).OnComplete(() => _log.Add("x")))
            .Append(Linear(_y, 10f, 1f).OnComplete(() => _log.Add("y")))
            .SetLoops(3, LoopType.Yoyo);
        _runner.Add(sequence);

        _runner.Step(2.5f);
        // Half a second into the backward pass, which undoes y first: 10 has fallen to 5 while x
        // is still at its end.
        Assert.Equal((10f, 5f), (_x.Value, _y.Value));

        _runner.Step(1f);
        Assert.Equal((5f, 0f), (_x.Value, _y.Value));
        // At 3.5 seconds the backward pass has gone through the end of y without logging it a
        // second time.
        Assert.Equal(["x", "y"], _log);

        _runner.Step(1f);
        // At 4.5 seconds the third pass runs forward, so x is rising through 5 again.
        Assert.Equal((5f, 0f), (_x.Value, _y.Value));

        // Reaches 6.5 seconds, past the end of three passes of 2 seconds each.
        _runner.Step(2f);
        Assert.Equal((10f, 10f), (_x.Value, _y.Value));
        Assert.Equal(["x", "y", "x", "y"], _log);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_looping_sequence_inside_a_sequence_plays_its_loops_in_place()
    {
        // With two loops the inner sequence takes up 2 seconds, so y runs from 2 to 3 in the outer
        // one.
        var inner = new Sequence().Append(Linear(_x, 10f, 1f)).SetLoops(2);
        _runner.Add(new Sequence().Append(inner).Append(Linear(_y, 10f, 1f)));

        _runner.Step(1.5f);
        Assert.Equal((5f, 0f), (_x.Value, _y.Value));

        _runner.Step(1f);
        Assert.Equal((10f, 5f), (_x.Value, _y.Value));
    }

    [Fact]
    public void A_sequence_of_nothing_but_callbacks_fires_them_in_its_first_step()
    {
        var sequence = new Sequence()
            .AppendCallback(() => _log.Add("one"))
            .AppendCallback(() => _log.Add("two"))
            .OnComplete(() => _log.Add("done"));
        _runner.Add(sequence);

        _runner.Step(1f / 60f);

        Assert.Equal(["one", "two", "done"], _log);
    }

    [Fact]
    public void A_gone_child_is_skipped_while_the_sequence_goes_on()
    {
        var alive = true;
        var sequence = new Sequence()
            .Append(Tween.To(_x.Get, _x.Set, 10f, 1f, () => alive).OnComplete(() => _log.Add("x")))
            .Append(Linear(_y, 10f, 1f));
        _runner.Add(sequence);

        _runner.Step(0.5f);
        alive = false;
        _runner.Step(1f);

        // The single write comes from the first step; once the check returns false, neither the
        // setter nor the completion callback may run.
        Assert.Equal(1, _x.Writes);
        Assert.Empty(_log);
        // The skipped child keeps its place in time: y still starts at 1 second and is halfway at
        // 1.5.
        Assert.Equal(5f, _y.Value);
    }

    [Fact]
    public void A_sequence_refuses_endless_children_and_changes_once_started()
    {
        var sequence = new Sequence();
        // An endless child has no end time, so nothing could be placed after it.
        Assert.Throws<ArgumentException>(() => sequence.Append(Linear(_x, 1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.SetLoops(2, LoopType.Incremental));

        // Still accepted after the refusals above, so a rejected call must leave the sequence
        // usable.
        sequence.Append(Linear(_x, 1f, 1f));
        _runner.Add(sequence);
        // This step starts the sequence, and from here on its timeline is fixed.
        _runner.Step(0.1f);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(Linear(_y, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
