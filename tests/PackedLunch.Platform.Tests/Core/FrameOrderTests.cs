/*
 * Pins down when things happen in the engine's frame: behaviour callbacks, the ends of routine
 * waits and the progress of tweens. The test runner builds a new object of the class for each
 * test, so each has its own engine, whose first step is frame 1. That engine is made current
 * first, because scene objects built without a named engine attach to the current one. Tests set
 * up objects, advance the engine, then compare logs or values at an exact frame, counting sixty to
 * a second.
 */
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Core;

public class FrameOrderTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly List<string> _calls = [];

    /// <summary>
    /// Writes each callback into the shared list, with the frame number for start and update, so
    /// one list shows the order across several probes.
    /// </summary>
    private sealed class Probe(List<string> calls, string name) : Behaviour
    {
        public Action? OnUpdateDo { get; set; }

        public override void OnCreate() => calls.Add($"{name}.create");

        public override void OnStart() => calls.Add($"{name}.start@{Engine.Clock.Frame}");

        public override void OnUpdate()
        {
            calls.Add($"{name}.update@{Engine.Clock.Frame}");
            OnUpdateDo?.Invoke();
        }
    }

    private Probe AddProbe(string name, bool enabled = true, SceneObject? on = null)
    {
        // On an active object OnCreate runs inside AddComponent, before Enabled is set below, so a
        // probe added as disabled still logs its creation.
        var probe = (on ?? new SceneObject(name)).AddComponent(new Probe(_calls, name));
        probe.Enabled = enabled;
        return probe;
    }

    [Fact]
    public void Start_runs_before_the_first_update_and_only_once()
    {
        AddProbe("a");
        _engine.StepFrames(2);

        Assert.Equal(["a.create", "a.start@1", "a.update@1", "a.update@2"], _calls);
    }

    [Fact]
    public void A_behaviour_enabled_during_a_frame_starts_in_the_next_one()
    {
        var late = AddProbe("late", enabled: false);
        AddProbe("early").OnUpdateDo = () => late.Enabled = true;

        _engine.StepFrames(2);

        // The probe "early" switches "late" on during its update in frame 1, too late for a start
        // in that frame. In frame 2 "late", which was added first, starts and updates ahead of
        // "early".
        Assert.Equal(
            ["late.create", "early.create", "early.start@1", "early.update@1", "late.start@2", "late.update@2", "early.update@2"],
            _calls);
    }

    // Whole levels wait switched off for many frames; whichever way one is let in later, its
    // behaviours must start in the frame after, as on the first frame.
    [Theory]
    [InlineData("object switched on")]
    [InlineData("parent switched on")]
    [InlineData("moved under an active parent")]
    [InlineData("behaviour enabled")]
    public void A_behaviour_kept_waiting_for_frames_starts_in_the_frame_after_it_is_let_in(string way)
    {
        var shelf = new SceneObject("shelf");
        var stage = new SceneObject("stage");
        var waiting = new SceneObject("waiting", shelf);
        // Three of the ways hold back an enabled behaviour through its object or parent; the
        // fourth disables the behaviour itself and leaves both objects active.
        var probe = AddProbe("w", enabled: way != "behaviour enabled", on: waiting);
        if (way == "object switched on")
        {
            waiting.SetActive(false);
        }
        else if (way != "behaviour enabled")
        {
            shelf.SetActive(false);
        }

        _engine.StepFrames(5);
        Assert.DoesNotContain(_calls, c => c.StartsWith("w.start", StringComparison.Ordinal));

        Action letIn = way switch
        {
            "object switched on" => () => waiting.SetActive(true),
            "parent switched on" => () => shelf.SetActive(true),
            "moved under an active parent" => () => waiting.SetParent(stage),
            _ => () => probe.Enabled = true,
        };
        // The door is added after five frames, so its first update, which lets the waiting one in,
        // is in frame 6 and the start is due in frame 7. The action runs again in frame 7 and only
        // sets the same state once more.
        AddProbe("door").OnUpdateDo = letIn;
        _engine.StepFrames(2);

        Assert.Contains("w.start@7", _calls);
    }

    [Fact]
    public void Creation_waits_until_the_object_is_active()
    {
        var obj = new SceneObject("hidden");
        obj.SetActive(false);
        AddProbe("p", on: obj);
        _engine.StepFrames(1);
        Assert.Empty(_calls);

        obj.SetActive(true);
        // Creation happens inside SetActive, with no step between. Start still waits for the next
        // frame, which is 2 because frame 1 passed while the object was hidden.
        Assert.Equal(["p.create"], _calls);
        _engine.StepFrames(1);
        Assert.Equal(["p.create", "p.start@2", "p.update@2"], _calls);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame()
    {
        var victim = AddProbe("victim");
        var seenAliveAfterDestroy = false;
        AddProbe("killer").OnUpdateDo = () =>
        {
            _engine.Destroy(victim.Owner);
            // Destroy only marks the object for the end of the frame, so it still reads as alive
            // here.
            seenAliveAfterDestroy = !victim.Owner.IsDestroyed;
        };

        _engine.StepFrames(1);

        Assert.True(seenAliveAfterDestroy);
        Assert.True(victim.Owner.IsDestroyed);
        Assert.Contains("victim.update@1", _calls);
        _engine.StepFrames(1);
        Assert.DoesNotContain("victim.update@2", _calls);
    }

    [Fact]
    public void A_huge_delta_after_a_stall_is_capped()
    {
        _engine.Step(12f);
        // Scaled and unscaled time match because the time scale is left alone.
        Assert.Equal(Clock.DefaultMaxDelta, _engine.Clock.UnscaledDeltaTime, 5);
        Assert.Equal(Clock.DefaultMaxDelta, _engine.Clock.DeltaTime, 5);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_delta_counts_as_no_time(float delta)
    {
        // An infinite delta gives zero, not the maximum: the cap is for finite ones that are too
        // long.
        _engine.Step(delta);
        Assert.Equal(0f, _engine.Clock.DeltaTime);
    }
}

public class RoutineTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();

    private sealed class Owner : Behaviour;

    private readonly Owner _owner;

    public RoutineTests() => _owner = new SceneObject("owner").AddComponent<Owner>();

    /// <summary>
    /// Calling an iterator does not run its body, so "before" shows that the routine was advanced
    /// once, and "after" that its wait ended.
    /// </summary>
    private static IEnumerator<Wait?> Steps(List<string> log, Wait wait)
    {
        log.Add("before");
        yield return wait;
        log.Add("after");
    }

    [Fact]
    public void A_started_routine_runs_to_its_first_wait_at_once()
    {
        var log = new List<string>();
        _owner.StartRoutine(Steps(log, Wait.Seconds(1)));
        Assert.Equal(["before"], log);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_one_frame_wait_resumes_next_frame_whatever_the_time_scale(float timeScale)
    {
        _engine.Clock.TimeScale = timeScale;
        var frameWait = new List<string>();
        var zeroWait = new List<string>();
        _owner.StartRoutine(Steps(frameWait, Wait.NextFrame));
        // With a time scale of 0 no scaled time passes, yet a wait of zero seconds must still end
        // in the next frame and not hang.
        _owner.StartRoutine(Steps(zeroWait, Wait.Seconds(0)));

        _engine.StepFrames(1);

        Assert.Equal(["before", "after"], frameWait);
        Assert.Equal(["before", "after"], zeroWait);
    }

    [Fact]
    public void Scaled_waits_stand_still_while_paused_and_real_waits_do_not()
    {
        var scaled = new List<string>();
        var real = new List<string>();
        _owner.StartRoutine(Steps(scaled, Wait.Seconds(1)));
        _owner.StartRoutine(Steps(real, Wait.RealSeconds(1)));
        _engine.Clock.TimeScale = 0;

        // Two seconds of real time are enough for the real wait, while the scaled one gains
        // nothing and later needs its full 60 frames.
        _engine.StepFrames(120);
        Assert.Equal(["before"], scaled);
        Assert.Equal(["before", "after"], real);

        _engine.Clock.TimeScale = 1;
        _engine.StepFrames(60);
        Assert.Equal(["before", "after"], scaled);
    }

    [Fact]
    public void A_wait_of_one_second_ends_on_the_sixtieth_frame_at_60_fps()
    {
        var log = new List<string>();
        _owner.StartRoutine(Steps(log, Wait.Seconds(1)));
        // 59/60 of a second is not enough, and rounding in sums of 1/60 must not push the end to
        // frame 61.
        _engine.StepFrames(59);
        Assert.Equal(["before"], log);
        _engine.StepFrames(1);
        Assert.Equal(["before", "after"], log);
    }

    [Fact]
    public void A_routine_ends_with_its_owner()
    {
        var log = new List<string>();
        _owner.StartRoutine(Steps(log, Wait.NextFrame));
        // Acts at once, between frames. The count below shows that the routine is dropped and not
        // just left idle.
        _engine.DestroyNow(_owner.Owner);
        _engine.StepFrames(2);
        Assert.Equal(["before"], log);
        Assert.Equal(0, _engine.Routines.Count);
    }

    [Fact]
    public void A_routine_started_by_a_routine_runs_its_first_part_at_once_and_the_rest_next_frame()
    {
        var inner = new List<string>();
        IEnumerator<Wait?> Outer()
        {
            yield return null;
            // Runs in frame 1 as the outer routine resumes. The inner wait must not count as over
            // in that same frame, or "after" would come a frame early.
            _owner.StartRoutine(Steps(inner, Wait.NextFrame));
        }

        _owner.StartRoutine(Outer());
        _engine.StepFrames(1);
        Assert.Equal(["before"], inner);
        _engine.StepFrames(1);
        Assert.Equal(["before", "after"], inner);
    }
}

public class EngineTweenTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();

    [Fact]
    public void Scene_tweens_stand_still_while_paused_unless_they_run_on_real_time_and_apply_in_start_order()
    {
        var scaled = new SceneObject("scaled");
        var real = new SceneObject("real");
        scaled.TweenLocalPosition(new System.Numerics.Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts the tween on unscaled time: 30 frames are half a second, so linear
        // motion to 10 reaches 5 while the paused one stays at 0.
        real.TweenLocalPosition(new System.Numerics.Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetUpdate(true);
        _engine.Clock.TimeScale = 0f;
        _engine.StepFrames(30);

        Assert.Equal(0f, scaled.LocalPosition.X);
        Assert.Equal(5f, real.LocalPosition.X, 3);

        var both = new SceneObject("both");
        both.TweenScale(2f, 0.5f);
        // Both tweens write the same scale over the same half second; the one started last is
        // applied last, so 3 stays.
        both.TweenScale(3f, 0.5f);
        _engine.Clock.TimeScale = 1f;
        _engine.StepFrames(60);
        Assert.Equal(10f, scaled.LocalPosition.X, 3);
        Assert.Equal(3f, both.LocalScale.X, 3);
    }

    private sealed class Starter : Behaviour
    {
        public SceneObject? Target { get; set; }

        public override void OnStart() => StartRoutine(AfterAQuarterSecond());

        private IEnumerator<Routines.Wait?> AfterAQuarterSecond()
        {
            yield return Routines.Wait.Seconds(0.25f);
            Target!.TweenLocalPosition(new System.Numerics.Vector3(1, 0, 0), 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_started_during_a_frame_first_moves_in_the_next_and_lands_its_duration_later()
    {
        var target = new SceneObject("target");
        new SceneObject("starter").AddComponent<Starter>().Target = target;

        // Started at frame 1, the routine waits until frame 16 and starts the tween there.
        _engine.StepFrames(16);
        Assert.Equal(0f, target.LocalPosition.X);
        _engine.StepFrames(1);
        // Frame 17 is the tween's first move, 1/60 of the way. After 58 more it stands at 59/60,
        // and frame 76, its sixtieth, lands on 1 exactly, hence no tolerance in the last check.
        Assert.Equal(1f / 60f, target.LocalPosition.X, 4);
        _engine.StepFrames(58);
        Assert.True(target.LocalPosition.X < 1f);
        _engine.StepFrames(1);
        Assert.Equal(1f, target.LocalPosition.X);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_silently()
    {
        var obj = new SceneObject("gone");
        var completed = false;
        obj.TweenScale(2f, 0.5f).OnComplete(() => completed = true);
        _engine.StepFrames(5);
        _engine.DestroyNow(obj);
        // Runs well past the tween's half second, so a late completion would be caught.
        _engine.StepFrames(60);

        Assert.False(completed);
        Assert.Equal(0, _engine.Tweens.ActiveCount);
    }
}
