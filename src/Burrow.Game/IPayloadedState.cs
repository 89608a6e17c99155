/*
 * Takes a value on entry, after the previously active state has exited.
 */
namespace Burrow.Game;

public interface IPayloadedState<in TPayload> : IExitableState
{
    void Enter(TPayload payload);
}
