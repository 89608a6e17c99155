using Burrow.Engine.Objects;

namespace Burrow.Engine.Animation;

/// <summary>
/// The visible motion of an animator state, made in code: a length, a loop flag and a function that poses the
/// animated object (the animator's transform is passed in; children are reached from it) for a normalized time:
/// 0..1 over one play, wrapping for a looping clip and holding at 1 for one that does not loop.
/// </summary>
public sealed class AnimationClip
{
    private readonly Action<Transform, float> _sample;

    public AnimationClip(float duration, bool loop, Action<Transform, float> sample)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a clip lasts a finite number of seconds, at least 0");
        }

        ArgumentNullException.ThrowIfNull(sample);
        Duration = duration;
        Loop = loop;
        _sample = sample;
    }

    /// <summary>Seconds of one play.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Poses <paramref name="root"/> at <paramref name="normalizedTime"/> (0..1).</summary>
    public void Sample(Transform root, float normalizedTime) => _sample(root, normalizedTime);
}
