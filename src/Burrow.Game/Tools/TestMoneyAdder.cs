/*
 * Adds a fixed amount to the soft balance in storage, once from Start and again on each press of
 * M.
 */
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Game.Persistence;

namespace Burrow.Game.Tools;

/// <summary>Developer coins: a fixed amount each time the scene is created, and again on every M.</summary>
public class TestMoneyAdder : Behaviour
{
    private int _addedSoftAmount;
    private IStorage? _storage;

    /// <summary>
    /// Read at each payment, so it must be set before Start to count in the first one; unset, it
    /// adds 0.
    /// </summary>
    public int AddedSoftAmount
    {
        get => _addedSoftAmount;
        set => _addedSoftAmount = value;
    }

    public void AddSoft()
    {
        // Null until Start has run; an earlier call adds nothing.
        if (_storage is not null)
        {
            _storage.SetSoft(_storage.GetSoft() + _addedSoftAmount);
        }
    }

    protected override void Start()
    {
        _storage = AllServices.Container.Single<IStorage>();
        AddSoft();
    }

    protected override void Update()
    {
        if (Runtime.Keyboard.WasPressedThisFrame(Key.M))
        {
            AddSoft();
        }
    }
}
