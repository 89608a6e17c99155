using Burrow.Engine;

namespace Burrow.Game.Core;

/// <summary>The game's plain-object root: the scene loader and the state machine built over the service container and the engine run.</summary>
public class Game
{
    public readonly GameStateMachine StateMachine;

    public Game(ICoroutineRunner coroutineRunner, Runtime runtime)
    {
        var sceneLoader = new SceneLoader(coroutineRunner, runtime);
        StateMachine = new GameStateMachine(machine => GameStates.Build(machine, sceneLoader, coroutineRunner, AllServices.Container, runtime));
    }
}
