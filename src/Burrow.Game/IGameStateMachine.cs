namespace Burrow.Game;

/// <summary>Enters states by type; entering exits the active state first.</summary>
public interface IGameStateMachine : IService
{
    void Enter<TState>()
        where TState : class, IState;

    void Enter<TState, TPayload>(TPayload payload)
        where TState : class, IPayloadedState<TPayload>;
}
