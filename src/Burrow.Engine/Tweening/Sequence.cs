using Burrow.Engine.Objects;

namespace Burrow.Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens and callbacks placed on one timeline, played as one tween. Build it in the frame it
/// is created; once it plays it cannot change. Its length is the end of its longest part (or the appended intervals),
/// and its completion callback runs when the playhead gets there. Parts keep their own ease, delay and loops;
/// the sequence's own ease (linear by default) shapes its whole timeline.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(Tween tween) => _tween = tween;

    public Tween Tween => _tween;

    public bool IsActive => _tween.IsActive;

    /// <summary>Seconds of the timeline so far.</summary>
    public float Duration => _tween.Duration;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    /// <summary>Places <paramref name="part"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween part)
    {
        if (TryGetCore(out var core))
        {
            core.Manager.AddToSequence(core, core.Duration, part);
        }

        return this;
    }

    /// <summary>Places <paramref name="part"/> at the same time as the part added last.</summary>
    public Sequence Join(Tween part)
    {
        if (TryGetCore(out var core))
        {
            core.Manager.AddToSequence(core, core.LastInsertTime, part);
        }

        return this;
    }

    /// <summary>Places <paramref name="part"/> at <paramref name="time"/> seconds; the timeline grows to hold it.</summary>
    public Sequence Insert(float time, Tween part)
    {
        TweenManager.ValidateSeconds(time, nameof(time));
        if (TryGetCore(out var core))
        {
            core.Manager.AddToSequence(core, time, part);
        }

        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (TryGetCore(out var core))
        {
            core.Manager.AddInterval(core, seconds);
        }

        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (TryGetCore(out var core))
        {
            core.Manager.AddCallback(core, core.Duration, callback);
        }

        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches <paramref name="time"/>; the timeline grows to it.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        TweenManager.ValidateSeconds(time, nameof(time));
        if (TryGetCore(out var core))
        {
            core.Manager.AddCallback(core, time, callback);
        }

        return this;
    }

    public Sequence SetDelay(float seconds) => new(_tween.SetDelay(seconds));

    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) => new(_tween.SetLoops(loops, loopType));

    public Sequence SetEase(Ease ease) => new(_tween.SetEase(ease));

    public Sequence SetUpdate(bool unscaledTime) => new(_tween.SetUpdate(unscaledTime));

    public Sequence SetLink(Component component) => new(_tween.SetLink(component));

    public Sequence OnComplete(Action callback) => new(_tween.OnComplete(callback));

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => _tween.Kill(complete);

    public bool Equals(Sequence other) => _tween.Equals(other._tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => _tween.GetHashCode();

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    private bool TryGetCore(out TweenCore core) => _tween.TryGetCore(out core);
}
