/*
 * Runs the same two checks over each kind of value a tween can drive here: float, Vector2, Vector3
 * and Vector4. A case supplies start and end components and a function that puts its tween on a
 * given runner and returns a reader, so the tests handle all kinds as plain float arrays. One test
 * compares the values halfway with the ease formula, the other demands an exact landing. A last
 * test fixes the defaults of a new tween.
 */
using System.Numerics;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class ValueKindTests
{
    /// <summary>Each case starts a tween on a runner and gives back a reading of its components.</summary>
    public static TheoryData<string, float[], float[], Func<TweenRunner, Ease, Func<float[]>>> Kinds => new()
    {
        {
            "float (alpha)", [0.25f], [1f],
            (runner, ease) =>
            {
                // The start here must match the first array of the case, since the expected values
                // are worked out from that array.
                var cell = new Cell<float>(0.25f);
                runner.Add(Tween.To(cell.Get, cell.Set, 1f, 1f)).SetEase(ease);
                // The returned function reads the cell when it is called, so a test can take it
                // before stepping and still see the later value.
                return () => [cell.Value];
            }
        },
        {
            "Vector2 (anchored position)", [0f, 100f], [1260f, -2360f],
            (runner, ease) =>
            {
                var cell = new Cell<Vector2>(new(0f, 100f));
                runner.Add(Tween.To(cell.Get, cell.Set, new Vector2(1260f, -2360f), 1f)).SetEase(ease);
                // Components come out in the order of the case's arrays, as the tests pair them by
                // position.
                return () => [cell.Value.X, cell.Value.Y];
            }
        },
        {
            "Vector3 (position)", [0f, -6f, 0f], [-12f, -6f, 0.3f],
            (runner, ease) =>
            {
                var cell = new Cell<Vector3>(new(0f, -6f, 0f));
                runner.Add(Tween.To(cell.Get, cell.Set, new Vector3(-12f, -6f, 0.3f), 1f)).SetEase(ease);
                return () => [cell.Value.X, cell.Value.Y, cell.Value.Z];
            }
        },
        {
            "Vector4 (colour)", [1f, 1f, 1f, 0.1f], [0.2f, 0.4f, 0.6f, 0.7f],
            (runner, ease) =>
            {
                var cell = new Cell<Vector4>(new(1f, 1f, 1f, 0.1f));
                runner.Add(Tween.To(cell.Get, cell.Set, new Vector4(0.2f, 0.4f, 0.6f, 0.7f), 1f)).SetEase(ease);
                return () => [cell.Value.X, cell.Value.Y, cell.Value.Z, cell.Value.W];
            }
        },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_component_follows_the_eased_progress_overshoot_included(
        string kind, float[] start, float[] end, Func<TweenRunner, Ease, Func<float[]>> make)
    {
        _ = kind; // names the case in the test list
        var runner = new TweenRunner();
        var read = make(runner, Ease.OutBack);
        var eased = Eases.Evaluate(Ease.OutBack, 0.5f);

        runner.Step(0.5f);

        // Makes sure the chosen moment lies beyond the end value; otherwise a tween that clamped
        // its progress to 1 could go unnoticed.
        Assert.True(eased > 1f);
        // For the alpha case this is 0.25 + 0.75 × eased, which is above 1.
        var expected = start.Zip(end, (a, b) => a + ((b - a) * eased));
        Assert.All(expected.Zip(read()), pair => Assert.Equal(pair.First, pair.Second, 1e-3f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_component_lands_exactly_on_its_end(
        string kind, float[] start, float[] end, Func<TweenRunner, Ease, Func<float[]>> make)
    {
        _ = (kind, start);
        var runner = new TweenRunner();
        var read = make(runner, Ease.OutElastic);

        // Seven steps make about 2.1 s for a one-second tween. It finishes in the fourth, and the
        // rest must leave the value alone.
        for (var i = 0; i < 7; i++)
        {
            runner.Step(0.3f);
        }

        // Compared without a tolerance: a blend such as 0.1 + (0.7 - 0.1) can miss by a rounding
        // error, so the end itself has to be written.
        Assert.Equal(end, read());
    }

    [Fact]
    public void The_default_ease_is_a_soft_arrival()
    {
        var tween = Tween.To(() => 0f, _ => { }, 1f, 1f);

        // Callers that set nothing rely on these values, so changing a default changes how their
        // tweens play.
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(1, tween.Loops);
        Assert.Equal(LoopType.Restart, tween.LoopType);
        Assert.False(tween.IgnoreTimeScale);
    }
}
