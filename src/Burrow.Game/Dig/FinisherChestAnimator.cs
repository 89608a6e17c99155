using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>Sets the triggers of the chest model's animator: "Idle", "Hit" and "Open".</summary>
public sealed class FinisherChestAnimator : Behaviour
{
    public static readonly int Idle = Engine.Animation.Animator.StringToHash("Idle");
    public static readonly int Hit = Engine.Animation.Animator.StringToHash("Hit");
    public static readonly int Open = Engine.Animation.Animator.StringToHash("Open");

    private Engine.Animation.Animator? _animator;

    public void PlayIdle() => _animator?.SetTrigger(Idle);

    public void PlayHit() => _animator?.SetTrigger(Hit);

    public void PlayOpen() => _animator?.SetTrigger(Open);

    protected override void Awake() => _animator = GetComponent<Engine.Animation.Animator>();
}
