/*
 * Plays Tween.Punch on a Vector3 cell and judges it by how far X is from its start after each
 * frame. Play does the stepping for the tests of motion and returns the offsets, the final
 * position and the number of completions. The last test calls Tween.Punch without a runner,
 * because bad arguments must be refused at creation.
 */
using System.Numerics;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

public class PunchTests
{
    private static readonly Vector3 Start = new(1f, 2f, 3f);
    /// <summary>
    /// X has strength 1, so an X offset reads directly as a fraction of the strength. Z has
    /// strength 0 and must not move at all, which Play checks on each frame.
    /// </summary>
    private static readonly Vector3 Strength = new(1f, 1f, 0f);

    /// <summary>Plays a punch frame by frame and returns how far along the strength it was each frame.</summary>
    private static (List<float> Offsets, Vector3 End, int Completions) Play(int vibrato, float elasticity, float frame = 1f / 256f)
    {
        var runner = new TweenRunner();
        var cell = new Cell<Vector3>(Start);
        var completions = 0;
        var punch = runner.Add(Tween.Punch(cell.Get, cell.Set, Strength, 0.5f, vibrato, elasticity)).OnComplete(() => completions++);
        var offsets = new List<float>();
        // The punch lasts 0.5 seconds, which is 128 steps at the default frame of 1/256.
        while (punch.IsActive)
        {
            runner.Step(frame);
            Assert.Equal(Start.Z, cell.Value.Z);
            offsets.Add(cell.Value.X - Start.X);
        }

        return (offsets, cell.Value, completions);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(10, 0.5f)]
    [InlineData(3, 0f)]
    public void A_punch_kicks_away_and_returns_exactly_to_the_start(int vibrato, float elasticity)
    {
        // This frame does not divide the duration: 36 steps reach 0.4932 and the 37th passes 0.5.
        // The tween must still land on the start exactly.
        var (offsets, end, completions) = Play(vibrato, elasticity, frame: 0.0137f);

        Assert.Equal(Start, end);
        Assert.Equal(1, completions);
        Assert.True(offsets.Max() > 0.4f, $"the kick only reached {offsets.Max()}");
        Assert.All(offsets, o => Assert.InRange(o, -1f, 1f));
    }

    [Theory]
    [InlineData(1f, -0.1f)]
    [InlineData(0.5f, -0.05f)]
    [InlineData(0f, 0f)]
    public void Elasticity_sets_how_far_it_swings_past_the_start(float elasticity, float deepestAtMost)
    {
        var (offsets, _, _) = Play(vibrato: 4, elasticity);

        Assert.True(offsets.Min() <= deepestAtMost, $"deepest swing {offsets.Min()}");
        // The swing back is bounded by the elasticity, with a small allowance for rounding. For
        // elasticity 0 the two checks together hold the lowest offset between -0.000001 and 0.
        Assert.True(offsets.Min() >= -elasticity - 1e-6f);
    }

    [Fact]
    public void The_swings_die_down_towards_the_end()
    {
        var (offsets, _, _) = Play(vibrato: 10, elasticity: 1f);
        // With 128 offsets a quarter is 32, so "early" covers indexes 0 to 31 and "late" starts at
        // 96.
        var quarter = offsets.Count / 4;

        var early = offsets.Take(quarter).Max(MathF.Abs);
        var late = offsets.Skip(3 * quarter).Max(MathF.Abs);

        Assert.True(late < early / 2f, $"early {early}, late {late}");
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, -0.1f)]
    [InlineData(5, 1.5f)]
    [InlineData(5, float.NaN)]
    public void Meaningless_punches_are_refused(int vibrato, float elasticity)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Punch(() => Start, _ => { }, Strength, 0.5f, vibrato, elasticity));
    }
}
