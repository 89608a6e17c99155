using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Game.Audio;
using Burrow.Game.Dig.Shovels;

namespace Burrow.Game.Dig;

/// <summary>
/// The golem of a boss level. Its health bar shows its hit points against its maximum; world building raises the
/// maximum by percentages (integers, truncated toward zero), which also restores the current health to it. Every
/// shovel that touches it loses the boss's damage and is thrown back up; at 0 the boss is defeated, lets shovels
/// through, and plays its death, after which it hides its bar and then its whole object.
/// </summary>
public sealed class Boss : Behaviour, IShovelTarget
{
    private GolemAnimator? _golemAnimator;
    private UISlider? _healthBar;
    private int _damage = 1;
    private Collider? _selfCollider;
    private int _maxHealth = 10;
    private int _currentHealth;
    private Action<AnimatorState>? _onEntered;
    private Action<AnimatorState>? _onExited;

    public bool IsDefeated { get; private set; }

    public int MaxHealth => _maxHealth;

    public int CurrentHealth => _currentHealth;

    /// <summary>Hit points a shovel loses per contact with the boss.</summary>
    public int Damage => _damage;

    public UISlider? HealthBar => _healthBar;

    public Collider? SelfCollider => _selfCollider;

    public GolemAnimator? GolemAnimator => _golemAnimator;

    public void Initialize(int maxHealth)
    {
        _maxHealth = maxHealth;
        _currentHealth = maxHealth;
        _healthBar?.SetValue(maxHealth, maxHealth);
    }

    public void RaiseHealthBoss(int percent)
    {
        // Saturates instead of wrapping to a boss that dies at the first blow.
        _maxHealth = (int)Math.Clamp(_maxHealth + ((long)_maxHealth * percent / 100), int.MinValue, int.MaxValue);
        Initialize(_maxHealth);
    }

    bool IShovelTarget.TakeBlow(int damage)
    {
        TakeDamage(damage);
        return false;
    }

    public void TakeDamage(int damage)
    {
        _currentHealth -= damage;
        GameSounds.Of(Runtime).Play(SoundEffect.BossHit);
        if (_currentHealth <= 0)
        {
            _currentHealth = 0;
            if (_selfCollider is not null)
            {
                _selfCollider.Enabled = false;
            }

            _golemAnimator?.PlayDie();
            IsDefeated = true;
        }

        _healthBar?.SetValue(_currentHealth, _maxHealth);
    }

    internal void Author(BossAuthoring authoring)
    {
        _golemAnimator = authoring.GolemAnimator;
        _healthBar = authoring.HealthBar;
        _selfCollider = authoring.SelfCollider;
        _damage = authoring.Damage;
    }

    protected override void Awake()
    {
        _onEntered = OnStateEntered;
        _onExited = OnStateExited;
        if (_golemAnimator is not null)
        {
            _golemAnimator.StateEntered += _onEntered;
            _golemAnimator.StateExited += _onExited;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var shovel = other.GetComponent<Shovel>();
        if (shovel is null)
        {
            return;
        }

        shovel.TakeDamage(_damage);
        shovel.SetSpeed();
        _golemAnimator?.PlayTakeDamage();
    }

    private void OnStateEntered(AnimatorState state)
    {
        if (state != AnimatorState.Die)
        {
            return;
        }

        _golemAnimator!.StateEntered -= _onEntered;
        _healthBar?.GameObject.SetActive(false);
    }

    private void OnStateExited(AnimatorState state)
    {
        if (state != AnimatorState.Die)
        {
            return;
        }

        _golemAnimator!.StateExited -= _onExited;
        GameObject.SetActive(false);
    }
}
