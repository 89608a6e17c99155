namespace Burrow.Engine.Animation;

/// <summary>
/// Code attached to states of an <see cref="AnimatorController"/>. Every animator that plays the controller makes its
/// own instances (so a behaviour may keep per-object fields). When a transition happens, the left state's behaviours
/// get <see cref="OnStateExit"/> first, then the entered state's get <see cref="OnStateEnter"/>, each in the order
/// they were added; a transition from a state to itself reports both. Reports run in the animator update.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
    }
}
