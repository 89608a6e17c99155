namespace Burrow.Game.Core;

/// <summary>The game's plain-object root: the scene loader and the state machine built over the service container.</summary>
public class Game
{
    public readonly GameStateMachine StateMachine;

    public Game(ICoroutineRunner coroutineRunner)
    {
        var sceneLoader = new SceneLoader(coroutineRunner);
        StateMachine = new GameStateMachine(machine => GameStates.Build(machine, sceneLoader, coroutineRunner, AllServices.Container));
    }
}
