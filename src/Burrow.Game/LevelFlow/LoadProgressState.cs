using Burrow.Game.Persistence;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// Hands over from bootstrap to level loading. The saved progress is read when the storage service is created, so
/// nothing waits here: the callback runs within <see cref="Enter"/>.
/// </summary>
public class LoadProgressState : IState
{
    private readonly GameStateMachine _gameStateMachine;
    private readonly IStorage _storage;
    private readonly ICoroutineRunner _coroutineRunner;

    public LoadProgressState(GameStateMachine gameStateMachine, IStorage storage, ICoroutineRunner coroutineRunner)
    {
        _gameStateMachine = gameStateMachine;
        _storage = storage;
        _coroutineRunner = coroutineRunner;
    }

    public void Enter() => LoadProgressOrInitNew(OnProgressReady);

    public void Exit()
    {
    }

    private static void LoadProgressOrInitNew(Action? onLoaded) => onLoaded?.Invoke();

    private void OnProgressReady() => _gameStateMachine.Enter<LoadLevelState>();
}
