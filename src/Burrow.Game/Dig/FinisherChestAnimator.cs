namespace Burrow.Game.Dig;

/// <summary>
/// Sets the triggers of the chest model's animator ("Idle", "Hit", "Open") and reports the states it enters and
/// leaves ("ChestIdle", "ChestHit", "ChestOpen") through <see cref="StateEntered"/> and <see cref="StateExited"/>.
/// </summary>
public sealed class FinisherChestAnimator : AnimationStateReader
{
    public static readonly int Idle = Engine.Animation.Animator.StringToHash("Idle");
    public static readonly int Hit = Engine.Animation.Animator.StringToHash("Hit");
    public static readonly int Open = Engine.Animation.Animator.StringToHash("Open");

    public FinisherChestAnimator()
        : base(("ChestIdle", AnimatorState.Idle), ("ChestHit", AnimatorState.Hit), ("ChestOpen", AnimatorState.Open))
    {
    }

    /// <summary>Back to idle; a hit or open request still pending is dropped, so that it cannot reopen the chest later.</summary>
    public void PlayIdle()
    {
        if (Animator is null)
        {
            return;
        }

        Animator.ResetTrigger(Hit);
        Animator.ResetTrigger(Open);
        Animator.SetTrigger(Idle);
    }

    public void PlayHit() => Animator?.SetTrigger(Hit);

    public void PlayOpen() => Animator?.SetTrigger(Open);
}
