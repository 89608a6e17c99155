namespace Burrow.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state): taken when its trigger is set (the trigger is then used up) and,
/// with an exit time, once the state's normalized time has reached it. A transition needs one or both conditions.
/// </summary>
internal sealed class AnimatorTransition
{
    public AnimatorTransition(int to, int? triggerHash, float? exitTime, bool canTransitionToSelf)
    {
        To = to;
        HasTrigger = triggerHash.HasValue;
        TriggerHash = triggerHash ?? 0;
        HasExitTime = exitTime.HasValue;
        ExitTime = exitTime ?? 0f;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public int To { get; }

    public bool HasTrigger { get; }

    public int TriggerHash { get; }

    public bool HasExitTime { get; }

    /// <summary>Normalized time of the state at which the transition may be taken (1: the end of the first play).</summary>
    public float ExitTime { get; }

    /// <summary>For a transition from any state: whether it may re-enter the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; }
}
