/*
 * Pins down how tweens end early, are cleared and are claimed by one owner. The tests share a
 * runner, a counting cell and a completion counter; xUnit builds a new instance per test, so these
 * start fresh. Most add a tween, step the runner to a known point, end the tween by Kill, Clear or
 * a dead owner, then step again to show that nothing more is read, written or completed.
 */
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class TweenLifetimeTests
{
    private readonly TweenRunner _runner = new();
    private readonly Cell<float> _cell = new(0f);
    private int _completions;

    /// <summary>
    /// Linear from 0 to 10 in one second, so the expected value is ten times the seconds played.
    /// The alive check reads the property when called, so a test can end the owner's life midway.
    /// </summary>
    private Tween Linear(float delay = 0f, int loops = 1) =>
        _runner.Add(Tween.To(_cell.Get, _cell.Set, 10f, 1f, () => Alive))
            .SetEase(Ease.Linear).SetDelay(delay).SetLoops(loops).OnComplete(() => _completions++);

    private bool Alive { get; set; } = true;

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0f, 5f)]
    public void A_tween_whose_object_is_gone_ends_without_a_trace(float delay, float stepAfterDeath)
    {
        var tween = Linear(delay);
        _runner.Step(0.5f);
        var value = _cell.Value;
        var (reads, writes) = (_cell.Reads, _cell.Writes);

        // In the delayed case the first step after this reaches the end of the delay, just when
        // the start value would have been read.
        Alive = false;
        _runner.Step(stepAfterDeath);
        _runner.Step(stepAfterDeath);

        Assert.Equal(value, _cell.Value);
        Assert.Equal((reads, writes), (_cell.Reads, _cell.Writes));
        Assert.Equal(0, _completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void Kill_stops_a_tween_where_it_is_without_completion()
    {
        var tween = Linear();
        _runner.Step(0.25f);

        tween.Kill();
        _runner.Step(0.5f);

        Assert.Equal(2.5f, _cell.Value);
        Assert.Equal(0, _completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, _runner.ActiveCount);
    }

    /// <summary>
    /// A tween that was never stepped, or is still in its delay, has not read its start, yet Kill
    /// must still land on 10. The single read expected below holds for those cases too.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f, 10f)]
    [InlineData(0f, 1, 0.25f, 10f)]
    [InlineData(2f, 1, 0.25f, 10f)]
    [InlineData(0f, -1, 2.25f, 10f)]
    public void Kill_with_completion_jumps_to_the_end_and_completes_once(float delay, int loops, float before, float end)
    {
        _cell.Value = 0f;
        var tween = Linear(delay, loops);
        if (before > 0f)
        {
            _runner.Step(before);
        }

        tween.Kill(complete: true);
        // The second call must find the tween finished and not raise the count to two.
        tween.Kill(complete: true);
        _runner.Step(0.5f);

        Assert.Equal(end, _cell.Value);
        Assert.Equal(1, _completions);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, _cell.Reads);
    }

    [Fact]
    public void Kill_with_completion_on_a_gone_object_stays_silent()
    {
        var tween = Linear();
        _runner.Step(0.25f);
        Alive = false;

        tween.Kill(complete: true);

        Assert.Equal(2.5f, _cell.Value);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void Clear_kills_every_tween_silently_even_from_inside_a_step()
    {
        var other = new Cell<float>(0f);
        // Zero length, so it completes in the first step. Being added first, it clears the runner
        // before the two tweens behind it have written anything.
        _runner.Add(Tween.To(() => 0f, _ => { }, 1f, 0f).OnComplete(_runner.Clear));
        Linear();
        _runner.Add(Tween.To(other.Get, other.Set, 1f, 1f));

        _runner.Step(0.5f);
        _runner.Step(0.5f);

        Assert.Equal(0, _cell.Writes);
        Assert.Equal(0, other.Writes);
        Assert.Equal(0, _completions);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void A_tween_plays_in_one_place_only()
    {
        var tween = Tween.To(() => 0f, _ => { }, 1f, 1f);
        _runner.Add(tween);

        Assert.Throws<InvalidOperationException>(() => _runner.Add(tween));
        Assert.Throws<InvalidOperationException>(() => new TweenRunner().Add(tween));
        // Joining a sequence counts as a second owner, just like another runner.
        Assert.Throws<InvalidOperationException>(() => new Sequence().Append(tween));

        var finished = Tween.To(() => 0f, _ => { }, 1f, 1f);
        finished.Kill();
        Assert.Throws<InvalidOperationException>(() => new TweenRunner().Add(finished));
    }

    [Fact]
    public void The_runner_cannot_be_stepped_from_inside_its_own_step()
    {
        _runner.Add(Tween.To(() => 0f, _ => { }, 1f, 0f).OnComplete(() => _runner.Step(0.1f)));

        // The inner call throws within the completion callback, and the exception comes out
        // through this outer step. The tween must still be gone afterwards.
        Assert.Throws<InvalidOperationException>(() => _runner.Step(0.1f));
        Assert.Equal(0, _runner.ActiveCount);
    }
}
