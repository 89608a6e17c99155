using System.Numerics;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Timing;

namespace Burrow.Engine.Tweening;

/// <summary>
/// Creates and plays tweens and sequences. The runtime ticks it once per frame after the routines: each playing tween
/// advances by the frame's scaled time (real time with <see cref="Tween.SetUpdate"/>), applies its value, and on
/// reaching its end runs its completion callback. A tween created during a frame first moves in that frame's tween
/// update (one created by a tween callback, in the next). Callbacks may create and kill tweens freely.
/// A tween whose linked component (the transform of a transform tween) is destroyed stops silently.
/// Tweens live in a pool: a playing tween allocates nothing per frame, and a handle kept after its tween ended
/// refers to nothing even when the slot is reused.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly List<TweenCore> _slots = new();
    private readonly Stack<int> _free = new();
    private readonly List<int> _active = new();
    private readonly uint _seed;
    private uint _shakeCount;

    public TweenManager(int seed = 0) => _seed = (uint)seed;

    /// <summary>The ease of new tweens (sequences start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences playing on their own (parts of sequences not counted).</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _active.Count; i++)
            {
                var core = _slots[_active[i]];
                if (core.Life == TweenLife.Live && core.ParentSlot < 0)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>A tween of a float from its current value (read when it starts) to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(new Accessors<float>(getter, setter), static a => ((Accessors<float>)a).Get(), static (a, v) => ((Accessors<float>)a).Set(v), end, duration);
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(new Accessors<Vector3>(getter, setter), static a => ((Accessors<Vector3>)a).Get(), static (a, v) => ((Accessors<Vector3>)a).Set(v), end, duration);
    }

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(new Accessors<Color>(getter, setter), static a => ((Accessors<Color>)a).Get(), static (a, v) => ((Accessors<Color>)a).Set(v), end, duration);
    }

    /// <summary>
    /// A tween of a float of <paramref name="subject"/>; with static accessors (no captured state) it allocates nothing,
    /// which suits effects that restart all the time.
    /// </summary>
    public Tween To(object subject, Func<object, float> getter, Action<object, float> setter, float end, float duration)
    {
        var core = RentFor(subject, getter, setter, TweenKind.Float, duration);
        core.SubjectFloatGetter = getter;
        core.SubjectFloatSetter = setter;
        core.EndFloat = end;
        return Handle(core);
    }

    public Tween To(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration)
    {
        var core = RentFor(subject, getter, setter, TweenKind.Vector3, duration);
        core.SubjectVectorGetter = getter;
        core.SubjectVectorSetter = setter;
        core.EndVector = end;
        return Handle(core);
    }

    public Tween To(object subject, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration)
    {
        var core = RentFor(subject, getter, setter, TweenKind.Color, duration);
        core.SubjectColorGetter = getter;
        core.SubjectColorSetter = setter;
        core.EndColor = end;
        return Handle(core);
    }

    /// <summary>An empty sequence; fill it in the frame it is created, before it starts playing.</summary>
    public Sequence Sequence() => new(Handle(Rent(TweenKind.Sequence, 0f, Ease.Linear)));

    /// <summary>Kills every tween; with <paramref name="complete"/> each first jumps to its end and completes.</summary>
    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var core = _slots[_active[i]];
            if (core.Life == TweenLife.Live && core.ParentSlot < 0)
            {
                Kill(core, complete);
            }
        }
    }

    /// <summary>Advances every playing tween by one frame.</summary>
    public void Tick(Clock clock)
    {
        // Tweens started by callbacks during this pass wait for the next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _slots[_active[i]];
            if (core.Life != TweenLife.Live || core.ParentSlot >= 0)
            {
                continue;
            }

            if (core.IsLinkBroken())
            {
                core.KillTree();
                continue;
            }

            Advance(core, core.UnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);
        }

        Compact();
    }

    internal TweenCore CoreAt(int slot) => _slots[slot];

    internal uint NextShakeSeed() => unchecked((_seed * 0x9E3779B9u) + (++_shakeCount * 0x632BE5ABu));

    internal bool TryGet(int slot, int generation, out TweenCore core)
    {
        if (slot >= 0 && slot < _slots.Count)
        {
            core = _slots[slot];
            if (core.Generation == generation && core.Life == TweenLife.Live)
            {
                return true;
            }
        }

        core = null!;
        return false;
    }

    internal Tween Transform(Transform target, TransformChannel channel, int axisMask, Vector3 end, float duration)
    {
        var core = Rent(TweenKind.TransformVector, duration, DefaultEase);
        BindTarget(core, target, channel);
        core.AxisMask = axisMask;
        core.EndVector = end;
        return Handle(core);
    }

    internal Tween Rotate(Transform target, TransformChannel channel, Quaternion end, float duration)
    {
        var core = Rent(TweenKind.TransformRotation, duration, DefaultEase);
        BindTarget(core, target, channel);
        core.EndRotation = Quaternion.Normalize(end);
        return Handle(core);
    }

    internal Tween RotateEuler(Transform target, TransformChannel channel, Vector3 endEuler, float duration)
    {
        var core = Rent(TweenKind.TransformEuler, duration, DefaultEase);
        BindTarget(core, target, channel);
        core.EndVector = endEuler;
        return Handle(core);
    }

    internal Tween ShakeRotation(Transform target, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, ShakeRandomness mode)
    {
        var core = Rent(TweenKind.ShakeRotation, duration, DefaultEase);
        BindTarget(core, target, TransformChannel.LocalRotation);
        core.ShakeStrength = strength;
        core.ShakeSegments = ShakeNoise.SegmentsFor(duration, vibrato);
        core.ShakeRandomnessDegrees = randomness;
        core.ShakeFadeOut = fadeOut;
        core.ShakeMode = mode;
        return Handle(core);
    }

    internal void Kill(TweenCore core, bool complete)
    {
        if (core.ParentSlot >= 0)
        {
            // A part of a sequence is played by its sequence; kill the sequence instead.
            return;
        }

        if (!complete)
        {
            core.KillTree();
        }
        else if (core.Busy)
        {
            core.CompleteRequested = true;
        }
        else
        {
            Finish(core, jumpToEnd: true);
        }
    }

    /// <summary>Places <paramref name="part"/> on a sequence's timeline at <paramref name="time"/>.</summary>
    internal void AddToSequence(TweenCore sequence, double time, Tween part)
    {
        EnsureEditable(sequence);
        if (!part.TryGetCore(this, out var core) || core == sequence)
        {
            throw new InvalidOperationException("only a live tween other than the sequence itself can be added to a sequence");
        }

        if (core.ParentSlot >= 0 || core.Elapsed > 0 || core.StartedUp)
        {
            throw new InvalidOperationException("a tween that already plays, on its own or in a sequence, cannot be added to a sequence");
        }

        // An endless tween inside a sequence plays its loop once, or the sequence would never end.
        if (core.Loops < 0)
        {
            core.Loops = 1;
        }

        core.ParentSlot = sequence.Slot;
        sequence.AddEntry(Math.Max(0.0, time), core.Slot, core.FullLength, null);
    }

    internal void AddCallback(TweenCore sequence, double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable(sequence);
        sequence.AddEntry(Math.Max(0.0, time), -1, 0.0, callback);
    }

    internal void AddInterval(TweenCore sequence, float seconds)
    {
        EnsureEditable(sequence);
        ValidateSeconds(seconds, nameof(seconds));
        sequence.Duration += seconds;
    }

    internal void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"tween callback failed: {e}");
        }
    }

    internal static void ValidateSeconds(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "seconds must be a finite number of at least 0");
        }
    }

    private static void EnsureEditable(TweenCore sequence)
    {
        if (sequence.StartedUp || sequence.Elapsed > 0 || sequence.ParentSlot >= 0)
        {
            throw new InvalidOperationException("a sequence cannot change once it plays");
        }
    }

    private static void BindTarget(TweenCore core, Transform target, TransformChannel channel)
    {
        ArgumentNullException.ThrowIfNull(target);
        core.Target = target;
        core.Channel = channel;
        core.Link = target;
    }

    private void Advance(TweenCore core, float deltaTime)
    {
        core.Busy = true;
        bool ended;
        try
        {
            ended = core.GoTo(core.Elapsed + deltaTime);
        }
        catch (Exception e)
        {
            Log.Error($"tween stopped: {e.Message}");
            core.Busy = false;
            core.KillTree();
            return;
        }

        core.Busy = false;
        if (core.Life != TweenLife.Live)
        {
            return;
        }

        if (ended || core.CompleteRequested)
        {
            Finish(core, jumpToEnd: !ended);
        }
    }

    private void Finish(TweenCore core, bool jumpToEnd)
    {
        if (jumpToEnd)
        {
            core.Busy = true;
            try
            {
                core.GoToEnd();
            }
            catch (Exception e)
            {
                Log.Error($"tween stopped: {e.Message}");
                core.Busy = false;
                core.KillTree();
                return;
            }

            core.Busy = false;
        }

        // Dead before the callback runs, so the callback may start a tween on the same target or kill freely.
        var completed = core.Completed;
        core.KillTree();
        Invoke(completed);
    }

    private TweenCore RentFor(object subject, object getter, object setter, TweenKind kind, float duration)
    {
        ArgumentNullException.ThrowIfNull(subject);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent(kind, duration, DefaultEase);
        core.Subject = subject;
        return core;
    }

    private TweenCore Rent(TweenKind kind, float duration, Ease ease)
    {
        ValidateSeconds(duration, nameof(duration));
        TweenCore core;
        if (_free.Count > 0)
        {
            core = _slots[_free.Pop()];
        }
        else
        {
            core = new TweenCore(this, _slots.Count);
            _slots.Add(core);
        }

        core.Reset(kind, duration, ease);
        _active.Add(core.Slot);
        return core;
    }

    private Tween Handle(TweenCore core) => new(this, core.Slot, core.Generation);

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var slot = _active[read];
            var core = _slots[slot];
            if (core.Life == TweenLife.Live)
            {
                _active[write++] = slot;
            }
            else
            {
                core.Release();
                _free.Push(slot);
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }

    /// <summary>A getter and setter pair as the subject of a tween, for callers that pass delegates.</summary>
    private sealed record Accessors<T>(Func<T> Get, Action<T> Set);
}
