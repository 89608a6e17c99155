namespace Burrow.Engine.Animation;

/// <summary>What an animator reports about one of its states.</summary>
/// <param name="ShortNameHash">The state's name hash (<see cref="Animator.StringToHash"/> of its name).</param>
/// <param name="NormalizedTime">Plays of the state's clip since it was entered (1.5: half way through the second play).</param>
/// <param name="Length">Seconds of one play of the state's clip (0 without a clip).</param>
/// <param name="Loop">Whether the clip loops.</param>
public readonly record struct AnimatorStateInfo(int ShortNameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash;
}
