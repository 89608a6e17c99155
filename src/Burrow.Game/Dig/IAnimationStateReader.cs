namespace Burrow.Game.Dig;

/// <summary>A component told by <see cref="AnimatorStateReporter"/> which animator state its object entered or left.</summary>
public interface IAnimationStateReader
{
    AnimatorState State { get; }

    void EnteredState(int stateHash);

    void ExitedState(int stateHash);
}
