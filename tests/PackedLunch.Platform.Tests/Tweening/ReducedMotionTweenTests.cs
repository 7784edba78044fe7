/*
 * Checks how tweens, particles and jellies behave while a MotionPreference asks for less motion.
 * The constructor hands one preference to the engine, and some tests flip its Chosen value midway
 * to compare reduced with full motion on the same objects. Frames steps the engine and samples a
 * value after each step, so assertions can judge the whole path of a motion as well as its end.
 * xUnit builds a new instance per case, so each begins with motion reduced.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Tweening;

/// <summary>The engine's tweens, particles and jellies with motion reduced, frame by frame.</summary>
public class ReducedMotionTweenTests
{
    private const float Frame = 1f / 60f;

    private readonly MotionPreference _motion = new() { Chosen = true };
    private readonly Engine _engine;
    private readonly SceneObject _obj;

    public ReducedMotionTweenTests()
    {
        _engine = new Engine(new PlatformServices { Motion = _motion }).MakeCurrent();
        _obj = new SceneObject("thing");
    }

    public static TheoryData<Ease> Overshooting => [Ease.OutElastic, Ease.OutBounce, Ease.OutBack, Ease.InElastic, Ease.InBack, Ease.InOutBounce, Ease.InOutElastic];

    /// <summary>
    /// Reduced, the one-second tween completes near frame 37, about 0.6 s, instead of frame 60; 70
    /// frames cover its run and the rest after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overshooting))]
    public void An_overshooting_tween_arrives_without_passing_its_end_or_turning_back_in_less_of_its_time(Ease ease)
    {
        _obj.LocalScale = Vector3.Zero;
        var completedAt = -1;
        _obj.TweenScale(1f, 1f).SetEase(ease).OnComplete(() => completedAt = (int)_engine.Clock.Frame);
        var seen = Frames(70, () => _obj.LocalScale.X);

        // Pairs each sampled frame with the next; equal values pass, so standing still is allowed.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{ease} turned back from {pair.First} to {pair.Second}"));
        Assert.All(seen, value => Assert.InRange(value, 0f, 1f));
        Assert.Equal(1f, seen[^1]);
        Assert.InRange(completedAt, 36, 38);
    }

    [Fact]
    public void A_shake_keeps_its_object_still_and_still_completes()
    {
        _obj.LocalPosition = new Vector3(2f, 3f, 0f);
        var completed = false;
        _obj.TweenPunchScale(new Vector3(0.4f), 0.5f).OnComplete(() => completed = true);
        var rect = new SceneObject("button").AddComponent<PackedLunch.Platform.UI.RectTransform>();
        rect.AnchoredPosition = new Vector2(10f, 20f);
        rect.TweenPunchAnchoredPosition(new Vector2(14f, 0f), 0.4f);
        _obj.TweenPunchRotation(20f, 0.4f);

        // 40 frames are 0.67 s, longer than the longest punch here (0.5 s).
        var seen = Frames(40, () => (_obj.LocalScale, rect.AnchoredPosition, _obj.LocalRotationZ));

        Assert.All(seen, s => Assert.Equal((Vector3.One, new Vector2(10f, 20f), 0f), (s.LocalScale, s.AnchoredPosition, s.LocalRotationZ)));
        Assert.True(completed);
    }

    [Fact]
    public void An_endless_turn_stands_at_its_start_and_goes_on_from_where_it_stood_once_motion_is_full_again()
    {
        // 360 degrees in 4 s is 90 per second, so one second at full motion gives 90.
        _motion.Chosen = false;
        _obj.TweenRotation(360f, 4f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Frames(60, () => 0);
        Assert.Equal(90f, _obj.LocalRotationZ, 1);

        _motion.Chosen = true;
        // The turn's progress is held while 0 is shown: had these two seconds counted, it would
        // end a full 360 degrees on, not at 90 + 90 = 180.
        var still = Frames(120, () => _obj.LocalRotationZ);
        Assert.All(still, z => Assert.Equal(0f, z));

        // With no choice set, motion here runs in full, as it did with false.
        _motion.Chosen = null;
        Frames(60, () => 0);
        Assert.Equal(180f, _obj.LocalRotationZ, 1);
    }

    [Fact]
    public void A_sequence_shows_its_steps_without_overshoot_and_a_breathing_yoyo_rests()
    {
        _obj.LocalPosition = Vector3.Zero;
        _engine.Tweens.Add(new Sequence()
            .Append(_obj.LocalPositionStep(new Vector3(4f, 0f, 0f), 0.5f).SetEase(Ease.OutElastic))
            .Append(_obj.LocalPositionStep(new Vector3(4f, 4f, 0f), 0.5f).SetEase(Ease.OutBounce)));
        var halo = new SceneObject("halo");
        halo.TweenScale(1.2f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The two steps last 1 s at full length, yet both must be done within 40 frames (0.67 s),
        // so a sequence is shortened too.
        var seen = Frames(40, () => (Position: _obj.LocalPosition, Halo: halo.LocalScale));

        Assert.All(seen, s => Assert.True(s.Position.X <= 4f && s.Position.Y <= 4f, $"{s.Position} passed (4, 4)"));
        Assert.Equal(new Vector3(4f, 4f, 0f), seen[^1].Position);
        Assert.All(seen, s => Assert.Equal(Vector3.One, s.Halo));
    }

    /// <summary>
    /// A third of 32 is 10.67 and gives 11; 2 and 1 both give 1, and an empty burst stays empty. No
    /// frame passes between the two Play calls, so the first particles still count: 24 gives 8,
    /// then 8 + 24 = 32.
    /// </summary>
    [Theory]
    [InlineData(24, 8)]
    [InlineData(32, 11)]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_burst_sends_a_third_of_its_particles_and_at_least_one(int burst, int flying)
    {
        var effect = _obj.AddComponent<ParticleEffect>();
        effect.BurstCount = burst;

        effect.Play();
        Assert.Equal(flying, effect.AliveCount);

        _motion.Chosen = false;
        effect.Play();
        Assert.Equal(flying + burst, effect.AliveCount);
    }

    [Fact]
    public void A_jelly_stands_upright_while_motion_is_reduced()
    {
        var jelly = _obj.AddComponent<JellyEffect>();
        var shapes = Frames(120, () => jelly.Shape);
        Assert.All(shapes, shape => Assert.True(shape.IsIdentity));

        _motion.Chosen = false;
        Assert.Contains(Frames(120, () => jelly.Shape), shape => !shape.IsIdentity);
    }

    private List<T> Frames<T>(int count, Func<T> read)
    {
        var seen = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            _engine.Step(Frame);
            seen.Add(read());
        }

        return seen;
    }
}
