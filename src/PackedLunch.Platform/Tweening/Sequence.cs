namespace PackedLunch.Platform.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween.
/// </summary>
/// <remarks>
/// Each child sits at a position on the timeline: <see cref="Append"/> puts it at the end,
/// <see cref="Join"/> at the start of the tween placed before it, <see cref="Insert"/> where
/// asked. The sequence lasts until its last child ends. A child starts, and reads its start
/// value, when the sequence reaches it, after the children before it on the timeline have
/// shown that moment, so a tween appended after another on the same property starts where
/// that one ended. A long step is played boundary by boundary, so children start and
/// complete in timeline order however far one step jumps.
///
/// Child completions and callbacks fire as the sequence passes them going forwards, once
/// per loop. A Restart loop shows every child's start value again, the earliest child's
/// last; Yoyo loops play back and forth and fire nothing on the way back. A step that skips
/// whole loops does not replay them. The sequence's own ease warps its timeline; an ease
/// that overshoots scrubs it back and forth, so prefer one that does not.
/// </remarks>
public sealed class Sequence : Tween
{
    // Kept in timeline order; children at the same position stay in the order placed.
    private readonly List<SequenceEntry> _entries = [];
    private double _length;
    private double _lastTweenStart;
    private long _loop;
    private double _playhead;

    public Sequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>Places the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(_length, tween, isTween: true);

    /// <summary>Places the tween to start together with the tween placed before it.</summary>
    public Sequence Join(Tween tween) => Place(_lastTweenStart, tween, isTween: true);

    /// <summary>Places the tween at <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        if (!float.IsFinite(atPosition) || atPosition < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(atPosition), atPosition, "Position must be finite and not negative.");
        }

        return Place(atPosition, tween, isTween: true);
    }

    /// <summary>Lengthens the sequence by a pause.</summary>
    public Sequence AppendInterval(float seconds)
    {
        RequireOpen();
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Seconds must be finite and not negative.");
        }

        Lengthen(_length + seconds);
        return this;
    }

    /// <summary>Fires <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var marker = new CallbackMarker();
        marker.OnComplete(callback);
        return Place(_length, marker, isTween: false);
    }

    private protected override void OnStart()
    {
    }

    private protected override double LoopLength => _length;

    private protected override void Render(long loop, double fraction)
    {
        if (loop != _loop)
        {
            FinishLoop();
            EnterLoop(loop);
        }

        var backward = IsBackward(loop);
        var progress = backward ? 1d - fraction : fraction;
        // A linear timeline stays in double precision, so children meet their ends exactly.
        if (ShownEase != Ease.Linear)
        {
            progress = Math.Clamp(Eases.Evaluate(ShownEase, (float)progress), 0f, 1f);
        }

        MoveTo(progress * _length, fireEvents: !backward);
    }

    private protected override void RewindCore()
    {
        RewindChildren();
        _loop = 0;
    }

    private Sequence Place(double position, Tween tween, bool isTween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireOpen();
        if (double.IsPositiveInfinity(tween.TotalLength))
        {
            throw new ArgumentException("An endless tween has no end for the sequence to wait for.", nameof(tween));
        }

        tween.Adopt(this);
        var entry = new SequenceEntry(tween, position);
        var index = _entries.FindIndex(e => e.Start > position);
        _entries.Insert(index < 0 ? _entries.Count : index, entry);
        Lengthen(Math.Max(_length, entry.End));
        if (isTween)
        {
            _lastTweenStart = position;
        }

        return this;
    }

    // The timeline is kept in double seconds so that a child's end and the sequence's end
    // compare exactly; Duration shows it rounded to float.
    private void Lengthen(double length)
    {
        _length = length;
        Duration = (float)length;
    }

    private void RequireOpen()
    {
        if (TimingFixed || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started, ended or joined another sequence.");
        }
    }

    private bool IsBackward(long loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private void FinishLoop()
    {
        var backward = IsBackward(_loop);
        MoveTo(backward ? 0d : _length, fireEvents: !backward);
    }

    // Brings the children to where the new loop begins: the start for a forward loop, the
    // end for a backward one. Loops skipped in between leave no trace.
    private void EnterLoop(long loop)
    {
        if (IsBackward(loop))
        {
            MoveTo(_length, fireEvents: false);
        }
        else
        {
            RewindChildren();
        }

        _loop = loop;
    }

    private void MoveTo(double target, bool fireEvents)
    {
        if (target < _playhead)
        {
            ScrubBack(target);
            return;
        }

        // Stop at every start and end on the way, so each child is reached, and fires,
        // in timeline order.
        while (true)
        {
            var next = NextBoundary(target);
            PlayForwardTo(next, fireEvents);
            if (next >= target)
            {
                return;
            }
        }
    }

    private double NextBoundary(double target)
    {
        var next = target;
        foreach (var entry in _entries)
        {
            if (entry.Finished)
            {
                continue;
            }

            var startsAt = entry.Start + entry.Tween.Delay;
            if (!entry.Tween.HasStarted && startsAt > _playhead && startsAt < next)
            {
                next = startsAt;
            }

            if (entry.End > _playhead && entry.End < next)
            {
                next = entry.End;
            }
        }

        return next;
    }

    private void PlayForwardTo(double time, bool fireEvents)
    {
        foreach (var entry in _entries)
        {
            if (entry.Start > time)
            {
                break;
            }

            if (entry.Finished)
            {
                continue;
            }

            if (!entry.IsPlayable)
            {
                entry.Finished = true;
                continue;
            }

            SeekChild(entry, time);
            if (time >= entry.End)
            {
                entry.Finished = true;
                if (fireEvents)
                {
                    entry.Tween.NotifyReachedEnd();
                }
            }
        }

        _playhead = time;
    }

    // Going back shows the timeline as it was at that moment: children not yet reached show
    // their start values, the rest their state then. Passing them again fires them again.
    private void ScrubBack(double time)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Start > time && entry.IsPlayable)
            {
                entry.Tween.Rewind();
            }
        }

        foreach (var entry in _entries)
        {
            if (entry.Start <= time && entry.IsPlayable && entry.Tween.HasStarted)
            {
                SeekChild(entry, time);
            }

            entry.Finished &= entry.End <= time;
        }

        _playhead = time;
    }

    // A child at or past its end is shown exactly at its end, whatever the rounding of
    // start plus length.
    private void SeekChild(SequenceEntry entry, double time) =>
        entry.Tween.Seek(time >= entry.End ? entry.Tween.TotalLength : time - entry.Start, Calm);

    private void RewindChildren()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.IsPlayable)
            {
                entry.Tween.Rewind();
            }

            entry.Finished = false;
        }

        _playhead = 0d;
    }
}
