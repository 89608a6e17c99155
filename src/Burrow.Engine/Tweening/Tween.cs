using Burrow.Engine.Objects;

namespace Burrow.Engine.Tweening;

/// <summary>
/// A handle to a tween or sequence in the pool. It carries the slot's generation: once its tween has finished or was
/// killed, the handle refers to nothing (every call is ignored, <see cref="IsActive"/> is false), even after the slot
/// is reused. The default handle is "no tween". Settings return the handle, so they chain.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenManager? _manager;
    private readonly int _slot;
    private readonly int _generation;

    internal Tween(TweenManager manager, int slot, int generation)
    {
        _manager = manager;
        _slot = slot;
        _generation = generation;
    }

    /// <summary>True while the tween plays or waits out its delay.</summary>
    public bool IsActive => TryGetCore(out _);

    /// <summary>Seconds of one loop (for a sequence: its whole timeline), or 0 for no tween.</summary>
    public float Duration => TryGetCore(out var core) ? core.Duration : 0f;

    /// <summary>Seconds before the tween starts; once only, not per loop.</summary>
    public Tween SetDelay(float seconds)
    {
        TweenManager.ValidateSeconds(seconds, nameof(seconds));
        if (TryGetTimingCore(out var core))
        {
            core.Delay = seconds;
        }

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: endless); with <see cref="LoopType.Yoyo"/> each direction is one loop.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops must be -1 (endless) or at least 1");
        }

        if (TryGetTimingCore(out var core))
        {
            core.Loops = loops;
            core.LoopType = loopType;
        }

        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (TryGetCore(out var core))
        {
            core.Ease = ease;
            core.CustomEase = null;
        }

        return this;
    }

    /// <summary>Eases by a curve over progress 0..1 (an authored curve); it should map 0 to 0 and 1 to 1.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (TryGetCore(out var core))
        {
            core.CustomEase = curve;
        }

        return this;
    }

    /// <summary>With true the tween advances by real time, unaffected by the time scale (pause menus).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        if (TryGetCore(out var core))
        {
            core.UnscaledTime = unscaledTime;
        }

        return this;
    }

    /// <summary>Stops the tween silently once <paramref name="component"/> (or its object) is destroyed.</summary>
    public Tween SetLink(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (TryGetCore(out var core))
        {
            core.Link = component;
        }

        return this;
    }

    public Tween SetLink(GameObject gameObject) => SetLink(gameObject.Transform);

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end (not when killed without completing).</summary>
    public Tween OnComplete(Action callback)
    {
        if (TryGetCore(out var core))
        {
            core.Completed = callback;
        }

        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> false it stays where it is and no callback runs; with true it
    /// first jumps to its end (callbacks of a sequence on the way fire) and runs its completion callback.
    /// A tween inside a sequence is played by the sequence and ignores this; kill the sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (TryGetCore(out var core))
        {
            core.Manager.Kill(core, complete);
        }
    }

    public bool Equals(Tween other) => _manager == other._manager && _slot == other._slot && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_slot, _generation);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    internal bool TryGetCore(out TweenCore core)
    {
        if (_manager is not null)
        {
            return _manager.TryGet(_slot, _generation, out core);
        }

        core = null!;
        return false;
    }

    internal bool TryGetCore(TweenManager manager, out TweenCore core)
    {
        if (_manager != manager)
        {
            core = null!;
            return false;
        }

        return TryGetCore(out core);
    }

    private bool TryGetTimingCore(out TweenCore core)
    {
        if (!TryGetCore(out core))
        {
            return false;
        }

        if (core.ParentSlot >= 0)
        {
            throw new InvalidOperationException("the timing of a tween is fixed once it is in a sequence; set it before adding it");
        }

        return true;
    }
}
