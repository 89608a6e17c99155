namespace Burrow.Game;

/// <summary>
/// The one state machine of the game. Each state type has exactly one instance for the whole run, built when the
/// machine is built; entering exits the active state, makes the target active and only then enters it, so a state
/// may enter another from inside its own <c>Enter</c>. Entering the active state runs its <c>Exit</c>, then its
/// <c>Enter</c> again on the same object. A state may also be entered by a step interface it implements (one that
/// extends <see cref="IState"/> or <see cref="IPayloadedState{TPayload}"/>): a slice below the states declares the
/// step it leads to and the state above implements it, so that the slice need not know the state.
/// </summary>
public class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states;

    /// <summary>Each step interface with the one state implementing it, or null when two or more do.</summary>
    private readonly Dictionary<Type, IExitableState?> _steps;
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
        _steps = StepsOf(states);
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
        where TState : class, IExitableState
    {
        if (_states.TryGetValue(typeof(TState), out var state))
        {
            return (TState)state;
        }

        if (!_steps.TryGetValue(typeof(TState), out var step))
        {
            throw new KeyNotFoundException($"the state machine holds no state of type {typeof(TState).Name}");
        }

        return step as TState
            ?? throw new InvalidOperationException($"the state machine holds two states implementing {typeof(TState).Name}");
    }

    private static Dictionary<Type, IExitableState?> StepsOf(IReadOnlyList<IExitableState> states)
    {
        var steps = new Dictionary<Type, IExitableState?>();
        for (var i = 0; i < states.Count; i++)
        {
            foreach (var step in states[i].GetType().GetInterfaces())
            {
                if (IsStep(step) && !steps.TryAdd(step, states[i]))
                {
                    steps[step] = null;
                }
            }
        }

        return steps;
    }

    private static bool IsStep(Type type) =>
        type != typeof(IState) && type != typeof(IExitableState) && typeof(IExitableState).IsAssignableFrom(type)
        && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IPayloadedState<>));
}
