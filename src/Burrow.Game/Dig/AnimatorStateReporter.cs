using Burrow.Engine.Animation;

namespace Burrow.Game.Dig;

/// <summary>
/// Attached to animator states: reports entering and leaving its state, by the state's short-name hash, to the
/// <see cref="IAnimationStateReader"/> on the animator's object, found on the first report and kept.
/// </summary>
public sealed class AnimatorStateReporter : StateMachineBehaviour
{
    private IAnimationStateReader? _stateReader;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) =>
        Reader(animator)?.EnteredState(stateInfo.ShortNameHash);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) =>
        Reader(animator)?.ExitedState(stateInfo.ShortNameHash);

    private IAnimationStateReader? Reader(Animator animator) => _stateReader ??= animator.GetComponent<IAnimationStateReader>();
}
