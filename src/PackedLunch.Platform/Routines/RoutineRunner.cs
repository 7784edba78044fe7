using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Routines;

/// <summary>A running routine; stop it early with <see cref="Stop"/>.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Behaviour owner, IEnumerator<Wait?> body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait?> Body { get; }

    internal Wait? Waiting { get; set; }

    internal WaitStart WaitStart { get; set; }

    public void Stop() => IsRunning = false;
}

/// <summary>
/// Runs timed routines. A routine runs at once up to its first wait when started, and is resumed
/// in the routine step of a later frame once its wait has ended. Routines started while the
/// step runs wait for the next step; a routine ends with its owner.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<RoutineHandle> _running = [];
    private readonly List<RoutineHandle> _startedDuringStep = [];
    private bool _stepping;

    internal RoutineRunner(Engine engine) => _engine = engine;

    public int Count => _running.Count + _startedDuringStep.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator<Wait?> body)
    {
        var handle = new RoutineHandle(owner, body);
        Advance(handle);
        if (handle.IsRunning)
        {
            (_stepping ? _startedDuringStep : _running).Add(handle);
        }

        return handle;
    }

    internal void Step()
    {
        _stepping = true;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var handle = _running[i];
                if (!handle.IsRunning || !handle.Owner.IsAlive)
                {
                    handle.IsRunning = false;
                    continue;
                }

                if (handle.Waiting is null || handle.Waiting.IsDone(handle.WaitStart, _engine.Clock))
                {
                    Advance(handle);
                }
            }
        }
        finally
        {
            _stepping = false;
        }

        _running.RemoveAll(h => !h.IsRunning);
        _running.AddRange(_startedDuringStep);
        _startedDuringStep.Clear();
    }

    private void Advance(RoutineHandle handle)
    {
        if (!handle.Owner.IsAlive || !handle.Body.MoveNext())
        {
            handle.IsRunning = false;
            return;
        }

        handle.Waiting = handle.Body.Current ?? Wait.NextFrame;
        var clock = _engine.Clock;
        handle.WaitStart = new WaitStart(clock.Frame, clock.Time, clock.UnscaledTime);
    }
}
