using Burrow.Engine.Physics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>
/// The golem of a boss level. Its health bar shows its hit points against its maximum; world building raises the
/// maximum by percentages (integers, truncated toward zero), which also restores the current health to it.
/// </summary>
public sealed class Boss : Behaviour
{
    private UISlider? _healthBar;
    private int _damage = 1;
    private Collider? _selfCollider;
    private int _maxHealth = 10;
    private int _currentHealth;

    public bool IsDefeated { get; private set; }

    public int MaxHealth => _maxHealth;

    public int CurrentHealth => _currentHealth;

    /// <summary>Hit points a shovel loses per contact with the boss.</summary>
    public int Damage => _damage;

    public UISlider? HealthBar => _healthBar;

    public Collider? SelfCollider => _selfCollider;

    public void Initialize(int maxHealth)
    {
        _maxHealth = maxHealth;
        _currentHealth = maxHealth;
        _healthBar?.SetValue(maxHealth, maxHealth);
    }

    public void RaiseHealthBoss(int percent)
    {
        _maxHealth = (int)(_maxHealth + ((long)_maxHealth * percent / 100));
        Initialize(_maxHealth);
    }

    internal void Author(UISlider healthBar, Collider selfCollider, int damage)
    {
        _healthBar = healthBar;
        _selfCollider = selfCollider;
        _damage = damage;
    }
}
