/*
 * A state entered without data; its Enter may itself switch states, as BootstrapState's does.
 */
namespace Burrow.Game.Core;

public interface IState : IExitableState
{
    void Enter();
}
