using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Burrow.Engine.Physics;

/// <summary>
/// Finds the trigger overlaps after each physics step and reports the changes. Candidates are the trigger pairs of
/// Jitter2's own broad phase, handed over while it steps (<see cref="TriggerCandidateFilter"/>; pairs whose layers do
/// not meet never get there), or taken from its potential-pair set between steps. Each is confirmed by an exact shape
/// test at the poses after the step, and the set is compared with the previous step's: pairs that vanished exit (in the
/// order they began), new pairs enter (ordered by collider age). Both objects' behaviours are called, the older
/// collider's object first.
/// </summary>
internal sealed class TriggerTracker
{
    // A cached delegate: List.Sort with an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<TriggerPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private readonly List<TriggerPair> _pairs = new();
    private readonly HashSet<long> _pairKeys = new();
    private readonly List<TriggerPair> _found = new();
    private readonly HashSet<long> _foundKeys = new();
    private readonly List<TriggerPair> _changes = new();
    private readonly List<(ColliderShape A, ColliderShape B)> _candidates = new();
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> _onOverlap;

    public TriggerTracker() => _onOverlap = OnOverlap;

    /// <summary>Current overlaps in the order they began.</summary>
    public IReadOnlyList<TriggerPair> Pairs => _pairs;

    /// <summary>Forgets the last step's candidates; the world step that follows hands over its own.</summary>
    public void BeginStep() => _candidates.Clear();

    /// <summary>A pair with a trigger from the broad phase, called while Jitter2 steps (single-threaded).</summary>
    public void AddCandidate(ColliderShape a, ColliderShape b) => _candidates.Add((a, b));

    /// <summary>Takes the candidates from the broad phase's pair set as it is now, for an update between steps.</summary>
    public void CollectCandidates(DynamicTree tree)
    {
        _candidates.Clear();
        tree.EnumerateOverlaps(_onOverlap, false);
    }

    public void Update()
    {
        _found.Clear();
        _foundKeys.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            Confirm(_candidates[i].A, _candidates[i].B);
        }

        _changes.Clear();
        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (_foundKeys.Contains(pair.Key))
            {
                _pairs[kept++] = pair;
            }
            else
            {
                _pairKeys.Remove(pair.Key);
                _changes.Add(pair);
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
        for (var i = 0; i < _changes.Count; i++)
        {
            Deliver(_changes[i], false);
        }

        _changes.Clear();
        for (var i = 0; i < _found.Count; i++)
        {
            if (!_pairKeys.Contains(_found[i].Key))
            {
                _changes.Add(_found[i]);
            }
        }

        _changes.Sort(ByKey);
        for (var i = 0; i < _changes.Count; i++)
        {
            var pair = _changes[i];

            // An earlier callback of this step may have switched one side off: it takes no part any more.
            if (!pair.A.IsLive || !pair.B.IsLive)
            {
                continue;
            }

            _pairs.Add(pair);
            _pairKeys.Add(pair.Key);
            Deliver(pair, true);
        }

        _changes.Clear();
    }

    /// <summary>Forgets every overlap of a collider leaving the world, without exit callbacks.</summary>
    public void Drop(Collider collider)
    {
        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.Involves(collider))
            {
                _pairKeys.Remove(pair.Key);
            }
            else
            {
                _pairs[kept++] = pair;
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    private static void Deliver(TriggerPair pair, bool enter)
    {
        Notify(pair.A, pair.B, enter);
        Notify(pair.B, pair.A, enter);
    }

    private static void Notify(Collider self, Collider other, bool enter)
    {
        var components = self.GameObject.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Objects.Behaviour b || !b.Awoken || b.IsDestroyed)
            {
                continue;
            }

            // A callback that switched either side off ends the pair's reports.
            if (!self.IsLive || !other.IsLive)
            {
                return;
            }

            if (enter)
            {
                b.Runtime.Callbacks.OnTriggerEnter(b, other);
            }
            else
            {
                b.Runtime.Callbacks.OnTriggerExit(b, other);
            }
        }
    }

    private void OnOverlap(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is ColliderShape a && proxyB is ColliderShape b && (a.Owner.IsTrigger || b.Owner.IsTrigger))
        {
            _candidates.Add((a, b));
        }
    }

    private void Confirm(ColliderShape a, ColliderShape b)
    {
        var colliderA = a.Owner;
        var colliderB = b.Owner;
        if (!colliderA.IsLive || !colliderB.IsLive || (!colliderA.IsTrigger && !colliderB.IsTrigger))
        {
            return;
        }

        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB || (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static))
        {
            return;
        }

        if (!ShapeOverlap.Test(a, b))
        {
            return;
        }

        var pair = new TriggerPair(colliderA, colliderB);
        if (_foundKeys.Add(pair.Key))
        {
            _found.Add(pair);
        }
    }
}
