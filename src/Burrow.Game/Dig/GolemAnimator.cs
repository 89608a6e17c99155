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

    private readonly int _dieStateHash = Engine.Animation.Animator.StringToHash("Die");
    private readonly int _takeDamageStateHash = Engine.Animation.Animator.StringToHash("Take Damage");
    private readonly int _isleStateHash = Engine.Animation.Animator.StringToHash("Idle");

    public void PlayTakeDamage() => Animator?.SetTrigger(TakeDamage);

    public void PlayDie() => Animator?.SetTrigger(Die);

    protected override AnimatorState StateFor(int stateHash)
    {
        if (stateHash == _isleStateHash)
        {
            return AnimatorState.Idle;
        }

        if (stateHash == _dieStateHash)
        {
            return AnimatorState.Die;
        }

        return stateHash == _takeDamageStateHash ? AnimatorState.TakeDamage : AnimatorState.Unknown;
    }
}
