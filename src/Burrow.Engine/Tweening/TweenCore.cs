using Burrow.Engine.Objects;

namespace Burrow.Engine.Tweening;

/// <summary>
/// One pooled tween or sequence. The manager reuses these objects; <see cref="Generation"/> rises with each reuse so
/// that handles to an earlier use are refused. The timeline of one tween is: its delay, then its loops, each of
/// <see cref="Duration"/> seconds; the start value is read when the delay has passed (for a tween in a sequence:
/// when the sequence first reaches it).
/// </summary>
internal sealed partial class TweenCore
{
    public TweenCore(TweenManager manager, int slot)
    {
        Manager = manager;
        Slot = slot;
    }

    public TweenManager Manager { get; }

    public int Slot { get; }

    public int Generation;
    public TweenLife Life;
    public TweenKind Kind;

    /// <summary>Slot of the sequence that plays this tween, or -1 for a tween the manager plays itself.</summary>
    public int ParentSlot = -1;

    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public Func<float, float>? CustomEase;
    public bool UnscaledTime;
    public double Elapsed;
    public bool StartedUp;

    /// <summary>Local time this tween was last evaluated at by its sequence (NaN: never).</summary>
    public double LastNestedElapsed = double.NaN;

    /// <summary>Set while the manager advances this tween, so that a completing kill from a callback waits for it.</summary>
    public bool Busy;
    public bool CompleteRequested;

    public Action? Completed;

    /// <summary>The component whose destruction stops this tween silently.</summary>
    public Component? Link;

    public double FullLength => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    /// <summary>Clears every field for a new use; the generation moves on.</summary>
    public void Reset(TweenKind kind, float duration, Ease ease)
    {
        Generation++;
        Life = TweenLife.Live;
        Kind = kind;
        ParentSlot = -1;
        Duration = duration;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = ease;
        CustomEase = null;
        UnscaledTime = false;
        Elapsed = 0;
        StartedUp = false;
        LastNestedElapsed = double.NaN;
        Busy = false;
        CompleteRequested = false;
        Completed = null;
        Link = null;
        ClearValues();
        ClearSequence();
    }

    /// <summary>Drops the references a finished tween holds, so that the pool keeps nothing alive.</summary>
    public void Release()
    {
        Life = TweenLife.Free;
        Completed = null;
        Link = null;
        CustomEase = null;
        ClearValues();
        ClearSequence();
    }

    /// <summary>True when the tween, or any part of a sequence, belongs to a destroyed component.</summary>
    public bool IsLinkBroken()
    {
        if (Link is { IsDestroyed: true })
        {
            return true;
        }

        if (Kind != TweenKind.Sequence)
        {
            return false;
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            var slot = _entries[i].Slot;
            if (slot >= 0 && Manager.CoreAt(slot).IsLinkBroken())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves to <paramref name="elapsed"/> seconds since the start (delay included); true once the end is reached.</summary>
    public bool GoTo(double elapsed)
    {
        Elapsed = elapsed;
        if (elapsed < Delay)
        {
            if (StartedUp)
            {
                // Only a sequence playing backward brings a started tween back before its delay.
                Apply(0.0, 0);
            }

            return false;
        }

        EnsureStartedUp();
        var t = elapsed - Delay;
        if (Duration <= 0f)
        {
            Apply(1.0, 0);
            return true;
        }

        if (Loops >= 0 && t >= (double)Duration * Loops)
        {
            Apply(EndPosition(), Loops - 1);
            return true;
        }

        var loop = (long)Math.Floor(t / Duration);
        var position = (t - (loop * (double)Duration)) / Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            position = 1.0 - position;
        }

        Apply(position, loop);
        return false;
    }

    /// <summary>Jumps to the final state: the end of the last loop, or of the current one for an endless tween.</summary>
    public void GoToEnd()
    {
        if (Loops >= 0)
        {
            GoTo(FullLength);
            return;
        }

        EnsureStartedUp();
        Apply(1.0, (long)Math.Floor(Math.Max(0.0, Elapsed - Delay) / Math.Max(Duration, float.Epsilon)));
    }

    private void EnsureStartedUp()
    {
        if (!StartedUp)
        {
            StartedUp = true;
            Startup();
        }
    }

    private double EndPosition() => LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0.0 : 1.0;

    private float Eased(double position)
    {
        var p = (float)position;
        return CustomEase is not null ? CustomEase(p) : EaseFunctions.Evaluate(Ease, p);
    }

    private void Apply(double position, long loop)
    {
        if (Kind == TweenKind.Sequence)
        {
            DriveSequence(Math.Clamp(Eased(position), 0f, 1f) * (double)Duration, loop);
        }
        else
        {
            ApplyValue(Eased(position));
        }
    }
}
