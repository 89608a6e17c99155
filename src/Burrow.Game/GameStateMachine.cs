namespace Burrow.Game;

/// <summary>
/// The one state machine of the game. Each state type has exactly one instance for the whole run, built when the
/// machine is built; entering exits the active state, makes the target active and only then enters it, so a state
/// may enter another from inside its own <c>Enter</c>. Entering the active state runs its <c>Exit</c>, then its
/// <c>Enter</c> again on the same object.
/// </summary>
public class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states;
    private IExitableState? _activeState;

    /// <summary>Builds the machine over the states <paramref name="buildStates"/> creates, in its order.</summary>
    public GameStateMachine(Func<GameStateMachine, IReadOnlyList<IExitableState>> buildStates)
    {
        var states = buildStates(this);
        var map = new Dictionary<Type, IExitableState>(states.Count);
        for (var i = 0; i < states.Count; i++)
        {
            if (!map.TryAdd(states[i].GetType(), states[i]))
            {
                throw new InvalidOperationException($"the state machine holds two states of type {states[i].GetType().Name}");
            }
        }

        // Published only now: bootstrap registers services while the later states are still being created.
        _states = map;
    }

    /// <summary>The state entered last, or null before the first entry.</summary>
    public IExitableState? ActiveState => _activeState;

    public void Enter<TState>()
        where TState : class, IState
    {
        var state = ChangeState<TState>();
        state.Enter();
    }

    public void Enter<TState, TPayload>(TPayload payload)
        where TState : class, IPayloadedState<TPayload>
    {
        var state = ChangeState<TState>();
        state.Enter(payload);
    }

    private TState ChangeState<TState>()
        where TState : class, IExitableState
    {
        _activeState?.Exit();
        var state = GetState<TState>();
        _activeState = state;
        return state;
    }

    private TState GetState<TState>()
        where TState : class, IExitableState =>
        _states.TryGetValue(typeof(TState), out var state)
            ? (TState)state
            : throw new KeyNotFoundException($"the state machine holds no state of type {typeof(TState).Name}");
}
