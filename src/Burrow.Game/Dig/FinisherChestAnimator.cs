using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>
/// Sets the triggers of the chest model's animator ("Idle", "Hit", "Open") and reports the states it enters and
/// leaves ("ChestIdle", "ChestHit", "ChestOpen") through <see cref="StateEntered"/> and <see cref="StateExited"/>.
/// </summary>
public sealed class FinisherChestAnimator : Behaviour, IAnimationStateReader
{
    public static readonly int Idle = Engine.Animation.Animator.StringToHash("Idle");
    public static readonly int Hit = Engine.Animation.Animator.StringToHash("Hit");
    public static readonly int Open = Engine.Animation.Animator.StringToHash("Open");

    private readonly int _isleStateHash = Engine.Animation.Animator.StringToHash("ChestIdle");
    private readonly int _hitStateHash = Engine.Animation.Animator.StringToHash("ChestHit");
    private readonly int _openStateHash = Engine.Animation.Animator.StringToHash("ChestOpen");
    private Engine.Animation.Animator? _animator;

    public event Action<AnimatorState>? StateEntered;

    public event Action<AnimatorState>? StateExited;

    public AnimatorState State { get; private set; }

    /// <summary>Back to idle; a hit or open request still pending is dropped, so that it cannot reopen the chest later.</summary>
    public void PlayIdle()
    {
        if (_animator is null)
        {
            return;
        }

        _animator.ResetTrigger(Hit);
        _animator.ResetTrigger(Open);
        _animator.SetTrigger(Idle);
    }

    public void PlayHit() => _animator?.SetTrigger(Hit);

    public void PlayOpen() => _animator?.SetTrigger(Open);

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

        if (stateHash == _openStateHash)
        {
            return AnimatorState.Open;
        }

        return stateHash == _hitStateHash ? AnimatorState.Hit : AnimatorState.Unknown;
    }
}
