/*
 * Lets GameStateMachine leave the active state without knowing how it was entered.
 */
namespace Burrow.Game;

public interface IExitableState
{
    void Exit();
}
