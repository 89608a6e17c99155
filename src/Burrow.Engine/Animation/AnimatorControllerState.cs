namespace Burrow.Engine.Animation;

/// <summary>One state of a controller: its name and hash, its clip, its speed, its transitions and its behaviours.</summary>
internal sealed class AnimatorControllerState
{
    public AnimatorControllerState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public int Hash { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>Seconds of one play; 0 without a clip, so that an empty state is over as soon as it is entered.</summary>
    public float Length => Clip?.Duration ?? 0f;

    public List<AnimatorTransition> Transitions { get; } = new();

    public List<Func<StateMachineBehaviour>> Behaviours { get; } = new();
}
