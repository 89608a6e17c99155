/*
 * Common base by which the state machine stores every state and exits the active one.
 */
namespace Burrow.Game.Core;

public interface IExitableState
{
    void Exit();
}
