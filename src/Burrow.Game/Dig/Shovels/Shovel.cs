using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Game.Persistence;

namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// The dig side of a shovel object (the board side is its <c>MergebleObject</c>). Its rigid body is kinematic while
/// the shovel stands on the board; the drop makes it dynamic so that gravity takes it into the shaft.
/// </summary>
public abstract class Shovel : Behaviour
{
    private Rigidbody? _rigidbody;
    private int _damage = 1;
    private IStorage? _storage;

    /// <summary>Set by the kinds' <see cref="NewItemDiscovered"/> only.</summary>
    protected bool _isOpen;

    public Rigidbody Rigidbody => _rigidbody ?? throw new InvalidOperationException($"shovel '{GameObject.Name}' has no rigid body");

    /// <summary>Hit points a block or the boss loses per contact with this shovel.</summary>
    public int Damage => _damage;

    public bool IsOpen => _isOpen;

    /// <summary>The storage handed over at creation.</summary>
    public IStorage? Storage => _storage;

    public void SetStorage(IStorage storage) => _storage = storage;

    public virtual void NewItemDiscovered()
    {
    }

    internal void Author(Rigidbody rigidbody, int damage)
    {
        _rigidbody = rigidbody;
        _damage = damage;
    }
}
