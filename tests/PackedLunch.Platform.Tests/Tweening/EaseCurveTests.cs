/*
 * Tests Eases.Evaluate in two ways: rules that whole groups of curves must obey, checked over
 * dense samples, and single points with known values. The groups come from the enum itself, so a
 * new Ease member is picked up without editing the theory data. Overshooting and Bouncing list the
 * exceptions; a new curve that leaves the range 0 to 1 or runs backwards has to be added to the
 * matching list or its tests fail.
 */
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class EaseCurveTests
{
    private const int Samples = 1000;

    /// <summary>
    /// Used in two directions: these curves are left out of the never-go-back test, and the range
    /// test requires that exactly these leave 0 to 1.
    /// </summary>
    private static readonly Ease[] Overshooting =
        [Ease.InBack, Ease.OutBack, Ease.InOutBack, Ease.InElastic, Ease.OutElastic, Ease.InOutElastic];

    /// <summary>
    /// Bounces fall between their arcs but stay within 0 to 1, so they are exempt from the
    /// never-go-back test only.
    /// </summary>
    private static readonly Ease[] Bouncing = [Ease.InBounce, Ease.OutBounce, Ease.InOutBounce];

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    public static TheoryData<Ease> SteadyEases =>
        new(Enum.GetValues<Ease>().Except(Overshooting).Except(Bouncing));

    /// <summary>
    /// Returns 1001 values, because both ends are included; index i holds the value at progress i /
    /// 1000, so index 700 is progress 0.7.
    /// </summary>
    private static float[] Sample(Ease ease) =>
        [.. Enumerable.Range(0, Samples + 1).Select(i => Eases.Evaluate(ease, i / (float)Samples))];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1_and_clamps_outside(Ease ease)
    {
        // Compared without a tolerance: a curve that ends at 0.9999999 fails.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 2f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_finite_and_without_jumps_across_the_range(Ease ease)
    {
        var values = Sample(ease);

        Assert.All(values, v => Assert.True(float.IsFinite(v), $"{ease} gave {v}"));
        // The steepest curves (elastic wobbles) move about 0.02 per thousandth; a wrong
        // segment offset or sign jumps far more.
        for (var i = 1; i < values.Length; i++)
        {
            // A limit of 0.05 over a step of 0.001 allows slopes up to 50.
            Assert.True(MathF.Abs(values[i] - values[i - 1]) < 0.05f, $"{ease} jumps between samples {i - 1} and {i}");
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Only_back_and_elastic_leave_the_unit_range(Ease ease)
    {
        var values = Sample(ease);
        // Strict comparisons, so touching 0 or 1 exactly does not count as leaving.
        var leaves = values.Min() < 0f || values.Max() > 1f;

        // Works both ways: a listed curve that stays inside fails just like an unlisted one that
        // strays.
        Assert.Equal(Overshooting.Contains(ease), leaves);
    }

    [Theory]
    [MemberData(nameof(SteadyEases))]
    public void Eases_without_overshoot_or_bounce_never_go_back(Ease ease)
    {
        var values = Sample(ease);

        for (var i = 1; i < values.Length; i++)
        {
            // Equal neighbours pass, so a stretch too flat for float to tell apart is accepted.
            Assert.True(values[i] >= values[i - 1], $"{ease} falls at sample {i}");
        }
    }

    /// <summary>
    /// Most rows can be derived from the In value. Out mirrors it: InQuad gives 0.25 at 0.5, so
    /// OutQuad gives 1 - 0.25 = 0.75. InOut plays In at double speed and half height: at 0.25
    /// InOutQuad gives 0.25 / 2 = 0.125, and at 0.75 InOutCubic gives 1 - 0.125 / 2 = 0.9375.
    /// InOutBack and InOutElastic do not follow the halving rule, so their numbers cannot be worked
    /// out from the InBack and InElastic rows.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.Flash, 0.3f, 0.3f)]
    [InlineData(Ease.InFlash, 0.5f, 0.25f)]
    [InlineData(Ease.OutFlash, 0.5f, 0.75f)]
    [InlineData(Ease.InOutFlash, 0.25f, 0.125f)]
    public void Each_curve_has_its_usual_shape(Ease ease, float t, float expected)
    {
        // The tolerance is needed because many expected values are irrational numbers rounded to
        // seven decimals.
        Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-5f);
    }

    [Fact]
    public void OutElastic_overshoots_above_1_then_settles_on_it()
    {
        var values = Sample(Ease.OutElastic);

        Assert.InRange(values.Max(), 1.3f, 1.4f);
        // From progress 0.7 onwards the wobble must stay within 0.01 of the end value.
        Assert.All(values[700..], v => Assert.InRange(v, 0.99f, 1.01f));
    }

    [Fact]
    public void OutBounce_never_passes_1_and_touches_it_well_before_the_end()
    {
        // Dense sampling, so the joins between the arcs are looked at closely.
        var values = Enumerable.Range(0, 100_001).Select(i => Eases.Evaluate(Ease.OutBounce, i / 100_000f)).ToArray();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // The slice stops short of progress 0.5, which keeps the final value of 1 from satisfying
        // the check. The limit is just under 1 because a sample need not hit the peak itself.
        Assert.True(values[..50_000].Max() > 0.999f, "the first arc should reach the top before half time");
    }

    [Theory]
    [InlineData(Ease.InFlash, -1)]
    [InlineData(Ease.OutFlash, 1)]
    public void InFlash_runs_below_linear_and_OutFlash_above(Ease ease, int side)
    {
        var values = Sample(ease);

        // Skips both ends, where the curve meets the straight line and the sign would be 0. In
        // between, InFlash at 0.5 gives 0.25 - 0.5, so the sign is -1.
        for (var i = 1; i < Samples; i++)
        {
            var t = i / (float)Samples;
            Assert.Equal(side, MathF.Sign(values[i] - t));
        }
    }

    [Fact]
    public void An_unknown_ease_or_a_missing_progress_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Eases.Evaluate((Ease)999, 0.5f));
        // NaN compares false with every bound, so clamping by comparison would let it through; it
        // needs a refusal of its own.
        Assert.Throws<ArgumentOutOfRangeException>(() => Eases.Evaluate(Ease.Linear, float.NaN));
    }
}
