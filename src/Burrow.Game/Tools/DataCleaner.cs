using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;

namespace Burrow.Game.Tools;

/// <summary>
/// Developer keys of a level scene: Backspace clears every saved value and starts again from the fresh record,
/// N jumps to the next level, R reloads the current one. Keys are tested in that order and several may act in one
/// frame.
/// </summary>
public class DataCleaner : Behaviour
{
    private IStorage? _storage;
    private IGameStateMachine? _gameStateMachine;

    public void ClearData()
    {
        _storage?.ClearData();
        _gameStateMachine?.Enter<LoadProgressState>();
    }

    public void LoadNextLevel() => _gameStateMachine?.Enter<LoadNextLevelState>();

    public void ReloadLevel() => _gameStateMachine?.Enter<ReloadState>();

    protected override void Awake()
    {
        _storage = AllServices.Container.Single<IStorage>();
        _gameStateMachine = AllServices.Container.Single<IGameStateMachine>();
    }

    protected override void Update()
    {
        var keyboard = Runtime.Keyboard;
        if (keyboard.WasPressedThisFrame(Key.Backspace))
        {
            ClearData();
        }

        if (keyboard.WasPressedThisFrame(Key.N))
        {
            LoadNextLevel();
        }

        if (keyboard.WasPressedThisFrame(Key.R))
        {
            ReloadLevel();
        }
    }
}
