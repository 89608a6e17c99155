using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>
/// Sets the triggers of the golem's animator ("TakeDamage", "Die") and reports the states it enters and leaves
/// ("Idle", "Take Damage", "Die") through <see cref="StateEntered"/> and <see cref="StateExited"/>.
/// </summary>
public sealed class GolemAnimator : Behaviour, IAnimationStateReader
{
    public static readonly int TakeDamage = Engine.Animation.Animator.StringToHash("TakeDamage");
    public static readonly int Die = Engine.Animation.Animator.StringToHash("Die");
    public static readonly int Idle = Engine.Animation.Animator.StringToHash("Idle");

    private readonly int _dieStateHash = Engine.Animation.Animator.StringToHash("Die");
    private readonly int _takeDamageStateHash = Engine.Animation.Animator.StringToHash("Take Damage");
    private readonly int _isleStateHash = Engine.Animation.Animator.StringToHash("Idle");
    private Engine.Animation.Animator? _animator;

    public event Action<AnimatorState>? StateEntered;

    public event Action<AnimatorState>? StateExited;

    public AnimatorState State { get; private set; }

    public void PlayTakeDamage() => _animator?.SetTrigger(TakeDamage);

    public void PlayDie() => _animator?.SetTrigger(Die);

    public void EnteredState(int stateHash)
    {
        State = StateFor(stateHash);
        StateEntered?.Invoke(State);
    }

    public void ExitedState(int stateHash)
    {
        State = StateFor(stateHash);
        StateExited?.Invoke(State);
    }

    protected override void Awake() => _animator = GetComponent<Engine.Animation.Animator>();

    private AnimatorState StateFor(int stateHash)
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
