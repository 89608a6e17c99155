using Jitter2.Collision;

namespace Burrow.Engine.Physics;

/// <summary>
/// Keeps pairs with a trigger out of Jitter2's contact pipeline: no collision response, and none of the contact work
/// that would be thrown away. The trigger tracker finds those overlaps itself.
/// </summary>
internal sealed class SolidPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !(proxyA is ColliderShape a && a.Owner.IsTrigger) && !(proxyB is ColliderShape b && b.Owner.IsTrigger);
}
