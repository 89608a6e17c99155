/*
 * Enters without a payload, once GameStateMachine has made the state active.
 */
namespace Burrow.Game;

public interface IState : IExitableState
{
    void Enter();
}
