using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>
/// What the golem's and the chest's animator components share: the animator beside them, and the states it enters
/// and leaves, told apart by their hashes and reported through <see cref="StateEntered"/> and <see cref="StateExited"/>.
/// </summary>
public abstract class AnimationStateReader : Behaviour, IAnimationStateReader
{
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
    protected abstract AnimatorState StateFor(int stateHash);
}
