using Jitter2.Collision;

namespace Burrow.Engine.Physics;

/// <summary>
/// Jitter2's broad-phase filter. Jitter2 calls it in every step for each pair of its potential-pair set, every
/// pairing included (also kinematic with static and kinematic with kinematic, which its contact pipeline then skips).
/// Pairs with a trigger are handed to the trigger tracker as candidates and kept out of the contact pipeline: no
/// collision response, and none of the contact work that would be thrown away. So the tracker needs no walk of its own.
/// </summary>
internal sealed class TriggerCandidateFilter : IBroadPhaseFilter
{
    private readonly TriggerTracker _tracker;

    public TriggerCandidateFilter(TriggerTracker tracker) => _tracker = tracker;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
        {
            return true;
        }

        if (!a.Owner.IsTrigger && !b.Owner.IsTrigger)
        {
            return true;
        }

        _tracker.AddCandidate(a, b);
        return false;
    }
}
