using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>Sets the triggers of the chest model's animator: "Idle", "Hit" and "Open" (states "ChestIdle", "ChestHit", "ChestOpen").</summary>
public sealed class FinisherChestAnimator : Behaviour
{
    public static readonly int Idle = Engine.Animation.Animator.StringToHash("Idle");
    public static readonly int Hit = Engine.Animation.Animator.StringToHash("Hit");
    public static readonly int Open = Engine.Animation.Animator.StringToHash("Open");

    private Engine.Animation.Animator? _animator;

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

    protected override void Awake() => _animator = GetComponent<Engine.Animation.Animator>();
}
