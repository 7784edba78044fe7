using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Physics;

/// <summary>
/// Finds trigger contacts by comparing this step's overlapping pairs with the last step's,
/// however the objects moved. A pair whose collider is switched off or destroyed simply
/// leaves the set, so it begins again when it comes back.
/// </summary>
public sealed class TriggerContacts
{
    private readonly List<BoxCollider> _colliders = [];
    private readonly List<BoxCollider> _live = [];
    private readonly List<(BoxCollider A, BoxCollider B)> _begun = [];
    private HashSet<(long, long)> _previous = [];
    private HashSet<(long, long)> _current = [];

    private long _liveAt = -1;

    internal void Register(BoxCollider collider)
    {
        _colliders.Add(collider);
        _liveAt = -1;
    }

    /// <summary>Enabled colliders on active objects, in creation order.</summary>
    public IEnumerable<BoxCollider> LiveColliders() => _colliders.Where(c => c.IsActiveAndEnabled);

    internal void Step(long hierarchyChanges)
    {
        // The scenes keep whole levels switched off, hundreds of colliders that can never touch:
        // the live list is rebuilt only when something was switched, moved or destroyed.
        if (_liveAt != hierarchyChanges)
        {
            _liveAt = hierarchyChanges;
            _colliders.RemoveAll(c => !c.IsAlive);
            _live.Clear();
            _live.AddRange(_colliders.Where(c => c.IsActiveAndEnabled));
        }

        _current.Clear();
        _begun.Clear();
        foreach (var trigger in _live)
        {
            if (!trigger.IsTrigger)
            {
                continue;
            }

            foreach (var other in _live)
            {
                // Two triggers meet once, from the one with the smaller id.
                if (other == trigger || other.Owner == trigger.Owner || (other.IsTrigger && other.Id < trigger.Id))
                {
                    continue;
                }

                if (!trigger.Overlaps(other))
                {
                    continue;
                }

                var (a, b) = trigger.Id < other.Id ? (trigger, other) : (other, trigger);
                var key = (a.Id, b.Id);
                if (_current.Add(key) && !_previous.Contains(key))
                {
                    _begun.Add((a, b));
                }
            }
        }

        (_previous, _current) = (_current, _previous);
        foreach (var (a, b) in _begun.ToArray())
        {
            Deliver(a, b);
            Deliver(b, a);
        }
    }

    // A contact is delivered only while both colliders are still on: an item taken by the
    // first slot it touches switches its collider off, and the second slot then hears nothing.
    private static void Deliver(BoxCollider to, BoxCollider other)
    {
        if (!to.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        foreach (var behaviour in to.Owner.GetComponents<Behaviour>().ToArray())
        {
            if (behaviour.IsActiveAndEnabled && behaviour.Started && to.IsActiveAndEnabled && other.IsActiveAndEnabled)
            {
                behaviour.OnTriggerBegin(other);
            }
        }
    }
}
