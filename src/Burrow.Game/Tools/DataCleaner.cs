using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Game.Core;
using Burrow.Game.Persistence;

namespace Burrow.Game.Tools;

/// <summary>Developer keys of a level scene: Backspace clears every saved value and starts again from the fresh record.</summary>
public class DataCleaner : Behaviour
{
    private IStorage? _storage;
    private IGameStateMachine? _gameStateMachine;

    public void ClearData()
    {
        _storage?.ClearData();
        _gameStateMachine?.Enter<LoadProgressState>();
    }

    protected override void Awake()
    {
        _storage = AllServices.Container.Single<IStorage>();
        _gameStateMachine = AllServices.Container.Single<IGameStateMachine>();
    }

    protected override void Update()
    {
        if (Runtime.Keyboard.WasPressedThisFrame(Key.Backspace))
        {
            ClearData();
        }
    }
}
