using PackedLunch.Platform.Core;

namespace PackedLunch.Platform.Tweening;

/// <summary>
/// A change over time, moved along by a <see cref="TweenRunner"/> or by the
/// <see cref="Sequence"/> that holds it.
/// </summary>
/// <remarks>
/// A tween waits out its delay, then starts: a value tween reads its start value at that
/// moment, not when it was made. It then plays its loops and completes. Time is counted from
/// the first step, so a step that overshoots a loop carries the rest into the next one.
/// Delay and loops are fixed once the tween has started or has been placed in a sequence,
/// since the timing of everything after it depends on them.
/// <para>
/// Stepped calmly (motion reduced), a tween plays in <see cref="MotionPreference.ReducedLength"/>
/// of its time with its ease taken without overshoot (<see cref="Eases.WithoutOvershoot"/>), a
/// shake stays on its start value, and an endless tween stands at its start until motion is
/// full again, when it goes on from where its time stood.
/// </para>
/// </remarks>
public abstract partial class Tween
{
    private double _time;
    private Action? _onComplete;
    private object? _owner;
    private bool _standing;

    private protected Tween(float duration, Ease ease)
    {
        Duration = RequireSeconds(duration, nameof(duration));
        Ease = ease;
    }

    /// <summary>Length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>Number of loops: 1 by default, -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs on real time and keeps moving while the game is paused.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween has played to its end and fired its completion.</summary>
    public bool IsComplete { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>
    /// Delay plus every loop. A zero-length tween is over as soon as its delay is: an endless
    /// loop of nothing would otherwise spin forever, so it completes whatever its loops.
    /// </summary>
    internal double TotalLength =>
        LoopLength == 0d ? Delay
        : Loops < 0 ? double.PositiveInfinity
        : Delay + (LoopLength * Loops);

    /// <summary>One loop in double seconds, the unit the timing is worked out in.</summary>
    private protected virtual double LoopLength => Duration;

    /// <summary>False once the object this tween drives is gone; the tween then ends silently.</summary>
    internal virtual bool IsTargetAlive => true;

    internal bool TimingFixed => HasStarted || _owner is Sequence;

    /// <summary>True for a shake (a punch): with motion reduced it does not move at all.</summary>
    internal bool IsShake { get; private protected init; }

    /// <summary>Set by the step that shows this tween: motion is reduced.</summary>
    private protected bool Calm { get; private set; }

    /// <summary>The ease this step shows the tween with.</summary>
    private protected Ease ShownEase => Calm ? Eases.WithoutOvershoot(Ease) : Ease;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        RequireTimingOpen();
        Delay = RequireSeconds(seconds, nameof(seconds));
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        RequireTimingOpen();
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be at least 1, or -1 for endless.");
        }

        if (type == LoopType.Incremental && this is Sequence)
        {
            throw new ArgumentException("A sequence loops by Restart or Yoyo only.", nameof(type));
        }

        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Sets the callback fired once when the tween completes, replacing any earlier one.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback ?? throw new ArgumentNullException(nameof(callback));
        return this;
    }

    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>
    /// Ends the tween where it is, without completion. With <paramref name="complete"/> it
    /// jumps to its end first and completes: the end of its last loop, or for an endless
    /// tween the end of the loop it is in.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete || !IsTargetAlive)
        {
            IsActive = false;
            return;
        }

        StartIfNeeded();
        Render(Loops > 0 ? Loops - 1 : CurrentLoop(), 1f);
        Complete();
    }

    /// <summary>Reads the start state. Runs once, when the tween is first reached.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows the state at <paramref name="fraction"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(long loop, double fraction);

    /// <summary>Shows the start state again, as before the tween had moved.</summary>
    private protected abstract void RewindCore();

    /// <summary>Claims the tween for a runner or a sequence; a tween plays in one place only.</summary>
    internal void Adopt(object owner)
    {
        if (!IsActive)
        {
            throw new InvalidOperationException("This tween has already completed or been killed.");
        }

        if (_owner is not null)
        {
            throw new InvalidOperationException("This tween already belongs to a runner or a sequence.");
        }

        _owner = owner;
    }

    /// <summary>Moves the tween on by one step of its own time base, calmly when motion is reduced.</summary>
    internal void Advance(float delta, bool calm = false)
    {
        // A zero step is a paused game: nothing moves, nothing fires, nothing is checked.
        if (!IsActive || delta == 0f)
        {
            return;
        }

        if (!IsTargetAlive)
        {
            IsActive = false;
            return;
        }

        Calm = calm;
        if (calm && Loops < 0)
        {
            // Endless motion is decoration (rays turning, a halo breathing): it stands at its start.
            if (!_standing)
            {
                _standing = true;
                Rewind();
            }

            return;
        }

        _standing = false;
        _time += calm ? delta / MotionPreference.ReducedLength : delta;
        Seek(_time);
        if (_time >= TotalLength)
        {
            Complete();
        }
    }

    /// <summary>
    /// Shows the state at <paramref name="time"/> seconds since the tween was first reached,
    /// delay included. Sequences drive their children through this, forwards and backwards.
    /// </summary>
    internal void Seek(double time, bool calm)
    {
        Calm = calm;
        Seek(time);
    }

    internal void Seek(double time)
    {
        if (!HasStarted)
        {
            if (time < Delay)
            {
                return;
            }

            StartIfNeeded();
        }

        if (time >= TotalLength)
        {
            Render(Loops > 0 ? Loops - 1 : 0, 1f);
            return;
        }

        // Only a sequence scrubbing back can ask a zero-length child for a time before its end.
        if (LoopLength == 0d)
        {
            Render(0, 0d);
            return;
        }

        var local = Math.Max(0d, time - Delay) / LoopLength;
        var loops = Math.Floor(local);
        Render((long)loops, local - loops);
    }

    internal void Rewind()
    {
        if (HasStarted)
        {
            RewindCore();
        }
    }

    /// <summary>Fires the completion of a child that a sequence has played to its end.</summary>
    internal void NotifyReachedEnd() => _onComplete?.Invoke();

    private void StartIfNeeded()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            OnStart();
        }
    }

    private long CurrentLoop() =>
        LoopLength == 0d ? 0 : (long)Math.Floor(Math.Max(0d, _time - Delay) / LoopLength);

    private void Complete()
    {
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private void RequireTimingOpen()
    {
        if (TimingFixed)
        {
            throw new InvalidOperationException("Delay and loops are fixed once a tween has started or joined a sequence.");
        }
    }

    private static float RequireSeconds(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be finite and not negative.");
        }

        return seconds;
    }
}
