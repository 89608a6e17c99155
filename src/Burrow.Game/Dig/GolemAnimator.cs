namespace Burrow.Game.Dig;

/// <summary>
/// Sets the triggers of the golem's animator ("TakeDamage", "Die") and reports the states it enters and leaves
/// ("Idle", "Take Damage", "Die") through <see cref="StateEntered"/> and <see cref="StateExited"/>.
/// </summary>
public sealed class GolemAnimator : AnimationStateReader
{
    public static readonly int TakeDamage = Engine.Animation.Animator.StringToHash("TakeDamage");
    public static readonly int Die = Engine.Animation.Animator.StringToHash("Die");
    public static readonly int Idle = Engine.Animation.Animator.StringToHash("Idle");

    // The state is named with a space, unlike its trigger.
    public GolemAnimator()
        : base(("Die", AnimatorState.Die), ("Take Damage", AnimatorState.TakeDamage), ("Idle", AnimatorState.Idle))
    {
    }

    public void PlayTakeDamage() => Animator?.SetTrigger(TakeDamage);

    public void PlayDie() => Animator?.SetTrigger(Die);
}
