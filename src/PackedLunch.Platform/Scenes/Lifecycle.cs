using PackedLunch.Platform.Core;

namespace PackedLunch.Platform.Scenes;

/// <summary>
/// Keeps every behaviour in creation order and runs the creation, start, update and
/// destruction steps. Lists are walked over snapshots, so behaviours added or destroyed
/// during a step take part from the next safe point.
/// </summary>
public sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _unstarted = [];
    private readonly List<Behaviour> _snapshot = [];
    private readonly List<SceneObject> _toDestroy = [];
    private long _nextSequence;
    private bool _destroyedSinceCompaction;
    private int _batchDepth;

    // Counts every change that can let a behaviour start (one registered or created, an object
    // switched on or moved, a behaviour enabled). The scenes keep whole levels switched off, so
    // the start step looks through the behaviours waiting to start only when something changed.
    private long _activationChanges;
    private long _startsCheckedAt = -1;

    internal Lifecycle(Engine engine) => _engine = engine;

    public int BehaviourCount => _behaviours.Count;

    /// <summary>Defers creation code until the batch ends, so that a scene's fields are all set first.</summary>
    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>Something changed that may let a waiting behaviour start in the next start step.</summary>
    internal void ActivationChanged()
    {
        _activationChanges++;
        HierarchyChanges++;
    }

    /// <summary>
    /// Counts every change that can turn an object or a switchable component on or off in the
    /// hierarchy (switched, moved, destroyed), so a per-frame list of live parts is rebuilt only
    /// when it may have changed.
    /// </summary>
    internal long HierarchyChanges { get; private set; }

    /// <summary>An object moved, was destroyed or had a component switched: live lists are rebuilt.</summary>
    internal void HierarchyChanged() => HierarchyChanges++;

    internal void Register(Behaviour behaviour)
    {
        _activationChanges++;
        behaviour.Sequence = _nextSequence++;
        _behaviours.Add(behaviour);
        _unstarted.Add(behaviour);
        if (_batchDepth == 0 && behaviour.Owner.ActiveInHierarchy)
        {
            Create(behaviour);
        }
    }

    internal void CreatePending(SceneObject root)
    {
        if (_batchDepth > 0)
        {
            return;
        }

        foreach (var obj in root.SelfAndDescendants())
        {
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var behaviour in obj.GetComponents<Behaviour>().ToArray())
            {
                Create(behaviour);
            }
        }
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }

        foreach (var behaviour in _behaviours.ToArray())
        {
            if (behaviour.IsAlive && behaviour.Owner.ActiveInHierarchy)
            {
                Create(behaviour);
            }
        }
    }

    private void Create(Behaviour behaviour)
    {
        if (behaviour.Created || !behaviour.IsAlive)
        {
            return;
        }

        _activationChanges++;
        behaviour.Created = true;

        // Creation code may run outside a step (an object the host makes): its root is current for it.
        using (_engine.Entered())
        {
            behaviour.OnCreate();
        }
    }

    // Only behaviours enabled when the step begins start in it; one enabled by another's start
    // code waits for the next frame like any other enabled mid-frame.
    internal void RunStarts()
    {
        if (_unstarted.Count == 0 || _startsCheckedAt == _activationChanges)
        {
            return;
        }

        _startsCheckedAt = _activationChanges;
        _snapshot.Clear();
        _snapshot.AddRange(_unstarted.Where(b => b.Created && b.IsActiveAndEnabled));
        foreach (var behaviour in _snapshot)
        {
            if (!behaviour.Started && behaviour.IsActiveAndEnabled)
            {
                behaviour.Started = true;
                behaviour.OnStart();
            }
        }

        _unstarted.RemoveAll(b => b.Started || !b.IsAlive);
    }

    internal void RunUpdates()
    {
        // A reused snapshot: behaviours added during the step update from the next frame on.
        _snapshot.Clear();
        _snapshot.AddRange(_behaviours);
        foreach (var behaviour in _snapshot)
        {
            if (behaviour.Started && behaviour.IsActiveAndEnabled)
            {
                behaviour.OnUpdate();
            }
        }
    }

    /// <summary>Tells every started, enabled behaviour that the game gained or lost the player's attention.</summary>
    internal void RunFocusChanged(bool hasFocus)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_behaviours);
        foreach (var behaviour in _snapshot)
        {
            if (behaviour.Started && behaviour.IsActiveAndEnabled)
            {
                behaviour.OnFocusChanged(hasFocus);
            }
        }
    }

    /// <summary>Marks the object and its subtree to go at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.MarkedForDestruction)
        {
            return;
        }

        obj.MarkedForDestruction = true;
        _toDestroy.Add(obj);
    }

    /// <summary>Removes the object and its subtree at once.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var subtree = obj.SelfAndDescendants().ToArray();
        _destroyedSinceCompaction = true;
        obj.DetachFromParentForDestruction();
        foreach (var o in subtree)
        {
            o.IsDestroyed = true;
        }

        HierarchyChanged();

        foreach (var o in subtree)
        {
            foreach (var behaviour in o.GetComponents<Behaviour>())
            {
                if (behaviour.Created)
                {
                    behaviour.OnDestroyed();
                }
            }
        }

        _engine.OnObjectsDestroyed();
    }

    internal void EndOfFrame()
    {
        if (_toDestroy.Count > 0)
        {
            var batch = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }

        if (_destroyedSinceCompaction)
        {
            _behaviours.RemoveAll(b => !b.IsAlive);
            _unstarted.RemoveAll(b => !b.IsAlive);
            _destroyedSinceCompaction = false;
        }
    }

    private sealed class BatchScope(Lifecycle owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (!_done)
            {
                _done = true;
                owner.EndBatch();
            }
        }
    }
}
