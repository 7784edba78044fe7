using System.Numerics;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Platform.Tests.Core;

/// <summary>
/// The current engine root of a thread is set only by MakeCurrent, and by a step for its own
/// length; everything an object starts goes to the root it belongs to. Each case runs on a thread
/// of its own, so no root made current by another test is there to begin with.
/// </summary>
public class CurrentEngineTests
{
    private sealed class Witness : Behaviour
    {
        public Engine? CurrentAtCreation { get; private set; }

        public Engine? CurrentDuringUpdate { get; private set; }

        public override void OnCreate() => CurrentAtCreation = Engine.Current;

        public override void OnUpdate() => CurrentDuringUpdate = Engine.Current;
    }

    private sealed class Starter : Behaviour
    {
        public bool RoutineRan { get; private set; }

        public void StartEverything()
        {
            Owner.TweenScale(2f, 0.1f);
            StartRoutine(Mark());
            GetComponent<AudioSource>()!.Play();
        }

        private IEnumerator<Wait?> Mark()
        {
            yield return null;
            RoutineRan = true;
        }
    }

    [Fact]
    public void Creating_a_root_does_not_make_it_current()
    {
        OnOwnThread(() =>
        {
            _ = new Engine();
            Assert.False(Engine.HasCurrent);
            Assert.Throws<InvalidOperationException>(() => new SceneObject("nowhere"));
        });
    }

    [Fact]
    public void A_root_stepped_on_a_thread_is_current_for_its_step_only()
    {
        OnOwnThread(() =>
        {
            // As the host's warm-up does on a pool thread: nothing is current before, nor after,
            // also when a behaviour's creation code runs outside a step.
            var warmUp = new Engine();
            var witness = new SceneObject("witness", warmUp).AddComponent<Witness>();
            Assert.Same(warmUp, witness.CurrentAtCreation);
            Assert.False(Engine.HasCurrent);
            warmUp.StepFrames(2);
            Assert.Same(warmUp, witness.CurrentDuringUpdate);
            Assert.False(Engine.HasCurrent);

            // A root stepped while another is current leaves that one current.
            var game = new Engine().MakeCurrent();
            warmUp.StepFrames(1);
            Assert.Same(game, Engine.Current);
        });
    }

    [Fact]
    public void What_an_object_makes_or_starts_belongs_to_its_own_root_whichever_is_current()
    {
        OnOwnThread(() =>
        {
            var own = new Engine();
            var other = new Engine().MakeCurrent();
            var obj = new SceneObject("item", own);
            var child = new SceneObject("child", obj);
            obj.AddComponent<AudioSource>().ClipId = "tap";
            var starter = obj.AddComponent<Starter>();
            own.StepFrames(1);

            // Between two steps of its own root, with the other one current, as in a test's body.
            other.MakeCurrent();
            starter.StartEverything();
            own.StepFrames(10);

            Assert.Same(own, child.Engine);
            Assert.Equal(new Vector3(2f), obj.LocalScale);
            Assert.True(starter.RoutineRan);
            Assert.Contains(own.Audio.History, r => r.Command == AudioCommand.Play);
            Assert.Empty(other.Audio.History);
            Assert.Equal(0, other.Tweens.ActiveCount);
            Assert.Equal(0, other.Routines.Count);
        });
    }

    [Fact]
    public void A_single_instance_belongs_to_the_current_root_and_reads_null_once_its_object_is_gone()
    {
        OnOwnThread(() =>
        {
            var first = new Engine().MakeCurrent();
            var kept = new SceneObject("kept").AddComponent<Witness>();
            SingleInstance<Witness>.Value = kept;

            var second = new Engine().MakeCurrent();
            Assert.Null(SingleInstance<Witness>.Value);

            first.MakeCurrent();
            Assert.Same(kept, SingleInstance<Witness>.Value);
            first.DestroyNow(kept.Owner);
            Assert.Null(SingleInstance<Witness>.Value);
            Assert.NotSame(first, second);
        });
    }

    private static void OnOwnThread(Action body)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }
}
