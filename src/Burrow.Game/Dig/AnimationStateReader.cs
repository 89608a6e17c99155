using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>
/// What the golem's and the chest's animator components share: the animator beside them, and the states it enters
/// and leaves, told apart by their hashes and reported through <see cref="StateEntered"/> and <see cref="StateExited"/>.
/// </summary>
public abstract class AnimationStateReader : Behaviour, IAnimationStateReader
{
    private readonly int[] _stateHashes;
    private readonly AnimatorState[] _states;

    /// <param name="states">Each state of the animator by its name, with the state it is reported as.</param>
    protected AnimationStateReader(params ReadOnlySpan<(string Name, AnimatorState State)> states)
    {
        _stateHashes = new int[states.Length];
        _states = new AnimatorState[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            _stateHashes[i] = Engine.Animation.Animator.StringToHash(states[i].Name);
            _states[i] = states[i].State;
        }
    }

    public event Action<AnimatorState>? StateEntered;

    public event Action<AnimatorState>? StateExited;

    public AnimatorState State { get; private set; }

    protected Engine.Animation.Animator? Animator { get; private set; }

    public void EnteredState(int stateHash)
    {
        State = StateFor(stateHash);
        StateEntered?.Invoke(State);
    }

    public void ExitedState(int stateHash)
    {
        State = StateFor(stateHash);
        StateExited?.Invoke(State);
    }

    protected override void Awake() => Animator = GetComponent<Engine.Animation.Animator>();

    /// <summary>The state of this animator whose name has <paramref name="stateHash"/>, or Unknown.</summary>
    private AnimatorState StateFor(int stateHash)
    {
        for (var i = 0; i < _stateHashes.Length; i++)
        {
            if (_stateHashes[i] == stateHash)
            {
                return _states[i];
            }
        }

        return AnimatorState.Unknown;
    }
}
