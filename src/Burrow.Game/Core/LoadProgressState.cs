namespace Burrow.Game.Core;

/// <summary>
/// Hands over from bootstrap to level loading. The saved progress is read when the storage service is created, so
/// nothing waits here: the callback runs within <see cref="Enter"/>.
/// </summary>
public class LoadProgressState : IState
{
    private readonly GameStateMachine _gameStateMachine;
    private readonly ICoroutineRunner _coroutineRunner;

    public LoadProgressState(GameStateMachine gameStateMachine, ICoroutineRunner coroutineRunner)
    {
        _gameStateMachine = gameStateMachine;
        _coroutineRunner = coroutineRunner;
    }

    public void Enter() => LoadProgressOrInitNew(OnProgressReady);

    public void Exit()
    {
    }

    private static void LoadProgressOrInitNew(Action? onLoaded) => onLoaded?.Invoke();

    private void OnProgressReady()
    {
        // The machine holds no level-loading state yet, so the loading screen stays up with this state active.
    }
}
