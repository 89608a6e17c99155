using System.Numerics;
using Burrow.Engine.Animation;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering.Particles;
using Burrow.Game.Board;
using Burrow.Game.Persistence;

namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// The dig side of a shovel object (the board side is its <see cref="MergebleObject"/>). Its rigid body is kinematic
/// while the shovel stands on the board, and a kinematic shovel ignores every contact; the drop makes it dynamic so
/// that gravity takes it into the shaft. A falling shovel strikes each block it enters and bounces up when the block
/// survives, strikes the boss, and breaks when its hit points run out: its object goes inactive and out of play.
/// </summary>
public abstract class Shovel : Behaviour
{
    public const string StartRotation = "StartRotation";

    private static readonly int StartRotationHash = Animator.StringToHash(StartRotation);

    private int _health;
    private Rigidbody _rigidbody = null!;
    private int _damage = 1;
    private float _speed;
    private Animator? _animator;
    private ParticleSystem? _particleSystem;
    private IStorage? _storage;
    private bool _isAnimationStarted;

    /// <summary>Set by the kinds' <see cref="NewItemDiscovered"/> only.</summary>
    protected bool _isOpen;

    public Rigidbody Rigidbody => _rigidbody;

    /// <summary>Hit points a block or the boss loses per contact with this shovel.</summary>
    public int Damage => _damage;

    /// <summary>Hit points left; exactly 0 once the shovel broke.</summary>
    public int Health => _health;

    public bool IsOpen => _isOpen;

    /// <summary>The storage handed over at creation.</summary>
    public IStorage? Storage => _storage;

    public void SetStorage(IStorage storage) => _storage = storage;

    public virtual void NewItemDiscovered()
    {
    }

    public void TakeDamage(int damage)
    {
        _health -= damage;
        if (_health > 0)
        {
            return;
        }

        if (_particleSystem is not null)
        {
            // The effect leaves the shovel for the scene, so it plays on after the shovel is gone.
            var position = Transform.Position;
            _particleSystem.Detach();
            _particleSystem.Transform.Position = position;
            _particleSystem.Transform.Rotation = Quaternion.Identity;
            _particleSystem.Play();
            _particleSystem = null;
        }

        _health = 0;
        GameObject.SetActive(false);
    }

    /// <summary>The bounce: the shovel stops and is thrown straight up, spinning.</summary>
    public void SetSpeed()
    {
        var body = Rigidbody;
        body.Velocity = Vector3.Zero;
        body.AddForce(new Vector3(0f, _speed, 0f), ForceMode.Impulse);
        if (!_isAnimationStarted)
        {
            PlayAnimation();
        }
    }

    internal void Author(ShovelAuthoring authoring)
    {
        _rigidbody = authoring.Rigidbody;
        _health = authoring.Health;
        _damage = authoring.Damage;
        _speed = authoring.Speed;
        _animator = authoring.Animator;
        _particleSystem = authoring.ParticleSystem;
        _isAnimationStarted = authoring.IsAnimationStarted;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Rigidbody.IsKinematic)
        {
            return;
        }

        if (other.GetComponent<IShovelTarget>() is { } target && target.TakeBlow(_damage))
        {
            SetSpeed();
        }
    }

    private void PlayAnimation() => _animator?.SetTrigger(StartRotationHash);
}
